namespace Brindor.Core.Payment.Bridge;

/// <summary>The receiver's method names, which the store plugin calls.</summary>
public static class PaymentExposedAPI
{
    public const string OnInitializationSuccess = nameof(
        NativeReceiver.Payment_Native_OnInitializationSuccess
    );
    public const string OnInitializationFailed = nameof(
        NativeReceiver.Payment_Native_OnInitializationFailed
    );
    public const string OnConnectSuccess = nameof(NativeReceiver.Payment_Native_OnConnectSuccess);
    public const string OnConnectFailed = nameof(NativeReceiver.Payment_Native_OnConnectFailed);
    public const string OnProductRequestSuccess = nameof(
        NativeReceiver.Payment_Native_OnProductRequestSuccess
    );
    public const string OnProductRequestFailed = nameof(
        NativeReceiver.Payment_Native_OnProductRequestFailed
    );
    public const string OnRequestPendingPurchaseSuccess = nameof(
        NativeReceiver.Payment_Native_OnRequestPendingPurchaseSuccess
    );
    public const string OnRequestPendingPurchaseFailed = nameof(
        NativeReceiver.Payment_Native_OnRequestPendingPurchaseFailed
    );
    public const string OnContinuePendingPurchaseFinished = nameof(
        NativeReceiver.Payment_Native_OnContinuePendingPurchaseFinished
    );

    // One "t" in the constant, two in the method: the plugin's side knows both spellings.
    public const string OnPurchaseSubmitedToWallet = nameof(
        NativeReceiver.Payment_Native_OnPurchaseSubmittedToWallet
    );
    public const string OnPurchaseCancelled = nameof(
        NativeReceiver.Payment_Native_OnPurchaseCancelled
    );
    public const string OnPurchaseFailed = nameof(NativeReceiver.Payment_Native_OnPurchaseFailed);
    public const string OnConsumeSuccess = nameof(NativeReceiver.Payment_Native_OnConsumeSuccess);
    public const string OnConsumeFailed = nameof(NativeReceiver.Payment_Native_OnConsumeFailed);
}
