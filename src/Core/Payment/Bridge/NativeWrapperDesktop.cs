using System.Collections;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Payment.Bridge;

/// <summary>
/// The desktop's store bridge: there is no app store here, so the store never initialises or connects and nothing
/// can be bought. Every request is still answered once, as the plugin would, by name on the listener in the next
/// frame, never inside the asking call.
/// </summary>
public sealed class NativeWrapperDesktop : INativeWrapper
{
    public const string NoStoreMessage = "There is no app store on the desktop";
    public const string SessionTrackingIdPrefix = "desktop-payment-";

    private SceneObject? _listener;

    public void Initialize(SceneObject listener)
    {
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        Answer(PaymentExposedAPI.OnInitializationFailed, Unavailable().ToJson());
    }

    public void Connect(PaymentConfiguration config) =>
        Answer(PaymentExposedAPI.OnConnectFailed, Unavailable().ToJson());

    public void Disconnect() { }

    public bool IsConnected() => false;

    public void RequestProducts(List<string>? products) =>
        Answer(PaymentExposedAPI.OnProductRequestFailed, Unavailable().ToJson());

    public void Purchase(PaymentPurchase purchase) => Purchase(purchase, PaymentProduct.Null);

    public void Purchase(PaymentPurchase purchase, PaymentProduct productToReplace) =>
        Answer(
            PaymentExposedAPI.OnPurchaseFailed,
            new PaymentPurchaseError(purchase, Unavailable()).ToJson()
        );

    public void Consume(PaymentPurchase purchase) =>
        Answer(
            PaymentExposedAPI.OnConsumeFailed,
            new PaymentPurchaseError(purchase, Unavailable()).ToJson()
        );

    public void RequestPendingPurchases(bool autoResolve) =>
        Answer(PaymentExposedAPI.OnRequestPendingPurchaseFailed, Unavailable().ToJson());

    public void ContinuePendingPurchases() =>
        Answer(PaymentExposedAPI.OnContinuePendingPurchaseFinished, null);

    public string CreateSessionTrackingId() =>
        SessionTrackingIdPrefix + Guid.NewGuid().ToString("N");

    public string? GetProviderName() => null;

    private static PaymentError Unavailable() =>
        new(PaymentErrorCode.PaymentStoreUnavailableError, NoStoreMessage);

    private void Answer(string method, string? argument)
    {
        var listener =
            _listener
            ?? throw new InvalidOperationException("The store bridge is not initialised.");
        var receiver =
            listener.GetComponent<NativeReceiver>()
            ?? throw new InvalidOperationException(
                $"The store listener {listener.Name} has no receiver."
            );
        receiver.StartRoutine(AnswerNextFrame(listener, method, argument));
    }

    private static IEnumerator AnswerNextFrame(
        SceneObject listener,
        string method,
        string? argument
    )
    {
        yield return null;
        listener.SendMessage(method, argument);
    }
}
