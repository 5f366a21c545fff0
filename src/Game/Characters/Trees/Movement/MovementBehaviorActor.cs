using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Animation;
using Brindor.Game.World.Gizmos;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>
/// Moves a behaviour-tree character: walks it along smoothed paths and turns it on the spot, both in the
/// fixed-rate step. Tasks hand it requests and hear through callbacks when the motion ends.
/// </summary>
public sealed class MovementBehaviorActor : Component
{
    private const float CurveResolution = 0.2f;

    private AgentTurnData? _agentTurnData;
    private AgentPathData? _agentPathData;
    private float _currentAngularSpeed;
    private BezierCurveAgent? _bezierCurveAgent;
    private NavigationPath? _navMeshPath;
    private bool _isAborting;
    private Transform? _controlledTransform;
    private int _plannedOnSurface;

    /// <summary>When set, the grandparent of this object moves, not the object itself.</summary>
    public bool MoveParent { get; set; }

    public AiMoveConfiguration MoveConfiguration { get; set; } = new();

    /// <summary>Where the character's curve agent is registered when it is made.</summary>
    [field: Inject]
    public IAgentObserverService AgentObserverService { get; } = null!;

    /// <summary>Plays the walk activity and takes the walk blend values; the one on this object unless set.</summary>
    public AnimatorBehaviorActor? AnimatorBehaviorActor { get; set; }

    public Transform ControlledTransform =>
        _controlledTransform ??= MoveParent ? Transform.Parent?.Parent ?? Transform : Transform;

    public BezierCurveAgent CurveAgent
    {
        get
        {
            Init();
            return _bezierCurveAgent!;
        }
    }

    /// <summary>Creates what is missing: the curve agent and the reused path.</summary>
    public void Init()
    {
        if (_bezierCurveAgent is null)
        {
            _bezierCurveAgent = new BezierCurveAgent(ControlledTransform);
            AgentObserverService?.Register(
                SceneObject,
                _bezierCurveAgent,
                MoveConfiguration.AgentSize
            );
        }
        AnimatorBehaviorActor ??= SceneObject.GetComponent<AnimatorBehaviorActor>();
        _navMeshPath ??= new NavigationPath();
    }

    public void WalkToDestination(AgentPathData agentPathData)
    {
        Init();
        Stop();
        _agentPathData = agentPathData;
        UpdateAgent(agentPathData, agentPathData.Path ?? []);
    }

    /// <summary>Starts the running walk again, from where the character is, on a new path.</summary>
    public void UpdateDestination(List<Vector3> path)
    {
        Init();
        if (_agentPathData is { } walk)
            UpdateAgent(walk, path);
    }

    public void TurnOnSpot(AgentTurnData agentTurnData)
    {
        Init();
        Stop();
        AnimatorBehaviorActor?.ApplyActivity(agentTurnData.AnimatorActivity, false);
        agentTurnData.StartRotation = ControlledTransform.Rotation;
        _agentTurnData = agentTurnData;
    }

    /// <summary>Appends the corners of a complete path to <paramref name="destination"/>; nothing for any other.</summary>
    public void CalculatePath(Vector3 destination, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Init();
        if (
            NavigationMesh.CalculatePath(
                ControlledTransform.Position,
                destination,
                NavigationMesh.AllAreas,
                _navMeshPath!
            )
            && _navMeshPath!.Status == NavigationPathStatus.Complete
        )
            path.AddRange(_navMeshPath.Corners);
    }

    public bool IsMoving()
    {
        Init();
        return _agentPathData is not null;
    }

    /// <summary>Ends the motion as a failure: at once, or braking to a halt.</summary>
    public void Abort(bool stopImmediately)
    {
        Init();
        _isAborting = true;
        if (stopImmediately)
            Stop();
        else
            _bezierCurveAgent!.Abort();
    }

    public void Pause()
    {
        Init();
        _bezierCurveAgent!.Pause();
    }

    public void Resume()
    {
        Init();
        _bezierCurveAgent!.Resume();
    }

    public void Teleport(Vector3 targetPosition, Quaternion targetRotation)
    {
        Init();
        Stop();
        ControlledTransform.SetPositionAndRotation(targetPosition, targetRotation);
    }

    /// <summary>For the authoring view: the curve of the walk in progress.</summary>
    public void DrawGizmos(IGizmoCanvas canvas)
    {
        if (_agentPathData is not null)
            _bezierCurveAgent?.DrawGizmos(canvas);
    }

    protected override void FixedUpdate()
    {
        Init();
        ReplanIfTheSurfaceChanged();
        _bezierCurveAgent!.Tick();
        if (_agentTurnData is { } turn)
            StepTurn(turn);
    }

    protected override void OnDisable()
    {
        if (_bezierCurveAgent is null)
            return;
        AgentObserverService?.UnRegister(SceneObject);
        _bezierCurveAgent = null;
    }

    private void StepTurn(AgentTurnData turn)
    {
        var dt = EngineTime.FixedDeltaTime;
        var transform = ControlledTransform;
        var result = AiAgentUtil.TurnOnSpot(
            AgentTurnData.Yaw(transform.Rotation),
            turn.GetLookAngle(transform.Position, turn.StartRotation),
            _currentAngularSpeed,
            turn.AngularAcceleration * dt,
            turn.AngularDeceleration * dt,
            turn.AngularSpeed * dt,
            _isAborting,
            false
        );
        _currentAngularSpeed = result.NewSpeed;
        transform.Rotation = result.NewAgentDirection;
        AnimatorBehaviorActor?.ApplyBlendTree(0, result.AnimatorBlendTreeRotation);
        if (!result.IsFinished)
            return;
        AnimatorBehaviorActor?.Abort();
        Stop();
    }

    // A walk planned before an obstacle was built into the surface (while the first surfaces of a place are still
    // being built, or after something is set down) would cut through it: planned again from where the walker is.
    private void ReplanIfTheSurfaceChanged()
    {
        var version = NavigationMesh.SurfaceVersion;
        if (version == _plannedOnSurface)
            return;
        _plannedOnSurface = version;
        var curve = _bezierCurveAgent!;
        if (_agentPathData is not { } walk || !curve.IsWayAheadBlocked())
            return;
        var path = new List<Vector3>();
        CalculatePath(curve.WayPoints.OriginalPoints[^1], path);
        if (path.Count > 1)
            UpdateAgent(walk, path);
        else
            Abort(stopImmediately: true);
    }

    private void UpdateAgent(AgentPathData walk, List<Vector3> path)
    {
        _plannedOnSurface = NavigationMesh.SurfaceVersion;
        var configuration = MoveConfiguration;
        _bezierCurveAgent!.Create(
            new CurveWalkSettings
            {
                MoveAnimation = walk.AnimatorActivity,
                ForceTurnOnSpot = walk.ForceTurnOnSpot || !configuration.AvoidTurnOnSpot,
                Resolution = CurveResolution,
                MinSpeed = configuration.MinSpeed,
                MaxSpeed = walk.MaxSpeed,
                Acceleration = configuration.Acceleration,
                Deceleration = configuration.Deceleration,
                TurnSpeedWhileMoving = configuration.TurnSpeedWhileMoving,
                MinFullSpeedRadius = configuration.MinFullSpeedRadius,
                ControlPointLength = configuration.ControlPointLength,
                SpeedByCurveRadius = configuration.SpeedByCurveRadius,
                BendingByCurveRadius = configuration.BendingByCurveRadius,
                Animator = AnimatorBehaviorActor,
                OptimalTurnRadius = configuration.OptimalTurnRadius,
                MinimalTurnRadius = configuration.MinimalTurnRadius,
                OptimalForwardDistance = configuration.OptimalForwardDistance,
                MinimalForwardDistance = configuration.MinimalForwardDistance,
                AngularAcceleration = configuration.AngularAcceleration,
                AngularDeceleration = configuration.AngularDeceleration,
                AngularMaxSpeed = configuration.MaxAngularSpeed,
            },
            Stop,
            path
        );
    }

    /// <summary>Ends what is stored: the turn's callback, then the walk's, successful unless aborting.</summary>
    private void Stop()
    {
        if (_agentTurnData is { } turn)
        {
            turn.OnFinishCallback?.Invoke();
            _agentTurnData = null;
            _currentAngularSpeed = 0;
        }
        if (_agentPathData is { } walk)
        {
            walk.OnFinishCallback?.Invoke(walk, !_isAborting);
            _agentPathData = null;
            _bezierCurveAgent?.Disable();
        }
        _isAborting = false;
    }
}
