/*
 * Publishes a message with OfferName, read at the moment of the tap, for the buy and the confirm
 * button; CashShopView adds its own listeners to the same buttons to show and hide the notice, so
 * neither may clear the other's.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Shops;

/// <summary>Reports the taps on one premium offer; the offer itself buys nothing.</summary>
public sealed class FakeShopTrackingEmitter : Component
{
    public string OfferName { get; set; } = string.Empty;

    public Button? BuyButton { get; set; }

    public Button? ConfirmButton { get; set; }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    protected override void Start()
    {
        BuyButton?.OnClick.AddListener(() =>
            MessageHub?.Publish(new CashShopBuyAttemptEvent(OfferName))
        );
        ConfirmButton?.OnClick.AddListener(() =>
            MessageHub?.Publish(new CashShopBuyConfirmEvent(OfferName))
        );
    }
}
