using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>
/// A zone action failed; the app flow shows the message on its error screen, or for players the text of
/// <paramref name="LocaKey"/> where the failure has one of its own.
/// </summary>
public readonly record struct ZoneErrorEvent(
    string? Message,
    string? Stacktrace,
    ErrorSource ErrorSource,
    string? LocaKey = null
) : IMessage;
