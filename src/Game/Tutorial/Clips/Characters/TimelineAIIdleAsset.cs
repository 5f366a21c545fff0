/*
 * Sends a character idle, either on the spot or within an area. The behaviour keeps a reference to
 * its asset instead of copies, and on entering finds the control layer through CharacterLookup and
 * picks one of the two idle commands.
 */
using System.Numerics;
using Brindor.Game.World.References;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>A character idles where it stands, or wanders in an area around a point.</summary>
public sealed class TimelineAIIdleAsset : TimelineAIBehaviourAsset
{
    public EntityReference AgentReference { get; init; }

    public bool IdleAtPosition { get; init; }

    public Vector3 IdlePosition { get; init; }

    public float IdleRadius { get; init; }

    public float MinIdleTime { get; init; }

    public float MaxIdleTime { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineAIIdleBehaviour>();
        // Sharing the asset works because its properties are init-only, so the values cannot
        // change between creation and entering.
        behaviour.Settings = this;
        return behaviour;
    }
}

/// <summary>Sends the character idle when entered.</summary>
public sealed class TimelineAIIdleBehaviour : TutorialPlayableBehaviour
{
    private GameWorldReferenceService References => Services.GameWorldReferenceService;

    public TimelineAIIdleAsset? Settings { get; set; }

    protected override void OnEnter()
    {
        // A behaviour without settings has no character to look up, so it leaves quietly.
        if (Settings is not { } idle)
            return;
        var layer = CharacterLookup.ControlLayer(References, idle.AgentReference);
        // Position, radius and both idle times matter only in this branch; with the flag off they
        // are ignored.
        if (idle.IdleAtPosition)
            layer.IdleInArea(
                idle.IdlePosition,
                idle.IdleRadius,
                idle.MinIdleTime,
                idle.MaxIdleTime
            );
        else
            layer.Idle();
    }
}
