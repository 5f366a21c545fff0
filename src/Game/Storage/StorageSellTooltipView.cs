/*
 * Lets the player pick an amount of one stored item and sell it to the market. SetInitialData
 * fills the texts and the icon, then UpdateData takes stock and price and UpdateDynamicContent
 * draws them. Plus and minus change the amount and redraw, which also decides which buttons can be
 * pressed. SellItems publishes the sale as a message, sends off the coin drop and closes the
 * tooltip.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Timers;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Widgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Storage;

/// <summary>
/// An item of the storage with an amount to sell, half the stock to begin with, and a button that sells it to the
/// market; the coins fly to the purse.
/// </summary>
public sealed class StorageSellTooltipView : TooltipView
{
    /// <summary>
    /// The range from 0 to _maxItemAmount is kept by UpdateDynamicContent, which switches off the
    /// button that would leave it.
    /// </summary>
    private int _currentSellAmount;
    private int _sellPrice;
    private int _maxItemAmount;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public LocalizedText? Headline { get; set; }

    public LocalizedText? Description { get; set; }

    public TextIconPanel? ItemComponent { get; set; }

    public Label? OverallPriceText { get; set; }

    public Button? SellButton { get; set; }

    public Button? PlusButton { get; set; }

    public Button? MinusButton { get; set; }

    public int CurrentSellAmount => _currentSellAmount;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        SellButton?.OnClick.AddListener(SellItems);
        PlusButton?.OnClick.AddListener(TryIncreaseAmount);
        MinusButton?.OnClick.AddListener(TryDecreaseAmount);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        base.SetInitialData(uiData);
        var type = TooltipData.ZoneType;
        Headline?.Key = UiLoca.LocaName(type);
        Description?.Key = UiLoca.LocaDescription(type);
        ItemComponent?.Icon?.ZoneType = type;
        // The amounts must be set before they are drawn.
        UpdateData();
        UpdateDynamicContent();
    }

    /// <summary>
    /// A missing player, design or price row counts as 0, so the tooltip still opens, with nothing
    /// to sell or a total of 0.
    /// </summary>
    public void UpdateData()
    {
        var type = TooltipData.ZoneType;
        _maxItemAmount = InfoService?.Player?.Storage.GetAmount(type) ?? 0;
        _sellPrice = InfoService?.GameDesign?.MarketPriceConfig.TryGet(type)?.SellPrice ?? 0;
        // Rounded up, so a single item can be sold at once: a stock of 1 gives 1, 7 gives 4, and 0
        // stays 0.
        _currentSellAmount = (int)Math.Ceiling(_maxItemAmount * 0.5);
    }

    public void UpdateDynamicContent()
    {
        ItemComponent
            ?.NumberValue
            ?.Text = StringViewFormatter.IntToStringSeparator(_currentSellAmount);
        // With 7 in stock at a price of 12, the tooltip opens with 4 chosen and shows 48.
        OverallPriceText?.Text = StringViewFormatter.IntToStringSeparator(
            _currentSellAmount * _sellPrice
        );
        SellButton?.Interactable = _currentSellAmount > 0;
        MinusButton?.Interactable = _currentSellAmount > 0;
        PlusButton?.Interactable = _currentSellAmount < _maxItemAmount;
    }

    public void TryIncreaseAmount()
    {
        _currentSellAmount++;
        UpdateDynamicContent();
    }

    public void TryDecreaseAmount()
    {
        _currentSellAmount--;
        UpdateDynamicContent();
    }

    public void SellItems()
    {
        // Off before anything is published, so a further tap does not sell the same amount again.
        SellButton?.Interactable = false;
        var items = new ZoneIntData(TooltipData.ZoneType, _currentSellAmount);
        MessageHub?.Publish(new ZoneMarketSellItemsAction { Items = items });
        var coins = InfoService?.Stage?.Market.GetItemsSellingPrice(items).Value ?? 0;
        // The coins start at the centre of the tooltip's target while that still exists, else at
        // the panel's centre, else at the default point.
        var from = TooltipData.Target is { SceneObject.IsDestroyed: false } target
            ? target.WorldRect.Center
            : Panel?.WorldRect.Center ?? default;
        MessageHub?.Publish(new ResourcesDroppedEvent(ZoneTypeNames.Key.SoftCurrency, coins, from));
        MessageHub?.Publish(new HideTooltipAction());
        CloseView();
    }
}
