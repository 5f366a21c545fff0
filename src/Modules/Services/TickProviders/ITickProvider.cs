namespace Brindor.Modules.Services.TickProviders;

/// <summary>The subscriber side of the frame tick dispatcher.</summary>
public interface ITickProvider
{
    void Subscribe(
        Action<float> action,
        SubscriptionOrigin subscriptionOrigin,
        TriggerType type = TriggerType.OncePerFrameGameTime
    );

    void Unsubscribe(Action<float> action, TriggerType type = TriggerType.OncePerFrameGameTime);

    void ClearAllSubscriptionsWithOrigin(SubscriptionOrigin subscriptionOrigin);

    /// <summary>Runs the action once at the next late update.</summary>
    void TriggerDelayed(Action action, SubscriptionOrigin origin = SubscriptionOrigin.System);
}
