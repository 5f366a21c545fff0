using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays;

/// <summary>
/// Keeps the overlay entries of the running zone. Unregistering only marks entries, so that the overlay layer can
/// release their widgets before it removes them.
/// </summary>
public sealed class GameWorldOverlayService
    : BaseService<GameWorldOverlayService.ServiceState>,
        IGameWorldOverlayService
{
    /// <summary>What lives between start and stop.</summary>
    public sealed class ServiceState : IServiceData
    {
        public List<OverlayEntity> OverlayEntities { get; } = [];

        public long LastSerial { get; set; }
    }

    /// <summary>The layer that shows the widgets, while it is open.</summary>
    public GameWorldOverlayView? Layer { get; set; }

    /// <summary>Whether a cost bubble shown now reaches into <paramref name="box"/>, in pixels.</summary>
    public bool ShowsCostWithin(Rect box) => Layer?.ShowsCostWithin(box) == true;

    public void RegisterOverlay(
        EntityId entityId,
        Transform anchor,
        GameWorldOverlayType overlayType,
        Vector3 offset,
        IUiData? uiData = null
    )
    {
        var id = new OverlayId(entityId, overlayType);
        UnregisterOverlay(id);
        State.OverlayEntities.Add(
            new OverlayEntity(id, anchor, offset, false, uiData, ++State.LastSerial)
        );
    }

    public void UnregisterOverlay(OverlayId overlayId)
    {
        // A stopped service has dropped every overlay already; services stopping after it may still let go of theirs.
        if (!IsActive)
            return;
        var entities = State.OverlayEntities;
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            if (!entities[i].Unregister && entities[i].Id == overlayId)
                entities[i] = entities[i] with { Unregister = true };
        }
    }

    public void UnregisterOverlay(OverlayId overlayId, long serial)
    {
        if (!IsActive)
            return;
        var entities = State.OverlayEntities;
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            if (entities[i].Id == overlayId && entities[i].Serial == serial)
                entities[i] = entities[i] with { Unregister = true };
        }
    }

    public void UnregisterOverlay(EntityId entityId, GameWorldOverlayType overlayType) =>
        UnregisterOverlay(new OverlayId(entityId, overlayType));

    public List<OverlayEntity> GetOverlayEntities() => State.OverlayEntities;

    public void Clear() => State.OverlayEntities.Clear();

    /// <summary>Removes every marked entry; the rest keep their order.</summary>
    public void CleanupUnregisterOverlays() =>
        State.OverlayEntities.RemoveAll(entity => entity.Unregister);
}
