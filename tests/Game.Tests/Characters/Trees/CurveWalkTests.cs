/*
 * Drives a BezierCurveAgent over the meadow by calling Tick by hand, so each test controls how
 * many fixed steps pass. Create takes the settings, an end callback and the path; the agent then
 * moves and turns the cow's transform and feeds the animator, whose blend values the tests read as
 * the current speed. Walk ticks until the agent disables itself and returns the positions on the
 * way. The last test calls the static BezierPath helpers directly, without a walker.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.Tests.World.Support;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>An animal walking smoothed paths on the meadow, step by fixed step.</summary>
public sealed class CurveWalkTests : CharacterStage
{
    /// <summary>
    /// Upper bound for the loops, so a walk that never ends fails a check instead of hanging the
    /// run.
    /// </summary>
    private const int MaxSteps = 50 * 60;

    private readonly Cow _cow;
    private readonly AnimatorBehaviorActor _animator;
    private readonly SceneObject _animal;
    private readonly BezierCurveAgent _agent;
    /// <summary>
    /// Counts the end callbacks; the tests expect exactly one for a walk that ran out or was
    /// aborted, and none for a paused one.
    /// </summary>
    private int _finished;

    public CurveWalkTests()
    {
        BuildSurface();
        _cow = new Cow();
        _animal = _cow.Object;
        _animator = _cow.AddActor();
        _agent = new BezierCurveAgent(_animal.Transform);
    }

    /// <summary>
    /// Builds a fresh object on each read, so a test can vary it with a with-expression without
    /// touching the others. It reads the animator, so it is usable only once the constructor has
    /// set that field.
    /// </summary>
    private CurveWalkSettings Settings =>
        new()
        {
            MaxSpeed = 2,
            MinSpeed = 0.1f,
            Acceleration = 2,
            Deceleration = 2,
            SpeedByCurveRadius = AnimationCurve.Linear(0, 0.3f, 1, 1),
            Animator = _animator,
            MoveAnimation = _cow.Walk,
            AngularAcceleration = 360,
            AngularDeceleration = 360,
            AngularMaxSpeed = 360,
            OptimalForwardDistance = 1,
        };

    [Fact]
    public void A_forced_turn_happens_on_the_spot_before_a_straight_walk_that_ends_at_the_last_point()
    {
        _animal.Transform.Position = new Vector3(4, 0, 4);
        // The animal faces +x while the path leads to +z, a quarter turn away.
        _animal.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        _agent.Create(
            Settings with
            {
                ForceTurnOnSpot = true,
            },
            () => _finished++,
            [new(4, 0, 4), new(4, 0, 9)]
        );
        // A path of two points has no bend to round, so no points are added.
        Assert.Equal([new(4, 0, 4), new(4, 0, 9)], _agent.WayPoints.Points);

        var steps = 0;
        // Turning on the spot leaves the position untouched, so the first change of position marks
        // the end of the turn.
        while (_animal.Transform.Position == new Vector3(4, 0, 4) && steps++ < MaxSteps)
            _agent.Tick();
        // It stood until it faced the path, within one step of the turn's speed-up.
        Assert.InRange(
            Angles.ToEuler(_animal.Transform.Rotation).Y,
            0,
            360 * EngineTime.FixedDeltaTime
        );
        Assert.True(steps > 5);
        // Fetched before the walk goes on, because CurrentSet is null once the walk has ended.
        var walking = _animator.CurrentSet?.GetActivityForDescription(_cow.Walk);
        Walk();

        Assert.Equal(1, _finished);
        Assert.False(_agent.IsEnabled);
        Assert.InRange(Vector3.Distance(_animal.Transform.Position, new Vector3(4, 0, 9)), 0, 0.1f);
        Assert.Equal((0f, 0f), Blend);
        Assert.Equal(AnimationMode.Forever, walking?.AnimationMode);
        Assert.Null(_animator.CurrentSet);
    }

    [Fact]
    public void A_bend_is_walked_on_a_smooth_curve_never_faster_than_the_top_speed()
    {
        _animal.Transform.Position = new Vector3(4, 0, 4);
        List<Vector3> path = [new(4, 0, 4), new(4, 0, 8), new(9, 0, 8)];
        _agent.Create(Settings, () => _finished++, path);
        // Rounding the corner puts extra points into the path: more than five from the three
        // given.
        Assert.True(_agent.WayPoints.Points.Count > path.Count + 2);

        var headings = new List<float>();
        var positions = Walk(() => headings.Add(Angles.ToEuler(_animal.Transform.Rotation).Y));

        Assert.Equal(1, _finished);
        Assert.InRange(
            Vector3.Distance(_animal.Transform.Position, new Vector3(9, 0, 8)),
            0,
            0.15f
        );
        // The longest way allowed in one step, at top speed, plus a little for rounding errors.
        var most = Settings.MaxSpeed * EngineTime.FixedDeltaTime + 1e-3f;
        for (var i = 1; i < positions.Count; i++)
            Assert.True(Vector3.Distance(positions[i - 1], positions[i]) <= most);
        // The right-angle bend is taken gradually, never as a sudden turn.
        Assert.InRange(headings[^2], 80, 105);
        for (var i = 1; i < headings.Count - 1; i++)
            Assert.InRange((headings[i] - headings[i - 1] + 540) % 360 - 180, -3, 5);
    }

    [Fact]
    public void An_aborted_walk_brakes_and_ends_short_with_its_callback()
    {
        _animal.Transform.Position = new Vector3(4, 0, 2);
        _agent.Create(Settings, () => _finished++, [new(4, 0, 2), new(4, 0, 20)]);
        for (var i = 0; i < 100; i++)
            _agent.Tick();
        // The speed just before the abort, against which the braking is measured.
        var fast = Blend.Horizontal;
        _agent.Abort();
        var speeds = new List<float>();
        Walk(() => speeds.Add(Blend.Horizontal));

        Assert.Equal(1, _finished);
        Assert.True(_animal.Transform.Position.Z < 12);
        // More than one tick after the abort shows that the animal brakes rather than stopping
        // dead.
        Assert.True(speeds.Count > 1);
        // The speed has to drop from the first tick on; one more tick at the old speed would fail.
        Assert.True(speeds.Where(s => s > 0).All(s => s < fast));
    }

    [Fact]
    public void A_paused_walk_brakes_and_stands_enabled_until_resumed_and_the_first_step_does_not_move()
    {
        var start = new Vector3(4, 0, 2);
        _animal.Transform.Position = start;
        // Before a walk is created, the destination is the animal's own position, and it is so
        // again after the end.
        Assert.Equal(start, _agent.Destination);
        _agent.Create(Settings, () => _finished++, [start, new(4, 0, 20)]);
        _agent.Tick();
        Assert.Equal(start, _animal.Transform.Position);
        for (var i = 0; i < 60; i++)
            _agent.Tick();

        _agent.Pause();
        var minimum = Settings.MinSpeed * EngineTime.FixedDeltaTime;
        var steps = 0;
        // Ticks until the blend speed is zero, which is when braking is over.
        while (Blend.Horizontal > 0 && steps++ < MaxSteps)
            _agent.Tick();
        var stood = _animal.Transform.Position;
        for (var i = 0; i < 10; i++)
            _agent.Tick();
        Assert.Equal(stood, _animal.Transform.Position);
        Assert.Equal((0f, 0f), Blend);
        // Unlike an abort, a pause keeps the agent enabled and holds back the callback, so that
        // Resume can finish the same walk.
        Assert.True(_agent.IsEnabled);
        Assert.Equal(0, _finished);
        Assert.True(minimum > 0);

        _agent.Resume();
        Walk();
        Assert.Equal(1, _finished);
        Assert.Equal(_animal.Transform.Position, _agent.Destination);
    }

    [Fact]
    public void The_authoring_view_sees_the_curve_the_walker_and_its_braking_point_only_while_it_walks()
    {
        var journal = new GizmoJournal();
        _agent.DrawGizmos(journal);
        Assert.Empty(journal.Drawn);

        _animal.Transform.Position = new Vector3(4, 0, 4);
        _agent.Create(Settings, () => _finished++, [new(4, 0, 4), new(4, 0, 8), new(9, 0, 8)]);
        for (var i = 0; i < 20; i++)
            _agent.Tick();
        _agent.DrawGizmos(journal);
        var points = _agent.WayPoints;
        // The journal's entries begin with a colour and a size, so counting prefixes counts the
        // marks: one blue per smoothed point and one black per original point.
        Assert.Equal(points.Points.Count, journal.Drawn.Count(d => d.StartsWith("Blue 0.05")));
        Assert.Equal(
            points.OriginalPoints.Count,
            journal.Drawn.Count(d => d.StartsWith("Black 0.05"))
        );
        Assert.Single(journal.Drawn, d => d.StartsWith("Cyan 0.15"));
        Assert.Single(journal.Drawn, d => d.StartsWith("Green 0.15"));
        // Each path's lines, three per original point, and the walker's three.
        Assert.Equal(
            points.Points.Count
                - 1
                + points.OriginalPoints.Count
                - 1
                + 3 * points.OriginalPoints.Count
                + 3,
            journal.Drawn.Count(d => d.StartsWith("line"))
        );
    }

    [Fact]
    public void Nothing_counted_ahead_allows_any_speed_and_close_points_merge_into_their_middle()
    {
        var wayPoints = new BezierPath.WayPoints();
        BezierPath.Create(
            wayPoints,
            1,
            Vector3.UnitZ,
            0.2f,
            2,
            5,
            AnimationCurve.Linear(0, 0.5f, 1, 1)
        );
        // An empty set of way points sets no limit, which is expressed as the largest float.
        Assert.Equal(float.MaxValue, BezierPath.GetMaxSpeed(wayPoints, Vector3.Zero, 1, 0, 1));

        List<Vector3> points = [new(0, 0, 0), new(0, 0, 0.1f), new(0, 0, 0.15f), new(0, 0, 3)];
        BezierPath.CullClosePoints(points, 0.2f);
        Assert.Equal(2, points.Count);
        // The three points at 0, 0.1 and 0.15 become one at 0.1, not at their average of 0.083.
        // The list is changed in place, and the far point at 3 stays.
        Assert.Equal(0.1f, points[0].Z, 4);

        // From inside the sphere, the far crossing.
        Assert.Equal(
            new Vector3(0, 0, 2),
            BezierPath.RaySphereIntersection(Vector3.Zero, 2, new(0, 0, -1), Vector3.UnitZ)
        );
    }

    /// <summary>
    /// The result holds one position more than there were ticks, because the start is included; the
    /// optional action runs after each tick, when the transform has already moved.
    /// </summary>
    private List<Vector3> Walk(Action? each = null)
    {
        var positions = new List<Vector3> { _animal.Transform.Position };
        for (var step = 0; _agent.IsEnabled && step < MaxSteps; step++)
        {
            _agent.Tick();
            positions.Add(_animal.Transform.Position);
            each?.Invoke();
        }
        Assert.False(_agent.IsEnabled, "The walk did not end.");
        return positions;
    }

    private (float Horizontal, float Vertical) Blend =>
        (_cow.Animator.GetFloat("BaseWalkSpeed#"), _cow.Animator.GetFloat("BaseWalkDirection#"));
}
