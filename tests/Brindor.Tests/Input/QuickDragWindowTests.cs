using System.Globalization;
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Input;

/// <summary>A drag begun in the real window while the game is busy with a long frame.</summary>
[Collection(ProcessStatics.Name)]
public sealed class QuickDragWindowTests
{
    private const string Title = "Brindor drag";

    // Frames before the slow one, for the window to show and the pointer to reach its start.
    private const int MoveFrame = 20;
    private const int SlowFrame = 30;
    private const int LastFrame = SlowFrame + 10;

    // Top-down window pixels, as the display takes them.
    private static readonly Vector2 Start = new(100, 120);
    private static readonly Vector2 End = new(420, 300);

    // The press and the move both land well within the slow frame.
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(600);

    private const float Tolerance = 1.5f;

    [SkippableFact]
    public void A_press_and_a_move_within_one_slow_frame_press_where_the_drag_began_then_move()
    {
        Vector2? pressedAt = null;
        Vector2 heldAt = default;
        var height = WindowFrames.Run(
            Title,
            LastFrame,
            (frame, screen, windowId) =>
            {
                if (PointerInput.GetMouseButtonDown(PointerButton.Left))
                    pressedAt ??= PointerInput.MousePosition;
                if (PointerInput.GetMouseButton(PointerButton.Left))
                    heldAt = PointerInput.MousePosition;
                if (frame == MoveFrame)
                {
                    Tool.Run(screen.Display, "xdotool", "windowfocus", "--sync", windowId);
                    Tool.Run(screen.Display, "xdotool", MoveArgs(windowId, Start));
                }
                if (frame == SlowFrame)
                {
                    // One command, so that the move follows the press at once.
                    Tool.Run(
                        screen.Display,
                        "xdotool",
                        ["mousedown", "1", .. MoveArgs(windowId, End)]
                    );
                    Thread.Sleep(Slow);
                }
                if (frame == LastFrame)
                    Tool.Run(screen.Display, "xdotool", "mouseup", "1");
            }
        );
        Assert.NotNull(pressedAt);
        AssertNear(Flip(Start, height), pressedAt.Value, "the press");
        AssertNear(Flip(End, height), heldAt, "the held pointer after the move");
    }

    private static string[] MoveArgs(string windowId, Vector2 point) =>
        [
            "mousemove",
            "--window",
            windowId,
            ((int)point.X).ToString(CultureInfo.InvariantCulture),
            ((int)point.Y).ToString(CultureInfo.InvariantCulture),
        ];

    // The engine counts rows from the bottom.
    private static Vector2 Flip(Vector2 topDown, int height) => new(topDown.X, height - topDown.Y);

    private static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(
            Vector2.Distance(expected, actual) <= Tolerance,
            $"{what} was read at {actual}, not {expected}"
        );
}
