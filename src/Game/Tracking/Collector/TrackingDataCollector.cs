using Brindor.Foundation.Messaging;
using Brindor.Game.Tracking.Emitter;
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Tracking.Collector;

/// <summary>
/// One loaded zone's analytics: holds its emitter, and pairs a zone message with the executed action that
/// follows it, so that a listener can stamp its event with that action's time and describe the action.
/// </summary>
public sealed partial class TrackingDataCollector
{
    private readonly Brindor.Foundation.Messaging.GameHub.IMessageHubService _hub;
    private readonly ITrackingEventEmitter _emitter;

    public TrackingDataCollector(
        Brindor.Foundation.Messaging.GameHub.IMessageHubService hub,
        ITrackingEventEmitter emitter,
        IZoneLocator zoneLocator
    )
    {
        _hub = hub ?? throw new ArgumentNullException(nameof(hub));
        _emitter = emitter ?? throw new ArgumentNullException(nameof(emitter));
        ZoneLocator = zoneLocator ?? throw new ArgumentNullException(nameof(zoneLocator));
    }

    public IClientTrackingEmitter ClientTrackingEmitter => _emitter;

    public IBackendTrackingEmitter BackendTrackingEmitter => _emitter;

    /// <summary>The rule modules that listeners read.</summary>
    public IZoneLocator ZoneLocator { get; }

    /// <summary>Ends every listener and every pair still waiting for its action.</summary>
    public void UnsubscribeFromAllEvents() => _hub.UnsubscribeAll(this);

    /// <summary>
    /// Every <typeparamref name="T"/> waits for the next executed action, which calls <paramref name="listener"/>
    /// with the message and the action; a pair made while an executed action is being delivered waits for the next.
    /// </summary>
    public void SubscribeToEventAndExecutedAction<T>(Action<T, IZoneAction> listener)
        where T : IMessage
    {
        ArgumentNullException.ThrowIfNull(listener);
        _hub.Subscribe<T>(
            message =>
            {
                var pair = new PendingPair<T>(this, message, listener);
                _hub.Subscribe<ExecutedZoneActionEvent>(pair.UnsubscribeActionAndCallback, this);
            },
            this
        );
    }

    /// <summary>The feature in lower case, a hyphen and the sub type; a collect names its zone type instead.</summary>
    public static string GetActionDescription(IZoneAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var subType = action is ZoneCollectAction collect
            ? GameEnum.GetName(collect.ZoneType)
            : action.FeatureSubType;
        return $"{action.FeatureMainType.ToString().ToLowerInvariant()}-{subType}";
    }

    private sealed class PendingPair<T>(
        TrackingDataCollector owner,
        T message,
        Action<T, IZoneAction> listener
    )
    {
        // The pair goes first, so a failing listener cannot leave it waiting.
        public void UnsubscribeActionAndCallback(ExecutedZoneActionEvent executed)
        {
            owner._hub.Unsubscribe<ExecutedZoneActionEvent>(UnsubscribeActionAndCallback, owner);
            listener(message, executed.Action);
        }
    }
}
