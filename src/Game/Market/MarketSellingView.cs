using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Storage;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Toggles;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Utils;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Market;

/// <summary>
/// The market's sell page: one storage's sellable goods at a time, an amount chosen with plus and minus (held
/// down they repeat), the coins it brings, and one button that sells.
/// </summary>
public sealed class MarketSellingView : Component
{
    /// <summary>The two storages the page sells from.</summary>
    public enum StorageCategory
    {
        Silo = 0,
        Barn = 1,
    }

    /// <summary>The step of plus and minus.</summary>
    public const int SellAmountStepSize = 1;

    /// <summary>The prize bubble's animator flag that shuts it.</summary>
    public const string AnimatorCloseName = "Close";

    public static readonly int AnimatorCloseProperty = Animator.Hash(AnimatorCloseName);

    /// <summary>The line of the gain's tooltip that names the amount before any boost.</summary>
    public const string BaseSkillValueKey = "ui.MarketDialog.BaseSkillValue";

    /// <summary>What the storage bar says: the page does not fill it.</summary>
    public const string StorageBarText = "its fine";

    private static readonly IReadOnlyDictionary<Key, BoostData> NoBuildingBoosts =
        new Dictionary<Key, BoostData>();

    private readonly List<StorageItemInMarketSellingView> _storageItemViews = [];
    private StorageCategory _selectedTab;
    private int _sellAmountMultiplier = 1;
    private float _lastTick;
    private bool _ticking;
    private ZoneIntData _currentGain;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public Toggle? SiloToggle { get; set; }

    public Toggle? BarnToggle { get; set; }

    /// <summary>The row that holds the silo's and the barn's tabs, in that order.</summary>
    public ToggleGroupView? StorageTabs { get; set; }

    public ScrollRect? ItemScrollRect { get; set; }

    public ToggleGroup? StorageListToggleGroup { get; set; }

    public StorageItemInMarketSellingView? RowTemplate { get; set; }

    public ProgressBarSizeDeltaView? StorageProgressbar { get; set; }

    public Label? StorageProgessbarText { get; set; }

    public ZoneTypeImage? StorageIcon { get; set; }

    public ZoneTypeImage? SellItemIcon { get; set; }

    public Button? SellButton { get; set; }

    public TabSelectorView? PlusButton { get; set; }

    public TabSelectorView? MinusButton { get; set; }

    public Label? SellAmountText { get; set; }

    /// <summary>The bubble with what the sale brings: open while a good is offered, closed as it sells.</summary>
    public Animator? PrizeBubble { get; set; }

    /// <summary>The bubble's close flag; a closed bubble shrinks shut.</summary>
    public bool PrizeBubbleClosed { get; private set; }

    public BoostAmountView? GainAmountText { get; set; }

    public ZoneTypeImage? GainItemIcon { get; set; }

    public SceneObject? SellingPanel { get; set; }

    public SceneObject? SelectionHintPanel { get; set; }

    /// <summary>Shown over the list while the storage holds nothing the market buys.</summary>
    public SceneObject? EmptyHint { get; set; }

    public UiViewType? StorageResourceTooltip { get; set; }

    public UiViewType? StorageCropTooltip { get; set; }

    public UiViewType? StorageRecipeTooltip { get; set; }

    /// <summary>Seconds a plus or minus is held before it repeats.</summary>
    public float HoldButtonDelayValue { get; set; } = 1;

    public StorageCategory SelectedTab => _selectedTab;

    /// <summary>The storage of the tab. The barn tab sells what the barn holds.</summary>
    public Key SelectedStorageType => _selectedTab == StorageCategory.Silo ? Key.Silo : Key.Barn;

    public Key SelectedItem { get; private set; }

    public int CurrentSellAmount { get; private set; }

    /// <summary>The coins the current amount sells for.</summary>
    public ZoneIntData CurrentGain => _currentGain;

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<StorageItemInMarketSellingView> ShownRows =>
        _storageItemViews.Where(row => row.SceneObject.ActiveSelf);

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    public void Initialize()
    {
        // The row names the tabs, shows their storages and reports the tab chosen, in the order of the categories.
        StorageTabs?.OnLoaded();
        StorageTabs?.UpdateView(
            [
                .. new[] { Key.Silo, Key.Barn }.Select(storage => new ToggleGroupView.ToggleData(
                    storage,
                    UnlockState.Unlocked,
                    EntityId.Invalid,
                    IsInteractable: true
                )),
            ],
            OnTabClicked
        );
        Repeats(PlusButton, OnPlusClicked, +1);
        Repeats(MinusButton, OnMinusClicked, -1);
        SellButton?.OnClick.AddListener(OnSellClicked);
        if (RowTemplate is { } template)
            template.SceneObject.SetActive(false);
    }

    public void SetActive(bool active)
    {
        SceneObject.SetActive(active);
        if (active)
            OnShow();
        else
            OnHide();
    }

    public void OnShow()
    {
        StorageProgressbar?.SetPercentageInstantly(0);
        _currentGain = default;
        CurrentSellAmount = 0;
        // Through the tab, so that its look follows; the page fills its list below in any case.
        if (StorageTabs is { } tabs && (int)_selectedTab < tabs.Toggles.Count)
            tabs.Toggles[(int)_selectedTab].Select();
        UpdateStorageContent();
        DeselectItem();
    }

    public void OnHide() => UnsubscribeTicker();

    public void SwitchToSilo() => SiloToggle?.IsOn = true;

    public void SwitchToBarn() => BarnToggle?.IsOn = true;

    public void UpdateStorageContent()
    {
        var player = ZoneInfoService?.Player;
        var market = ZoneInfoService?.Stage?.Market;
        if (player is null || market is null)
            return;
        var sellable = player
            .Storage.GetContent(SelectedStorageType)
            .Where(item => IsItemValidForSelling(item))
            .ToList();
        var entries = player.Unlocks.ConvertToRecipeUnlockList(sellable, true, true);
        RecipeListSortUtils.SortRecipeListByLevelUnlock(entries);
        // A row takes over the good of the row below once a stack has sold out, so every row lets go of its
        // good before any takes a new one.
        foreach (var shown in _storageItemViews)
            shown.OnDespawn();
        for (var i = 0; i < entries.Count; i++)
        {
            if (i == _storageItemViews.Count)
                _storageItemViews.Add(NewRow(i));
            var row = _storageItemViews[i];
            row.SetData(
                entries[i].Recipe,
                entries[i].Amount,
                EntityId.Invalid,
                Tooltip(entries[i].Recipe)
            );
            row.SceneObject.SetActive(true);
        }
        for (var i = entries.Count; i < _storageItemViews.Count; i++)
            _storageItemViews[i].SceneObject.SetActive(false);
        EmptyHint?.SetActive(entries.Count == 0);
        ItemScrollRect?.StopMovement();
        ItemScrollRect?.VerticalNormalizedPosition = 1;
        StorageIcon?.SetEntityIdOrZoneType(EntityId.Invalid, SelectedStorageType);
        StorageProgressbar?.SetPercentageInstantly(0);
        StorageProgessbarText?.Text = StorageBarText;
    }

    /// <summary>An item the market buys: held at least once, for a price above nothing.</summary>
    public bool IsItemValidForSelling(ZoneIntData item) =>
        item.Value >= 1 && ZoneInfoService?.Stage?.Market.GetItemsSellingPrice(item).Value > 0;

    public void OnItemSelected(Key item)
    {
        SelectedItem = item;
        CurrentSellAmount = GetInitialSelectionAmount(item);
        SellItemIcon?.SetEntityIdOrZoneType(EntityId.Invalid, item);
        SellAmountText?.Text = StringViewFormatter.IntToStringSeparator(CurrentSellAmount);
        ChangeSellAmountBy(0);
        SellingPanel?.SetActive(true);
        SelectionHintPanel?.SetActive(false);
        SetPrizeBubbleClosed(false);
    }

    /// <summary>Half of what is held, rounded up.</summary>
    public int GetInitialSelectionAmount(Key item) => (int)Math.Ceiling(Held(item) * 0.5);

    /// <summary>The one place the amount changes; an amount out of range falls back to the first choice.</summary>
    public void ChangeSellAmountBy(int step)
    {
        var held = Held(SelectedItem);
        var next = CurrentSellAmount + step;
        if (next > held || next < 1)
            next = GetInitialSelectionAmount(SelectedItem);
        CurrentSellAmount = next;
        SellAmountText?.Text = StringViewFormatter.IntToStringSeparator(next);
        MinusButton?.SetState(next >= 2);
        PlusButton?.SetState(held > next);
        _currentGain =
            ZoneInfoService?.Stage?.Market.GetItemsSellingPrice(new ZoneIntData(SelectedItem, next))
            ?? default;
        GainAmountText?.SetData(
            new BoostedTooltipViewData(
                BaseSkillValueKey,
                CurrentGain.Value,
                Key.SoftCurrency,
                NoBuildingBoosts
            )
        );
        GainItemIcon?.SetEntityIdOrZoneType(EntityId.Invalid, CurrentGain.ZoneType);
    }

    public void UpdateSellPanel() => ChangeSellAmountBy(0);

    public void OnPlusClicked()
    {
        UnsubscribeTicker();
        ChangeSellAmountBy(SellAmountStepSize);
    }

    public void OnMinusClicked()
    {
        UnsubscribeTicker();
        ChangeSellAmountBy(-SellAmountStepSize);
    }

    public void OnButtonDown(int multiplier)
    {
        _sellAmountMultiplier = multiplier;
        _lastTick = 0;
        UnsubscribeTicker();
        TickProvider?.Subscribe(OnTick, SubscriptionOrigin.Zone, TriggerType.OncePer200MsGameTime);
        _ticking = true;
    }

    public void OnTick(float elapsed)
    {
        // The held time is not reset after a step: past the delay every tick steps once.
        _lastTick += elapsed;
        if (_lastTick < HoldButtonDelayValue)
            return;
        if (_sellAmountMultiplier > 0)
        {
            if (PlusButton?.IsActive != true)
                UnsubscribeTicker();
            else
                ChangeSellAmountBy(_sellAmountMultiplier);
        }
        else if (MinusButton?.IsActive == true)
            ChangeSellAmountBy(_sellAmountMultiplier);
        else
            UnsubscribeTicker();
    }

    /// <summary>Letting go of plus or minus stops the repeat.</summary>
    public void OnButtonUp() => UnsubscribeTicker();

    /// <summary>Sliding off plus or minus while holding stops the repeat as letting go does.</summary>
    public void OnPointerExit() => UnsubscribeTicker();

    public void UnsubscribeTicker()
    {
        if (!_ticking)
            return;
        _ticking = false;
        TickProvider?.Unsubscribe(OnTick, TriggerType.OncePer200MsGameTime);
    }

    public void OnSellClicked()
    {
        if (SellButton is { Interactable: false } || CurrentSellAmount < 1)
            return;
        MessageHub?.Publish(
            new ZoneMarketSellItemsAction
            {
                Items = new ZoneIntData(SelectedItem, CurrentSellAmount),
            }
        );
        SellButton?.Interactable = false;
        SetPrizeBubbleClosed(true);
        ChangeSellAmountBy(0);
        UpdateStorageContent();
    }

    /// <summary>Sells again: called by the prize bubble once it has shut.</summary>
    public void ResetSellPanel()
    {
        SellButton?.Interactable = true;
        SetPrizeBubbleClosed(false);
    }

    private void SetPrizeBubbleClosed(bool closed)
    {
        PrizeBubbleClosed = closed;
        PrizeBubble?.SetBool(AnimatorCloseProperty, closed);
    }

    public void ResetSellPanelAndDeselectItem()
    {
        ResetSellPanel();
        DeselectItem();
    }

    public void DeselectItem()
    {
        if (StorageListToggleGroup is { } group)
        {
            group.AllowSwitchOff = true;
            group.SetAllTogglesOff(false);
        }
        foreach (var row in _storageItemViews)
            row.Toggle?.SetIsOnWithoutNotify(false);
        SellingPanel?.SetActive(false);
        SelectionHintPanel?.SetActive(true);
    }

    // -1 is the row's word for no tab chosen, which leaves the page as it is.
    private void OnTabClicked(int index)
    {
        if (index < 0)
            return;
        _selectedTab = (StorageCategory)index;
        UpdateStorageContent();
        DeselectItem();
    }

    private int Held(Key item) =>
        item == Key.None ? 0 : ZoneInfoService?.Player?.Items.GetAmount(item, Now) ?? 0;

    private UiViewType? Tooltip(Key item)
    {
        // A good gathered rather than made has no recipe to show.
        if (ZoneInfoService?.GameDesign?.Recipes.Contains(item) == false)
            return StorageResourceTooltip;
        if (_selectedTab == StorageCategory.Silo && item.IsInGroup(ZoneTypeNames.Group.Crops))
            return StorageCropTooltip;
        if (item.IsInGroup(ZoneTypeNames.Group.Upgrade))
            return StorageResourceTooltip;
        return _selectedTab == StorageCategory.Silo ? StorageResourceTooltip : StorageRecipeTooltip;
    }

    private StorageItemInMarketSellingView NewRow(int index)
    {
        var template =
            RowTemplate ?? throw new InvalidOperationException("The sell page has no row template");
        var content =
            ItemScrollRect?.Content
            ?? throw new InvalidOperationException("The sell page has no list");
        var row = SceneObject.Instantiate(template, content.SceneObject);
        row.SceneObject.SetActive(true);
        row.SceneObject.SiblingIndex = index;
        if (row.Toggle is { } toggle)
        {
            toggle.Group = StorageListToggleGroup;
            toggle.OnValueChanged.AddListener(on =>
            {
                if (on)
                    OnItemSelected(row.ZoneType);
            });
        }
        return row;
    }

    // A click steps once; held down, the button repeats until released or left.
    private void Repeats(TabSelectorView? view, Action clicked, int multiplier)
    {
        if (view?.Button is not { } button)
            return;
        button.OnClick.AddListener(() => clicked());
        var trigger =
            button.SceneObject.GetComponent<EventTrigger>()
            ?? button.SceneObject.AddComponent<EventTrigger>();
        trigger.PointerDown.AddListener(_ => OnButtonDown(multiplier));
        trigger.PointerUp.AddListener(_ => OnButtonUp());
        trigger.PointerExit.AddListener(_ => OnPointerExit());
    }
}
