using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>The app flow has dropped the session and the start-up data of the game it restarts.</summary>
public readonly struct GameRestartedEvent : IMessage;
