using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>
/// The one place that decides which world objects carry a highlight marker; the HUD's highlight view reads the
/// set every frame and draws the markers.
/// </summary>
public sealed class UIHighlightService : BaseService, IUIHighlightService
{
    private readonly Dictionary<EntityId, HighlightData> _highlightedObjects = [];

    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiServiceWrapper { get; } = null!;

    // The game's screens, which the screen types not set here are read from.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    /// <summary>The screen of the tapping hand.</summary>
    public UiViewType? TapHighlightViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.TapHand);
        set;
    }

    /// <summary>The screen of the dragging hand.</summary>
    public UiViewType? DragHighlightViewType
    {
        get => field ?? Screens?.TypeOf(ScreenSlot.DragHand);
        set;
    }

    /// <summary>How one object is highlighted.</summary>
    public readonly record struct HighlightData(
        bool AllowDirectionMarker,
        bool ShowHiddenMarker,
        ZoneVector3 Offset
    );

    /// <summary>An object gained (true) or lost (false) its highlight.</summary>
    public readonly record struct WorldObjectUiHighlightEvent(EntityId EntityId, bool Highlight)
        : IMessage;

    // The drag indicator is left to its own clip.
    protected override void StopService()
    {
        HideTapIndicator();
        _highlightedObjects.Clear();
    }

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
    void IUIHighlightService.ShowHighlightMarker(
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

    /// <summary>Points the tapping hand (or arrow) at a screen element or a world object's transform.</summary>
    public void ShowTapIndicatorOnElement(
        Transform targetElement,
        Vector2 offset,
        bool mirrorX,
        bool mirrorY,
        float rotation,
        bool showHighlightVfx,
        TutorialUiHighlightType uiHighlightType
    ) =>
        Open(
            TapHighlightViewType,
            targetElement,
            offset,
            mirrorX,
            mirrorY,
            rotation,
            showHighlightVfx,
            uiHighlightType
        );

    /// <summary>As <see cref="ShowTapIndicatorOnElement"/>, with the dragging hand.</summary>
    public void ShowDragIndicatorOnElement(
        Transform targetElement,
        Vector2 offset,
        bool mirrorX,
        bool mirrorY,
        float rotation,
        bool showHighlightVfx,
        TutorialUiHighlightType uiHighlightType
    ) =>
        Open(
            DragHighlightViewType,
            targetElement,
            offset,
            mirrorX,
            mirrorY,
            rotation,
            showHighlightVfx,
            uiHighlightType
        );

    public void HideTapIndicator() => Close(TapHighlightViewType);

    public void HideDragIndicator() => Close(DragHighlightViewType);

    private void Open(
        UiViewType? screen,
        Transform targetElement,
        Vector2 offset,
        bool mirrorX,
        bool mirrorY,
        float rotation,
        bool showHighlightVfx,
        TutorialUiHighlightType uiHighlightType
    )
    {
        ArgumentNullException.ThrowIfNull(targetElement);
        if (screen is null || UiServiceWrapper is not { IsActive: true } ui)
            return;
        ui.OpenUi(
            screen,
            new TutorialHighlightViewData(
                targetElement,
                new Vector3(offset, 0),
                mirrorX,
                mirrorY,
                rotation,
                showHighlightVfx,
                uiHighlightType
            )
        );
    }

    private void Close(UiViewType? screen)
    {
        if (screen is not null && UiServiceWrapper is { IsActive: true } ui)
            ui.CloseUi(screen);
    }
}
