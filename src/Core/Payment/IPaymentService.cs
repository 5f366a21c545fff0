using Brindor.Core.Payment.Records;

namespace Brindor.Core.Payment;

/// <summary>
/// Sells goods through the app store. Each request is answered once, later, through the callbacks given to
/// <see cref="Initialize"/>; a request the service refuses itself is answered the same way before it returns.
/// </summary>
public interface IPaymentService
{
    bool IsConnected();

    void Initialize(IPaymentGameCallbacks gameCallbacks);

    void Connect(PaymentConfiguration config);

    void Disconnect();

    void RequestProducts(List<string>? products);

    void Purchase(PaymentPurchase purchase);

    void Purchase(PaymentPurchase purchase, PaymentProduct productToReplace);

    void Consume(PaymentPurchase purchase);

    void RequestPendingPurchases(bool autoResolve);

    void ContinuePendingPurchases();

    string CreateSessionTrackingId();

    PaymentProvider GetProvider();
}
