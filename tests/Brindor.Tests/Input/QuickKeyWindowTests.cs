using Brindor.Engine.Input;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Input;

/// <summary>Keys struck in the real window while the game is busy with a long frame.</summary>
[Collection(ProcessStatics.Name)]
public sealed class QuickKeyWindowTests
{
    private const string Title = "Brindor keys";

    // Frames before the slow one, for the window to show and take the focus.
    private const int SlowFrame = 30;
    private const int LastFrame = SlowFrame + 10;

    // The key goes down and up inside the slow frame, however long the tool takes to start on a busy machine.
    private static readonly TimeSpan Held = TimeSpan.FromMilliseconds(50);

    [SkippableFact]
    public void Escape_pressed_and_let_go_within_one_slow_frame_reaches_the_ui_as_one_press()
    {
        var presses = 0;
        WindowFrames.Run(
            Title,
            LastFrame,
            (frame, screen, windowId) =>
            {
                if (KeyboardInput.WasPressed(EditKey.Escape))
                    presses++;
                if (frame != SlowFrame)
                    return;
                Tool.Run(screen.Display, "xdotool", "windowfocus", "--sync", windowId);
                Tool.Run(screen.Display, "xdotool", "keydown", "Escape");
                Thread.Sleep(Held);
                Tool.Run(screen.Display, "xdotool", "keyup", "Escape");
            }
        );
        Assert.Equal(1, presses);
    }
}
