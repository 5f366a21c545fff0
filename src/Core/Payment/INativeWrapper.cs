using Brindor.Core.Payment.Records;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Payment;

/// <summary>
/// A store bridge: requests go out through it, and its answers arrive later by name at the receiver on the
/// listener object.
/// </summary>
public interface INativeWrapper
{
    void Initialize(SceneObject listener);

    void Connect(PaymentConfiguration config);

    void Disconnect();

    bool IsConnected();

    void RequestProducts(List<string>? products);

    void Purchase(PaymentPurchase purchase);

    void Purchase(PaymentPurchase purchase, PaymentProduct productToReplace);

    void Consume(PaymentPurchase purchase);

    void RequestPendingPurchases(bool autoResolve);

    void ContinuePendingPurchases();

    string CreateSessionTrackingId();

    string? GetProviderName();
}
