using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Playing;

/// <summary>
/// A fight under way makes no garbage but the messages it tells, each a small new object: a frame of a big battle
/// must not wait on the collector.
/// </summary>
public sealed class QuietStepTests
{
    private const int Lanes = 10;
    private const int SquadSize = 10;
    private const float LanePitch = 3;
    private const float Front = 8;
    private const int Steps = 120;
    private const int MaxStepsToContact = 3000;
    private const int BrambleWidth = 2;
    private const int BrambleLength = 12;
    private const long PathGrowthBytes = 1024;

    // The largest message a step tells: an object header and a projectile's handle, place, look and turn.
    private const long MostBytesPerMessage = 64;

    private static readonly BattleTeam[] Teams = [BattleTeam.TeamA, BattleTeam.TeamB];

    private static readonly Key[] Army = [Key.BAC_PL_Swordsmen, Key.BAC_PL_Archers];
    private static readonly Key[] Foes = [Key.Wolves, Key.BAC_EN_GoblinArchers];

    [Fact]
    public void Steps_of_a_hundred_against_a_hundred_allocate_only_their_messages_once_the_dying_starts()
    {
        // The first fight settles what is made once: the runtime's code and the store's room.
        Fight(brambles: false);

        var (allocated, told) = Fight(brambles: false);
        Assert.True(told > 0, "the steps told what happened");
        Assert.InRange(allocated, 0, told * MostBytesPerMessage);
    }

    [Fact]
    public void Steps_of_units_planning_their_way_round_brambles_allocate_only_their_messages()
    {
        Fight(brambles: true);

        // Beside its messages, all a step may make is room in a unit's own path the first time it plans a longer
        // way round.
        var (allocated, told) = Fight(brambles: true);
        Assert.InRange(allocated, 0, told * MostBytesPerMessage + PathGrowthBytes);
    }

    /// <summary>
    /// The bytes the steps after the first death allocated, and the messages they told. With brambles across the middle lanes, the units there
    /// plan their way round while the others already fight.
    /// </summary>
    private static (long Allocated, long Told) Fight(bool brambles)
    {
        using var arena = new BattleArena(record: false);
        if (brambles)
            arena.Data.model.Battlefield.Obstacles =
            [
                new ObstacleVO(
                    new ObstacleDefinition("Brambles")
                    {
                        Width = BrambleWidth,
                        Length = BrambleLength,
                    }
                )
                {
                    X = -BrambleWidth / 2,
                    Y = -BrambleLength / 2,
                },
            ];
        var deaths = 0;
        arena.Hub.Subscribe<BattleSimulationMessages.UnitDeath>(_ => deaths++, arena);
        for (var lane = 0; lane < Lanes; lane++)
        {
            var z = (lane - Lanes / 2) * LanePitch;
            Place(arena, Army[lane % Army.Length], enemy: false, -Front, z);
            Place(arena, Foes[lane % Foes.Length], enemy: true, Front, z);
        }
        arena.Start();
        for (var step = 0; deaths == 0 && step < MaxStepsToContact; step++)
            arena.StepOnce();
        Assert.NotEqual(0, deaths);
        var allocated = 0L;
        var told = 0L;
        var telling = false;
        arena.Hub.WatchAll(_ => told += telling ? 1 : 0, arena);
        var planned = false;
        for (var step = 0; step < Steps && !arena.Controller.IsBattleOver; step++)
        {
            telling = true;
            var before = GC.GetAllocatedBytesForCurrentThread();
            arena.StepOnce();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            telling = false;
            planned |= Teams.Any(team =>
                arena.Units(team).Any(unit => arena.Store.GetList<GridPath>(unit).Count > 0)
            );
        }
        Assert.True(deaths > 1, "the fight went on");
        Assert.True(planned == brambles, "units planned a way round exactly when brambles stood");
        return (allocated, told);
    }

    private static void Place(BattleArena arena, Key type, bool enemy, float x, float z)
    {
        var unit = BattleContent.Unit(type);
        arena.UnitViews.Store(unit.View);
        arena.AddSquad(unit.Definition(), SquadSize, enemy, x, z);
    }
}
