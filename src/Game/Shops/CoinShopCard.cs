/*
 * Shows a coin package and turns a tap on its buy button into a deduction of premium currency,
 * after which the shop's callback runs. Initialize connects the button and may be called again
 * with other values; Buy takes the price from the button at the tap.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Shops;

/// <summary>One coin package of the shop: its coins and its price in premium currency.</summary>
public sealed class CoinShopCard : Component
{
    private Action? _buyCallback;
    /// <summary>
    /// Set only once a button was found, so a card filled without one can still connect at a later
    /// Initialize.
    /// </summary>
    private bool _connected;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public PremiumButtonView? BuyButton { get; set; }

    public Label? CoinText { get; set; }

    public RectTransform? CoinLayoutTransform { get; set; }

    public int Coins { get; private set; }

    public void Initialize(int coins, int price, Action buyCallback)
    {
        Coins = coins;
        BuyButton?.PremiumPrice = price;
        // Connected once, so one tap buys once however often the card is filled.
        if (!_connected && BuyButton?.PremiumButton is { } button)
        {
            button.OnClick.AddListener(Buy);
            _connected = true;
        }
        CoinText?.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        _buyCallback = buyCallback;
    }

    public void Buy()
    {
        if (BuyButton is not { } button)
            return;
        var costs = new List<ZoneIntData> { new(Key.HardCurrency, button.PremiumPrice) };
        if (ItemDeductionService is not { } deduction)
        {
            _buyCallback?.Invoke();
            return;
        }
        // The callback is read from the field when the deduction is carried out, so a card
        // refilled in the meantime runs the newer one.
        deduction.Deduct(
            new DeductionData
            {
                Costs = costs,
                PremiumButton = button,
                OnPlayerExecuteDeductionAction = _ => _buyCallback?.Invoke(),
            }
        );
    }
}
