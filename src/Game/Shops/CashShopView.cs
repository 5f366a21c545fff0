using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.Payments;
using Brindor.Game.UI.Views;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Shops;

/// <summary>
/// The premium offers of the shop: a shop front only. This game sells nothing for real money, so its offers
/// say so; the shop tells the hub when it opens and closes.
/// </summary>
public sealed class CashShopView : Component
{
    [Inject]
    public MessageHub? MessageHub { get; set; }

    public SceneObject[] ObjectsToHideOnOpen { get; set; } = [];

    /// <summary>The offers' buy buttons; a tap tells the player that this is not sold here.</summary>
    public Button[] OfferButtons { get; set; } = [];

    /// <summary>The text of that notice.</summary>
    public string NotSoldKey { get; set; } = string.Empty;

    public void Initialize()
    {
        foreach (var button in OfferButtons)
            button.OnClick.AddListener(ShowNotSold);
    }

    private void ShowNotSold() =>
        MessageHub?.Publish(new ShowNotificationTextEvent(GameUiView.Translate(NotSoldKey)));

    public void Opened()
    {
        MessageHub?.Publish(new CashShopOpenedEvent());
        foreach (var hidden in ObjectsToHideOnOpen)
            hidden.SetActive(false);
    }

    public void Closed() => MessageHub?.Publish(new CashShopClosedEvent());
}

/// <summary>The shop has opened.</summary>
public readonly record struct CashShopOpenedEvent : IMessage;

/// <summary>The shop has closed.</summary>
public readonly record struct CashShopClosedEvent : IMessage;

/// <summary>The player tapped a premium offer's buy button.</summary>
public readonly record struct CashShopBuyAttemptEvent(string OfferName) : IMessage;

/// <summary>The player tapped a premium offer's confirm button.</summary>
public readonly record struct CashShopBuyConfirmEvent(string OfferName) : IMessage;
