/*
 * Exercises MovementBehaviorActor in two ways: through tree nodes that move, turn, pause and
 * abort, and through direct calls on the actor. Run hands a node to TreeRun.Once for the shared
 * cow and returns the tree owner, whose LastStatus and IsRunning show how the node ended. Step and
 * Host.RunUntil then advance the stage. Node and walk have separate lives: a node may have ended
 * while the cow still moves or brakes, so the tests check both.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>A cow walking the meadow through its movement actor, by the move task and by direct requests.</summary>
public sealed class MoveTaskTests : CharacterStage
{
    private static readonly Vector3 Start = new(6, 0, 6);
    /// <summary>
    /// A straight walk of 3 units. The list is static and so shared by the tests; a change to it in
    /// one would be seen by the others.
    /// </summary>
    private static readonly List<Vector3> Ahead = [Start, new(6, 0, 9)];

    private readonly SceneObject _cow;
    private readonly MovementBehaviorActor _actor;

    public MoveTaskTests()
    {
        BuildSurface();
        _cow = new SceneObject("Cow");
        _cow.Transform.Position = Start;
        _actor = _cow.AddComponent<MovementBehaviorActor>();
    }

    /// <summary>
    /// Only the distance between the first and the last point counts: the round trip goes 2 units
    /// away but ends 0.009 from its start, so there is nowhere to go.
    /// </summary>
    public static TheoryData<List<Vector3>?, NodeStatus> ShortPaths =>
        new()
        {
            { null, NodeStatus.Failure },
            { [], NodeStatus.Failure },
            { [Start], NodeStatus.Success },
            // a round trip that ends where it began
            { [Start, new(8, 0, 6), Start + new Vector3(0.009f, 0, 0)], NodeStatus.Success },
        };

    [Theory]
    [MemberData(nameof(ShortPaths))]
    public void A_missing_empty_or_going_nowhere_path_ends_the_task_at_once_without_a_step(
        List<Vector3>? path,
        NodeStatus status
    )
    {
        var owner = Run(new MovementBehaviorTask { Path = path! });
        Assert.Equal(status, owner.LastStatus);
        Assert.False(_actor.IsMoving());
        // Further steps show that no walk was queued to begin later.
        Step(5);
        Assert.Equal(Start, _cow.Transform.Position);
    }

    [Fact]
    public void An_instant_finish_succeeds_at_once_and_the_walk_goes_on_paused_when_asked()
    {
        var move = new MovementBehaviorTask
        {
            Path = Ahead,
            InstantFinish = true,
            StartPaused = true,
        };
        Assert.Equal([move.ForceTurnOnSpot, move.Path], move.GetSubParameters());
        var owner = Run(move);
        Assert.Equal(NodeStatus.Success, owner.LastStatus);
        // A paused walk still counts as moving, although the cow stands still for the next ten
        // steps.
        Assert.True(_actor.IsMoving());
        Step(10);
        Assert.Equal(Start, _cow.Transform.Position);

        _actor.Resume();
        Host.RunUntil(() => !_actor.IsMoving(), Patience);
        Assert.InRange(Vector3.Distance(_cow.Transform.Position, Ahead[^1]), 0, 0.15f);
    }

    [Fact]
    public void An_interrupted_walk_brakes_and_its_late_end_does_not_end_the_next_run()
    {
        var move = new MovementBehaviorTask { Path = new List<Vector3>(Ahead) };
        // The factory returns the same task instance for each run, so the end of the first walk
        // reaches a task that is already running again.
        var tree = new BehaviourTree("Move", () => new Sequence(move));
        var owner = Run(move, tree);
        Step(20);
        owner.StopBehaviour();
        // Stopping the tree makes the cow brake, so the first walk is not over yet.
        Assert.True(_actor.IsMoving());

        // Started again while the first walk brakes: that walk ends as a failure, which this run ignores.
        owner.SwitchBehaviour(tree);
        owner.Tick();
        Assert.True(owner.IsRunning);
        Host.RunUntil(() => !owner.IsRunning, Patience);
        // Had the late failure of the first walk been accepted, the second run would have ended as
        // a failure.
        Assert.Equal(NodeStatus.Success, owner.LastStatus);
    }

    [Fact]
    public void A_walk_ends_well_at_its_end_and_as_a_failure_when_stopped_at_once()
    {
        var ends = new List<bool>();
        var walk = new AgentPathData { Path = Ahead, MaxSpeed = 2 };
        walk.InitId();
        var next = walk with { OnFinishCallback = (_, success) => ends.Add(success) };
        // The with-expression also copies the id, so a new one has to be drawn; ids rise with each
        // call.
        next.InitId();
        Assert.True(next.Id > walk.Id);

        // Without a walk under way there is no destination to update, so this starts nothing.
        _actor.UpdateDestination([Start, new(9, 0, 6)]);
        Step(5);
        Assert.False(_actor.IsMoving());
        Assert.Equal(Start, _cow.Transform.Position);

        _actor.WalkToDestination(next);
        Host.RunUntil(() => !_actor.IsMoving(), Patience);
        _actor.WalkToDestination(next with { Path = [_cow.Transform.Position, Start] });
        Step(5);
        // The callback answers with false inside this call, before another step runs; the first
        // walk had ended with true.
        _actor.Abort(stopImmediately: true);
        Assert.Equal([true, false], ends);
        Assert.False(_actor.IsMoving());
    }

    [Fact]
    public void A_path_to_nowhere_adds_nothing_and_a_pause_spares_a_turn()
    {
        List<Vector3> path = [new(1, 2, 3)];
        // The found points are appended to the list, so when there is no path its earlier content
        // stays as it was.
        _actor.CalculatePath(new Vector3(60, 0, 60), path);
        Assert.Equal([new(1, 2, 3)], path);

        var turned = 0;
        _actor.TurnOnSpot(
            new AgentTurnData
            {
                ReferenceMode = AgentTurnData.TurnReferenceMode.WorldSpaceAngle,
                AngleValue = 90,
                AngularSpeed = 180,
                AngularAcceleration = 360,
                AngularDeceleration = 360,
                OnFinishCallback = () => turned++,
            }
        );
        // Comes straight after the turn was started, yet the turn goes on to its end. Speeding up
        // to 180 at 360 per second squared covers 45 degrees and braking another 45, just the 90
        // asked for.
        _actor.Pause();
        Host.RunUntil(() => turned > 0, Patience);
        Assert.InRange(Angles.ToEuler(_cow.Transform.Rotation).Y, 80, 100);
    }

    [Fact]
    public void With_move_parent_the_grandparent_walks_and_the_actors_object_stays_in_place_below_it()
    {
        var herd = new SceneObject("Herd");
        herd.Transform.Position = Start;
        var body = new SceneObject("Body");
        // Keeps the local position at zero instead of the world position, so body and legs both
        // sit exactly where the herd is.
        body.SetParent(herd, worldPositionStays: false);
        var legs = new SceneObject("Legs");
        legs.SetParent(body, worldPositionStays: false);
        var actor = legs.AddComponent<MovementBehaviorActor>();
        actor.MoveParent = true;

        actor.WalkToDestination(new AgentPathData { Path = Ahead, MaxSpeed = 2 });
        Host.RunUntil(() => !actor.IsMoving(), Patience);
        Assert.InRange(Vector3.Distance(herd.Transform.Position, Ahead[^1]), 0, 0.15f);
        // The legs are carried along by the herd and have not moved relative to their parent.
        Assert.Equal(Vector3.Zero, legs.Transform.LocalPosition);
    }

    [Fact]
    public void A_held_pause_stands_the_walk_until_its_node_stops_and_an_instant_abort_answers_at_once()
    {
        _actor.WalkToDestination(new AgentPathData { Path = Ahead, MaxSpeed = 2 });
        var owner = Run(new PauseMovementTask { ResumeOnExit = true });
        // Enough steps to brake to a stand before the position is recorded.
        Step(60);
        var paused = _cow.Transform.Position;
        Step(10);
        Assert.Equal(paused, _cow.Transform.Position);
        Assert.True(owner.IsRunning);

        // Stopping the node is its exit, and ResumeOnExit lets the walk go on from there.
        owner.StopBehaviour();
        Step(5);
        Assert.NotEqual(paused, _cow.Transform.Position);

        var abort = Run(new AbortMovementTask { InstantFinish = true });
        // The node ends as a failure because ReturnSuccess is not set, and it does so while the
        // cow is still braking.
        Assert.Equal(NodeStatus.Failure, abort.LastStatus);
        Assert.True(_actor.IsMoving());
        Host.RunUntil(() => !_actor.IsMoving(), Patience);
        // The cow stands short of the path's end, so the walk was really cut off and did not
        // merely run out.
        Assert.True(Vector3.Distance(_cow.Transform.Position, Ahead[^1]) > 0.15f);
    }

    [Fact]
    public void An_abort_node_runs_until_the_character_stands_and_ends_with_its_result()
    {
        _actor.WalkToDestination(new AgentPathData { Path = Ahead, MaxSpeed = 2 });
        Step(20);
        var owner = Run(new AbortMovementTask { ReturnSuccess = true });
        // Without InstantFinish the node waits until the braking is over, and then gives the
        // result chosen by ReturnSuccess.
        Assert.True(owner.IsRunning);
        Host.RunUntil(() => !owner.IsRunning, Patience);
        Assert.Equal(NodeStatus.Success, owner.LastStatus);
        Assert.False(_actor.IsMoving());
    }

    [Fact]
    public void The_nodes_name_themselves_and_a_turn_shows_its_six_inputs_in_order()
    {
        var turn = new TurnBehaviorTask();
        // The order is part of the check, as the lists are compared item by item.
        Assert.Equal(
            [
                turn.AngleValue,
                turn.AngularAcceleration,
                turn.AngularDeceleration,
                turn.AngularSpeed,
                turn.VectorValue,
                turn.AnimatorActivity,
            ],
            turn.GetSubParameters()
        );
        Assert.Equal(
            [
                "Turn",
                "Pause Movement",
                "Resume Movement",
                "Abort Movement",
                "Apply: Undefined",
                "Is playing: Undefined",
                "Move",
            ],
            new TaskBase[]
            {
                turn,
                new PauseMovementTask(),
                new ResumeMovementTask(),
                new AbortMovementTask(),
                new ApplyAnimationTask(),
                new IsPlayingAnimationCheck(),
                new MovementBehaviorTask(),
            }.Select(t => t.DisplayText)
        );
    }

    /// <summary>
    /// A tree is passed in when a test needs to start the same one again later.
    /// </summary>
    private BehaviourTreeOwner Run(ActionTask move, BehaviourTree? tree = null) =>
        TreeRun.Once(_cow, move, tree);
}
