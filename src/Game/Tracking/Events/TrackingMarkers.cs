using Brindor.Foundation.Messaging;
using Brindor.Game.Network.Tracking;

namespace Brindor.Game.Tracking.Events;

/// <summary>
/// The hub form of a client analytics event: the gateway's marker cannot travel on the hub by itself, so events
/// for the backend's tracking endpoint are published and heard under this one.
/// </summary>
public interface IClientTrackingMessage : IClientTrackingEvent, IMessage;

/// <summary>An analytics event meant for the backend's own rules; nothing here listens to it.</summary>
public interface IBackendTrackingEvent : ITrackingEvent, IMessage;
