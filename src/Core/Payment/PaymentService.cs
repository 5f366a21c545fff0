using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Records;
using Brindor.Core.Payment.Simulated;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Payment;

/// <summary>
/// The payment library's facade. Requests go to the store bridge; its answers, and the service's own refusals,
/// reach the callbacks through the receiver on the listener object, by the same road.
/// </summary>
public sealed class PaymentService : IPaymentService
{
    public const string NoCallbacksMessage =
        "callbacks can never be null otherwise no native callbacks can be received";
    public const string EmptyProductsMessage = "Products list cannot be null or empty!";
    public const string InvalidPurchaseMessage = "The purchase has some invalid parameters.";

    private static readonly Dictionary<string, PaymentProvider> Providers = new(
        StringComparer.Ordinal
    )
    {
        ["amazon-appstore"] = PaymentProvider.Amazon,
        ["google-play"] = PaymentProvider.Google,
        ["samsung"] = PaymentProvider.Samsumg,
        ["apple"] = PaymentProvider.Apple,
        ["huawei"] = PaymentProvider.Huawei,
        [NativeWrapperMock.PROVIDER_NAME] = PaymentProvider.Mock,
    };

    private readonly INativeWrapper _nativeWrapper;
    private readonly NativeReceiver _nativeReceiver;
    private readonly SceneObject _listener;

    /// <summary>Listens on <paramref name="listener"/> with this platform's store bridge.</summary>
    public PaymentService(SceneObject listener)
        : this(listener, new NativeWrapperDesktop()) { }

    /// <summary>Listens on <paramref name="listener"/> with the given bridge, such as the simulated store.</summary>
    public PaymentService(SceneObject listener, INativeWrapper nativeWrapper)
    {
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _nativeWrapper = nativeWrapper ?? throw new ArgumentNullException(nameof(nativeWrapper));
        _nativeReceiver = listener.AddComponent<NativeReceiver>();
    }

    public bool IsConnected() => _nativeWrapper.IsConnected();

    public void Initialize(IPaymentGameCallbacks gameCallbacks)
    {
        if (gameCallbacks is null)
            throw new ArgumentNullException(nameof(gameCallbacks), NoCallbacksMessage);
        _nativeReceiver.SetGameCallbacks(gameCallbacks);
        _nativeWrapper.Initialize(_listener);
    }

    public void Connect(PaymentConfiguration config) => _nativeWrapper.Connect(config);

    public void Disconnect() => _nativeWrapper.Disconnect();

    public void RequestProducts(List<string>? products)
    {
        if (products is null || products.Count == 0)
        {
            var error = new PaymentError(
                PaymentErrorCode.PaymentProductRequestError,
                EmptyProductsMessage
            );
            _nativeReceiver.Payment_Native_OnProductRequestFailed(error.ToJson());
            return;
        }
        _nativeWrapper.RequestProducts(products);
    }

    public void Purchase(PaymentPurchase purchase) => Purchase(purchase, PaymentProduct.Null);

    public void Purchase(PaymentPurchase purchase, PaymentProduct productToReplace)
    {
        if (purchase is null || !purchase.IsValid)
        {
            _nativeReceiver.Payment_Native_OnPurchaseFailed(Refusal(purchase).ToJson());
            return;
        }
        if (productToReplace is null || productToReplace.Equals(PaymentProduct.Null))
            _nativeWrapper.Purchase(purchase);
        else
            _nativeWrapper.Purchase(purchase, productToReplace);
    }

    public void Consume(PaymentPurchase purchase)
    {
        if (purchase is null || !purchase.IsValid)
        {
            _nativeReceiver.Payment_Native_OnConsumeFailed(Refusal(purchase).ToJson());
            return;
        }
        _nativeWrapper.Consume(purchase);
    }

    public void RequestPendingPurchases(bool autoResolve) =>
        _nativeWrapper.RequestPendingPurchases(autoResolve);

    public void ContinuePendingPurchases() => _nativeWrapper.ContinuePendingPurchases();

    public string CreateSessionTrackingId() => _nativeWrapper.CreateSessionTrackingId();

    public PaymentProvider GetProvider() =>
        _nativeWrapper.GetProviderName() is { } name
        && Providers.TryGetValue(name, out var provider)
            ? provider
            : PaymentProvider.None;

    private static PaymentPurchaseError Refusal(PaymentPurchase? purchase) =>
        new(
            purchase ?? PaymentPurchase.Null,
            new PaymentError(PaymentErrorCode.PaymentProductInvalidError, InvalidPurchaseMessage)
        );
}
