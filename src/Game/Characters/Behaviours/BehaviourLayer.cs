/*
 * Turns requests from outside into one running behaviour and drives it until it ends or is
 * replaced. Start must run first, since it creates the behaviour objects that the requests reuse.
 * A request aborts the running behaviour, fills in the properties of its own one and starts it;
 * Update then ticks it, and once its status has left InProgress ends it and completes the stored
 * do-activity. The behaviours act through the action layer in the shared Data, and callers can
 * follow the outcome through the BehaviourStatus of the returned object.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>
/// The third layer of a character agent: runs one goal at a time and idles when there is none. A behaviour that
/// ends by itself completes the do-activity its request handed in; an aborted one does not.
/// </summary>
public sealed class BehaviourLayer
{
    private const float TeleportationMinDistance = 15;
    private const float TeleportationTargetDistance = 5;
    private const float StopSearchRadius = 10;

    // A stopped character runs out this share of a second at its speed instead of stopping dead.
    private const float RunOutSeconds = 0.3f;

    /// <summary>
    /// Null between behaviours; the next Update then starts the idle one.
    /// </summary>
    private AbstractBehaviourLayerBehaviour? _currentBehaviour;
    /// <summary>
    /// Completed by Update only after the behaviour's End, so the messages published in OnEnd go
    /// out before the waiting state chart moves on.
    /// </summary>
    private IStateChartDoActivity? _activity;
    private PassiveBehaviour _passiveBehaviour = null!;
    private IdleBehaviour _idleBehaviour = null!;
    private IdleInAreaBehaviour _idleInAreaBehaviour = null!;
    private MoveToPositionBehaviour _moveToPositionBehaviour = null!;
    private MoveToObjectBehaviour _moveToObjectBehaviour = null!;
    private FaceTargetBehaviour _faceTargetBehaviour = null!;
    private FaceDirectionBehaviour _faceDirectionBehaviour = null!;
    private InteractWithObjectBehaviour _interactWithObjectBehaviour = null!;
    private InteractAnimationBehaviour _interactAnimationBehaviour = null!;

    public BehaviourLayerData Data { get; set; } = new();

    public AbstractBehaviourLayerBehaviour? CurrentBehaviour => _currentBehaviour;

    /// <summary>
    /// Data has to be in place before this call: each behaviour receives the reference held now,
    /// and a Data object assigned later would not reach them.
    /// </summary>
    public void Start()
    {
        _passiveBehaviour = Create(new PassiveBehaviour());
        _idleBehaviour = Create(new IdleBehaviour());
        _idleInAreaBehaviour = Create(new IdleInAreaBehaviour());
        _moveToPositionBehaviour = Create(
            new MoveToPositionBehaviour(TeleportationMinDistance, TeleportationTargetDistance)
        );
        _moveToObjectBehaviour = Create(new MoveToObjectBehaviour());
        _faceTargetBehaviour = Create(new FaceTargetBehaviour());
        _faceDirectionBehaviour = Create(new FaceDirectionBehaviour());
        _interactWithObjectBehaviour = Create(new InteractWithObjectBehaviour());
        _interactAnimationBehaviour = Create(new InteractAnimationBehaviour());
    }

    public void Update()
    {
        if (_currentBehaviour is null)
            StartBehaviour(_idleBehaviour);
        var current = _currentBehaviour!;
        // The status is read before the tick, so an outcome set in OnStart or during
        // current.Update() is acted on at the following Update.
        if (current.BehaviourStatus == BehaviourResult.InProgress)
        {
            current.Update();
            return;
        }
        // Cleared before End, so a request made by a handler of the end message finds nothing
        // running and does not abort a behaviour that has already finished.
        _currentBehaviour = null;
        current.End();
        // Failed gets here just like Completed; the do-activity is not told which it was, so a
        // caller that cares must read BehaviourStatus or listen to the messages.
        _activity?.Complete();
    }

    public PassiveBehaviour RequestPassive()
    {
        AbortBehaviour();
        StartBehaviour(_passiveBehaviour);
        return _passiveBehaviour;
    }

    public IdleBehaviour RequestIdle()
    {
        AbortBehaviour();
        StartBehaviour(_idleBehaviour);
        return _idleBehaviour;
    }

    public IdleInAreaBehaviour RequestIdleInArea(
        Vector3 position,
        float radius,
        float minIdleDuration,
        float maxIdleDuration
    )
    {
        AbortBehaviour();
        var behaviour = _idleInAreaBehaviour;
        // Has to be set for each request, because the behaviour's OnStart overwrites it with the
        // point found on the navigation surface.
        behaviour.TargetPosition = position;
        behaviour.Radius = radius;
        behaviour.MinIdleDuration = minIdleDuration;
        behaviour.MaxIdleDuration = maxIdleDuration;
        StartBehaviour(behaviour);
        return behaviour;
    }

    public MoveToPositionBehaviour RequestMoveToPosition(
        Vector3 position,
        bool showMovementMarker,
        float searchRadius,
        float speedModifier,
        float teleportDistance,
        float teleportTargetDistance
    )
    {
        AbortBehaviour();
        var behaviour = _moveToPositionBehaviour;
        behaviour.TargetPosition = position;
        behaviour.ShowMovementMarker = showMovementMarker;
        behaviour.SearchRadius = searchRadius;
        behaviour.SpeedModifier = speedModifier;
        behaviour.TeleportationMinDistance = teleportDistance;
        behaviour.TeleportationTargetDistance = teleportTargetDistance;
        StartBehaviour(behaviour);
        return behaviour;
    }

    public IdleBehaviour RequestTeleportToPosition(Vector3 position)
    {
        AbortBehaviour();
        // Aborting a behaviour does not necessarily stop the walk it asked for, so the movement is
        // dropped as well before the character is put elsewhere.
        Data.ActionLayer.RequestAbortMovement();
        Data.NavigationAgent.Warp(position);
        StartBehaviour(_idleBehaviour);
        return _idleBehaviour;
    }

    public InteractWithObjectBehaviour RequestInteractWithObject(
        ZoneTypeNames.Key interactionType,
        ZoneTypeNames.Key tool,
        EntityId referenceId,
        Vector3 direction,
        IStateChartDoActivity? activity
    )
    {
        // The abort must come before the properties are set: the running behaviour may be this
        // same object, and its OnEnd would otherwise announce the aborted work under the new
        // ReferenceId.
        AbortBehaviour();
        var behaviour = _interactWithObjectBehaviour;
        behaviour.InteractionType = interactionType;
        behaviour.Tool = tool;
        behaviour.ReferenceId = referenceId;
        behaviour.InteractDirection = direction;
        _activity = activity;
        StartBehaviour(behaviour);
        return behaviour;
    }

    public InteractAnimationBehaviour RequestPlayInteractionAnimation(
        ZoneTypeNames.Key animationInteraction,
        int variant,
        ZoneTypeNames.Key tool,
        Vector3 direction,
        IStateChartDoActivity? activity
    )
    {
        AbortBehaviour();
        var behaviour = _interactAnimationBehaviour;
        behaviour.InteractionType = animationInteraction;
        behaviour.Variant = variant;
        behaviour.Tool = tool;
        behaviour.InteractDirection = direction;
        _activity = activity;
        StartBehaviour(behaviour);
        return behaviour;
    }

    public MoveToObjectBehaviour RequestMoveToObject(
        EntityId referenceId,
        Vector3 position,
        float playerDistance,
        float? teleportationDistance,
        IStateChartDoActivity? activity
    )
    {
        // Aborted before the new values are written for the same reason as in
        // RequestInteractWithObject: the abort message must carry the old ReferenceId.
        AbortBehaviour();
        var behaviour = _moveToObjectBehaviour;
        behaviour.ReferenceId = referenceId;
        behaviour.TargetPosition = position;
        behaviour.Distance = playerDistance;
        behaviour.TeleportationDistance = teleportationDistance;
        _activity = activity;
        StartBehaviour(behaviour);
        return behaviour;
    }

    public FaceTargetBehaviour RequestFaceTarget(
        Transform target,
        float angleThreshold,
        float speed,
        bool constantlyFaceTarget,
        Vector3 offset,
        IStateChartDoActivity? activity
    )
    {
        AbortBehaviour();
        var behaviour = _faceTargetBehaviour;
        behaviour.Target = target;
        behaviour.AngleThreshold = angleThreshold;
        behaviour.Speed = speed;
        behaviour.ConstantlyFaceTarget = constantlyFaceTarget;
        behaviour.Offset = offset;
        _activity = activity;
        StartBehaviour(behaviour);
        return behaviour;
    }

    /// <summary>
    /// With constantlyFaceTarget set, the behaviour does not settle by itself, and the abort that
    /// finally ends it leaves the do-activity uncompleted.
    /// </summary>
    public FaceDirectionBehaviour RequestFaceDirection(
        Vector3 targetDirection,
        float angleThreshold,
        float speed,
        bool constantlyFaceTarget,
        IStateChartDoActivity? activity
    )
    {
        AbortBehaviour();
        var behaviour = _faceDirectionBehaviour;
        behaviour.TargetDirection = targetDirection;
        behaviour.AngleThreshold = angleThreshold;
        behaviour.Speed = speed;
        behaviour.ConstantlyFaceTarget = constantlyFaceTarget;
        _activity = activity;
        StartBehaviour(behaviour);
        return behaviour;
    }

    /// <summary>Lets a walking character run out a little and stop; nothing while it is not walking to a point.</summary>
    public void RequestStopMovement()
    {
        if (_currentBehaviour != _moveToPositionBehaviour)
            return;
        var agent = Data.NavigationAgent;
        var position = Data.Transform.Position;
        // The direction is taken from the steering target, the point the agent is heading for
        // right now, and is read before the request below aborts the walk.
        var ahead = Navigation.CharacterMath.SafeNormalize(agent.SteeringTarget - position);
        // At an agent speed of 4 the stop point lies 4 * 0.3 = 1.2 ahead of the character, at 9 it
        // lies 2.7 ahead.
        var stop = position + ahead * agent.Speed * RunOutSeconds;
        RequestMoveToPosition(
            stop,
            false,
            StopSearchRadius,
            1,
            TeleportationMinDistance,
            TeleportationTargetDistance
        );
    }

    /// <summary>
    /// Differs from AbortBehaviour in also stopping the movement. Nothing new is started here, so
    /// the character goes idle at the next Update.
    /// </summary>
    public void RequestAbortBehaviour()
    {
        AbortBehaviour();
        Data.ActionLayer.RequestAbortMovement();
    }

    public void AbortBehaviour()
    {
        if (_currentBehaviour is null)
            return;
        var aborted = _currentBehaviour;
        // Cleared before Abort, because OnEnd may publish a message whose handler calls back into
        // this layer; a nested abort then finds nothing to do.
        _currentBehaviour = null;
        aborted.Abort();
    }

    /// <summary>
    /// Does not end a behaviour that is still running, which would be dropped without its OnEnd;
    /// the requests therefore call AbortBehaviour first.
    /// </summary>
    public void StartBehaviour(AbstractBehaviourLayerBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        _currentBehaviour = behaviour;
        behaviour.Start();
    }

    /// <summary>The type name of the running behaviour, or "None".</summary>
    public string GetStatus() => _currentBehaviour?.GetType().Name ?? "None";

    private T Create<T>(T behaviour)
        where T : AbstractBehaviourLayerBehaviour
    {
        behaviour.Data = Data;
        return behaviour;
    }
}
