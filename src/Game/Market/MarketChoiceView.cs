/*
 * Passes a click on either button to the parent screen's OpenScreen, which then switches this page
 * off and the chosen one on.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.Market;

/// <summary>The market's first page: one button to sell, one to buy.</summary>
public sealed class MarketChoiceView : Component
{
    public Button? SellButton { get; set; }

    public Button? BuyButton { get; set; }

    /// <summary>
    /// Read at each click, so it can be set after Initialize; while it is null the buttons do
    /// nothing.
    /// </summary>
    public MarketScreenView? Parent { get; set; }

    public void Initialize()
    {
        SellButton?.OnClick.AddListener(SwitchToSellView);
        BuyButton?.OnClick.AddListener(SwitchToBuyView);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SwitchToSellView() => Parent?.OpenScreen(MarketScreenView.MarketScreen.Sell);

    public void SwitchToBuyView() => Parent?.OpenScreen(MarketScreenView.MarketScreen.Buy);
}
