using System.Numerics;
using Brindor.Foundation.Messaging;
using Brindor.Game.Production.Shells;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Highlights;

/// <summary>
/// The one place that decides which world objects carry a highlight marker; the HUD's highlight view reads the
/// set every frame and draws the markers.
/// </summary>
public sealed class UIHighlightService : BaseService, IUiHighlightService
{
    private readonly Dictionary<EntityId, HighlightData> _highlightedObjects = [];

    public MessageHub? MessageHub { get; set; }

    /// <summary>How one object is highlighted.</summary>
    public readonly record struct HighlightData(
        bool AllowDirectionMarker,
        bool ShowHiddenMarker,
        ZoneVector3 Offset
    );

    /// <summary>An object gained (true) or lost (false) its highlight.</summary>
    public readonly record struct WorldObjectUiHighlightEvent(EntityId EntityId, bool Highlight)
        : IMessage;

    protected override void StopService() => _highlightedObjects.Clear();

    /// <summary>Marks the object; a second request for a marked object keeps the first settings.</summary>
    public void ShowHighlightMarker(
        EntityId entityId,
        bool showDirectionMarker,
        bool showHiddenMarker,
        ZoneVector3 offset
    )
    {
        if (
            !_highlightedObjects.TryAdd(
                entityId,
                new(showDirectionMarker, showHiddenMarker, offset)
            )
        )
            return;
        MessageHub?.Publish(new WorldObjectUiHighlightEvent(entityId, true));
    }

    // World-object trees mark their own object with an engine-space offset.
    void IUiHighlightService.ShowHighlightMarker(
        EntityId entityId,
        bool showDirectionMarker,
        bool showHiddenMarker,
        Vector3 offset
    ) =>
        ShowHighlightMarker(
            entityId,
            showDirectionMarker,
            showHiddenMarker,
            new ZoneVector3(offset.X, offset.Y, offset.Z)
        );

    public void RemoveHighlightMarker(EntityId entityId)
    {
        if (_highlightedObjects.Remove(entityId))
            MessageHub?.Publish(new WorldObjectUiHighlightEvent(entityId, false));
    }

    public bool IsHighlighted(EntityId entityId) => _highlightedObjects.ContainsKey(entityId);

    /// <summary>The live set, for reading only.</summary>
    public IReadOnlyDictionary<EntityId, HighlightData> GetAllHighlights() => _highlightedObjects;
}
