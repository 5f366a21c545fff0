using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Shops;

/// <summary>
/// The gem offers: a shop front only, for this game sells nothing for real money. A tap on an offer's buy button
/// shows why in its place, and the shop tells the hub when it opens and closes.
/// </summary>
public sealed class CashShopView : UiPresenter
{
    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    /// <summary>Switched off at every opening: the offers' notices, so each opens on its offer.</summary>
    public SceneObject[] ObjectsToHideOnOpen { get; set; } = [];

    public FakeShopTrackingEmitter[] Offers { get; set; } = [];

    public Button? CloseButton { get; set; }

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseShop);
        foreach (var offer in Offers)
        {
            // The notice holds the confirm button that puts it away again.
            if (offer.ConfirmButton?.SceneObject.Parent is not { } notice)
                continue;
            offer.BuyButton?.OnClick.AddListener(() => notice.SetActive(true));
            offer.ConfirmButton.OnClick.AddListener(() => notice.SetActive(false));
        }
    }

    protected override void OnOpened()
    {
        MessageHub?.Publish(new CashShopOpenedEvent());
        foreach (var hidden in ObjectsToHideOnOpen)
            hidden.SetActive(false);
    }

    protected override void OnClosed() => MessageHub?.Publish(new CashShopClosedEvent());

    public void CloseShop() => UiService?.CloseUi((UiViewType)UiDefinition);
}

/// <summary>The shop has opened.</summary>
public readonly record struct CashShopOpenedEvent : IMessage;

/// <summary>The shop has closed.</summary>
public readonly record struct CashShopClosedEvent : IMessage;

/// <summary>The player tapped a premium offer's buy button.</summary>
public readonly record struct CashShopBuyAttemptEvent(string OfferName) : IMessage;

/// <summary>The player tapped a premium offer's confirm button.</summary>
public readonly record struct CashShopBuyConfirmEvent(string OfferName) : IMessage;
