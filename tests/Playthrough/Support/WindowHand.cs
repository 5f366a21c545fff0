using System.Globalization;
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Support;

/// <summary>
/// A player's hand on a real window: taps, drags, the wheel and keys go through the virtual screen's own pointer
/// and keyboard, aimed at what the game shows.
/// </summary>
public sealed class WindowHand(
    WindowLoop<WindowGame> loop,
    VirtualScreen screen,
    string window,
    int height
)
{
    // Frames a press is held, as a finger would, so a slow frame cannot swallow it.
    private const int PressFrames = 4;

    // Milliseconds from one typed letter to the next.
    private const string AsciiTypingDelay = "40";
    private const string BoundTypingDelay = "1000";

    // Steps a drag takes, so the game sees the pointer travel rather than jump.
    private const int DragSteps = 8;

    // Up a world object from its foot, then a little to either side, as a player looks for a part to tap.
    private static readonly float[] TapHeights = [0.15f, 0.3f, 0.5f, 0.8f, 1.2f];
    private static readonly float[] TapSideways = [0, -0.2f, 0.2f];

    /// <summary>Taps the middle of the element once it is shown.</summary>
    public void Tap(Func<RectTransform?> find, string what)
    {
        loop.WaitUntil(_ => find() is { SceneObject.ActiveInHierarchy: true }, what);
        TapAt(loop.Read(_ => Centre(find()!)));
    }

    /// <summary>Taps a point of the game's screen, in pixels from its lower left corner.</summary>
    public void TapAt(Vector2 point)
    {
        MoveTo(point);
        Tool.Run(screen.Display, "xdotool", "mousedown", "1");
        loop.WaitFrames(PressFrames);
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Presses at <paramref name="from"/>, holds for <paramref name="holdFrames"/>, and lets go.</summary>
    public void Hold(Vector2 from, int holdFrames, Action? whileHeld = null)
    {
        MoveTo(from);
        Tool.Run(screen.Display, "xdotool", "mousedown", "1");
        loop.WaitFrames(holdFrames);
        whileHeld?.Invoke();
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Tool.Run(screen.Display, "xdotool", "mousedown", "1");
        loop.WaitFrames(PressFrames);
        for (var step = 1; step <= DragSteps; step++)
        {
            MoveTo(Vector2.Lerp(from, to, step / (float)DragSteps));
            loop.WaitFrames(1);
        }
        loop.WaitFrames(PressFrames);
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Turns the wheel over a point: positive clicks scroll towards the end of a list.</summary>
    public void Wheel(Vector2 at, int clicks)
    {
        MoveTo(at);
        var button = clicks > 0 ? "5" : "4";
        for (var click = 0; click < Math.Abs(clicks); click++)
        {
            Tool.Run(screen.Display, "xdotool", "click", button);
            loop.WaitFrames(1);
        }
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Spins the wheel over a point during one slow frame, so that every notch arrives before the next.</summary>
    public void Spin(Vector2 at, int clicks)
    {
        MoveTo(at);
        loop.WaitFrames(PressFrames);
        var button = clicks > 0 ? "5" : "4";
        var count = Math.Abs(clicks).ToString(CultureInfo.InvariantCulture);
        // Sent while the window's thread is held between two frames.
        loop.Read(_ =>
            Tool.Run(screen.Display, "xdotool", "click", "--repeat", count, "--delay", "1", button)
        );
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Holds a key by its X name down for <paramref name="time"/>, as a slow finger does.</summary>
    public void Hold(string name, TimeSpan time)
    {
        Tool.Run(screen.Display, "xdotool", "keydown", name);
        Thread.Sleep(time);
        loop.WaitFrames(PressFrames);
        Tool.Run(screen.Display, "xdotool", "keyup", name);
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Presses a key by its X name, such as "Escape" or "Return".</summary>
    public void Key(string name)
    {
        // To the focused window, held over frames: a key sent to a window by id arrives marked as synthetic, and
        // one pressed and let go between two frames is never seen down.
        Tool.Run(screen.Display, "xdotool", "keydown", name);
        loop.WaitFrames(PressFrames);
        Tool.Run(screen.Display, "xdotool", "keyup", name);
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Types <paramref name="text"/> on the keyboard's own keys.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // A letter the keyboard's map lacks is bound to a spare key for its press only, and the game reads the
        // press with the map of the moment it gets to it: held that long, it is not yet taken back.
        var delay = text.All(char.IsAscii) ? AsciiTypingDelay : BoundTypingDelay;
        Tool.Run(screen.Display, "xdotool", "type", "--delay", delay, "--", text);
        loop.WaitFrames(PressFrames);
    }

    /// <summary>Taps a world object where the game camera shows it, once a tap there reaches it.</summary>
    public void TapWorld(Func<WindowGame, SceneObject?> find, string what)
    {
        var point = Vector2.Zero;
        loop.WaitUntil(
            g => find(g) is { } found && TryPointOf(g, found, out point),
            $"{what} to take taps"
        );
        TapAt(point);
    }

    /// <summary>
    /// Taps the object, and taps it again, as a player would, while what the tap opens has not shown: a tap made as
    /// the view still settles can land beside the object.
    /// </summary>
    public void TapWorldUntil(
        Func<WindowGame, SceneObject?> find,
        string what,
        Func<WindowGame, bool> opened
    )
    {
        for (var tap = 0; tap < MostWorldTaps; tap++)
        {
            TapWorld(find, what);
            var last = loop.Frames + WorldTapPatience;
            while (loop.Frames < last)
            {
                if (loop.Read(opened))
                    return;
                Thread.Sleep(WorldTapLook);
            }
        }
    }

    private const int MostWorldTaps = 3;

    // Frames, not time, so that a loaded machine drawing slowly does not tap again before the first tap is read.
    private const int WorldTapPatience = 10 * EngineHost.DefaultTargetFrameRate;
    private static readonly TimeSpan WorldTapLook = TimeSpan.FromMilliseconds(100);

    /// <summary>The middle of a screen element in pixels from the lower left corner.</summary>
    public static Vector2 Centre(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Canvas.ForceUpdateCanvases();
        return element.WorldRect.Center;
    }

    private static bool TryPointOf(WindowGame game, SceneObject worldObject, out Vector2 point)
    {
        point = default;
        var camera = Finding
            .AllObjects()
            .Select(o => o.GetComponent<GameCamera>())
            .FirstOrDefault(c => c is { SceneObject.ActiveInHierarchy: true })
            ?.Camera;
        if (camera is null)
            return false;
        var casts = game.Game.Main.RayCastService;
        var foot = worldObject.Transform.Position;
        foreach (var side in TapSideways)
        {
            foreach (var up in TapHeights)
            {
                var seen = camera.WorldToScreenPoint(foot + new Vector3(side, up, 0));
                point = new Vector2(seen.X, seen.Y);
                if (
                    seen.Z > 0
                    && point.X >= 0
                    && point.Y >= 0
                    && point.X < camera.PixelWidth
                    && point.Y < camera.PixelHeight
                    && casts.RayCastNearestHit(point, casts.ClickableLayerMask, out var hit)
                    && hit.Collider?.SceneObject is { } struck
                    && IsWithin(struck, worldObject)
                )
                    return true;
            }
        }
        return false;
    }

    private static bool IsWithin(SceneObject hit, SceneObject element)
    {
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at == element)
                return true;
        }
        return false;
    }

    private void MoveTo(Vector2 point) =>
        Tool.Run(
            screen.Display,
            "xdotool",
            "mousemove",
            "--window",
            window,
            ((int)MathF.Round(point.X)).ToString(CultureInfo.InvariantCulture),
            (height - (int)MathF.Round(point.Y)).ToString(CultureInfo.InvariantCulture)
        );
}
