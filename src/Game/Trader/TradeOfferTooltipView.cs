/*
 * Lets the player sell goods to a trader from a tooltip. SetInitialData takes the request from the
 * tooltip data, and UpdateData compares it with the player's storage to choose between the sell
 * panel and the info panel. The sell button, connected in OnLoaded, runs SellItems, which
 * publishes the sale and closes the tooltip. Amounts are worked out only when the data is set, and
 * SellItems uses the amount found then.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Trader;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Trader;

/// <summary>
/// Sells what the player holds of a trader's request, up to what is still wanted, for its rewards; with none held
/// it only says how many the player has.
/// </summary>
public sealed class TradeOfferTooltipView : TooltipView
{
    /// <summary>
    /// Written only when the player holds the item; otherwise it keeps its earlier value.
    /// </summary>
    private int _currentSellAmount;
    private int _currentItemAmount;
    /// <summary>
    /// Null until SetInitialData has run; SellItems does nothing before that.
    /// </summary>
    private SellItemData? _sellItemData;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public SceneObject? SellPanel { get; set; }

    public AmountTypeRequirementView? ItemToBeSold { get; set; }

    public AmountTypeRequirementView? SellPrice1 { get; set; }

    public AmountTypeRequirementView? SellPrice2 { get; set; }

    public Button? SellButton { get; set; }

    public AmountTypeRequirementView? SellButtonText { get; set; }

    public SceneObject? InfoPanel { get; set; }

    public AmountTypeRequirementView? ItemInfo { get; set; }

    /// <summary>How many the sale would hand over.</summary>
    public int CurrentSellAmount => _currentSellAmount;

    protected override void OnLoaded() => SellButton?.OnClick.AddListener(SellItems);

    /// <exception cref="InvalidCastException">The tooltip's extra data is not a <see cref="SellItemData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        base.SetInitialData(uiData);
        _sellItemData =
            TooltipData.ToolTipAdditionalData as SellItemData
            ?? throw new InvalidCastException(
                $"The sell tooltip needs a {nameof(SellItemData)}, not {TooltipData.ToolTipAdditionalData?.GetType().Name ?? "none"}"
            );
        UpdateData();
    }

    private void UpdateData()
    {
        var data = _sellItemData!;
        var item = TooltipData.ZoneType;
        // A missing service or player counts as holding none, which leads to the info panel.
        _currentItemAmount = InfoService?.Player?.Storage.GetAmount(item) ?? 0;
        if (_currentItemAmount < 1)
        {
            ItemInfo?.Init(item, _currentItemAmount);
        }
        else
        {
            // The offer capped the request at the stock it saw, and this caps it again in case the
            // stock has shrunk: 5 requested, 3 held and a reward of 10 each sell 3 for 30.
            _currentSellAmount = Math.Min(data.RequestedItem.Value, _currentItemAmount);
            ItemToBeSold?.Init(item, data.RequestedItem.Value);
            SellButtonText?.Init(item, data.RequestedItem.Value);
            SellPrice1?.Init(data.Reward1.ZoneType, _currentSellAmount * data.Reward1.Value);
            // A reward of type None means there is no second reward, so its view is hidden and not
            // filled.
            var second = data.Reward2.ZoneType != ZoneTypeNames.Key.None;
            SellPrice2?.SceneObject.SetActive(second);
            if (second)
                SellPrice2?.Init(data.Reward2.ZoneType, _currentSellAmount * data.Reward2.Value);
            // SellItems switches the button off, so a view that is given new data needs it
            // switched on again.
            SellButton?.Interactable = true;
        }
        SellPanel?.SetActive(_currentItemAmount > 0);
        InfoPanel?.SetActive(_currentItemAmount == 0);
    }

    public void SellItems()
    {
        // Only an existing, disabled button blocks the sale; with no button assigned a direct call
        // still sells.
        if (_sellItemData is not { } data || SellButton is { Interactable: false })
            return;
        // Disabled before publishing, so that a second click cannot send the same sale twice.
        SellButton?.Interactable = false;
        MessageHub?.Publish(
            new ZoneSellRequestedItemToTraderAction
            {
                TraderId = data.TraderId,
                Item = new ZoneIntData(TooltipData.ZoneType, _currentSellAmount),
            }
        );
        MessageHub?.Publish(new HideTooltipAction());
        Close();
    }
}
