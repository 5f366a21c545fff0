/*
 * Checks how walking speed depends on distance, and how a spawned character's behaviour and
 * control layers answer requests. Some requests take effect before the call returns, while arrival
 * at an object is told on the message hub during the next step, so the tests look at the state on
 * both sides of Step.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Tests.Characters.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Characters.Agents;

/// <summary>The behaviour layer's requests on a real character, and the speed a walk is given.</summary>
public sealed class BehaviourLayerTests : CharacterStage
{
    /// <summary>
    /// Speed is held at 4 for short walks and at 9 from distance 1 upwards; 0.75 gives 6.5, halfway
    /// between the two.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.75f, 6.5f)]
    [InlineData(1, 9)]
    [InlineData(20, 9)]
    public void A_walk_is_slow_when_short_fast_when_long_and_blended_between(
        float distance,
        float speed
    )
    {
        var data = new BehaviourLayerData { Transform = new SceneObject("Walker").Transform };
        Assert.Equal(
            speed,
            AiUtils.CalculateTargetSpeed(new Vector3(distance, 0, 0), data),
            0.001f
        );
    }

    [Fact]
    public void Stopping_only_stops_a_walk_a_teleport_ends_idle_there_and_a_near_object_is_arrived_at_once()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var behaviours = player.Agent.BehaviourLayer;
        var arrived = new List<EntityId>();
        behaviours.Data.MessageHub!.Subscribe<AiArrivedAtWorldObjectEvent>(
            m => arrived.Add(m.ReferenceId),
            this
        );
        behaviours.RequestPassive();
        // No walk is running, so the stop request must not replace the passive behaviour.
        behaviours.RequestStopMovement();
        Assert.Equal(nameof(PassiveBehaviour), behaviours.GetStatus());

        var there = PlayerStart + new Vector3(3, 0, 0);
        // The teleport is complete without a step: position, idle behaviour and cleared path are
        // all checked straight away.
        behaviours.RequestTeleportToPosition(there);
        Assert.Equal(nameof(IdleBehaviour), behaviours.GetStatus());
        Assert.Null(player.Movement.TargetPath);
        Assert.Equal(there.X, player.Position.X, 0.01f);

        var fence = new EntityId(77);
        // The target is the player's own position, so no walking is needed. The arrival is still
        // held back until the next step, and told once.
        behaviours.RequestMoveToObject(fence, player.Position, 1, null, null);
        Assert.Empty(arrived);
        Step();
        Assert.Equal([fence], arrived);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_control_layer_idles_with_one_object_and_a_passive_command_stands_still()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var control = player.Agent.ControlLayer;
        var idle = control.Idle();
        // Repeated idle commands must return the same object, so callers may compare or keep it.
        Assert.Same(idle, control.Idle());
        Assert.Equal(nameof(IdleBehaviour), player.Agent.BehaviourLayer.GetStatus());

        control.Passive();
        Step(3);
        Assert.Equal(nameof(PassiveBehaviour), player.Agent.BehaviourLayer.GetStatus());
        Assert.True(control.Valid);
        Assert.Equal(player.Position, control.GetCurrentPosition());
        Assert.Empty(Errors);
    }
}
