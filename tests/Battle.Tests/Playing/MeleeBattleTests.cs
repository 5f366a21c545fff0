/*
 * Plays melee battles to their end in a BattleArena and checks both the course of the fight and
 * its result. The first test samples the store after each frame, for units leaving formation and
 * for the smallest gap between units, then reads deaths and the ending from the recorded messages.
 * The second covers both sides dying in the same step.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.Entities.Transforms;
using Brindor.ZoneSimulation.State;
using static Brindor.Battle.Messages.BattleSimulationMessages.GameOver;

namespace Brindor.Battle.Tests.Playing;

public sealed class MeleeBattleTests
{
    [Fact]
    public void Two_melee_armies_march_break_formation_fight_without_passing_through_each_other_and_the_stronger_wins()
    {
        using var arena = new BattleArena();
        var strong = TestUnits.Melee("Strong", health: 120, damage: 12);
        var weak = TestUnits.Melee("Weak", health: 80, damage: 8);
        // Twelve units of 120 health and 12 damage meet six of 80 and 8, so the expected winner is
        // not in doubt.
        arena.AddSquad(strong, 6, enemy: false, -6, -1);
        arena.AddSquad(strong, 6, enemy: false, -6, 2);
        var enemy = arena.AddSquad(weak, 6, enemy: true, 6, 0);
        arena.Start();
        var squads = arena.Store.Query().With<SquadFormation>().ToEntityArray();
        // Taken after Start but before the first frame, while the squads still stand where they
        // were placed.
        var startX = squads.Select(squad => arena.Store.Get<Position>(squad).Value.X).ToArray();

        var released = false;
        var closest = float.MaxValue;
        // The limit of 3600 steps turns a battle that never ends into a failed assertion instead
        // of a hang.
        while (!arena.Controller.IsBattleOver && arena.Controller.StepsTaken < 30 * 120)
        {
            arena.Frame();
            // Sampled each frame and kept once true, since a unit without a SquadPositionIndex may
            // be dead by the end.
            released |= arena.Units().Any(unit => !arena.Store.Has<SquadPositionIndex>(unit));
            closest = MathF.Min(closest, ClosestPair(arena));
        }

        Assert.True(arena.Controller.IsBattleOver, "the battle did not end");
        Assert.True(released, "no unit ever left its formation");
        // The smallest gap allowed is 0.3 × 0.8 = 0.24.
        Assert.True(closest > 0.3f * 0.8f, $"two units came within {closest} of each other");
        var ended = Assert.Single(arena.Heard<BattleMessages.BattleEnded>()).Message;
        Assert.Equal(BattleState.Won, ended.Result);
        var enemyDeaths = arena
            .Heard<BattleSimulationMessages.UnitDeath>()
            .Where(d => d.Message.SquadId == enemy.SquadId);
        // Six distinct units and six messages together mean that no death was told twice.
        Assert.Equal(6, enemyDeaths.Select(death => death.Message.UnitEntity).Distinct().Count());
        Assert.Equal(6, enemyDeaths.Count());
        Assert.Equal(0, enemy.SquadSize);
        var gameOver = arena.Heard<BattleSimulationMessages.GameOver>().First();
        Assert.Equal(GameOverType.ByTeamDeath, gameOver.Message.Type);
        // The game is over one step after the last enemy death, not in the same step.
        Assert.Equal(enemyDeaths.Max(death => death.Step) + 1, gameOver.Step);
        // At least one survivor below its full 120 health shows that the weaker side struck back.
        Assert.Contains(
            arena.Units(BattleTeam.TeamA),
            unit => arena.Store.Get<Health>(unit).Value < 120
        );
        // Relies on the query returning squads in the order they were added: 0 and 1 are the
        // player's, 2 is the enemy's.
        Assert.True(startX[0] < startX[2], "the armies started on their own sides");
    }

    [Fact]
    public void Armies_that_kill_each_other_in_one_step_end_the_battle_lost()
    {
        using var arena = new BattleArena();
        // With 5 health and 50 damage one blow kills, and the two start only 0.5 apart.
        var glass = TestUnits.Melee("Glass", health: 5, damage: 50);
        arena.AddSquad(glass, 1, enemy: false, -0.25f, 0);
        arena.AddSquad(glass, 1, enemy: true, 0.25f, 0);
        arena.Start();

        arena.PlayUntilOver(60 * 20);

        var deaths = arena.Heard<BattleSimulationMessages.UnitDeath>().ToList();
        Assert.Equal(2, deaths.Count);
        // Equal steps prove the deaths were simultaneous; otherwise the Lost below would not be
        // testing a draw.
        Assert.Equal(deaths[0].Step, deaths[1].Step);
        Assert.Equal(
            BattleState.Lost,
            Assert.Single(arena.Heard<BattleMessages.BattleEnded>()).Message.Result
        );
    }

    /// <summary>
    /// Compares each pair once and returns float.MaxValue for fewer than two units, which leaves
    /// the caller's minimum as it was. Ghosting units are left out because they may overlap others.
    /// </summary>
    private static float ClosestPair(BattleArena arena)
    {
        var positions = arena
            .Units()
            .Where(unit => !arena.Store.Has<IsGhosting>(unit))
            .Select(unit => arena.Store.Get<Position>(unit).Value)
            .ToList();
        var closest = float.MaxValue;
        for (var i = 0; i < positions.Count; i++)
        for (var j = i + 1; j < positions.Count; j++)
            closest = MathF.Min(closest, Vector3.Distance(positions[i], positions[j]));
        return closest;
    }
}
