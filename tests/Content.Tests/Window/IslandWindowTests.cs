using System.Globalization;
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.UI;
using Brindor.IslandFixture;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Window;

/// <summary>The island and its panel in a real window, looked at and played with the real pointer.</summary>
public sealed class IslandWindowTests
{
    // Big enough for the largest window tested.
    private const int FullWidth = 1920;
    private const int FullHeight = 1080;

    private const int DragSteps = 10;
    private const int WheelNotches = 24;
    private static readonly TimeSpan PressTime = TimeSpan.FromMilliseconds(150);

    // Frames a window server may take to settle a resize: ten seconds at the capped rate.
    private const int ResizeFrames = 10 * EngineHost.DefaultTargetFrameRate;

    [SkippableFact]
    public void The_island_is_drawn_right_and_answers_clicks_drags_and_the_wheel_at_the_smallest_size_at_full_hd_and_after_live_resizes()
    {
        using var screen = VirtualScreen.Start(FullWidth, FullHeight);
        using var window = new WindowLoop<IslandScene>(
            screen.Display,
            WindowSettings.Default with
            {
                Title = IslandScene.Title,
                Width = 1024,
                Height = 576,
            },
            IslandScene.Build
        );
        var id = screen.WaitForWindow(IslandScene.Title);
        window.WaitUntil(
            s => Screen.Width == 1024 && !s.Panel.Canvas.IsLayoutDirty,
            "a laid-out 1024x576 window"
        );
        window.WaitUntil(
            s => s.Panel.Panel.Rect.Transform.LocalScale == Vector3.One,
            "the panel has opened"
        );

        var small = Look(screen, window, id, "island-1024x576");
        Assert.True(window.Read(s => s.Music.IsPlaying), "the tune is not playing");
        Click(screen, window, id, small, "Card 0");
        Drag(screen, window, id);

        // The window opened centred; full size only fits on the screen from its corner.
        Tool.Run(screen.Display, "xdotool", "windowmove", "--sync", id, "0", "0");
        var large = Resize(screen, window, id, 1920, 1080);
        Click(screen, window, id, large, "Card 1");

        // Shrunk again while running, the list scrolls by the wheel and its lower cards answer where drawn.
        var middle = Resize(screen, window, id, 1280, 720);
        var list = window.Read(s => s.Panel.List.Rect.WorldRect);
        MoveTo(screen, id, new Vector2(list.Center.X, 720 - list.Center.Y));
        for (var notch = 0; notch < WheelNotches; notch++)
            Tool.Run(screen.Display, "xdotool", "click", "--window", id, "5");
        window.WaitUntil(
            s =>
                s.Panel.List.Scroll.VerticalNormalizedPosition < 0.6f
                && s.Panel.List.Scroll.Velocity == Vector2.Zero,
            "the list scrolled down"
        );
        middle = Look(screen, window, id, "island-1280x720-scrolled");
        var lower = window.Read(VisibleCard);
        Assert.True(lower is not "Card 0" and not "Card 1", $"{lower} is still in view");
        Click(screen, window, id, middle, lower);
        Click(screen, window, id, middle, "Close");
        window.WaitUntil(s => !s.Panel.Panel.Rect.SceneObject.ActiveSelf, "the panel has closed");

        Assert.Empty(window.Errors);
    }

    private static Shot Resize(
        VirtualScreen screen,
        WindowLoop<IslandScene> window,
        string id,
        int width,
        int height
    )
    {
        Tool.Run(screen.Display, "xdotool", "windowsize", id, Text(width), Text(height));
        window.WaitUntil(
            s => Screen.Width == width && Screen.Height == height && !s.Panel.Canvas.IsLayoutDirty,
            $"a {width}x{height} window"
        );
        return Look(screen, window, id, $"island-{width}x{height}");
    }

    /// <summary>Takes a picture and checks it is the island the right way round, with its panel on the right.</summary>
    private static Shot Look(
        VirtualScreen screen,
        WindowLoop<IslandScene> window,
        string id,
        string name
    )
    {
        // The server may still be settling a resize; the picture must show the size the game draws at. The window's
        // frames, not the clock, bound the wait, so that a loaded machine drawing slowly still gets there.
        var last = window.Frames + ResizeFrames;
        Shot shot;
        do
        {
            window.WaitFrames();
            shot = new Shot(Screenshot.Take(screen, id, name));
        } while (
            window.Read(_ => (Screen.Width, Screen.Height)) != (shot.Width, shot.Height)
            && window.Frames < last
        );
        var (width, height, path) = (shot.Width, shot.Height, shot.Path);
        Assert.Equal(window.Read(_ => (Screen.Width, Screen.Height)), (width, height));
        Assert.True(shot.Colours() > 400, $"{name} is nearly blank: {path}");

        // The roof is where the camera puts it, and not where a mirrored picture would.
        var roof = window.Read(s =>
            Pixel(
                s.World.Camera,
                s.World.Cottage.Transform.Position
                    + new Vector3(
                        0,
                        Content.Models.Buildings.Cottage.PlinthHeight
                            + Content.Models.Buildings.Cottage.WallHeight
                            + 0.6f,
                        0
                    )
            )
        );
        var reach = width / 40;
        Assert.True(
            shot.Count(roof, reach, Roof) > reach * reach / 2,
            $"{name}: no roof at {roof}: {path}"
        );
        Assert.True(
            shot.Count(roof with { X = width - roof.X }, reach, Roof) < reach * reach / 8,
            $"{name}: the picture is mirrored: {path}"
        );

        // The panel's cream fills its place on the right.
        var panel = window.Read(s => s.Panel.Panel.Body.WorldRect);
        Assert.True(panel.Center.X > width / 2f, $"{name}: the panel is on the left");
        Assert.True(
            shot.Count(new Vector2(panel.X + 12, height - panel.YMax + 12), 8, Cream) > 100,
            $"{name}: the panel is not cream: {path}"
        );
        return shot;
    }

    /// <summary>Clicks the button called <paramref name="button"/> where it is drawn, and checks that it alone heard.</summary>
    private static void Click(
        VirtualScreen screen,
        WindowLoop<IslandScene> window,
        string id,
        Shot shot,
        string button
    )
    {
        var box = window.Read(s => Button(s, button).WorldRect);
        var height = window.Read(_ => Screen.Height);
        // Left of the caption, where only the button's own face is drawn.
        var at = new Vector2(box.X + box.Width * 0.12f, height - box.Center.Y);
        Assert.True(
            shot.Count(at, 3, ButtonFace) > 20,
            $"{button} is not drawn at {at}: {shot.Path}"
        );
        while (window.Scene.Panel.Clicked.TryDequeue(out _)) { }

        Press(screen, id, at);
        Release(screen);

        var expected = button.StartsWith("Card", StringComparison.Ordinal) ? button : "Close";
        window.WaitUntil(s => !s.Panel.Clicked.IsEmpty, $"a click on {button}");
        Assert.True(window.Scene.Panel.Clicked.TryDequeue(out var clicked));
        Assert.Equal(expected, clicked);
        window.WaitUntil(
            s => Button(s, button).Transform.LocalScale == Vector3.One,
            $"{button} springs back"
        );
    }

    /// <summary>Drags the coin token up and right with the pointer, and checks it is drawn where it went.</summary>
    private static void Drag(VirtualScreen screen, WindowLoop<IslandScene> window, string id)
    {
        var height = window.Read(_ => Screen.Height);
        var start = window.Read(s => s.Panel.Token.WorldRect.Center);
        var move = new Vector2(220, 120);
        Press(screen, id, new Vector2(start.X, height - start.Y));
        for (var step = 1; step <= DragSteps; step++)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(40));
            var at = start + move * step / DragSteps;
            MoveTo(screen, id, new Vector2(at.X, height - at.Y));
        }
        Release(screen);
        window.WaitUntil(
            s => s.Panel.Token.Transform.LocalScale == Vector3.One,
            "the token settles"
        );

        var end = window.Read(s => s.Panel.Token.WorldRect.Center);
        Assert.True(
            Vector2.Distance(end, start + move) < 12,
            $"the token went to {end}, not {start + move}"
        );
        window.WaitFrames();
        var shot = new Shot(Screenshot.Take(screen, id, "island-dragged"));
        Assert.True(
            shot.Count(new Vector2(end.X, height - end.Y), 10, Gold) > 50,
            $"the token is not drawn where it was dragged: {shot.Path}"
        );
    }

    /// <summary>Moves the pointer to <paramref name="at"/> (pixels from the window's top left) and holds the left button down a moment, as a finger rests.</summary>
    private static void Press(VirtualScreen screen, string id, Vector2 at)
    {
        MoveTo(screen, id, at);
        Tool.Run(screen.Display, "xdotool", "mousedown", "1");
        // The window library drops a press and release within one frame, and a press must be seen before a move.
        Thread.Sleep(PressTime);
    }

    private static void MoveTo(VirtualScreen screen, string id, Vector2 at) =>
        Tool.Run(screen.Display, "xdotool", "mousemove", "--window", id, Text(at.X), Text(at.Y));

    private static void Release(VirtualScreen screen)
    {
        Thread.Sleep(PressTime);
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
    }

    /// <summary>The first card whose button lies wholly inside the list's view.</summary>
    private static string VisibleCard(IslandScene scene)
    {
        var view = scene.Panel.List.Rect.WorldRect;
        foreach (var card in scene.Panel.List.Content.SceneObject.Children)
        {
            var box = Button(scene, card.Name).WorldRect;
            if (box.Y > view.Y + 10 && box.YMax < view.YMax - 10)
                return card.Name;
        }
        return "none";
    }

    private static RectTransform Button(IslandScene scene, string name) =>
        name.StartsWith("Card", StringComparison.Ordinal)
            ? scene
                .Panel.List.Content.SceneObject.FindChild(name)!
                .GetComponentInChildren<Engine.UI.Button>()!
                .SceneObject.GetRect()
            : scene.Panel.Panel.Body.SceneObject.FindChild(name)!.GetRect();

    private static Vector2 Pixel(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, Screen.Height - point.Y);
    }

    private static bool Roof((byte R, byte G, byte B) c) =>
        c.R > 200 && c.G is > 80 and < 150 && c.B is > 45 and < 110;

    private static bool Cream((byte R, byte G, byte B) c) =>
        c.R > 230 && c.G > 215 && c.B > 180 && c.B < 235;

    private static bool Gold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 140 && c.B < 110;

    private static bool ButtonFace((byte R, byte G, byte B) c) =>
        Gold(c) || (c.G > 150 && c.G > c.R * 1.15f && c.B < 120);

    private static string Text(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>A window picture: RGB rows from the top.</summary>
    private sealed record Shot(Screenshot Picture)
    {
        public int Width => Picture.Width;

        public int Height => Picture.Height;

        public string Path => Picture.Path;

        public (byte R, byte G, byte B) this[int x, int y] => Picture[x, y];

        public int Count(Vector2 around, int reach, Func<(byte R, byte G, byte B), bool> test) =>
            Scan(
                    (int)around.X - reach,
                    (int)around.Y - reach,
                    (int)around.X + reach,
                    (int)around.Y + reach,
                    1
                )
                .Count(test);

        public int Colours() => Scan(0, 0, Width - 1, Height - 1, 3).Distinct().Count();

        /// <summary>The pixels of a box, both corners included, every <paramref name="step"/>th one each way.</summary>
        private IEnumerable<(byte R, byte G, byte B)> Scan(
            int left,
            int top,
            int right,
            int bottom,
            int step
        )
        {
            for (var y = Math.Max(0, top); y <= Math.Min(Height - 1, bottom); y += step)
            {
                for (var x = Math.Max(0, left); x <= Math.Min(Width - 1, right); x += step)
                    yield return this[x, y];
            }
        }
    }
}
