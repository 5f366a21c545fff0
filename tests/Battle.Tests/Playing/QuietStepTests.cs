using Brindor.Battle.Messages;
using Brindor.Battle.Shipped;
using Brindor.Battle.Tests.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Playing;

/// <summary>A fight under way makes no garbage: a frame of a big battle must not wait on the collector.</summary>
public sealed class QuietStepTests
{
    private const int Lanes = 10;
    private const int SquadSize = 10;
    private const float LanePitch = 3;
    private const float Front = 8;
    private const int Steps = 120;
    private const int MaxStepsToContact = 3000;

    private static readonly Key[] Army = [Key.BAC_PL_Swordsmen, Key.BAC_PL_Archers];
    private static readonly Key[] Foes = [Key.Wolves, Key.BAC_EN_GoblinArchers];

    [Fact]
    public void Steps_of_a_hundred_against_a_hundred_allocate_nothing_once_the_dying_starts()
    {
        // The first fight settles what is made once: the runtime's code and the store's room.
        Fight();

        Assert.Equal(0, Fight());
    }

    /// <summary>The bytes allocated in the steps after the first death.</summary>
    private static long Fight()
    {
        using var arena = new BattleArena(record: false);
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
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < Steps && !arena.Controller.IsBattleOver; step++)
            arena.StepOnce();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(deaths > 1, "the fight went on");
        return allocated;
    }

    private static void Place(BattleArena arena, Key type, bool enemy, float x, float z)
    {
        var unit = BattleContent.Unit(type);
        arena.UnitViews.Store(unit.View);
        arena.AddSquad(unit.Definition(), SquadSize, enemy, x, z);
    }
}
