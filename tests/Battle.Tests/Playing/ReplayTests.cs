/*
 * Checks that a battle is repeatable: the same seed and the same frames must give the same
 * outcome. Play runs a fixed line-up of shipped units and boils the battle down to one string,
 * which the test compares between two runs of one seed and one run of another.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.Entities.Transforms;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Playing;

public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_and_frames_play_the_same_battle_to_the_last_position()
    {
        var first = Play(seed: 31);
        var again = Play(seed: 31);
        // A different seed must change the string; otherwise equality would also hold for a battle
        // that ignored its seed.
        var other = Play(seed: 32);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static string Play(uint seed)
    {
        using var arena = new BattleArena(seed);
        foreach (
            var (type, size, enemy, x, z) in new[]
            {
                (Key.BAC_PL_Swordsmen, 6, false, -5f, -1f),
                (Key.BAC_PL_Archers, 4, false, -8f, -1f),
                (Key.Wolves, 3, true, 4f, 1f),
                (Key.BAC_EN_GoblinArchers, 4, true, 6f, 2f),
            }
        )
        {
            var unit = BattleContent.Unit(type);
            arena.UnitViews.Store(unit.View);
            arena.AddSquad(unit.Definition(), size, enemy, x, z);
        }
        arena.Start();
        arena.PlayUntilOver(60 * 200);
        // Entity ids are part of the string, so a replay must also create its units in the same
        // order, not just kill them in the same steps.
        var deaths = arena
            .Heard<BattleSimulationMessages.UnitDeath>()
            .Select(d => $"{d.Step}:{d.Message.UnitEntity}");
        var standing = arena
            .Units()
            .Select(unit =>
                $"{arena.Store.Get<Position>(unit).Value}/{arena.Store.Get<Health>(unit).Value}"
            );
        return string.Join(" ", deaths.Concat(standing));
    }
}
