using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppShell.Errors;

/// <summary>The player dismissed the developer error screen.</summary>
public readonly record struct ContinueButtonOnErrorScreenPressedEvent : IMessage;
