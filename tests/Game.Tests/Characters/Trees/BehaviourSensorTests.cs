/*
 * Checks how BehaviourSensor turns a requested behaviour into a change of the character's
 * BehaviourTreeOwner. Walker builds a character with a movement actor, an owner and a sensor that
 * has a tree only for Happy. One test starts a walk directly on the actor and then sends Click and
 * Happy; the other sends two behaviours that cannot be run and reads the reported errors.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>A behaviour sensor switches a walking character's tree, and stops it at once on a click.</summary>
public sealed class BehaviourSensorTests : CharacterStage
{
    private static readonly BehaviourTree Waiting = new(
        "Waiting",
        () => new Sequence(new Forever())
    );

    public BehaviourSensorTests() => BuildSurface();

    [Fact]
    public void A_click_halts_the_walk_at_once_and_stops_the_tree_and_a_named_behaviour_runs_its_tree()
    {
        var (character, sensor, owner) = Walker();
        character
            .GetComponent<MovementBehaviorActor>()!
            .WalkToDestination(
                new AgentPathData { MaxSpeed = 1, Path = [new(6, 0, 6), new(12, 0, 6)] }
            );
        // Lets the walk get under way, so that the click has something to halt.
        for (var i = 0; i < 20; i++)
            Step();
        Assert.True(character.GetComponent<MovementBehaviorActor>()!.IsMoving());

        sensor.SetBehaviour(BehaviourSensor.Behaviour.Click);

        // No step runs between the click and this check, so a walk that was merely braking would
        // still count as moving here.
        Assert.False(character.GetComponent<MovementBehaviorActor>()!.IsMoving());
        Assert.False(owner.IsRunning);

        sensor.SetBehaviour(BehaviourSensor.Behaviour.Happy);
        // The owner runs the very tree instance that was assigned to the sensor.
        Assert.Same(Waiting, owner.Tree);
        Assert.True(owner.IsRunning);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Auto_and_a_behaviour_without_a_tree_are_reported_and_change_nothing()
    {
        var (_, sensor, owner) = Walker();
        sensor.SadBehaviour = null;

        sensor.SetBehaviour(BehaviourSensor.Behaviour.Auto);
        sensor.SetBehaviour(BehaviourSensor.Behaviour.Sad);

        Assert.Null(owner.Tree);
        // Both requests are reported as errors instead of throwing, in the order they were made,
        // and the owner is left without a tree. The second message takes its name from the
        // character's scene object.
        Assert.Equal(
            ["Argument out of range behaviour Auto", "Behaviour is null for: Walker"],
            Errors
        );
    }

    private static (SceneObject, BehaviourSensor, BehaviourTreeOwner) Walker()
    {
        var character = new SceneObject("Walker");
        character.Transform.Position = new Vector3(6, 0, 6);
        character.AddComponent<MovementBehaviorActor>().MoveConfiguration = new AiMoveConfiguration
        {
            Acceleration = 2,
            Deceleration = 2,
            MaxAngularSpeed = 270,
            AngularAcceleration = 540,
            AngularDeceleration = 540,
        };
        var owner = character.AddComponent<BehaviourTreeOwner>();
        var sensor = character.AddComponent<BehaviourSensor>();
        sensor.HappyBehaviour = Waiting;
        return (character, sensor, owner);
    }

    /// <summary>
    /// Overrides nothing but the display text, so it never reports an end of its own.
    /// </summary>
    private sealed class Forever : ActionTask
    {
        public override string DisplayText => "Forever";
    }
}
