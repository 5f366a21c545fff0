using System.Collections;
using System.Globalization;
using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Routines;

namespace Brindor.Core.Payment.Simulated;

public sealed partial class NativeWrapperMock
{
    public const string PendingWhilePurchasingMessage =
        "You cannot request pending purchases while another purchase is being processed. No pending purchases should be resolved in this state.";
    public const string PurchaseInProgressMessage =
        "You cannot start a new purchase since there is already another purchase (or pending purchase) in progress: ";
    public const string ProductNotCachedMessage =
        "Product not cached. Have you requested this product yet?. Product: ";
    public const string InvalidReceiptMessage = "Cannot complete purchase receipt is invalid.";
    public const string NotStartedMessage = "You cannot consume a purchase that was not started: ";
    public const string ReceiptIdPrefix = "mock-receipt-";
    public const string MockPendingProductIdPrefix = "mock_product_id";

    private const float PurchaseDelay = 0.2f;
    private const float ConsumeDelay = 0.2f;
    private const float ContinueDelay = 0.1f;
    private const float AutoResolveDelay = 0.3f;

    // The records have no text form of their own; messages name the type.
    private static readonly string PurchaseText = typeof(PaymentPurchase).FullName!;

    public void Purchase(PaymentPurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (!_isConnected)
            PurchaseFailed(
                purchase,
                PaymentErrorCode.PaymentStoreNotConnectedError,
                NotConnectedMessage
            );
        else if (
            !_currentPurchase.Equals(PaymentPurchase.Null)
            || _currentPendingPurchaseList.Count > 0
        )
            PurchaseFailed(
                _currentPurchase,
                PaymentErrorCode.PaymentPurchaseAlreadyInProgressError,
                PurchaseInProgressMessage + PurchaseText
            );
        else if (CachedProduct(purchase.productIdentifier).Equals(PaymentProduct.Null))
            PurchaseFailed(
                purchase,
                PaymentErrorCode.PaymentProductNotCachedError,
                ProductNotCachedMessage + PurchaseText
            );
        else if (Current.MockBehaviourSimulations.PurchaseFailing)
            PurchaseFailed(purchase, PaymentErrorCode.PaymentUnknownError, SimulatedErrorMessage);
        else if (Current.MockBehaviourSimulations.PurchaseCancelled)
            Report(PaymentExposedAPI.OnPurchaseCancelled, purchase.ToJson());
        else
        {
            _currentPurchase = purchase;
            Runner.StartRoutine(SubmitToWallet(purchase));
        }
    }

    /// <summary>The one-argument purchase; the simulated store replaces no subscription.</summary>
    public void Purchase(PaymentPurchase purchase, PaymentProduct productToReplace) =>
        Purchase(purchase);

    public void Consume(PaymentPurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (!_isConnected)
            ConsumeFailed(
                purchase,
                PaymentErrorCode.PaymentStoreNotConnectedError,
                NotConnectedMessage
            );
        else if (!purchase.HasReceipt)
            ConsumeFailed(
                purchase,
                PaymentErrorCode.PaymentProviderItemNotOwnedError,
                InvalidReceiptMessage
            );
        else if (
            CachedProduct(purchase.productIdentifier).Equals(PaymentProduct.Null)
            || !string.Equals(
                purchase.productIdentifier,
                _currentPurchase.productIdentifier,
                StringComparison.Ordinal
            )
            || _currentPurchase.Equals(PaymentPurchase.Null)
        )
            ConsumeFailed(
                purchase,
                PaymentErrorCode.PaymentProviderItemNotOwnedError,
                NotStartedMessage + PurchaseText
            );
        else if (Current.MockBehaviourSimulations.ConsumeFailing)
            ConsumeFailed(purchase, PaymentErrorCode.PaymentUnknownError, SimulatedErrorMessage);
        else
        {
            _currentPurchase = PaymentPurchase.Null;
            MakeDelayedCall(
                ConsumeDelay,
                PaymentExposedAPI.OnConsumeSuccess,
                purchase.ToJson(),
                before: () =>
                    Ledger.Remove(PLAYER_PREFS_PENDING_PURCHASE_ID, purchase.productIdentifier),
                after: null
            );
        }
    }

    public void RequestPendingPurchases(bool autoResolve)
    {
        if (!_isConnected)
            PendingFailed(PaymentErrorCode.PaymentStoreNotConnectedError, NotConnectedMessage);
        else if (!_currentPurchase.Equals(PaymentPurchase.Null))
            PendingFailed(
                PaymentErrorCode.PaymentPurchaseAlreadyInProgressError,
                PendingWhilePurchasingMessage
            );
        else if (Current.MockBehaviourSimulations.RequestPendingFailing)
            PendingFailed(PaymentErrorCode.PaymentUnknownError, SimulatedErrorMessage);
        else
        {
            RebuildPendingList();
            MakeDelayedCall(
                AutoResolveDelay,
                PaymentExposedAPI.OnRequestPendingPurchaseSuccess,
                new PaymentPurchaseList(_currentPendingPurchaseList).ToJson(),
                before: null,
                after: autoResolve ? ContinuePendingPurchases : null
            );
        }
    }

    /// <summary>
    /// Closes the pending purchases one by one: each is reported consumed after a short wait, and only then is the
    /// next one taken, so that the finished report comes after the last consume.
    /// </summary>
    public void ContinuePendingPurchases()
    {
        if (_currentPendingPurchaseList.Count == 0)
        {
            Report(PaymentExposedAPI.OnContinuePendingPurchaseFinished);
            return;
        }
        var taken = _currentPendingPurchaseList[0];
        Ledger.Remove(PLAYER_PREFS_PENDING_PURCHASE_ID, taken.productIdentifier);
        _currentPendingPurchaseList.RemoveAt(0);
        Runner.StartRoutine(ContinueAfter(taken));
    }

    private static PendingPurchases Ledger =>
        PendingPurchases.Load(PLAYER_PREFS_PENDING_PURCHASE_ID);

    private IEnumerator ContinueAfter(PaymentPurchase taken)
    {
        yield return new WaitForSeconds(ContinueDelay);
        _listener!.SendMessage(PaymentExposedAPI.OnConsumeSuccess, taken.ToJson());
        ContinuePendingPurchases();
    }

    // The store's receipt is what a consume is checked against, so a paid purchase carries one.
    private IEnumerator SubmitToWallet(PaymentPurchase purchase)
    {
        yield return new WaitForSeconds(PurchaseDelay);
        Ledger.Add(PLAYER_PREFS_PENDING_PURCHASE_ID, purchase.productIdentifier);
        var receiptId = ReceiptIdPrefix + Guid.NewGuid().ToString("N");
        var paid = purchase with
        {
            ProviderReceipt = new PaymentProviderReceipt
            {
                Id = receiptId,
                Token = receiptId,
                Signature = purchase.Signature,
            },
        };
        _listener!.SendMessage(PaymentExposedAPI.OnPurchaseSubmitedToWallet, paid.ToJson());
    }

    private void RebuildPendingList()
    {
        _currentPendingPurchaseList.Clear();
        for (var i = 0; i < Current.MockBehaviourSimulations.PendingPurchasesAmount; i++)
            _currentPendingPurchaseList.Add(
                MockPurchase(
                    MockProduct(
                        MockPendingProductIdPrefix + i.ToString(CultureInfo.InvariantCulture),
                        PriceOf(i)
                    )
                )
            );
        Current.MockBehaviourSimulations.PendingPurchasesAmount = 0;
        foreach (var id in Ledger.Ids!)
            _currentPendingPurchaseList.Add(
                MockPurchase(new PaymentProduct { ProductIdentifier = id })
            );
    }

    private PaymentProduct CachedProduct(string? id) =>
        _cachedProducts.ProductList!.Find(product =>
            string.Equals(product.ProductIdentifier, id, StringComparison.Ordinal)
        ) ?? PaymentProduct.Null;

    private void PurchaseFailed(PaymentPurchase purchase, PaymentErrorCode code, string message) =>
        Report(
            PaymentExposedAPI.OnPurchaseFailed,
            new PaymentPurchaseError(purchase, new PaymentError(code, message)).ToJson()
        );

    private void ConsumeFailed(PaymentPurchase purchase, PaymentErrorCode code, string message) =>
        Report(
            PaymentExposedAPI.OnConsumeFailed,
            new PaymentPurchaseError(purchase, new PaymentError(code, message)).ToJson()
        );

    private void PendingFailed(PaymentErrorCode code, string message) =>
        Report(PaymentExposedAPI.OnRequestPendingPurchaseFailed, Error(code, message));
}
