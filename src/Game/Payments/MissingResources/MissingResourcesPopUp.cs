/*
 * Lists the resources a payment is short of and lets the player pay with premium currency or give
 * up. OnLoaded wires the buttons and hides the row template; SetInitialData stores both callbacks,
 * fills the rows and sets the price, and the click handlers run those callbacks. Rows are reused:
 * each refill moves the active ones to a pool and takes rows from there, copying the template when
 * the pool is empty. OnClosed drops the callbacks but keeps the rows for the next refill.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Utils;
using AssetCategory = Brindor.Game.Assets.Database.AssetCategory;

namespace Brindor.Game.Payments.MissingResources;

/// <summary>One short item of the missing-resources pop-up: its icon and how many are missing.</summary>
public sealed class MissingResourcesPopUpItem : Component
{
    public Label? Amount { get; set; }

    public ZoneTypeImage? Image { get; set; }
}

/// <summary>
/// Interrupts a payment that storage cannot cover: lists what is short and offers to pay it all with premium
/// currency, or to give up.
/// </summary>
public sealed class MissingResourcesPopUp : GameUiView
{
    private Stack<MissingResourcesPopUpItem> _storageItemPool = new();
    private readonly List<MissingResourcesPopUpItem> _activeItems = new(6);
    private Action<PremiumButtonView>? _callbackOnPremiumButtonClicked;
    private Action? _callbackOnAbort;

    public PremiumButtonView? BuyPremiumButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>Covers what lies behind the pop-up; a tap there closes it too.</summary>
    public Button? BackgroundCloseButton { get; set; }

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    public MissingResourcesPopUpItem? ItemTemplate { get; set; }

    public RectTransform? ContentAnchor { get; set; }

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<MissingResourcesPopUpItem> ActiveItems => _activeItems;

    protected override void OnLoaded()
    {
        _storageItemPool = new Stack<MissingResourcesPopUpItem>();
        BuyPremiumButton?.PremiumButton?.OnClick.AddListener(OnPremiumButtonClicked);
        CloseButton?.OnClick.AddListener(OnCloseButtonClicked);
        BackgroundCloseButton?.OnClick.AddListener(OnCloseButtonClicked);
        ItemTemplate?.SceneObject.SetActive(false);
        // Clears what already lies in the content area but spares the template, which later rows
        // are copied from. ToList takes a snapshot, so that destroying a child cannot disturb the
        // walk.
        if (ContentAnchor is not null)
            foreach (var child in ContentAnchor.SceneObject.Children.ToList())
                if (child != ItemTemplate?.SceneObject)
                    SceneObject.Destroy(child);
    }

    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData)
    {
        if (uiData is not MissingResourceViewData data)
            return;
        // A null callback is logged, not refused: the pop-up still fills, and a click on the
        // premium button then does nothing.
        if (data.CallbackOnPremiumClicked is null)
            BrindorCoreLogger.Error(
                "You can not pass a null callback to " + nameof(MissingResourcesPopUp)
            );
        _callbackOnPremiumButtonClicked = data.CallbackOnPremiumClicked;
        _callbackOnAbort = data.CallbackOnCancel;
        SetMissingResources(data.DeductionInfo.Infos ?? []);
        BuyPremiumButton?.PremiumPrice = data.DeductionInfo.HardCurrencyInfo.NeededAmount;
    }

    protected override void OnClosed()
    {
        _callbackOnPremiumButtonClicked = null;
        _callbackOnAbort = null;
    }

    private void SetMissingResources(List<ItemDeductionInfo> infos)
    {
        // Rows in use go back to the pool first, so that a second call replaces the old list
        // instead of adding to it.
        foreach (var row in _activeItems)
        {
            row.SceneObject.SetActive(false);
            _storageItemPool.Push(row);
        }
        _activeItems.Clear();
        var unlocks =
            ZoneInfoService?.Player?.Unlocks
            ?? throw new InvalidOperationException("The missing-resources pop-up has no zone");
        var entries = unlocks.ConvertToRecipeUnlockList(infos, true, true);
        RecipeListSortUtils.SortRecipeListByLevelUnlock(entries);
        // Entries with an amount of zero get no row. Sorting comes before this loop because rows
        // are appended in the order of the entries.
        foreach (var entry in entries.Where(e => e.Amount != 0))
        {
            var row =
                _storageItemPool.Count > 0 ? _storageItemPool.Pop() : InstantiateRequitedItemView();
            row.SceneObject.SetActive(true);
            row.Image?.SetZoneTypeAndCategory(entry.Recipe, AssetCategory.Icon);
            row.Amount?.Text = entry.Amount.ToString(CultureInfo.InvariantCulture);
            // Moves the row behind its siblings, so that the display follows the sorted order. The
            // pool is a stack and hands rows back reversed: if A and then B were put away, B comes
            // out first and would otherwise still stand after A.
            row.SceneObject.SiblingIndex = int.MaxValue;
            _activeItems.Add(row);
        }
    }

    private MissingResourcesPopUpItem InstantiateRequitedItemView()
    {
        var template =
            ItemTemplate ?? throw new InvalidOperationException("The pop-up has no row template");
        var copy = SceneObject.Instantiate(template.SceneObject, ContentAnchor?.SceneObject);
        copy.SetActive(false);
        return copy.GetComponent<MissingResourcesPopUpItem>()!;
    }

    /// <summary>
    /// Leaves the view open, unlike the close handler, and hands over the button beside which the
    /// confirmation opens.
    /// </summary>
    private void OnPremiumButtonClicked()
    {
        if (BuyPremiumButton is { } button)
            _callbackOnPremiumButtonClicked?.Invoke(button);
    }

    private void OnCloseButtonClicked()
    {
        // Runs before CloseView, since OnClosed clears the callback.
        _callbackOnAbort?.Invoke();
        CloseView();
    }
}
