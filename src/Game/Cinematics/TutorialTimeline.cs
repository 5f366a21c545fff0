using Brindor.Foundation.Messaging;

namespace Brindor.Game.Cinematics;

/// <summary>The messages the tutorial's timeline listens to while it plays a cinematic.</summary>
public static class TutorialTimeline
{
    /// <summary>Asks the running timeline to fast-forward its cinematic.</summary>
    public sealed record FastForwardCinematicAction : IMessage;
}
