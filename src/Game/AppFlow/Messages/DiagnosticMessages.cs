using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppFlow.Messages;

/// <summary>The backend told its version.</summary>
public readonly record struct BackendVersionReceivedEvent(string Version) : IMessage;
