using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates.Clickables;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>A tap on a bubble over a world object is a tap on the object, which the bubble hides in part.</summary>
public static class BubbleTaps
{
    /// <summary>Hands the tap to the object's click receiver that takes taps now; true when there was one.</summary>
    public static bool TapObjectUnder(IGameWorldReferenceService? references, EntityId entity)
    {
        var receiver = Receivers(references, entity).FirstOrDefault(candidate => candidate.Active);
        receiver?.OnPointerClick();
        return receiver is not null;
    }

    /// <summary>
    /// Whether the object under the bubble may be tapped now: while the tutorial leads, only what it names may be,
    /// and its bubble with it.
    /// </summary>
    public static bool ObjectTakesTaps(
        IGameWorldReferenceService? references,
        IInputRestrictionService? restrictions,
        EntityId entity
    )
    {
        if (restrictions?.HasActiveInputRestrictions() != true)
            return true;
        return Receivers(references, entity).FirstOrDefault() is { } receiver
            && restrictions.IsWorldObjectInteractable(receiver, false);
    }

    private static ClickableObject[] Receivers(
        IGameWorldReferenceService? references,
        EntityId entity
    ) =>
        references is not null && references.TryGetWorldReference(entity, out var worldObject)
            ? worldObject.SceneObject.GetComponentsInChildren<ClickableObject>()
            : [];
}
