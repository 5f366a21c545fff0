using System.Globalization;
using System.Text;
using Brindor.Game.Network.Tracking;

namespace Brindor.Game.Tracking.Events;

/// <summary>
/// One analytics event: a catalogue name, its kind and scope, its own values and the player's situation when it
/// happened. Copied on assignment; the two tables are shared by the copies.
/// </summary>
public struct TrackingEvent : IClientTrackingEvent, IBackendTrackingEvent
{
    public TrackingEvent(
        string eventName,
        TrackingEventType eventType,
        TrackingEventScope eventScope,
        Dictionary<string, object?>? payload = null,
        Dictionary<string, object?>? context = null
    )
    {
        EventName = eventName;
        EventType = eventType;
        EventScope = eventScope;
        Payload = payload ?? [];
        Context = context ?? [];
    }

    public string EventName { get; set; }

    public TrackingEventType EventType { get; set; }

    public TrackingEventScope EventScope { get; set; }

    public Dictionary<string, object?> Payload { get; set; }

    public Dictionary<string, object?> Context { get; set; }

    readonly IReadOnlyDictionary<string, object?> ITrackingEvent.Payload => Payload ?? [];

    readonly IReadOnlyDictionary<string, object?> ITrackingEvent.Context => Context ?? [];

    /// <summary>
    /// "name [key, value], ... | " and then a blank and the context's entries; an absent value is written as nothing.
    /// </summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder(EventName);
        AppendEntries(text, Payload);
        text.Append(" | ");
        AppendEntries(text, Context);
        return text.ToString();
    }

    private static void AppendEntries(StringBuilder text, Dictionary<string, object?>? table)
    {
        if (table is not { Count: > 0 })
            return;
        text.Append(' ');
        text.AppendJoin(
            ", ",
            table.Select(entry =>
                string.Create(CultureInfo.InvariantCulture, $"[{entry.Key}, {entry.Value}]")
            )
        );
    }
}
