/*
 * Runs the tasks that pick a destination or compute a path, each once, on one cow that stands on a
 * freshly built surface. Run hands the task to a tree on that cow, and the answer is then read
 * from the task's own Path or Destination parameter. The cow and its sensor are shared by the
 * steps of a test, so moving the cow or setting bounds changes what the following tasks see. The
 * point (60, 0, 60) serves throughout as a place off the surface.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>A cow facing north on the meadow, picking where to go and finding the way there.</summary>
public sealed class PathTaskTests : CharacterStage
{
    /// <summary>
    /// The cow is never rotated before a task runs here, so north of this point is +Z and east is
    /// +X in the expected values.
    /// </summary>
    private static readonly Vector3 Start = new(6, 0, 4);

    private readonly SceneObject _cow;
    private readonly MovementBehaviorActor _actor;
    private readonly EnvironmentSensor _sensor;

    public PathTaskTests()
    {
        BuildSurface();
        _cow = new SceneObject("Cow");
        _cow.Transform.Position = Start;
        _actor = _cow.AddComponent<MovementBehaviorActor>();
        _sensor = _cow.AddComponent<EnvironmentSensor>();
        // A fixed seed makes the draws repeat from run to run, so a test that counts random picks
        // does not pass one time and fail the next.
        _sensor.Random = new Random(7);
    }

    [Fact]
    public void A_flee_goes_straight_ahead_first_and_otherwise_in_an_arc_at_the_nearest_distance()
    {
        // With a range of 3 to 6 m the straight attempt ends at the near limit, 3 m north of the
        // start at (6, 0, 7).
        var straight = new CalculateFleePathTask { MinRange = 3f, MaxRange = 6f };
        Assert.Equal(NodeStatus.Success, Run(straight));
        Assert.InRange(
            Vector3.Distance(straight.Path.Value![^1], Start + 3 * Vector3.UnitZ),
            0,
            0.05f
        );

        // No straight attempt when the range is empty: the first arc, 30 degrees either side, at the nearest distance.
        for (var i = 0; i < 5; i++)
        {
            var arc = new CalculateFleePathTask { MinRange = 3f, MaxRange = 3f };
            Assert.Equal(NodeStatus.Success, Run(arc));
            var way = arc.Path.Value![^1] - Start;
            Assert.Equal(3, way.Length(), 1);
            // A way 3 m long and at most 30 degrees off north keeps a Z of at least 3 * cos 30 =
            // 2.6 m; 0.05 m is allowed for the surface. Repeating the run covers different draws.
            Assert.True(way.Z >= 3 * MathF.Cos(MathF.PI / 6) - 0.05f, $"{way} is outside the arc.");
        }

        // Nothing within 3 m of here can be walked on, so every attempt fails, and the path is
        // left as an empty list, not null.
        _cow.Transform.Position = new Vector3(60, 0, 60);
        var nowhere = new CalculateFleePathTask { MinRange = 1f, MaxRange = 3f };
        Assert.Equal(NodeStatus.Failure, Run(nowhere));
        Assert.Empty(nowhere.Path.Value!);
    }

    [Fact]
    public void A_path_is_found_to_a_reachable_destination_and_a_walk_can_take_a_new_one()
    {
        // The list already holds a point to show that the search clears it and fills the same
        // instance: afterwards its first entry is the cow's position instead of (1, 2, 3).
        List<Vector3> stale = [new(1, 2, 3)];
        var found = new CalculatePathTask { Destination = new Vector3(6, 0, 9), Path = stale };
        Assert.Equal(NodeStatus.Success, Run(found));
        Assert.Equal(Start, stale[0]);
        Assert.Equal(new Vector3(6, 0, 9), stale[^1]);

        var unreachable = new CalculatePathTask { Destination = new Vector3(60, 0, 60) };
        Assert.Equal(NodeStatus.Failure, Run(unreachable));
        Assert.Empty(unreachable.Path.Value!);

        // The walk must be under way before it can take a new path. Ten steps carry the cow some
        // way north, which is why the new path begins at its current position and not at Start.
        _actor.WalkToDestination(new AgentPathData { Path = stale, MaxSpeed = 2 });
        Step(10);
        var turnAway = new UpdatePathTask
        {
            Path = new List<Vector3> { _cow.Transform.Position, new(9, 0, 4) },
        };
        Assert.Equal(NodeStatus.Success, Run(turnAway));
        Host.RunUntil(() => !_actor.IsMoving(), Patience);
        // The first destination (6, 0, 9) lies about 5.8 m from here, so a cow that kept to its
        // old path could not pass.
        Assert.InRange(Vector3.Distance(_cow.Transform.Position, new Vector3(9, 0, 4)), 0, 0.15f);
    }

    [Fact]
    public void Destinations_are_drawn_around_the_heading_taken_where_the_cow_stands_or_brought_into_bounds()
    {
        // Equal ranges fix the distance, a zero arc removes the spread, and a rotation of 90
        // degrees turns north into east, which leaves (8, 0, 4) as the one possible result.
        var east = new PickRandomDestinationInRangeTask
        {
            MinRange = 2f,
            MaxRange = 2f,
            PickAreaRotation = 90f,
            PickAreaArcAngle = 0f,
        };
        Assert.Equal(NodeStatus.Success, Run(east));
        Assert.InRange(
            Vector3.Distance(east.Destination.Value, Start + 2 * Vector3.UnitX),
            0,
            1e-4f
        );

        // The default arc is the whole circle: some draws land behind the cow.
        var behind = Enumerable
            .Range(0, 20)
            .Select(_ => new PickRandomDestinationInRangeTask { MaxRange = 2f })
            .Count(pick => Run(pick) == NodeStatus.Success && pick.Destination.Value.Z < Start.Z);
        // Picks that failed are not counted, and one success with a Z below 4 among the twenty is
        // enough.
        Assert.True(behind > 0);

        var collect = new PickCollectPositionTask();
        Assert.Equal(NodeStatus.Success, Run(collect));
        Assert.Equal(Start, collect.Destination.Value);

        // The area begins at X = 10, 4 m east of the cow, so the closest point to Start lies on
        // that edge.
        _sensor.Bounds = new PolygonBounds
        {
            Bounds = [new(10, 0, 2), new(14, 0, 2), new(14, 0, 6), new(10, 0, 6)],
        };
        var far = new PickClosestPointInBounds { Point = Start };
        Assert.Equal(NodeStatus.Success, Run(far));
        Assert.Equal(10, far.ClosestPoint.Value.X, 3);
        // Point is still Start and only the cow has moved, to 0.5 m from the edge. The failure
        // therefore depends on where the cow stands, not on the point asked about.
        _cow.Transform.Position = new Vector3(9.5f, 0, 4);
        Assert.Equal(NodeStatus.Failure, Run(new PickClosestPointInBounds { Point = Start }));
    }

    [Fact]
    public void The_tasks_name_themselves()
    {
        // Names and tasks are matched by position, so a new task has to be added at the same place
        // in both lists.
        Assert.Equal(
            [
                "Pick Location",
                "Pick Collect Position",
                "Move into Bounds",
                "Calculate Path",
                "Calculate Flee Path",
                "Update Path",
            ],
            new TaskBase[]
            {
                new PickRandomDestinationInRangeTask(),
                new PickCollectPositionTask(),
                new PickClosestPointInBounds(),
                new CalculatePathTask(),
                new CalculateFleePathTask(),
                new UpdatePathTask(),
            }.Select(t => t.DisplayText)
        );
    }

    /// <summary>
    /// The tree runs on the shared cow, so its position and sensor settings carry over from one
    /// call to the next within a test.
    /// </summary>
    private NodeStatus Run(ActionTask task) => TreeRun.Once(_cow, task).LastStatus;
}
