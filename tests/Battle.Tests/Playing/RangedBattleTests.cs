/*
 * Plays one whole battle of four archers against three slow raiders and checks the shooting on the
 * way. A hub subscription gathers the distance of each shot while the frames run, and the loop
 * inspects the arrows in flight between frames. The asserts then cover the opening range, the
 * tracking and the win.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.Entities.Transforms;
using Brindor.ZoneSimulation.State;

namespace Brindor.Battle.Tests.Playing;

public sealed class RangedBattleTests
{
    [Fact]
    public void Archers_open_fire_at_range_and_their_arrows_follow_their_targets_to_the_kill()
    {
        using var arena = new BattleArena();
        arena.AddSquad(TestUnits.Ranged("Archers"), 4, enemy: false, -6, 0);
        arena.AddSquad(
            TestUnits.Melee("Raiders", health: 40, damage: 5, speed: 0.5f),
            3,
            enemy: true,
            6,
            0
        );
        arena.Start();
        var shotFrom = new List<float>();
        // Measured while the message is handled, because the arrow's position changes once it
        // flies.
        arena.Hub.Subscribe<BattleSimulationMessages.ProjectileCreated>(
            shot =>
                shotFrom.Add(
                    Vector3.Distance(
                        shot.Position,
                        arena.Store.Get<TargetPosition>(shot.ProjectileEntity).Value
                    )
                ),
            this
        );

        var followed = false;
        // The cap of 3600 steps, two minutes at 30 steps a second, ends the loop if neither side
        // wins.
        while (!arena.Controller.IsBattleOver && arena.Controller.StepsTaken < 30 * 120)
        {
            arena.Frame();
            foreach (
                var arrow in arena
                    .Store.Query()
                    .With<IsProjectile>()
                    .With<TargetUnit>()
                    .ToEntityArray()
            )
            {
                var target = arena.Store.Get<TargetUnit>(arrow).Value;
                // A target can die while its arrow is in flight, so it must still exist before its
                // position is read. One match in the whole battle sets the flag for good.
                if (arena.Store.Exists(target))
                    followed |=
                        arena.Store.Get<TargetPosition>(arrow).Value
                        == arena.Store.Get<Position>(target).Value;
            }
        }

        Assert.NotEmpty(shotFrom);
        Assert.True(shotFrom[0] > 4, $"the first arrow was loosed from {shotFrom[0]} away");
        Assert.True(followed, "no arrow's target position kept up with its target");
        Assert.Equal(
            BattleState.Won,
            Assert.Single(arena.Heard<BattleMessages.BattleEnded>()).Message.Result
        );
    }
}
