using Brindor.Core.Payment.Records;

namespace Brindor.Core.Payment;

/// <summary>The caller's side of the payment library: every answer of the store arrives here.</summary>
public interface IPaymentGameCallbacks
{
    void OnInitializationSuccess();

    void OnInitializationFailed(PaymentError paymentError);

    void OnConnectSuccess();

    void OnConnectFailed(PaymentError paymentError);

    void OnProductRequestSuccess(List<PaymentProduct> productList);

    void OnProductRequestFailed(PaymentError paymentError);

    void OnPendingPurchaseRequestSuccess(List<PaymentPurchase> pendingPurchases);

    void OnPendingPurchaseRequestFailed(PaymentError paymentError);

    void OnContinuePendingPurchaseFinished();

    void OnPurchaseSubmittedToWallet(PaymentPurchase purchase);

    void OnPurchaseCancelled(PaymentPurchase purchase);

    void OnPurchaseFailed(PaymentPurchase purchase, PaymentError paymentError);

    void OnConsumeSuccess(PaymentPurchase purchase);

    void OnConsumeFailed(PaymentPurchase purchase, PaymentError paymentError);
}
