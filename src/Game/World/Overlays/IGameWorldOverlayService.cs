using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays;

/// <summary>The widgets that float over world objects, as entries the overlay layer turns into widgets.</summary>
public interface IGameWorldOverlayService
{
    /// <summary>Replaces the object's overlay of that kind: the old entry is marked, the new one appended.</summary>
    void RegisterOverlay(
        EntityId entityId,
        Transform anchor,
        GameWorldOverlayType overlayType,
        Vector3 offset,
        IUiData? uiData = null
    );

    /// <summary>Marks the live entries of the id; the layer releases their widgets and then removes them.</summary>
    void UnregisterOverlay(OverlayId overlayId);

    void UnregisterOverlay(EntityId entityId, GameWorldOverlayType overlayType);

    /// <summary>Marks the one registration a widget was set up for, leaving a newer one under the same id.</summary>
    void UnregisterOverlay(OverlayId overlayId, long serial) => UnregisterOverlay(overlayId);

    /// <summary>The list itself, in registration order, marked entries included.</summary>
    List<OverlayEntity> GetOverlayEntities();

    /// <summary>Empties the list at once, without marking.</summary>
    void Clear();
}
