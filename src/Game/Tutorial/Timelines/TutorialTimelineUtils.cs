using System.Numerics;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Characters;
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Timelines;

/// <summary>What a timeline's clips name in the world: the entities to wait for and where an entity stands.</summary>
public static class TutorialTimelineUtils
{
    /// <summary>The characters and face targets of the first character track.</summary>
    public static void GatherAIClipEntities(TutorialTimeline timeline, ISet<EntityId> entities)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        if (timeline.GetTrack<TimelineAIBehaviourTrack>() is not { } track)
            return;
        foreach (var clip in track.Clips)
        {
            switch (clip.Asset)
            {
                case TimelineAIAnimationAsset animation:
                    AddEntity(entities, animation.AgentReference);
                    break;
                case TimelineAIIdleAsset idle:
                    AddEntity(entities, idle.AgentReference);
                    break;
                case TimelineAIMoveToPositionAsset move:
                    AddEntity(entities, move.NPCReference);
                    if (move.FaceTargetReference != EntityReference.Invalid)
                        AddEntity(entities, move.FaceTargetReference);
                    break;
                case TimelineAiFacesPlayerAsset faces:
                    AddEntity(entities, faces.NPCReference);
                    break;
                case TimelineAiFacesTargetAsset faces:
                    AddEntity(entities, faces.NPCReference);
                    AddEntity(entities, faces.TargetReference);
                    break;
            }
        }
    }

    /// <summary>The marked entities of the first world highlight track.</summary>
    public static void GatherHighlightEntities(TutorialTimeline timeline, ISet<EntityId> entities)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        if (timeline.GetTrack<TimeLineGameWorldHighlightTrack>() is not { } track)
            return;
        foreach (var clip in track.Clips)
        {
            if (clip.Asset is GameworldHighlightAsset highlight)
                AddEntity(entities, highlight.EntityId);
        }
    }

    /// <summary>Adds the entity when the reference names one.</summary>
    public static void AddEntity(ISet<EntityId> entities, EntityReference reference)
    {
        ArgumentNullException.ThrowIfNull(entities);
        var id = (EntityId)reference;
        if (id.IsValid)
            entities.Add(id);
    }

    /// <summary>
    /// Where the entity stands, at its marker's cell when the design has one, plus <paramref name="offset"/>;
    /// <paramref name="fallbackPosition"/> alone when the reference names nothing.
    /// </summary>
    public static Vector3 GetEntityPosition(
        TutorialServiceLocator locator,
        EntityReference entity,
        Vector3 fallbackPosition,
        Vector3 offset
    )
    {
        ArgumentNullException.ThrowIfNull(locator);
        if (!entity.IsValid)
            return fallbackPosition;
        var info = locator.ZoneinfoService;
        var id = (EntityId)entity;
        var location = info.Stage!.Location;
        Vector3 position = info.GameDesign?.Markers.TryGet(id) is { } marker
            ? location.GetPosition(marker.StageId, marker.X, marker.Y)
            : location.GetPosition(id);
        return position + offset;
    }
}
