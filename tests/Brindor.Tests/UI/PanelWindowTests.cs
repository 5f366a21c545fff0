/*
 * Drives one long scenario against a live window: pictures are taken from the virtual screen,
 * input is sent through xdotool, and layout and scroll state are read through the window loop. The
 * stages build on each other, from a first click through wheel scrolling and a drag to a resize,
 * and each takes a new picture and ends by clicking a row. A click counts only if the picture
 * shows that row's colour at the aimed point and the fixture then reports the same name. Layout
 * coordinates run upwards while picture and pointer coordinates run downwards, so the helpers flip
 * y.
 */
using System.Globalization;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.UI;
using Brindor.WindowTesting;

namespace Brindor.Tests.UI;

/// <summary>A themed panel in a real window, clicked and scrolled with the real pointer.</summary>
[Collection(ProcessStatics.Name)]
public sealed class PanelWindowTests
{
    private const string Title = "Brindor panel";
    private const int ColourTolerance = 16;

    // Guards against a hang only.
    private const int DragSteps = 8;

    /// <summary>
    /// Pause before each drag move; eight of them spread the drag over at least 320 ms.
    /// </summary>
    private static readonly TimeSpan StepTime = TimeSpan.FromMilliseconds(40);

    private static readonly TimeSpan PressTime = TimeSpan.FromMilliseconds(150);

    [SkippableFact]
    public void A_click_lands_on_the_row_drawn_under_the_pointer_also_after_scrolling_and_text_wraps_sharp()
    {
        // Declared before the loop, so it is disposed after it and the window never outlives its
        // display.
        using var screen = VirtualScreen.Start();
        using var loop = new WindowLoop<PanelFixture>(
            screen.Display,
            WindowSettings.Default with
            {
                Title = Title,
            },
            () => new PanelFixture()
        );
        var window = screen.WaitForWindow(Title);
        // The text has no lines until it has been laid out, so the line count and picture below
        // would come too early without this wait.
        loop.WaitUntil(f => f.Story.Layout.LineCount > 0);

        var shot = WaitForPicture(screen, window, "panel-first", loop);
        var story = loop.Read(f => f.Story.SceneObject.GetRect().WorldRect);
        Assert.True(loop.Read(f => f.Story.Layout.LineCount) >= 2, "the story wraps");
        Assert.True(
            Count(shot, story, PanelFixture.Ink) > 500,
            "dark text is drawn inside the story's box"
        );

        ClickRow(screen, window, loop, shot, "field 1");

        // The wheel scrolls the list down; the next click must hit what is drawn there now.
        var viewport = loop.Read(f => f.List.SceneObject.GetRect().WorldRect);
        Tool.Run(
            screen.Display,
            "xdotool",
            "mousemove",
            "--window",
            window,
            X(viewport.Center.X),
            Y(loop, viewport.Center.Y)
        );
        // Button 5 is the wheel's downward step under X.
        for (var i = 0; i < 6; i++)
            Tool.Run(screen.Display, "xdotool", "click", "--window", window, "5");
        // The position falls from 1 at the top towards 0 at the bottom. Waiting for zero velocity
        // as well keeps the list from moving between the picture, the rectangles read and the
        // click.
        loop.WaitUntil(f =>
            f.List.VerticalNormalizedPosition < 0.9f
            && f.List.Velocity == System.Numerics.Vector2.Zero
        );
        var scrolled = WaitForPicture(screen, window, "panel-scrolled", loop);
        var visible = loop.Read(f => VisibleRow(f, viewport));
        Assert.NotEqual("field 0", visible);
        ClickRow(screen, window, loop, scrolled, visible);

        // A drag upwards moves the list on, and the press that began it on a row does not click that row.
        var before = loop.Read(f => f.List.VerticalNormalizedPosition);
        // The drag starts 100 units below the viewport's centre and climbs 25 per step: the first
        // move goes to cy - 75, the eighth to cy + 100.
        var (cx, cy) = (X(viewport.Center.X), viewport.Center.Y);
        Tool.Run(
            screen.Display,
            "xdotool",
            "mousemove",
            "--window",
            window,
            cx,
            Y(loop, cy - 100),
            "mousedown",
            "1"
        );
        for (var step = 1; step <= DragSteps; step++)
        {
            Thread.Sleep(StepTime);
            Tool.Run(
                screen.Display,
                "xdotool",
                "mousemove",
                "--window",
                window,
                cx,
                Y(loop, cy - 100 + step * 200f / DragSteps)
            );
        }
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
        // The release must have reached the list and its glide must be over before the position is
        // compared.
        loop.WaitUntil(f => f.List.Velocity == System.Numerics.Vector2.Zero && !f.List.IsDragging);
        Assert.True(
            loop.Read(f => f.List.VerticalNormalizedPosition) < before - 0.1f,
            "the drag scrolled the list"
        );
        // The previous ClickRow took its own click out of the queue, so an entry here could only
        // have come from the drag.
        Assert.True(loop.Scene.Clicked.IsEmpty, "the drag clicked a row");
        var dragged = WaitForPicture(screen, window, "panel-dragged", loop);
        ClickRow(screen, window, loop, dragged, loop.Read(f => VisibleRow(f, viewport)));

        // After a live resize to the smallest window, the panel is scaled down and clicks still land.
        Tool.Run(screen.Display, "xdotool", "windowsize", window, "1024", "576");
        // The new size alone is not enough: until the canvas has been laid out again, the
        // rectangles still describe the old window.
        loop.WaitUntil(f =>
            Screen.Width == 1024 && Screen.Height == 576 && !f.Canvas.IsLayoutDirty
        );
        var small = WaitForPicture(screen, window, "panel-1024x576", loop);
        var smallViewport = loop.Read(f => f.List.SceneObject.GetRect().WorldRect);
        Assert.True(smallViewport.Width < viewport.Width, "the list shrank with the window");
        ClickRow(screen, window, loop, small, loop.Read(f => VisibleRow(f, smallViewport)));
    }

    /// <summary>
    /// Needs a picture taken at the list's present scroll position and size, and a row name of the
    /// form "field 7", whose number gives the expected colour: 7 is odd, so gold.
    /// </summary>
    private static void ClickRow(
        VirtualScreen screen,
        string window,
        WindowLoop<PanelFixture> loop,
        Screenshot shot,
        string row
    )
    {
        var box = loop.Read(f => f.Content.SceneObject.FindChild(row)!.GetRect().WorldRect);
        var index = int.Parse(row.Split(' ')[1], CultureInfo.InvariantCulture);
        var colour = index % 2 == 0 ? PanelFixture.Green : PanelFixture.Gold;
        // Left of the caption, where only the row's own colour is drawn.
        var x = box.X + 20;
        var y = box.Center.Y;
        var drawn = shot[(int)x, loop.Read(_ => Screen.Height) - (int)y];
        Assert.True(
            Screenshot.IsNear(drawn, (colour.R, colour.G, colour.B), ColourTolerance),
            $"{row} is drawn as {drawn}"
        );
        // Drops earlier clicks, so that the name dequeued below belongs to this press.
        while (loop.Scene.Clicked.TryDequeue(out _)) { }

        // Held for a few frames, as a finger would; the window library drops a press and release within one frame.
        Tool.Run(
            screen.Display,
            "xdotool",
            "mousemove",
            "--window",
            window,
            X(x),
            Y(loop, y),
            "mousedown",
            "1"
        );
        Thread.Sleep(PressTime);
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");

        loop.WaitUntil(
            f => !f.Clicked.IsEmpty,
            () =>
                loop.Read(_ =>
                    $"pointer at {Brindor.Engine.Input.PointerInput.MousePosition}, aimed at {x},{y} in a {Screen.Width}x{Screen.Height} screen"
                )
        );
        Assert.True(loop.Scene.Clicked.TryDequeue(out var clicked));
        Assert.Equal(row, clicked);
    }

    /// <summary>
    /// Takes the first child lying wholly inside the viewport with more than 10 units to spare at
    /// top and bottom, so the click cannot fall on a clipped row. "none" matches no row and cannot
    /// be passed on to ClickRow.
    /// </summary>
    private static string VisibleRow(PanelFixture fixture, Rect viewport)
    {
        foreach (var child in fixture.Content.SceneObject.Children)
        {
            var rect = child.GetRect().WorldRect;
            if (rect.Y > viewport.Y + 10 && rect.YMax < viewport.YMax - 10)
                return child.Name;
        }
        return "none";
    }

    private static Screenshot WaitForPicture(
        VirtualScreen screen,
        string window,
        string name,
        WindowLoop<PanelFixture> loop
    )
    {
        // Lets a few frames pass so that the picture shows the state just waited for, not an
        // earlier frame.
        loop.WaitFrames(3);
        var shot = Screenshot.Take(screen, window, name);
        // Drawing the panel must leave what lies behind it intact.
        Assert.False(
            Screenshot.IsNear(shot[4, 4], (0, 0, 0), ColourTolerance),
            $"{name}: the view behind the panel is black"
        );
        Assert.True(
            Count(shot, loop.Read(f => f.Canvas.RectTransform.WorldRect), PanelFixture.Cream)
                > 10_000,
            "the panel is drawn"
        );
        return shot;
    }

    /// <summary>
    /// Counts pixels near the colour inside a box given in upward coordinates; parts of the box
    /// outside the picture are skipped. Layout row 0 is the picture's last row, hence Height - 1 -
    /// y.
    /// </summary>
    private static int Count(Screenshot shot, Rect box, System.Drawing.Color colour)
    {
        var count = 0;
        for (var y = (int)box.Y; y < (int)box.YMax; y++)
        {
            for (var x = (int)box.X; x < (int)box.XMax; x++)
            {
                if (
                    x >= 0
                    && x < shot.Width
                    && y >= 0
                    && y < shot.Height
                    && Screenshot.IsNear(
                        shot[x, shot.Height - 1 - y],
                        (colour.R, colour.G, colour.B),
                        ColourTolerance
                    )
                )
                    count++;
            }
        }
        return count;
    }

    private static string X(float x) => ((int)x).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Flips an upward layout y into the pointer's downward one: in a window 576 high, 100 becomes
    /// 476. The height is read on each call, so it stays right after the resize.
    /// </summary>
    private static string Y(WindowLoop<PanelFixture> loop, float y) =>
        (loop.Read(_ => Screen.Height) - (int)y).ToString(CultureInfo.InvariantCulture);
}
