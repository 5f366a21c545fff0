using Brindor.Core.Payment.Records;

namespace Brindor.Core.Shop;

/// <summary>The game's side of the shop: every outcome is reported here.</summary>
public interface IShopCallbacks
{
    void OnInitialized();

    void OnConnected();

    void OnDisconnected();

    void OnProductsFetched(List<PaymentProduct> products);

    void OnPendingPurchasesResolved(int amountPendingPurchasesProcessed);

    void OnShopOpened();

    void OnShopOpenSessionTrackingIdCreated(string sessionTrackingId);

    void OnBuySuccess(PaymentPurchase successfulPurchase);

    void OnBuyCancelled(PaymentPurchase cancelledPurchase);

    void OnBuyFailed(PaymentError error, PaymentPurchase failedPurchase);

    void ShowPaymentWaitingScreen();

    void HidePaymentWaitingScreen();

    /// <summary>A failure, when the callbacks do not take them one by one.</summary>
    void OnPaymentLibraryError(PaymentError error);

    void OnStateTransitionError(ShopTriggers shopTrigger, ShopStates currentState);
}

/// <summary>Callbacks that take each failure, and the closing of purchases from earlier runs, one by one.</summary>
public interface IShopCallbacksExtended
{
    void OnInitializedFailed(PaymentError error);

    void OnConnectedFailed(PaymentError error);

    void OnProductsFetchedFailed(PaymentError error);

    void OnPendingPurchasesResolvedFailed(PaymentError error);

    void OnShopOpenedFailed(PaymentError error);

    void OnPendingPurchaseConsumeSuccess(PaymentPurchase purchase);

    void OnPendingPurchaseConsumeFailed(PaymentError error);
}
