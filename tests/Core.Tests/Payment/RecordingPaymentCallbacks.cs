using Brindor.Core.Payment;
using Brindor.Core.Payment.Records;

namespace Brindor.Core.Tests.Payment;

/// <summary>Writes every answer of the payment library down as one short line.</summary>
public sealed class RecordingPaymentCallbacks : IPaymentGameCallbacks
{
    public List<string> Calls { get; } = [];

    public List<PaymentError> Errors { get; } = [];

    public List<PaymentPurchase> Purchases { get; } = [];

    public List<PaymentProduct> Products { get; } = [];

    public void OnInitializationSuccess() => Calls.Add("initialized");

    public void OnInitializationFailed(PaymentError paymentError) =>
        Failed("initialize", paymentError);

    public void OnConnectSuccess() => Calls.Add("connected");

    public void OnConnectFailed(PaymentError paymentError) => Failed("connect", paymentError);

    public void OnProductRequestSuccess(List<PaymentProduct> productList)
    {
        Products.AddRange(productList);
        Calls.Add($"products {string.Join(",", productList.Select(p => p.ProductIdentifier))}");
    }

    public void OnProductRequestFailed(PaymentError paymentError) =>
        Failed("products", paymentError);

    public void OnPendingPurchaseRequestSuccess(List<PaymentPurchase> pendingPurchases)
    {
        Purchases.AddRange(pendingPurchases);
        Calls.Add($"pending {string.Join(",", pendingPurchases.Select(p => p.productIdentifier))}");
    }

    public void OnPendingPurchaseRequestFailed(PaymentError paymentError) =>
        Failed("pending", paymentError);

    public void OnContinuePendingPurchaseFinished() => Calls.Add("finished");

    public void OnPurchaseSubmittedToWallet(PaymentPurchase purchase) =>
        Bought("submitted", purchase);

    public void OnPurchaseCancelled(PaymentPurchase purchase) => Bought("cancelled", purchase);

    public void OnPurchaseFailed(PaymentPurchase purchase, PaymentError paymentError)
    {
        Purchases.Add(purchase);
        Failed("purchase", paymentError);
    }

    public void OnConsumeSuccess(PaymentPurchase purchase) => Bought("consumed", purchase);

    public void OnConsumeFailed(PaymentPurchase purchase, PaymentError paymentError)
    {
        Purchases.Add(purchase);
        Failed("consume", paymentError);
    }

    private void Bought(string what, PaymentPurchase purchase)
    {
        Purchases.Add(purchase);
        Calls.Add($"{what} {purchase.productIdentifier}");
    }

    private void Failed(string what, PaymentError error)
    {
        Errors.Add(error);
        Calls.Add($"{what} failed {(int)error.ErrorCode}");
    }
}
