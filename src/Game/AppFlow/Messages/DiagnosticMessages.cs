using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppFlow.Messages;

/// <summary>The backend told its version.</summary>
public readonly record struct BackendVersionReceivedEvent(string Version) : IMessage;

/// <summary>The player went on from the developer's error screen.</summary>
public readonly struct ContinueButtonOnErrorScreenPressedEvent : IMessage;
