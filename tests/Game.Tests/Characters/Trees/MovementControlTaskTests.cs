/*
 * Checks the movement tasks' arithmetic and one full turn. Comparisons go through RunOnce, which
 * wraps the condition in a single-task tree, ticks it by hand and hands back the status. The
 * interpolation is called directly, without a tree. The turn needs time to pass, so its tree is
 * left to the Host, which steps until the tree stops by itself.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Trees;

public sealed class MovementControlTaskTests : CharacterStage
{
    /// <summary>
    /// The sign of ValueA is dropped first: -3 counts as 3, so it is greater than 2, and -2 is not
    /// less than 2 although the raw numbers would say so. The first two rows bracket the tolerance
    /// of EqualTo: a gap of 0.04 still counts as equal, a gap of 0.06 does not.
    /// </summary>
    [Theory]
    [InlineData(-3, CompareMethod.EqualTo, 3.04f, true)]
    [InlineData(-3, CompareMethod.EqualTo, 3.06f, false)]
    [InlineData(-3, CompareMethod.GreaterThan, 2, true)]
    [InlineData(2, CompareMethod.LessOrEqualTo, 2, true)]
    [InlineData(-2, CompareMethod.LessThan, 2, false)]
    public void The_absolute_value_is_compared(
        float a,
        CompareMethod method,
        float b,
        bool expected
    )
    {
        var check = new CheckFloatAbsolute
        {
            ValueA = a,
            CheckType = method,
            ValueB = b,
        };
        Assert.Equal(expected ? NodeStatus.Success : NodeStatus.Failure, RunOnce(check));
    }

    [Fact]
    public void Converging_halves_the_gap_and_lands_on_the_target_once_next_to_it()
    {
        // A factor of 0.5 covers half of what is left: 10 to go becomes 5, then 2.5. About a
        // millionth away the result has to be exactly 10, so a caller can compare with the target.
        Assert.Equal(5, InterpolationUtil.Converge(0, 10, 0.5f));
        Assert.Equal(7.5f, InterpolationUtil.Converge(5, 10, 0.5f));
        Assert.Equal(10, InterpolationUtil.Converge(9.999999f, 10, 0.5f));
    }

    [Fact]
    public void A_turn_task_turns_the_character_on_the_spot_and_ends_when_it_faces_the_way()
    {
        var cow = new SceneObject("Cow");
        cow.Transform.Position = new Vector3(6, 0, 6);
        cow.AddComponent<MovementBehaviorActor>();
        var owner = cow.AddComponent<BehaviourTreeOwner>();
        // The wait below ends when the tree stops running, so the tree must not start over after
        // its one pass.
        owner.RepeatTree = false;
        // At 360 degrees per second squared, reaching 180 degrees per second takes 0.5 s and 45
        // degrees, and braking takes as much again, so a 90 degree turn only just touches its top
        // speed.
        owner.SwitchBehaviour(
            new BehaviourTree(
                "Turn",
                () =>
                    new Sequence(
                        new TurnBehaviorTask
                        {
                            TurnReferenceMode = AgentTurnData.TurnReferenceMode.WorldSpaceAngle,
                            AngleValue = 90f,
                            AngularSpeed = 180f,
                            AngularAcceleration = 360f,
                            AngularDeceleration = 360f,
                        }
                    )
            )
        );

        Host.RunUntil(() => !owner.IsRunning, Patience);

        Assert.Equal(NodeStatus.Success, owner.LastStatus);
        Assert.InRange(Angles.ToEuler(cow.Transform.Rotation).Y, 80, 100);
        // Compared without tolerance: a turn on the spot must not shift the character at all.
        Assert.Equal(new Vector3(6, 0, 6), cow.Transform.Position);
    }

    /// <summary>
    /// Each call makes its own owner, so no blackboard or tree state passes between cases. One tick
    /// is enough only for a task that answers at once.
    /// </summary>
    private static NodeStatus RunOnce(ConditionTask task)
    {
        var owner = new SceneObject("Checker").AddComponent<BehaviourTreeOwner>();
        owner.RepeatTree = false;
        owner.SwitchBehaviour(new BehaviourTree("Check", () => new Sequence(task)));
        owner.Tick();
        return owner.LastStatus;
    }
}
