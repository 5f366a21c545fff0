/*
 * Makes a character play one interaction animation or go idle when the clip is entered. The asset
 * copies its values to the behaviour, which finds the character's control layer through
 * CharacterLookup and commands it; a reference that leads to no character throws there.
 */
using Brindor.Game.Characters.Control;
using Brindor.Game.World.References;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>A character plays an interaction animation, or goes idle.</summary>
public sealed class TimelineAIAnimationAsset : TimelineAIBehaviourAsset
{
    public EntityReference AgentReference { get; init; }

    public ZoneTypeNames.Key AnimationAction { get; init; }

    public int Variant { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineAIAnimationBehaviour>();
        behaviour.AgentReference = AgentReference;
        // The names differ: the asset's AnimationAction becomes the behaviour's
        // AnimationInteraction.
        behaviour.AnimationInteraction = AnimationAction;
        behaviour.Variant = Variant;
        return behaviour;
    }
}

/// <summary>Plays <see cref="AnimationInteraction"/> facing where the character looks.</summary>
public sealed class TimelineAIAnimationBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    public EntityReference AgentReference { get; set; }

    public ZoneTypeNames.Key AnimationInteraction { get; set; }

    public int Variant { get; set; }

    public ZoneTypeNames.Key Tool { get; set; }

    /// <summary>
    /// Null until the clip is entered, then the layer that was commanded, also when the command was
    /// to idle.
    /// </summary>
    public AbstractControlLayer? AILayer { get; private set; }

    protected override void OnEnter()
    {
        var layer = AILayer = CharacterLookup.ControlLayer(References, AgentReference);
        // Idle is a command of its own on the layer, not an interaction animation, so the variant
        // plays no part in it.
        if (AnimationInteraction == ZoneTypeNames.Key.Idle)
        {
            layer.Idle();
            return;
        }
        // Passing the current forward direction keeps the character's facing; a layer without a
        // transform falls back to the positive Z axis.
        var forward = layer.Data.Transform?.Forward ?? System.Numerics.Vector3.UnitZ;
        layer.PlayInteractionAnimation(AnimationInteraction, Variant, Tool, forward, null);
    }
}
