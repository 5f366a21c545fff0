/*
 * Offers one method per character command and forwards it to the behaviour layer held in Data,
 * which carries it out. Some commands return the behaviour, whose status the caller can poll, and
 * some take an activity that is passed down with the request. Subclasses decide in Start, Update
 * and Stop what the character does by itself, using these same commands, and may override the
 * virtual ones. Data has to be linked before Start, since some subclasses reach the behaviour
 * layer there.
 */
using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.World.Objects;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Control;

/// <summary>
/// The command interface of a character: gameplay code and the interaction queue call it, and it turns each command
/// into a request to the character's behaviour layer.
/// </summary>
public abstract class AbstractControlLayer : DataAsset
{
    /// <summary>
    /// Goes with each MoveToPosition request as its search radius; callers cannot choose another.
    /// </summary>
    private const float MoveSearchRadius = 10;

    /// <summary>
    /// A new ControlLayerData has neither link set. Until they are, Valid is false,
    /// GetCurrentPosition gives zero, and a command fails on the missing behaviour layer.
    /// </summary>
    public ControlLayerData Data { get; set; } = new();

    /// <summary>True while the character's transform exists.</summary>
    public bool Valid => Data.Transform is { } transform && !transform.SceneObject.IsAbsent();

    private BehaviourLayer Behaviours => Data.BehaviourLayer;

    /// <summary>The character's path-following agent; none before the agent is prepared.</summary>
    public virtual NavigationAgent? NavigationAgent => Data.BehaviourLayer?.Data.NavigationAgent;

    public abstract void Start();

    /// <summary>
    /// Empty for characters that act only on command; the companion's layer uses it to choose
    /// between walking back, facing the player and idling.
    /// </summary>
    public virtual void Update() { }

    public virtual void Stop() { }

    /// <summary>
    /// Walks to the object; the behaviour's status tells whether it arrived once the activity completes, and a
    /// failed or aborted walk also publishes <see cref="AiAbortedInteractionEvent"/>.
    /// </summary>
    public virtual MoveToObjectBehaviour MoveToObject(
        EntityId referenceId,
        Vector3 position,
        float distance,
        float? teleportationDistance,
        IStateChartDoActivity? activity
    ) =>
        Behaviours.RequestMoveToObject(
            referenceId,
            position,
            distance,
            teleportationDistance,
            activity
        );

    /// <summary>
    /// The two distances set when a warp replaces the walk. With the companion's 20 and 5, a target
    /// whose path is longer than 20 is approached by a warp to within 5 of it. The returned
    /// behaviour ends as Failed when no valid point is found, so a caller that needs the arrival
    /// has to check its status.
    /// </summary>
    public virtual MoveToPositionBehaviour MoveToPosition(
        Vector3 position,
        bool showMovementMarker,
        float speedModifier,
        float teleportDistance,
        float teleportTargetDistance
    ) =>
        Behaviours.RequestMoveToPosition(
            position,
            showMovementMarker,
            MoveSearchRadius,
            speedModifier,
            teleportDistance,
            teleportTargetDistance
        );

    public virtual void TeleportToPosition(Vector3 position) =>
        Behaviours.RequestTeleportToPosition(position);

    public virtual FaceTargetBehaviour FaceTarget(
        Transform target,
        float angleThreshold,
        float speed,
        bool keepFacing,
        Vector3 eulerOffset,
        IStateChartDoActivity? activity
    ) =>
        Behaviours.RequestFaceTarget(
            target,
            angleThreshold,
            speed,
            keepFacing,
            eulerOffset,
            activity
        );

    /// <summary>
    /// Nothing is returned here, unlike FaceTarget, so the activity is the caller's one link to the
    /// request.
    /// </summary>
    public void FaceDirection(
        Vector3 targetDirection,
        float angleThreshold,
        float speed,
        bool keepFacing,
        IStateChartDoActivity? activity
    ) =>
        Behaviours.RequestFaceDirection(
            targetDirection,
            angleThreshold,
            speed,
            keepFacing,
            activity
        );

    public void StopMovement() => Behaviours.RequestStopMovement();

    /// <summary>
    /// Takes the direction from the caller, and hands down the object's id rather than the
    /// component itself.
    /// </summary>
    public void InteractWithObject(
        ZoneTypeNames.Key interactionType,
        ZoneTypeNames.Key tool,
        WorldObjectComponent worldObject,
        Vector3 direction,
        IStateChartDoActivity? activity
    )
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        Behaviours.RequestInteractWithObject(
            interactionType,
            tool,
            worldObject.EntityId,
            direction,
            activity
        );
    }

    /// <summary>Works on the object facing it horizontally from where the character stands.</summary>
    public virtual void InteractWithObject(
        ZoneTypeNames.Key interactionType,
        ZoneTypeNames.Key tool,
        WorldObjectComponent worldObject,
        IStateChartDoActivity? activity
    )
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        // Object minus character points towards the object: from (1, 0, 1) to (4, 0, 5) the
        // difference is (3, 0, 4). Without a transform the character counts as standing at the
        // origin.
        var direction = CharacterMath.Flat(worldObject.Transform.Position - GetCurrentPosition());
        // Ends in the overload with an explicit direction, which is not virtual; overriding this
        // method leaves direct calls to that one unchanged.
        InteractWithObject(interactionType, tool, worldObject, direction, activity);
    }

    public void PlayInteractionAnimation(
        ZoneTypeNames.Key interaction,
        int variant,
        ZoneTypeNames.Key tool,
        Vector3 direction,
        IStateChartDoActivity? activity
    ) =>
        Behaviours.RequestPlayInteractionAnimation(interaction, variant, tool, direction, activity);

    public void Passive() => Behaviours.RequestPassive();

    /// <summary>
    /// The behaviour is returned so that a layer polling in Update can see that it still idles and
    /// not request it again.
    /// </summary>
    public virtual IdleBehaviour Idle() => Behaviours.RequestIdle();

    public void IdleInArea(
        Vector3 position,
        float radius,
        float minimumIdleDuration,
        float maximumIdleDuration
    ) => Behaviours.RequestIdleInArea(position, radius, minimumIdleDuration, maximumIdleDuration);

    public virtual void AbortBehaviour() => Behaviours.RequestAbortBehaviour();

    /// <summary>
    /// Zero stands for a missing transform and looks the same as a real position at the origin;
    /// Valid tells the two apart.
    /// </summary>
    public Vector3 GetCurrentPosition() => Data.Transform?.Position ?? Vector3.Zero;
}
