using Brindor.Engine.Timing;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Support;

/// <summary>
/// Settles a window by the game's clock rather than by a count of frames: the screens' animations, tweens and the
/// figures' steps run on time, so a loaded machine that draws a few frames a second has settled as soon as a quick
/// one has, where a count of frames keeps it waiting many times as long.
/// </summary>
public static class Settling
{
    /// <summary>What a window takes for its counters to show their values and its pictures to arrive.</summary>
    public static readonly TimeSpan Default = TimeSpan.FromSeconds(2);

    // Frames a settle takes at least, for what arrives a frame or two after it was asked for and for the window,
    // which shows a frame behind; few enough that a picture a moment into an animation is still taken in it on a
    // window that draws a frame or two a second.
    private const int LeastFrames = 3;

    /// <summary>
    /// Lets the window run on for <paramref name="time"/> of the game's clock, <see cref="Default"/> if none is
    /// given, and a few frames at least; a settle of no time returns at once, for a picture of the moment.
    /// </summary>
    public static void Settle(this WindowLoop<WindowGame> loop, TimeSpan? time = null)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var wait = time ?? Default;
        if (wait <= TimeSpan.Zero)
            return;
        var frames = loop.Frames + LeastFrames;
        var until = loop.Read(_ => EngineTime.RealtimeSinceStartup) + wait.TotalSeconds;
        loop.WaitUntil(
            _ => loop.Frames >= frames && EngineTime.RealtimeSinceStartup >= until,
            $"{wait.TotalSeconds} s of play to settle the window"
        );
    }
}
