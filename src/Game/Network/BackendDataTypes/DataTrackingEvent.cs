using Brindor.Game.Network.Tracking;

namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>An analytics event as the backend's JSON form names it.</summary>
public sealed class DataTrackingEvent
{
    public string EventName { get; set; } = string.Empty;

    public string EventType { get; set; } = string.Empty;

    public string EventScope { get; set; } = string.Empty;

    public IReadOnlyDictionary<string, object?>? Context { get; set; }

    public IReadOnlyDictionary<string, object?>? Payload { get; set; }

    /// <summary>The names in lower case, as the gateway sends them; the tables are taken over as they are.</summary>
    public static DataTrackingEvent From(ITrackingEvent trackingEvent)
    {
        ArgumentNullException.ThrowIfNull(trackingEvent);
        return new DataTrackingEvent
        {
            EventName = trackingEvent.EventName.ToLowerInvariant(),
            EventType = trackingEvent.EventType.ToString().ToLowerInvariant(),
            EventScope = trackingEvent.EventScope.ToString().ToLowerInvariant(),
            Context = trackingEvent.Context,
            Payload = trackingEvent.Payload,
        };
    }
}
