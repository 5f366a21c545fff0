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
        if (references is null || !references.TryGetWorldReference(entity, out var worldObject))
            return false;
        var receiver = worldObject
            .SceneObject.GetComponentsInChildren<ClickableObject>()
            .FirstOrDefault(candidate => candidate.Active);
        receiver?.OnPointerClick();
        return receiver is not null;
    }
}
