using Brindor.Core.Payment.Records;

namespace Brindor.Core.Shop;

/// <summary>
/// The shop over the payment library: initialise, connect, open, buy, close and disconnect, each allowed only in
/// its states; every outcome, refusals included, reaches the callbacks.
/// </summary>
public interface IShopService
{
    ShopStates CurrentState { get; }

    bool IsInitialized { get; }

    bool IsConnected { get; }

    bool IsOpened { get; }

    bool IsRequestingProducts { get; }

    bool IsResolvingPendingPurchases { get; }

    IShopCallbacks? Callbacks { set; }

    List<PaymentProduct> CachedProducts { get; }

    void Initialize(IShopCallbacks callbacks);

    void Connect(PaymentConfiguration config);

    void Connect(PaymentConfiguration config, List<string>? productIds);

    void Disconnect();

    void UpdateAvailableProductIdList(List<string>? productIds);

    void ResolvePendingPurchases();

    void OpenShop();

    void OpenShop(List<string>? productIds);

    void CloseShop();

    void Buy(PaymentPurchase purchase);

    void Buy(PaymentPurchase purchase, string? subscriptionProductIdBeingReplaced);
}

/// <summary>What the shop's state machine runs on entering and leaving its states.</summary>
public interface IShopStateMachineActions
{
    void StateActionInitialize();

    void StateActionInitialized();

    void StateActionConnect();

    void StateActionConnected();

    void StateActionDisconnect();

    void StateActionDisconnected();

    void StateActionShopOpen();

    void StateActionShopOpened();

    void StateActionBuying();

    void StateActionBuyFinished();

    void StateActionRequestProducts();

    void StateActionResolvePending();

    void StateActionTransitionFailed(ShopTriggers trigger, ShopStates currentState);
}
