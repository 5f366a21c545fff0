/*
 * Carries the settings for bringing a character to a marker or entity and for what it faces on
 * arrival. CreateBehaviour hands them to the behaviour mostly unchanged, with two exceptions: the
 * destination is converted to an entity id, and the three facing options are also merged into a
 * single flag.
 */
using System.Numerics;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>A character walks, or is put, at a marker or entity, and may turn to something when there.</summary>
public sealed class TimelineAIMoveToPositionAsset : TimelineAIBehaviourAsset
{
    public EntityReference NPCReference { get; init; }

    /// <summary>A marker or an entity.</summary>
    public EntityReference Target { get; init; }

    public bool TeleportToTarget { get; init; }

    public bool SetRotationWithTeleport { get; init; }

    public float TeleportMinDistance { get; init; } = 15;

    public float TeleportTargetDistance { get; init; } = 5;

    public float SpeedModifier { get; init; } = 1;

    public bool FaceTargetAfterReachedPosition { get; init; }

    /// <summary>
    /// Invalid unless set, and handed over whether or not a facing option is on, so the flags
    /// decide if it counts.
    /// </summary>
    public EntityReference FaceTargetReference { get; init; } = EntityReference.Invalid;

    public bool FacePlayerAfterReachedPosition { get; init; }

    public bool FaceDirectionAfterReachedPosition { get; init; }

    public Vector3 FaceTargetDirection { get; init; }

    public bool KeepFacingTarget { get; init; }

    public int MaxAngleThreshold { get; init; } = 45;

    public float RotationSpeed { get; init; } = 60;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineAIMoveToPositionBehaviour>();
        behaviour.FaceTargetEntityReference = FaceTargetReference;
        behaviour.NPCReference = NPCReference;
        behaviour.FaceTargetAfterReachedPosition = FaceTargetAfterReachedPosition;
        behaviour.FacePlayerAfterReachedPosition = FacePlayerAfterReachedPosition;
        // Unlike the character and the facing target, which stay references, the destination is
        // passed as a plain entity id.
        behaviour.TargetPositionEntity = (EntityId)Target;
        behaviour.TeleportToTarget = TeleportToTarget;
        behaviour.SetRotationWithTeleport = SetRotationWithTeleport;
        behaviour.TeleportMinDistance = TeleportMinDistance;
        behaviour.TeleportTargetDistance = TeleportTargetDistance;
        behaviour.SpeedModifier = SpeedModifier;
        // True if the character should turn to anything at all on arrival. This flag ends in
        // Target, while the similar one set above ends in Position and covers only the facing
        // entity. The direction option is not passed by itself: with it alone set, this is true
        // while the entity and player flags are false, and that combination is what marks the
        // direction case.
        behaviour.FaceTargetAfterReachedTarget =
            FaceTargetAfterReachedPosition
            || FacePlayerAfterReachedPosition
            || FaceDirectionAfterReachedPosition;
        behaviour.KeepFacingTarget = KeepFacingTarget;
        behaviour.FaceTargetDirection = FaceTargetDirection;
        behaviour.MaxAngleThreshold = MaxAngleThreshold;
        behaviour.RotationSpeed = RotationSpeed;
        return behaviour;
    }
}
