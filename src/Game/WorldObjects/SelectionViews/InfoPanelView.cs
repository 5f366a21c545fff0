using Brindor.Core.UI.Presenters;
using Brindor.Game.Farming.Charts;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Components;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.WorldObjects.SelectionViews;

/// <summary>
/// A screen with no content of its own: while the main HUD shows, it opens the panel of the selected collectable or dynamite
/// or of the animal just collected from, one at a time, and closes it when that object is let go or removed, or farming starts.
/// </summary>
public sealed class InfoPanelView : GameUiView
{
    private UiViewType? _currentInfoPanelViewType;
    private EntityId _currentEntity = EntityId.Invalid;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public UiViewType? CollectableInfoPanel { get; set; }

    /// <summary>Tells the neighbour selected after a confirmed clearing, whose bubble alone shows.</summary>
    [field: Inject]
    public IEnergyBubbleService EnergyBubbles { get; } = null!;

    public UiViewType? AnimalGiftCounterInfoPanel { get; set; }

    /// <summary>The entity whose panel is open; invalid when none.</summary>
    public EntityId CurrentEntity => _currentEntity;

    protected override void OnLoaded()
    {
        if (UiService is not { } ui)
            return;
        // A panel type with no template of its own yet opens as a placeholder, which has nothing to preload.
        foreach (var panel in (UiViewType?[])[CollectableInfoPanel, AnimalGiftCounterInfoPanel])
        {
            if (panel?.PrefabReference is { GUID.Length: > 0 })
                ui.PreloadUi(panel);
        }
    }

    protected override void OnOpened()
    {
        if (MessageHub is not { } hub)
            return;
        hub.Subscribe<ShowInfoPanelEvent>(e => OnShowInfoPanel(e.EntityId), this);
        hub.Subscribe<CloseInfoPanelEvent>(e => OnHideInfoPanel(e.EntityId), this);
        hub.Subscribe<WorldObjectDeselectedEvent>(e => OnObjectDeselected(e.EntityId), this);
        // A felled tree or an opened chest is gone before its interaction ends, so its card goes with it.
        hub.Subscribe<WorldObjectRemovedEvent>(e => OnHideInfoPanel(e.EntityId), this);
        hub.Subscribe<ZoneAnimalCollectedEvent>(OnShowAnimalInfoPanel, this);
        // The farming panel takes the foot of the screen, where these panels stand, and its cards must take the finger.
        hub.Subscribe<CropFarmingStateStartedEvent>(_ => CloseInfoPanelView(), this);
        UiService?.UiOpened += OnOtherOpened;
    }

    protected override void OnClosed()
    {
        UiService?.UiOpened -= OnOtherOpened;
        CloseInfoPanelView();
    }

    // A window or pop-up, such as the level-up screen, keeps its buttons at the foot, where the card would stand
    // over them.
    private void OnOtherOpened(UiViewType screen)
    {
        if (screen.LayerType is LayerType.Screen or LayerType.PopUp)
            CloseInfoPanelView();
    }

    public void OnObjectDeselected(EntityId entity) => OnHideInfoPanel(entity);

    public void OnShowInfoPanel(EntityId entity)
    {
        if (
            CollectableInfoPanel is not { } panel
            || InfoService?.Stage?.ZoneType.Get(entity) is not { } type
            // A stick of dynamite lying about is priced like a collectable and says what it does the same way.
            || !(
                type.HasArchetypeType(ZoneArchetype.Collectable)
                || type.HasArchetypeType(ZoneArchetype.DynamiteType)
            )
            // The card of the next oak, opened as the tapped one falls, would read as the felled oak's own.
            || (entity.IsValid && EnergyBubbles?.SelectedAsNext == entity)
        )
            return;
        CloseInfoPanelView();
        OpenCurrentInfoPanel(entity, panel, new EntityViewData(entity));
    }

    public void OnShowAnimalInfoPanel(ZoneAnimalCollectedEvent collected)
    {
        if (AnimalGiftCounterInfoPanel is not { } panel)
            return;
        CloseInfoPanelView();
        OpenCurrentInfoPanel(collected.Animal, panel, new EntityViewData(collected.Animal));
    }

    public void OnHideInfoPanel(EntityId entity)
    {
        if (entity == _currentEntity)
            CloseInfoPanelView();
    }

    public void CloseInfoPanelView()
    {
        if (_currentInfoPanelViewType is { } type && UiService is { IsActive: true } ui)
            ui.CloseUi(type);
        _currentEntity = EntityId.Invalid;
    }

    public void OpenCurrentInfoPanel(EntityId entity, UiViewType viewType, IUiData data)
    {
        _currentInfoPanelViewType = viewType;
        _currentEntity = entity;
        UiService?.OpenUi(viewType, data);
    }
}
