/*
 * Moves a tutorial character to the position of TargetPositionEntity and can then turn it to an
 * entity, to the player or along a fixed direction. OnEnter looks up the character's control layer
 * and navigation agent, settles what to face, then walks or warps. A warp turns the character in
 * the same call. A walk leaves its result in _behaviour and subscribes _turnCheck, so
 * TurnAfterReachedTarget polls that status and calls Turn later from the fields OnEnter filled.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.World.References;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>
/// Walks or warps the character to its target when entered; a walk that should end facing something checks every
/// 200 ms until the walk is over and then turns.
/// </summary>
public sealed class TimelineAIMoveToPositionBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    private TickProvider TickProvider => Services.TickProvider;

    /// <summary>
    /// One delegate is kept for the life of the object, so Subscribe and Unsubscribe are given the
    /// same callback.
    /// </summary>
    private readonly Action<float> _turnCheck;
    private Transform? _faceTargetReference;
    private AbstractControlLayer? _aiLayer;
    private NavigationAgent? _navMeshAgent;
    /// <summary>
    /// The walk that the tick polls; it stays null when the character has no control layer to start
    /// one.
    /// </summary>
    private MoveToPositionBehaviour? _behaviour;

    public TimelineAIMoveToPositionBehaviour() => _turnCheck = TurnAfterReachedTarget;

    public EntityReference FaceTargetEntityReference { get; set; }

    public EntityReference NPCReference { get; set; }

    /// <summary>
    /// Picks the entity in FaceTargetEntityReference as the thing to face. On its own it causes no
    /// turn after arrival; FaceTargetAfterReachedTarget decides that.
    /// </summary>
    public bool FaceTargetAfterReachedPosition { get; set; }

    public bool FacePlayerAfterReachedPosition { get; set; }

    public EntityId TargetPositionEntity { get; set; }

    public bool TeleportToTarget { get; set; }

    public bool SetRotationWithTeleport { get; set; }

    public float TeleportMinDistance { get; set; }

    public float TeleportTargetDistance { get; set; }

    public float SpeedModifier { get; set; } = 1;

    public bool FaceTargetAfterReachedTarget { get; set; }

    public bool KeepFacingTarget { get; set; }

    /// <summary>
    /// Used when neither an entity nor the player is chosen; OnEnter overwrites it with zero
    /// otherwise. Zero means no direction.
    /// </summary>
    public Vector3 FaceTargetDirection { get; set; }

    public int MaxAngleThreshold { get; set; }

    public float RotationSpeed { get; set; }

    /// <summary>Stops the pending turn check.</summary>
    public void CleanupListeners() =>
        TickProvider.Unsubscribe(_turnCheck, TriggerType.OncePer200MsGameTime);

    /// <summary>Turns the character once its walk is no longer under way.</summary>
    public void TurnAfterReachedTarget(float _)
    {
        // Any status but InProgress counts as over. A null _behaviour does too, so without a walk
        // the first tick turns and ends the polling.
        if (_behaviour?.BehaviourStatus == BehaviourResult.InProgress)
            return;
        Turn(keepDirectionWhenRotated: false);
        CleanupListeners();
    }

    protected override void OnEnter()
    {
        var agent = CharacterLookup.Agent(References, NPCReference);
        _aiLayer = agent.ControlLayer;
        _navMeshAgent = agent.NavigationAgent;
        // The entity wins when both flags are set. Clearing the fixed direction matters for an
        // absent player: the reference is then null, and Turn does nothing instead of falling back
        // to a direction set earlier.
        if (FaceTargetAfterReachedPosition)
        {
            _faceTargetReference = CharacterLookup
                .WorldObject(References, FaceTargetEntityReference)
                .Transform;
            FaceTargetDirection = Vector3.Zero;
        }
        else if (FacePlayerAfterReachedPosition)
        {
            _faceTargetReference = References.PlayerCharacter?.Transform;
            FaceTargetDirection = Vector3.Zero;
        }
        var target = TutorialTimelineUtils.GetEntityPosition(
            Services,
            new EntityReference(TargetPositionEntity),
            Vector3.Zero,
            Vector3.Zero
        );
        if (!TeleportToTarget)
        {
            _behaviour = _aiLayer?.MoveToPosition(
                target,
                false,
                SpeedModifier,
                TeleportMinDistance,
                TeleportTargetDistance
            );
            // Without a turn to make there is nothing to poll for, so no subscription is taken.
            if (!FaceTargetAfterReachedTarget)
                return;
            TickProvider.Subscribe(
                _turnCheck,
                SubscriptionOrigin.Zone,
                TriggerType.OncePer200MsGameTime
            );
            // Hands this instance to listeners, which can end the polling through the public
            // CleanupListeners.
            MessageHub.Publish(new TimelineAIMoveToPositionBehaviourSubscriptionEvent(this));
            return;
        }
        // Without a navigation agent the warp is skipped, yet the turn below still runs.
        if (_navMeshAgent is { } navigation)
            AiUtils.TeleportAIToTarget(navigation, target, TeleportRotation(target, navigation));
        if (FaceTargetAfterReachedTarget)
            Turn(keepDirectionWhenRotated: SetRotationWithTeleport);
    }

    private Quaternion TeleportRotation(Vector3 target, NavigationAgent navigation)
    {
        if (!SetRotationWithTeleport)
            return navigation.Transform.Rotation;
        // Measured from the destination, not from where the character stands now, since it will
        // look from there. With the face at (5,0,3) and the target at (2,0,3), look is (3,0,0), a
        // yaw of 90 degrees.
        var look = _faceTargetReference is { } face ? face.Position - target : FaceTargetDirection;
        // A zero vector can't be normalized without giving NaN, so the current rotation is kept.
        return look == Vector3.Zero
            ? navigation.Transform.Rotation
            : LookRotation(Vector3.Normalize(look));
    }

    private void Turn(bool keepDirectionWhenRotated)
    {
        if (_aiLayer is not { } layer)
            return;
        if (_faceTargetReference is { } face)
        {
            layer.FaceTarget(
                face,
                MaxAngleThreshold,
                RotationSpeed,
                KeepFacingTarget,
                default,
                null
            );
            return;
        }
        // After a warp that already set the rotation, the fixed direction needs no second turn. A
        // face target is still passed on above, because KeepFacingTarget may have to follow it.
        if (FaceTargetDirection != Vector3.Zero && !keepDirectionWhenRotated)
            layer.FaceDirection(
                FaceTargetDirection,
                MaxAngleThreshold,
                RotationSpeed,
                KeepFacingTarget,
                null
            );
    }

    // Left-handed, y up: yaw about y so that +z turns onto the direction.
    private static Quaternion LookRotation(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
}
