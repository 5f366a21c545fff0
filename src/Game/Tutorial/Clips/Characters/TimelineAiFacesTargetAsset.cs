/*
 * Turns a tutorial character towards the player or another world object and keeps it turned there.
 * Both assets build the same TimelineAiFacesTargetBehaviour and differ in whether they set
 * FacesPlayer or TargetReference. On entry the behaviour resolves the character's control layer
 * and the target's transform, then gives the layer one facing order.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Control;
using Brindor.Game.World.References;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>A character turns to the player and keeps facing them.</summary>
public sealed class TimelineAiFacesPlayerAsset : TimelineAIBehaviourAsset
{
    public EntityReference NPCReference { get; init; }

    public int MaxAngleThreshold { get; init; } = 45;

    public float RotationSpeed { get; init; } = 60;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineAiFacesTargetBehaviour>();
        behaviour.NPCReference = NPCReference;
        // TargetReference stays at its default here, because the behaviour doesn't read it once
        // FacesPlayer is true.
        behaviour.FacesPlayer = true;
        behaviour.MaxAngleThreshold = MaxAngleThreshold;
        behaviour.RotationSpeed = RotationSpeed;
        return behaviour;
    }
}

/// <summary>A character turns to another world object and keeps facing it.</summary>
public sealed class TimelineAiFacesTargetAsset : TimelineAIBehaviourAsset
{
    public EntityReference NPCReference { get; init; }

    public EntityReference TargetReference { get; init; }

    public int MaxAngleThreshold { get; init; } = 45;

    public float RotationSpeed { get; init; } = 60;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineAiFacesTargetBehaviour>();
        behaviour.NPCReference = NPCReference;
        behaviour.TargetReference = TargetReference;
        behaviour.MaxAngleThreshold = MaxAngleThreshold;
        behaviour.RotationSpeed = RotationSpeed;
        return behaviour;
    }
}

/// <summary>Turns the character to its target, constantly, when entered.</summary>
public sealed class TimelineAiFacesTargetBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    public EntityReference NPCReference { get; set; }

    public EntityReference TargetReference { get; set; }

    public bool FacesPlayer { get; set; }

    public int MaxAngleThreshold { get; set; }

    public float RotationSpeed { get; set; }

    public AbstractControlLayer? AILayer { get; private set; }

    /// <summary>
    /// Null until the clip is entered, and still null afterwards when the player was to be faced
    /// but there is no player character.
    /// </summary>
    public Transform? TargetTransform { get; private set; }

    protected override void OnEnter()
    {
        AILayer = CharacterLookup.ControlLayer(References, NPCReference);
        // One source is consulted: with FacesPlayer set, TargetReference is not looked up, so it
        // may be left unset.
        TargetTransform = FacesPlayer
            ? References.PlayerCharacter?.Transform
            : CharacterLookup.WorldObject(References, TargetReference).Transform;
        // Without a target no order is given and the character keeps what it was doing. The
        // literal true asks the layer to keep facing, so the order follows a target that moves;
        // MaxAngleThreshold and RotationSpeed go along unchanged.
        if (TargetTransform is { } target)
            AILayer.FaceTarget(target, MaxAngleThreshold, RotationSpeed, true, default, null);
    }
}
