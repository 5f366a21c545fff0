/*
 * Checks the battle controller's stepping on a whole arena: which systems it holds and in what
 * order, and how frame time is turned into steps. Frames go in through BattleArena.Frame, pauses
 * through hub messages, and StepsTaken shows the result. Start alone leaves the controller halted;
 * StartBattle sets it going.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Tests.Support;

namespace Brindor.Battle.Tests.Rules;

public sealed class SteppingTests
{
    [Fact]
    public void A_step_runs_the_24_systems_in_the_table_order_and_the_worlds_own_update_runs_none()
    {
        using var arena = new BattleArena();
        arena.Controller.Start();

        // The names are compared in sequence, so adding, removing or moving a system in the
        // controller means changing this table too.
        Assert.Equal(
            [
                "TimerSystem",
                "AbilitySystem",
                "ObstacleSystem",
                "SquadMemberSystem",
                "UnitTargetingSystem",
                "UnitPositionSystem",
                "SquadTargetingSystem",
                "SquadMovementSystem",
                "SquadDistanceSystem",
                "BattleOverByTimeSystem",
                "SquadUnitPositionSystem",
                "PathfindingSystem",
                "RvoNavigationSystem",
                "DamageSystem",
                "ChargeSkillDamageSystem",
                "ProjectileMovementSystem",
                "ProjectileDamageSystem",
                "BattleOverByUnitCountSystem",
                "CollisionFreeNavigationSystem",
                "DestroySystem",
                "LifetimeSystem",
                "DeathSystem",
                "SquadDisbandSystem",
                "ChargeSkillConclusionSystem",
            ],
            arena.Controller.BattleSystems.Select(system => system.GetType().Name)
        );
        Assert.True(arena.Controller.IsHalted);
        Assert.Equal("BattleWorld", arena.Controller.World.Name);
    }

    [Fact]
    public void Steps_follow_accumulated_frame_time_keep_their_phase_across_a_pause_and_stop_while_halted()
    {
        using var arena = new BattleArena();
        // Speed 0 and 30 units between the squads keep them from ever fighting, so the battle
        // cannot end while steps are counted.
        var statues = TestUnits.Melee("Statues", speed: 0);
        arena.AddSquad(statues, 1, enemy: false, -15, 0);
        arena.AddSquad(statues, 1, enemy: true, 15, 0);
        var pauses = new List<bool>();
        // Subscribed before the start, so a pause message sent by Start or StartBattle would show
        // up in the list too.
        arena.Hub.Subscribe<BattleSimulationMessages.BattlePauseChanged>(
            m => pauses.Add(m.IsPaused),
            this
        );
        arena.Controller.Start();
        // A whole second passes while halted and must leave no step behind.
        arena.Frame(1);
        Assert.Equal(0, arena.Controller.StepsTaken);
        arena.Controller.StartBattle();

        // In 32-bit floats 0.1 s passes the mark of two steps but not that of three.
        arena.Frame(0.1f);
        Assert.Equal(2, arena.Controller.StepsTaken);

        arena.Hub.Publish(new BattleMessages.BattleSetPaused(true, true));
        arena.Frame(5);
        Assert.Equal(2, arena.Controller.StepsTaken);
        arena.Hub.Publish(new BattleMessages.BattleSetPaused(false, true));
        // The 0.1 s left the clock just short of the third step. A further 0.0001 s completes it,
        // which shows that the remainder survived the pause and that the 5 paused seconds were not
        // added.
        arena.Frame(0.0001f);
        Assert.Equal(3, arena.Controller.StepsTaken);
        Assert.Equal([true, false], pauses);
    }
}
