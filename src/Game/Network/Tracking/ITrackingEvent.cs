using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Tracking;

/// <summary>An analytics event: its name, kind and scope, and two tables of values.</summary>
public interface ITrackingEvent
{
    string EventName { get; }

    TrackingEventType EventType { get; }

    TrackingEventScope EventScope { get; }

    IReadOnlyDictionary<string, object?> Payload { get; }

    IReadOnlyDictionary<string, object?> Context { get; }
}

/// <summary>Marks the analytics events that go to the game backend; the hub delivers them under this marker.</summary>
public interface IClientTrackingEvent : ITrackingEvent, IMessage;
