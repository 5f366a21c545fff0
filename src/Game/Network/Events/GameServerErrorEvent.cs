using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>The game server answered with an error; shown on the error screen with its text key.</summary>
public readonly record struct GameServerErrorEvent(
    string? LocaKey,
    string? Message,
    string? Stacktrace,
    string? Path
) : IMessage;
