using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppFlow.Messages;

/// <summary>Where the application went: to the background, back to the foreground, or out.</summary>
public enum AppLifecycle
{
    ToBackground = 0,
    ToForeground = 1,
    Exit = 2,
}

/// <summary>The application went to the background, came back or quits.</summary>
public readonly record struct ApplicationLifecycleChangedEvent(AppLifecycle AppLifecycle)
    : IMessage;

/// <summary>The application came back from the background; follows the life-cycle message.</summary>
public readonly struct ApplicationBroughtToForegroundEvent : IMessage;

/// <summary>The application lost the input focus.</summary>
public readonly struct ApplicationFocusLostEvent : IMessage;

/// <summary>The game quits; follows the exit life-cycle message.</summary>
public readonly struct GameQuitEvent : IMessage;
