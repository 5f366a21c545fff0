using Brindor.Foundation.Messaging;
using Brindor.Game.Network.Tracking;

namespace Brindor.Game.Tracking.Events;

/// <summary>An analytics event meant for the backend's own rules; nothing here listens to it.</summary>
public interface IBackendTrackingEvent : ITrackingEvent, IMessage;
