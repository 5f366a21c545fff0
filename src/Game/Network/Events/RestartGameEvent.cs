using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>The player asked to start the game again, from the error screen or a loaded state template.</summary>
public readonly struct RestartGameEvent : IMessage;
