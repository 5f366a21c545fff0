using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Toggles;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Storage;

/// <summary>
/// What the player holds, one tab per storage, each item a cell with its amount. It only reads the zone, and
/// redraws when loot arrives or the player sells.
/// </summary>
public sealed class StorageScreenView : GameUiView
{
    // Storages the player never browses: their goods are shown where they are used.
    private static readonly Key[] HiddenStorages =
    [
        Key.DynamiteStorage,
        Key.TroopStorage,
        Key.Gift,
    ];

    private readonly List<Key> _tabStorageTypes = [];
    private readonly List<TabButtonComponent> _tabButtons = [];
    private readonly List<StorageItemView> _activeStorageItems = [];
    private List<ZoneRecipeUnlockInfo> _currentItemList = [];
    private StorageItemView? _cellTemplate;
    private int _selectedTab;

    [field: Inject]
    public UiServiceWrapper UiServiceWrapper { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    public Button? CloseButton { get; set; }

    /// <summary>At most one tab is on.</summary>
    public ToggleGroup? TabGroup { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public StorageItemView? CellTemplate { get; set; }

    /// <summary>The first tab, a child of <see cref="Tabs"/>, which copies it for every further storage.</summary>
    public TabButtonComponent? TabTemplate { get; set; }

    /// <summary>The row of storage tabs.</summary>
    public ToggleGroupView? Tabs { get; set; }

    /// <summary>The tooltip of items the market buys.</summary>
    public UiViewType? SellableTooltip { get; set; }

    public UiViewType? NonSellabletooltip { get; set; }

    public IReadOnlyList<Key> TabStorageTypes => _tabStorageTypes;

    public int SelectedTab => _selectedTab;

    /// <summary>The cells shown, in order.</summary>
    public IEnumerable<StorageItemView> ShownCells =>
        _activeStorageItems.Where(cell => cell.SceneObject.ActiveSelf);

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        BuildTabs();
        // A cell's first tooltip then opens without waiting for its screen to load.
        foreach (var tooltip in new[] { SellableTooltip, NonSellabletooltip })
            if (tooltip is not null)
                UiServiceWrapper?.PreloadUi(tooltip);
    }

    // Whoever opens it, the screen starts on the first tab.
    public override void SetInitialData(IUiData? uiData)
    {
        _selectedTab = 0;
        UpdateTabContent();
    }

    protected override void OnOpeningView()
    {
        MessageHub?.Subscribe<ZoneLootCollectedEvent>(_ => UpdateStorageContent(), this);
        MessageHub?.Subscribe<ZoneMarketSellItemsAction>(_ => UpdateStorageContent(), this);
        ScrollRect?.VerticalNormalizedPosition = 1;
        UpdateTabContent();
    }

    // An item's tooltip goes with the screen.
    protected override void OnClosingView() => MessageHub?.Publish(new HideTooltipAction());

    public void ActivateTab(int index)
    {
        if (index == _selectedTab)
            return;
        _selectedTab = index;
        UpdateTabContent();
    }

    public void UpdateTabContent()
    {
        if (ScrollRect is { } scroll)
        {
            scroll.StopMovement();
            scroll.VerticalNormalizedPosition = scroll.VerticalNormalizedPosition;
        }
        // Through the tabs, so that their looks follow; the chosen tab's report changes nothing more.
        if (Tabs is { } tabs && _selectedTab < tabs.Toggles.Count)
            tabs.Toggles[_selectedTab].Select();
        UpdateStorageContent();
    }

    public void UpdateStorageContent()
    {
        var player = ZoneInfoService?.Player;
        var design = ZoneInfoService?.GameDesign;
        if (player is null || design is null || _selectedTab >= _tabStorageTypes.Count)
            return;
        var content = player.Storage.GetContent(_tabStorageTypes[_selectedTab]);
        _currentItemList = player.Unlocks.ConvertToRecipeUnlockList(content, true, true);
        // Goods move between cells as the content changes: a cell may take over the item another still holds
        // the reference of, so every cell lets go before any registers again.
        foreach (var cell in _activeStorageItems)
            cell.OnDespawn();
        for (var i = 0; i < _currentItemList.Count; i++)
        {
            var item = _currentItemList[i];
            // Goods the market never trades have no price row: they are simply not sellable.
            var sellable =
                design.MarketPriceConfig.TryGet(item.Recipe) is { MarketOccurence: not 0 };
            if (i == _activeStorageItems.Count)
                _activeStorageItems.Add(NewCell(i));
            var cell = _activeStorageItems[i];
            // Persistent, so that the sell tooltip's buttons take the next taps.
            cell.SetData(
                item.Recipe,
                item.Amount,
                sellable ? SellableTooltip : NonSellabletooltip,
                persistent: true
            );
            cell.SceneObject.SetActive(true);
        }
        for (var i = _currentItemList.Count; i < _activeStorageItems.Count; i++)
        {
            _activeStorageItems[i].OnDespawn();
            _activeStorageItems[i].SceneObject.SetActive(false);
        }
    }

    private void BuildTabs()
    {
        _tabStorageTypes.Clear();
        _tabStorageTypes.AddRange(
            ZoneKeyLookUp
                .GetZoneTypes(ZoneTypeNames.Group.Storage)
                .Where(storage => !HiddenStorages.Contains(storage))
        );
        if (CellTemplate is { } template)
        {
            _cellTemplate = SceneObject.Instantiate(template, SceneObject);
            _cellTemplate.SceneObject.SetActive(false);
        }
        if (ScrollRect?.Content is { } content)
            RemoveChildren(content.Transform);
        if (Tabs is not { } tabs || TabTemplate is null)
            return;
        tabs.OnLoaded();
        tabs.UpdateView(
            [
                .. _tabStorageTypes.Select(storage => new ToggleGroupView.ToggleData(
                    storage,
                    UnlockState.Unlocked,
                    EntityId.Invalid,
                    IsInteractable: true
                )),
            ],
            OnTabClicked
        );
        _tabButtons.Clear();
        foreach (var toggle in tabs.Toggles.Take(_tabStorageTypes.Count))
        {
            var tab =
                toggle.SceneObject.GetComponent<TabButtonComponent>()
                ?? throw new InvalidOperationException("A storage tab has no tab button");
            tab.Text?.SceneObject.SetActive(false);
            _tabButtons.Add(tab);
        }
    }

    // Switching a tab off reports nothing; -1 is the row's word for none.
    private void OnTabClicked(int index)
    {
        if (index >= 0 && index != _selectedTab)
            ActivateTab(index);
    }

    private StorageItemView NewCell(int index)
    {
        var template =
            _cellTemplate
            ?? throw new InvalidOperationException("The storage screen has no cell template");
        var content =
            ScrollRect?.Content
            ?? throw new InvalidOperationException("The storage screen has no list");
        var cell = SceneObject.Instantiate(template, content.SceneObject);
        cell.SceneObject.SetActive(true);
        cell.SceneObject.SiblingIndex = index;
        return cell;
    }
}
