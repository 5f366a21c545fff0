namespace Brindor.Modules.Services.TickProviders;

/// <summary>Who a tick callback belongs to, so that all of one owner can be dropped at once.</summary>
public enum SubscriptionOrigin
{
    System = 0,
    Zone = 1,
    Battle = 2,
}
