using Brindor.Foundation.Messaging;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>Marks a message that a zone rule publishes after it changed the zone state.</summary>
public interface IZoneEvent : IMessage;
