/*
 * Moves a transform along a smoothed curve, one fixed step per Tick, and drives its walk
 * animation. Create resets the previous walk, builds the path and decides whether to turn on the
 * spot first. Tick then checks for the end, samples the next position, and either turns or updates
 * speed, transform and animator in that order. Settings are per second, while the running speeds
 * are per fixed step, so each use converts with the step time. Abort and Pause only set flags that
 * the next Tick acts on; Create clears them through Disable.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.World.Gizmos;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>The settings of one curve walk; speeds per second, distances in metres.</summary>
public sealed record CurveWalkSettings
{
    public AnimatorActivityDescription? MoveAnimation { get; init; }

    public bool ForceTurnOnSpot { get; init; }

    /// <summary>The step of the curve parameter between sampled points.</summary>
    public float Resolution { get; init; } = 0.2f;

    /// <summary>
    /// Walks that begin with an on-the-spot turn use 0 instead.
    /// </summary>
    public float MinSpeed { get; init; }

    public float MaxSpeed { get; init; } = 1;

    /// <summary>
    /// How much the per-second speed grows in each fixed step: with 1 and a top speed of 1, one
    /// step is enough to reach it.
    /// </summary>
    public float Acceleration { get; init; } = 1;

    public float Deceleration { get; init; } = 1;

    /// <summary>
    /// A share of the heading difference per fixed step, so unlike the speeds it is not multiplied
    /// by the step time.
    /// </summary>
    public float TurnSpeedWhileMoving { get; init; } = 0.08f;

    public float MinFullSpeedRadius { get; init; } = 5;

    public float ControlPointLength { get; init; } = 2;

    public AnimationCurve? SpeedByCurveRadius { get; init; }

    public AnimationCurve? BendingByCurveRadius { get; init; }

    public AnimatorBehaviorActor? Animator { get; init; }

    public float OptimalTurnRadius { get; init; } = 1;

    public float MinimalTurnRadius { get; init; } = 1;

    public float OptimalForwardDistance { get; init; } = 0.5f;

    public float MinimalForwardDistance { get; init; } = 0.1f;

    public float AngularAcceleration { get; init; }

    public float AngularDeceleration { get; init; }

    public float AngularMaxSpeed { get; init; }
}

/// <summary>
/// Walks one transform along a smoothed path in the fixed-rate step, at a speed planned from the curves ahead and
/// the braking distance, optionally turning on the spot first.
/// </summary>
public sealed class BezierCurveAgent(Transform transform)
{
    // The observer looks this far beyond the braking distance for agents in the way.
    private const float LookAheadMargin = 2.5f;

    private readonly BezierPath.WayPoints _wayPoints = new();
    private CurveWalkSettings _settings = new();
    private float _minSpeed;
    private Action? _onFinishCallback;
    /// <summary>
    /// Metres per fixed step: 1 metre per second is 0.02 here with a step of 0.02 seconds.
    /// </summary>
    private float _currentSpeed;
    /// <summary>
    /// The sampled point walked towards; it starts at 1 because point 0 is the start.
    /// </summary>
    private int _currentBezierIndex = 1;
    private float _remainingDistance;
    private float _currentAngularSpeed;
    private bool _turnOnSpot;
    private bool _isEnabled;
    private bool _isAborting;
    private bool _isPaused;
    /// <summary>
    /// Metres needed to brake to the lowest speed. It stays 0 during an on-the-spot turn, and the
    /// observer reads it as part of the reach.
    /// </summary>
    private float _breakDistance;

    public Transform Transform { get; } =
        transform ?? throw new ArgumentNullException(nameof(transform));

    public float BreakDistance => _breakDistance;

    public bool IsEnabled => _isEnabled;

    public BezierPath.WayPoints WayPoints => _wayPoints;

    /// <summary>Where the path leaves the sphere of the braking distance plus a margin around the walker.</summary>
    public Vector3 Destination =>
        BezierPath.GetPointOnRadius(
            _wayPoints,
            Transform.Position,
            _currentBezierIndex,
            _breakDistance + LookAheadMargin
        );

    /// <summary>Starts a walk along <paramref name="wayPoints"/>; fewer than two points leave a running walk as it is.</summary>
    public void Create(
        CurveWalkSettings settings,
        Action? onFinishCallback,
        IReadOnlyList<Vector3> wayPoints
    )
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(wayPoints);
        if (wayPoints.Count < 2)
            return;
        // This must run before the settings are replaced, as it aborts the old settings' animator,
        // and before ApplyActivity, or it would abort the new animation.
        Disable();
        _settings = settings;
        _minSpeed = settings.MinSpeed;
        _onFinishCallback = onFinishCallback;
        _isEnabled = true;
        settings.Animator?.ApplyActivity(settings.MoveAnimation, true);
        var original = _wayPoints.OriginalPoints;
        original.AddRange(wayPoints);
        // A forced turn skips CreateStartPath, so the way points stay as given.
        var turnOnSpot =
            settings.ForceTurnOnSpot
            || !NavMeshUtil.CreateStartPath(
                original,
                Transform.Forward,
                settings.OptimalTurnRadius,
                settings.MinimalTurnRadius,
                settings.OptimalForwardDistance,
                settings.MinimalForwardDistance
            );
        Vector3 direction;
        int startIndex;
        if (turnOnSpot)
        {
            // With a lowest speed of 0 the walk gathers speed from a stand after the turn, instead
            // of jumping to MinSpeed.
            _minSpeed = 0;
            _turnOnSpot = true;
            direction = CharacterMath.SafeNormalize(original[1] - original[0]);
            startIndex = 1;
        }
        else
        {
            // The start and the two forward points of the start path stay a straight line.
            direction = Transform.Forward;
            startIndex = 2;
        }
        BezierPath.Create(
            _wayPoints,
            startIndex,
            direction,
            settings.Resolution,
            settings.ControlPointLength,
            settings.MinFullSpeedRadius,
            settings.SpeedByCurveRadius
        );
        // Measured over the sampled points, not the way points passed in, since the walker follows
        // the samples.
        _remainingDistance = BezierCurveUtil.CalculateLength(_wayPoints.Points);
    }

    /// <summary>One fixed-rate step of the walk.</summary>
    public void Tick()
    {
        if (!_isEnabled)
            return;
        var dt = EngineTime.FixedDeltaTime;
        if (IsOver(dt))
        {
            _settings.Animator?.ApplyBlendTree(0, 0);
            // A paused walker stays enabled and passes here each step until resumed. An abort
            // overrides the pause and lets the walk end.
            if (_isPaused && !_isAborting)
                return;
            // Disable comes before the callback, so that a new walk created inside the callback is
            // not wiped out.
            var callback = _onFinishCallback;
            Disable();
            callback?.Invoke();
            return;
        }
        // The sample uses the speed left by the previous step; UpdateSpeed below sets the one for
        // the next.
        var sample = BezierPath.GetSampleAtDistance(
            _wayPoints,
            Transform.Position,
            _currentBezierIndex,
            _currentSpeed
        );
        if (_turnOnSpot)
        {
            TurnOnSpot(sample.Direction, dt);
            return;
        }
        // Speed is planned before the index and position move on, so that both still belong to the
        // same place on the path.
        UpdateSpeed(dt);
        _currentBezierIndex = sample.NextWayPointIndex;
        _remainingDistance -= UpdateTransform(sample.Position, sample.Direction);
        UpdateAnimator(sample.CurveRadius, sample.Direction, sample.InnerVector, dt);
    }

    /// <summary>Ends the walk without calling its finish callback.</summary>
    public void Disable()
    {
        _wayPoints.Clear();
        _currentSpeed = 0;
        _currentBezierIndex = 1;
        _remainingDistance = 0;
        _currentAngularSpeed = 0;
        _breakDistance = 0;
        _turnOnSpot = false;
        _isEnabled = false;
        _isAborting = false;
        _isPaused = false;
        // Before the first Create the settings are a blank record without an animator, so this
        // does nothing.
        _settings.Animator?.Abort();
    }

    /// <summary>Whether the walk still to go leaves the walking surface somewhere.</summary>
    public bool IsWayAheadBlocked()
    {
        if (!_isEnabled)
            return false;
        var points = _wayPoints.Points;
        // Tests the leg from the walker to the next sampled point, then each leg between later
        // points, and stops at the first hit.
        var from = Transform.Position;
        for (var i = _currentBezierIndex; i < points.Count; i++)
        {
            if (NavigationMesh.Raycast(from, points[i], out _, NavigationMesh.AllAreas))
                return true;
            from = points[i];
        }
        return false;
    }

    /// <summary>For the authoring view: the walk's curve, and where the walker is and would stop.</summary>
    public void DrawGizmos(IGizmoCanvas canvas)
    {
        if (_currentBezierIndex >= _wayPoints.Points.Count)
            return;
        var dt = EngineTime.FixedDeltaTime;
        // Computed afresh, because _breakDistance belongs to the speed before the last update.
        var braking = AiAgentUtil.BreakDistance(
            _currentSpeed,
            _settings.Deceleration * dt,
            _minSpeed * dt
        );
        var position = Transform.Position;
        BezierCurveDrawer.DrawFullBezierCurveInfo(
            canvas,
            _wayPoints,
            BezierPath.GetSampleAtDistance(_wayPoints, position, _currentBezierIndex, 0),
            BezierPath.GetSampleAtDistance(_wayPoints, position, _currentBezierIndex, braking),
            _currentSpeed
        );
    }

    /// <summary>Brakes and ends, with the finish callback.</summary>
    public void Abort() => _isAborting = true;

    /// <summary>Brakes to the lowest speed and stands until resumed.</summary>
    public void Pause() => _isPaused = true;

    /// <summary>
    /// Lifts only the pause; an abort already asked for still ends the walk.
    /// </summary>
    public void Resume() => _isPaused = false;

    /// <summary>
    /// The walk ends slightly short and is not snapped to the last point: acceleration 1 and a 0.02
    /// second step end it 0.02 metres before. During an on-the-spot turn the walking speed is 0, so
    /// an abort or pause takes hold at the next step.
    /// </summary>
    private bool IsOver(float dt) =>
        _remainingDistance <= _settings.Acceleration * dt
        || _remainingDistance <= _minSpeed * dt
        || _currentBezierIndex >= _wayPoints.Points.Count
        || ((_isAborting || _isPaused) && _currentSpeed <= _minSpeed * dt);

    private void TurnOnSpot(Vector3 direction, float dt)
    {
        var target = AgentTurnData.Yaw(CharacterMath.LookRotation(direction));
        var current = AgentTurnData.Yaw(Transform.Rotation);
        var turn = AiAgentUtil.TurnOnSpot(
            current,
            target,
            _currentAngularSpeed,
            _settings.AngularAcceleration * dt,
            _settings.AngularDeceleration * dt,
            _settings.AngularMaxSpeed * dt,
            _isAborting,
            _isPaused
        );
        _currentAngularSpeed = turn.NewSpeed;
        Transform.Rotation = turn.NewAgentDirection;
        // The position has not changed in this step; walking begins with the next one.
        if (turn.IsFinished)
            _turnOnSpot = false;
        _settings.Animator?.ApplyBlendTree(0, turn.AnimatorBlendTreeRotation);
    }

    private void UpdateSpeed(float dt)
    {
        var acceleration = _settings.Acceleration * dt;
        var deceleration = _settings.Deceleration * dt;
        var maxSpeed = _settings.MaxSpeed * dt;
        var minSpeed = _minSpeed * dt;
        // Sums the shrinking steps: speed 0.1, deceleration 0.02 and lowest speed 0 give 0.1 +
        // 0.08 + 0.06 + 0.04 + 0.02 = 0.3 metres.
        _breakDistance = AiAgentUtil.BreakDistance(_currentSpeed, deceleration, minSpeed);
        if (_isAborting || _isPaused)
        {
            // Passing the remaining distance as braking distance too leaves no room (3 - 3 = 0),
            // so the helper can neither speed up nor hold and has to brake.
            _currentSpeed = AiAgentUtil.UpdateAcceleratedValue(
                _currentSpeed,
                acceleration,
                deceleration,
                maxSpeed,
                minSpeed,
                _remainingDistance,
                _remainingDistance
            );
            return;
        }
        var limit = BezierPath.GetMaxSpeed(
            _wayPoints,
            Transform.Position,
            _currentBezierIndex,
            _breakDistance,
            maxSpeed
        );
        // The limit is compared with the present speed, not the new one. At limit 0.05, speed 0.04
        // may grow by 0.02 to 0.06, and the next step brakes again.
        _currentSpeed =
            limit < _currentSpeed
                ? MathF.Max(minSpeed, _currentSpeed - deceleration)
                : AiAgentUtil.UpdateAcceleratedValue(
                    _currentSpeed,
                    acceleration,
                    deceleration,
                    maxSpeed,
                    minSpeed,
                    _breakDistance,
                    _remainingDistance
                );
    }

    /// <summary>
    /// Returns the straight distance moved, which the caller takes off the remaining distance.
    /// </summary>
    private float UpdateTransform(Vector3 position, Vector3 direction)
    {
        var moved = Vector3.Distance(Transform.Position, position);
        Transform.Position = position;
        // A direction shorter than 0.01 gives no usable heading, so the rotation is kept.
        if (direction.LengthSquared() > 1e-4f)
        {
            var target = CharacterMath.LookRotation(direction);
            var angle = CharacterMath.Angle(Transform.Rotation, target);
            // The turn eases out: at a share of 0.08 an angle of 50 turns by 4, then the remaining
            // 46 by 3.68.
            Transform.Rotation = CharacterMath.RotateTowards(
                Transform.Rotation,
                target,
                _settings.TurnSpeedWhileMoving * angle
            );
        }
        return moved;
    }

    private void UpdateAnimator(float curveRadius, Vector3 direction, Vector3 innerVector, float dt)
    {
        var bend = 0f;
        // A radius of 0 leaves the bend at 0.
        if (curveRadius != 0)
        {
            // Tighter curves bend more: radius 1 of 5 gives 1 - 0.2 = 0.8 before the tuning curve,
            // and 5 or more gives 0.
            var radius = MathF.Min(curveRadius, _settings.MinFullSpeedRadius);
            var value = AiAgentUtil.EvaluateOptionalAnimationCurve(
                _settings.BendingByCurveRadius,
                1 - radius / _settings.MinFullSpeedRadius
            );
            // The sign tells the side: walking along +Z with the inner vector along +X, the cross
            // product points up and the bend is positive.
            bend = Vector3.Cross(direction, innerVector).Y > 0 ? value : -value;
        }
        // Dividing by the step time turns the speed back into metres per second for the blend
        // tree.
        _settings.Animator?.ApplyBlendTree(_currentSpeed / dt, bend);
    }
}
