namespace Brindor.Foundation.Messaging;

/// <summary>Marks the channel a hub is built around, to which it forwards subscribing, watching and muting.</summary>
public interface IMessageHubMainChannel : IMessageChannel;
