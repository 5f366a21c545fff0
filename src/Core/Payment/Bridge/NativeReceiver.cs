using Brindor.Core.Payment.Records;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Payment.Bridge;

/// <summary>
/// Takes the store's answers, called by name on the listener object with at most one JSON text, and hands each
/// to the caller's callbacks. Answers that arrive before callbacks are set are read and dropped; text that is not
/// JSON of its record throws, and the engine logs it.
/// </summary>
public sealed class NativeReceiver : Component
{
    private IPaymentGameCallbacks? _gameCallbacks;

    public void SetGameCallbacks(IPaymentGameCallbacks? gameCallbacks) =>
        _gameCallbacks = gameCallbacks;

    public void Payment_Native_OnInitializationSuccess() =>
        _gameCallbacks?.OnInitializationSuccess();

    public void Payment_Native_OnInitializationFailed(string? message)
    {
        var error = PaymentJson.Read<PaymentError>(message);
        _gameCallbacks?.OnInitializationFailed(error);
    }

    public void Payment_Native_OnConnectSuccess() => _gameCallbacks?.OnConnectSuccess();

    public void Payment_Native_OnConnectFailed(string? message)
    {
        var error = PaymentJson.Read<PaymentError>(message);
        _gameCallbacks?.OnConnectFailed(error);
    }

    public void Payment_Native_OnProductRequestSuccess(string? message)
    {
        var products = PaymentJson.Read<PaymentProductList>(message);
        _gameCallbacks?.OnProductRequestSuccess(products.ProductList ?? []);
    }

    public void Payment_Native_OnProductRequestFailed(string? message)
    {
        var error = PaymentJson.Read<PaymentError>(message);
        _gameCallbacks?.OnProductRequestFailed(error);
    }

    public void Payment_Native_OnPurchaseSubmittedToWallet(string? message)
    {
        var purchase = PaymentJson.Read<PaymentPurchase>(message);
        _gameCallbacks?.OnPurchaseSubmittedToWallet(purchase);
    }

    public void Payment_Native_OnPurchaseCancelled(string? message)
    {
        var purchase = PaymentJson.Read<PaymentPurchase>(message);
        _gameCallbacks?.OnPurchaseCancelled(purchase);
    }

    public void Payment_Native_OnPurchaseFailed(string? message)
    {
        var failure = PaymentJson.Read<PaymentPurchaseError>(message);
        _gameCallbacks?.OnPurchaseFailed(failure.Purchase, failure.Error);
    }

    public void Payment_Native_OnConsumeSuccess(string? message)
    {
        var purchase = PaymentJson.Read<PaymentPurchase>(message);
        _gameCallbacks?.OnConsumeSuccess(purchase);
    }

    public void Payment_Native_OnConsumeFailed(string? message)
    {
        var failure = PaymentJson.Read<PaymentPurchaseError>(message);
        _gameCallbacks?.OnConsumeFailed(failure.Purchase, failure.Error);
    }

    public void Payment_Native_OnRequestPendingPurchaseSuccess(string? message)
    {
        var pending = PaymentJson.Read<PaymentPurchaseList>(message);
        _gameCallbacks?.OnPendingPurchaseRequestSuccess(pending.PurchaseList ?? []);
    }

    public void Payment_Native_OnRequestPendingPurchaseFailed(string? message)
    {
        var error = PaymentJson.Read<PaymentError>(message);
        _gameCallbacks?.OnPendingPurchaseRequestFailed(error);
    }

    public void Payment_Native_OnContinuePendingPurchaseFinished() =>
        _gameCallbacks?.OnContinuePendingPurchaseFinished();
}
