using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppShell.ScheduledMessages;

/// <summary>The backend asks to show <paramref name="Text"/> at <paramref name="UnixTimeToShow"/>, in seconds since 1970 UTC.</summary>
public readonly record struct ScheduledMessageReceivedEvent(string Text, long UnixTimeToShow)
    : IMessage;
