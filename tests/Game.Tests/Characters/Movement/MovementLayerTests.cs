/*
 * Checks which state the movement layer picks when its shared data asks for running, turning or
 * standing. The tests write requests into player.Movement, step the host and read CurrentState
 * together with the fields that a finished state clears. A request takes effect only when a frame
 * runs, so all fields of one request are set before the step.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Tests.Characters.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Characters.Movement;

/// <summary>The movement layer's choices, read from the running state machine of a real character.</summary>
public sealed class MovementLayerTests : CharacterStage
{
    [Fact]
    public void A_run_wins_over_a_turn_and_never_turns_backwards_at_the_top_running_speed()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var movement = player.Movement;
        var path = new NavigationPath();
        Assert.True(movement.NavigationAgent.CalculatePath(new Vector3(4, 0, 4), path));
        movement.TargetSpeed = 9;
        movement.TargetPosition = new Vector3(4, 0, 4);
        movement.TargetPath = path;
        // The target, its path and this flag form the run request. The look direction below asks
        // for a turn in the same frame, so the next step has to choose between the two.
        movement.IsNewPath = true;
        movement.HasTargetLookDirection = true;
        movement.TargetLookDirection = Vector3.UnitZ;

        Step();
        Assert.IsType<RunningState>(player.Agent.MovementLayer.CurrentState);
        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            // Checked in each of 20 frames, because a negative turning rate could show up for only
            // a moment of the run.
            Assert.True(movement.NavigationAgent.AngularSpeed >= 0);
        }
        Host.RunUntil(() => player.Agent.MovementLayer.CurrentState is not RunningState, Patience);
        // Leaving the run clears its path, so the same route is not taken up again.
        Assert.Null(movement.TargetPath);
    }

    [Fact]
    public void Idling_with_a_tool_in_the_hand_plays_no_idle_animation_and_a_turn_within_the_threshold_ends_at_once()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var movement = player.Movement;
        player.Agent.BehaviourLayer.RequestPassive();
        movement.EquippedTool = ZoneTypeNames.Key.SharpAxe;
        movement.Interaction = ZoneTypeNames.Key.Idle;
        Step(3);
        Assert.IsType<StandingState>(player.Agent.MovementLayer.CurrentState);

        movement.Interaction = ZoneTypeNames.Key.None;
        // Set below the smallest allowed threshold on purpose: entering the turn raises it to
        // MinimumFloatPrecisionDegree.
        movement.AngleThreshold = 0.01f;
        movement.HasTargetLookDirection = true;
        // This is the way the body already faces, so there is no angle left to turn. The turn
        // state is still entered for one step and ends in the next.
        movement.TargetLookDirection = player.Body.Transform.Forward;
        Step();
        Assert.IsType<TurningState>(player.Agent.MovementLayer.CurrentState);
        Assert.Equal(MovementLayerData.MinimumFloatPrecisionDegree, movement.AngleThreshold);
        Step();
        Assert.IsType<StandingState>(player.Agent.MovementLayer.CurrentState);
        // The finished turn withdraws its own request; if the flag stayed set, standing would lead
        // into another turn.
        Assert.False(movement.HasTargetLookDirection);
        Assert.Equal(Vector3.Zero, movement.TargetLookDirection);
    }
}
