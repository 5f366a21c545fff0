/*
 * Compares two ways of finding a unit's nearest enemy, a grid and a walk over every enemy, by
 * playing the same fight with each. Play lines up opposing squads in lanes, sets the switch on the
 * targeting system and returns the result, the deaths and the final positions as strings. Since
 * one different choice of target can change the rest of a fight, equal strings speak for equal
 * choices, ties included.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Tests.Support;
using Brindor.Entities.Transforms;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Playing;

/// <summary>The grid that finds each seeker's nearest enemy chooses as a walk over every enemy does.</summary>
public sealed class TargetGridTests
{
    private const float LanePitch = 3;

    // Chargers, archers and footmen, in lanes that stand level with each other, so that many enemies are equally near.
    private static readonly Key[] Army =
    [
        Key.BAC_PL_Swordsmen,
        Key.BAC_PL_Archers,
        Key.BAC_PL_Giants,
    ];
    /// <summary>
    /// Paired with Army by index: lane 0 sets swordsmen against wolves, lane 1 archers against
    /// goblin archers, lane 2 giants against trolls, and lane 3 starts over.
    /// </summary>
    private static readonly Key[] Foes = [Key.Wolves, Key.BAC_EN_GoblinArchers, Key.BAC_EN_Trolls];

    [Theory]
    [InlineData(7u, 3, 6)]
    [InlineData(19u, 6, 8)]
    [InlineData(23u, 8, 10)]
    public void The_grid_plays_the_fight_a_walk_over_every_enemy_plays(
        uint seed,
        int lanes,
        int squadSize
    )
    {
        var scanned = Play(seed, lanes, squadSize, scansEveryEnemy: true);
        var gridded = Play(seed, lanes, squadSize, scansEveryEnemy: false);

        // At least one death must be on record, or two fights in which nothing happened would
        // count as equal.
        Assert.Contains(":", scanned.Deaths);
        Assert.Equal(scanned, gridded);
    }

    private static (string Result, string Deaths, string Standing) Play(
        uint seed,
        int lanes,
        int squadSize,
        bool scansEveryEnemy
    )
    {
        using var arena = new BattleArena(seed);
        for (var lane = 0; lane < lanes; lane++)
        {
            // Integer division centres the lanes: 3 lanes stand at z = -3, 0 and 3, while 6 lanes
            // run from -9 to 6, one more below zero than above.
            var z = (lane - lanes / 2) * LanePitch;
            Place(arena, Army[lane % Army.Length], squadSize, enemy: false, -8, z);
            Place(arena, Foes[lane % Foes.Length], squadSize, enemy: true, 8, z);
        }
        arena.Start();
        // Set between Start and the first frame played, so that the whole fight uses one way of
        // searching.
        arena.Controller.BattleSystems.OfType<UnitTargetingSystem>().Single().ScansEveryEnemy =
            scansEveryEnemy;
        arena.PlayUntilOver();
        var result = string.Join(
            " ",
            arena.Heard<BattleMessages.BattleEnded>().Select(ended => ended.Message.Result)
        );
        var deaths = string.Join(
            " ",
            arena
                .Heard<BattleSimulationMessages.UnitDeath>()
                .Select(death => $"{death.Step}:{death.Message.UnitEntity}")
        );
        var standing = string.Join(
            " ",
            arena.Units().Select(unit => arena.Store.Get<Position>(unit).Value)
        );
        return (result, deaths, standing);
    }

    private static void Place(BattleArena arena, Key type, int size, bool enemy, float x, float z)
    {
        var unit = BattleContent.Unit(type);
        arena.UnitViews.Store(unit.View);
        arena.AddSquad(unit.Definition(), size, enemy, x, z);
    }
}
