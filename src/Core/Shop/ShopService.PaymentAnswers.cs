/*
 * Turns the payment library's answers into state machine triggers and reports to the game
 * callbacks. Fetch answers are routed by ApiState: under Connecting or Opening they carry that
 * operation a step further, otherwise they are treated as answers to a direct request and reported
 * at once. A connect or open asks for products first, if ids were given, then for pending
 * purchases, and ends with ConnectionSuccess or OpenSuccess. A purchase goes through
 * OnPurchaseSubmittedToWallet, which remembers its receipt, to OnConsumeSuccess, which compares
 * the receipt before reporting success.
 */
using Brindor.Core.Payment.Records;

namespace Brindor.Core.Shop;

// The trigger is always fired before the report, so the callbacks already see the new state.
public sealed partial class ShopService
{
    /// <summary>
    /// The game hears of it from StateActionInitialized, on entering Initialized.
    /// </summary>
    public void OnInitializationSuccess() =>
        _shopStateMachine.Execute(ShopTriggers.InitializationSuccess);

    public void OnInitializationFailed(PaymentError paymentError)
    {
        _shopStateMachine.Execute(ShopTriggers.InitializationFailed);
        ReportFailure(paymentError, (c, e) => c.OnInitializedFailed(e));
    }

    /// <summary>
    /// The store's yes does not make the shop Connected yet: with two ids it moves to
    /// RequestingProducts, with none to ResolvingPending, and ApiState stays Connecting meanwhile.
    /// </summary>
    public void OnConnectSuccess() =>
        _shopStateMachine.Execute(
            _shopModel.RequestingProductsIds.Count > 0
                ? ShopTriggers.RequestProducts
                : ShopTriggers.ResolvePending
        );

    public void OnConnectFailed(PaymentError paymentError)
    {
        _shopStateMachine.Execute(ShopTriggers.ConnectionFailed);
        ReportFailure(paymentError, (c, e) => c.OnConnectedFailed(e));
    }

    public void OnProductRequestSuccess(List<PaymentProduct> productList)
    {
        _shopModel.ProductsAvailable = productList;
        // The ids are kept on this path, because ReportFetched takes their count as the sign that
        // products are to be reported at the end.
        if (ApiState is ShopStates.Connecting or ShopStates.Opening)
        {
            _shopStateMachine.Execute(ShopTriggers.ResolvePending);
            return;
        }
        GameCallbacks?.OnProductsFetched(_shopModel.ProductsAvailable);
        _shopModel.RequestingProductsIds.Clear();
    }

    public void OnProductRequestFailed(PaymentError paymentError)
    {
        switch (ApiState)
        {
            case ShopStates.Connecting:
                // The shop connects without its products; the old list is not passed off as fetched.
                _shopModel.RequestingProductsIds.Clear();
                // Entering Connected runs ReportFetched, so the ids must be gone by now. The
                // pending purchases are not requested on this path.
                _shopStateMachine.Execute(ShopTriggers.ConnectionSuccess);
                ReportFailure(paymentError, (c, e) => c.OnProductsFetchedFailed(e));
                break;
            case ShopStates.Opening:
                OpenFailed(paymentError);
                break;
            default:
                ReportFailure(paymentError, (c, e) => c.OnProductsFetchedFailed(e));
                break;
        }
    }

    /// <summary>
    /// A null list counts as zero. The count waits in the model until the closing is finished.
    /// </summary>
    public void OnPendingPurchaseRequestSuccess(List<PaymentPurchase> pendingPurchases) =>
        _shopModel.PendingPurchases = pendingPurchases?.Count ?? 0;

    public void OnPendingPurchaseRequestFailed(PaymentError paymentError)
    {
        switch (ApiState)
        {
            case ShopStates.Connecting:
                _shopStateMachine.Execute(ShopTriggers.ConnectionSuccess);
                break;
            case ShopStates.Opening:
                OpenFailed(paymentError);
                break;
            default:
                ReportFailure(paymentError, (c, e) => c.OnPendingPurchasesResolvedFailed(e));
                break;
        }
    }

    public void OnContinuePendingPurchaseFinished()
    {
        switch (ApiState)
        {
            // The count is not reported here: entering Connected or Opened does that through
            // ReportFetched, which skips a zero, while the direct request below reports a zero
            // too.
            case ShopStates.Connecting:
                _shopStateMachine.Execute(ShopTriggers.ConnectionSuccess);
                break;
            case ShopStates.Opening:
                _shopStateMachine.Execute(ShopTriggers.OpenSuccess);
                break;
            default:
                GameCallbacks?.OnPendingPurchasesResolved(_shopModel.PendingPurchases);
                _shopModel.PendingPurchases = 0;
                break;
        }
    }

    public const string NoReceiptMessage =
        "The store reported a purchase closed without the receipt it was paid with; nothing was granted.";

    public void OnPurchaseSubmittedToWallet(PaymentPurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        // Stored before Consume, so the receipt is there even if the answer arrives during that
        // call. Outside Buying the remembered receipt is left alone.
        if (ApiState == ShopStates.Buying && purchase.HasReceipt)
            _shopModel.PaidReceipt = purchase.ProviderReceipt;
        _paymentService.Consume(purchase);
    }

    public void OnPurchaseCancelled(PaymentPurchase purchase)
    {
        // Leaving Buying hides the waiting screen, so it is down before the cancellation is
        // reported.
        _shopStateMachine.Execute(ShopTriggers.BuyFailedOrCancelled);
        GameCallbacks?.OnBuyCancelled(purchase);
    }

    public void OnPurchaseFailed(PaymentPurchase purchase, PaymentError paymentError)
    {
        _shopStateMachine.Execute(ShopTriggers.BuyFailedOrCancelled);
        GameCallbacks?.OnBuyFailed(paymentError, purchase);
    }

    // A consume reported without a receipt, or while buying with another than the one paid, grants nothing: the
    // receipt is the store's proof of payment, which its wallet validated before the purchase was submitted.
    public void OnConsumeSuccess(PaymentPurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (ApiState == ShopStates.Buying)
        {
            var paid = _shopModel.PaidReceipt;
            // Taken out before the check, so one paid receipt can answer for one consume.
            _shopModel.PaidReceipt = null;
            if (!purchase.HasReceipt || !purchase.ProviderReceipt.Equals(paid))
            {
                // ApiState is still Buying, so this ends as a failed buy, through
                // BuyFailedOrCancelled and OnBuyFailed.
                OnConsumeFailed(purchase, NoReceipt);
                return;
            }
            _shopStateMachine.Execute(ShopTriggers.BuySuccess);
            GameCallbacks?.OnBuySuccess(purchase);
            return;
        }
        if (!purchase.HasReceipt)
        {
            OnConsumeFailed(purchase, NoReceipt);
            return;
        }
        // Plain callbacks get the total instead, through OnPendingPurchasesResolved.
        Extended?.OnPendingPurchaseConsumeSuccess(purchase);
    }

    private static PaymentError NoReceipt =>
        new(PaymentErrorCode.PaymentWalletReceiptValidationError, NoReceiptMessage);

    public void OnConsumeFailed(PaymentPurchase purchase, PaymentError paymentError)
    {
        if (ApiState == ShopStates.Buying)
        {
            _shopModel.PaidReceipt = null;
            _shopStateMachine.Execute(ShopTriggers.BuyFailedOrCancelled);
            GameCallbacks?.OnBuyFailed(paymentError, purchase);
            return;
        }
        ReportFailure(paymentError, (c, e) => c.OnPendingPurchaseConsumeFailed(e));
    }

    // The waiting screen shown for the opening comes down with it.
    private void OpenFailed(PaymentError paymentError)
    {
        // Connected is entered with Opening as the previous api state, so OnConnected is not
        // repeated.
        _shopStateMachine.Execute(ShopTriggers.OpenFailed);
        GameCallbacks?.HidePaymentWaitingScreen();
        ReportFailure(paymentError, (c, e) => c.OnShopOpenedFailed(e));
    }
}
