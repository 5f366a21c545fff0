using Brindor.Foundation.Messaging.GameHub;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Zone.Simulation;

/// <summary>Publishes a zone action and tells whether the zone accepted it.</summary>
public static class ZoneActionPublishing
{
    /// <summary>
    /// The zone executes an action inside its publish and announces it only when accepted, so the answer is known
    /// when the publish returns.
    /// </summary>
    public static bool PublishAccepted<T>(this IMessageHubService hub, T action)
        where T : IZoneAction, IEntityReference
    {
        ArgumentNullException.ThrowIfNull(hub);
        var accepted = false;
        var subscriber = new object();
        hub.Subscribe<ExecutedZoneActionEvent>(
            executed => accepted |= executed.Action is T announced && announced.Id == action.Id,
            subscriber
        );
        try
        {
            hub.Publish(action);
        }
        finally
        {
            hub.UnsubscribeAll(subscriber);
        }
        return accepted;
    }
}
