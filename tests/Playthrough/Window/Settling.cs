using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Settles a window by the game's clock rather than by a count of frames: the screens' animations, tweens and the
/// figures' steps run on time, so a loaded machine that draws a few frames a second has settled as soon as a quick
/// one has, where a count of frames keeps it waiting many times as long.
/// </summary>
public static class Settling
{
    // Frames a settle takes at least, for what arrives a frame or two after it was asked for.
    private const int LeastFrames = 10;

    /// <summary>Lets the window run on for <paramref name="time"/> of the game's clock, and a few frames at least.</summary>
    public static void Settle(this WindowLoop<WindowGame> loop, TimeSpan time)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var frames = loop.Frames + LeastFrames;
        var until = loop.Read(_ => EngineTime.RealtimeSinceStartup) + time.TotalSeconds;
        loop.WaitUntil(
            _ => loop.Frames >= frames && EngineTime.RealtimeSinceStartup >= until,
            $"{time.TotalSeconds} s of play to settle the window"
        );
    }

    /// <summary>Waits for <typeparamref name="TScreen"/>, lets it settle, then pictures and checks it alone.</summary>
    public static void Look<TScreen>(this ScreenLooks looks, string name, TimeSpan settle)
        where TScreen : Component
    {
        Settled<TScreen>(looks, name, settle);
        looks.Picture<TScreen>(name, 0);
    }

    /// <summary>Waits for <typeparamref name="TScreen"/>, lets it settle, then pictures and checks every view beside it.</summary>
    public static void LookAtAll<TScreen>(this ScreenLooks looks, string name, TimeSpan settle)
        where TScreen : Component
    {
        Settled<TScreen>(looks, name, settle);
        looks.Picture<GameUiView>(name, 0);
    }

    private static void Settled<TScreen>(ScreenLooks looks, string name, TimeSpan settle)
        where TScreen : Component
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Loop.WaitUntil(_ => Finding.Shown<TScreen>() is not null, name);
        looks.Loop.Settle(settle);
    }

    /// <summary>Waits for <typeparamref name="TScreen"/> to go and the window to settle.</summary>
    public static void Gone<TScreen>(this ScreenLooks looks, string what, TimeSpan settle)
        where TScreen : Component
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Loop.WaitUntil(_ => Finding.Shown<TScreen>() is null, what);
        looks.Loop.Settle(settle);
    }
}
