using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>A zone action failed; the app flow shows the message on its error screen.</summary>
public readonly record struct ZoneErrorEvent(
    string? Message,
    string? Stacktrace,
    ErrorSource ErrorSource
) : IMessage;
