using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>An animal walking smoothed paths on the meadow, step by fixed step.</summary>
public sealed class CurveWalkTests : CharacterStage
{
    private const int MaxSteps = 50 * 60;

    private readonly Cow _cow;
    private readonly AnimatorBehaviorActor _animator;
    private readonly SceneObject _animal;
    private readonly BezierCurveAgent _agent;
    private int _finished;

    public CurveWalkTests()
    {
        BuildSurface();
        _cow = new Cow();
        _animal = _cow.Object;
        _animator = _cow.AddActor();
        _agent = new BezierCurveAgent(_animal.Transform);
    }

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
        _animal.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        _agent.Create(
            Settings with
            {
                ForceTurnOnSpot = true,
            },
            () => _finished++,
            [new(4, 0, 4), new(4, 0, 9)]
        );
        Assert.Equal([new(4, 0, 4), new(4, 0, 9)], _agent.WayPoints.Points);

        var steps = 0;
        while (_animal.Transform.Position == new Vector3(4, 0, 4) && steps++ < MaxSteps)
            _agent.Tick();
        // It stood until it faced the path, within one step of the turn's speed-up.
        Assert.InRange(
            Angles.ToEuler(_animal.Transform.Rotation).Y,
            0,
            360 * EngineTime.FixedDeltaTime
        );
        Assert.True(steps > 5);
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
        Assert.True(_agent.WayPoints.Points.Count > path.Count + 2);

        var headings = new List<float>();
        var positions = Walk(() => headings.Add(Angles.ToEuler(_animal.Transform.Rotation).Y));

        Assert.Equal(1, _finished);
        Assert.InRange(
            Vector3.Distance(_animal.Transform.Position, new Vector3(9, 0, 8)),
            0,
            0.15f
        );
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
        var fast = Blend.Horizontal;
        _agent.Abort();
        var speeds = new List<float>();
        Walk(() => speeds.Add(Blend.Horizontal));

        Assert.Equal(1, _finished);
        Assert.True(_animal.Transform.Position.Z < 12);
        Assert.True(speeds.Count > 1);
        Assert.True(speeds.Where(s => s > 0).All(s => s < fast));
    }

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
