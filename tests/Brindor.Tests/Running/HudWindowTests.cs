using System.Globalization;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Running;

/// <summary>The built game played in a window up to its home HUD, with the keyboard as a player uses it.</summary>
public class HudWindowTests
{
    private const int ColourTolerance = 12;

    // The exit dialog's cream panel fills the window's middle.
    private static readonly (byte R, byte G, byte B) ExitPanel = (
        Brindor.Content.Theme.Theme.Cream.R,
        Brindor.Content.Theme.Theme.Cream.G,
        Brindor.Content.Theme.Theme.Cream.B
    );

    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    [SkippableFact]
    public void Escape_on_the_home_hud_opens_the_exit_window_and_escape_closes_it_again()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            data.Path,
            "--port",
            LoopbackPort.Free().ToString(CultureInfo.InvariantCulture)
        );
        var window = screen.WaitForWindow("Brindor");
        var splash = Brindor.Content.Theme.Theme.GreenLight;

        Screenshot.TakeWhen(
            screen,
            window,
            "hud-splash",
            shot => Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance),
            Wait
        );
        // The loading screen is gone once its green has left the corner: the home stage's sea shows there.
        Screenshot.TakeWhen(
            screen,
            window,
            "hud-world",
            shot => !Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance),
            Wait
        );

        // The HUD takes the back key only once it is fully entered, which a busy machine reaches late.
        var exit = Screenshot.TakeWhen(
            screen,
            window,
            "hud-exit-window",
            shot =>
            {
                if (Screenshot.IsNear(Centre(shot), ExitPanel, ColourTolerance))
                    return true;
                Press(screen, window);
                Thread.Sleep(Settle);
                return false;
            },
            Wait
        );
        Assert.True(
            Screenshot.IsNear(Centre(exit), ExitPanel, ColourTolerance),
            $"hud-exit-window: {Centre(exit)}"
        );
        Press(screen, window);
        // Characters wander through the middle, so closing is seen as the panel's cream leaving it.
        var back = Screenshot.TakeWhen(
            screen,
            window,
            "hud-back",
            shot => !Screenshot.IsNear(Centre(shot), ExitPanel, ColourTolerance),
            Wait
        );
        Assert.False(
            Screenshot.IsNear(Centre(back), ExitPanel, ColourTolerance),
            "The exit window stayed open"
        );

        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(Wait);
        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static (byte R, byte G, byte B) Centre(Screenshot shot) =>
        shot[shot.Width / 2, shot.Height / 2];

    // Held over a few frames, so that the game sees the key go down.
    private static void Press(VirtualScreen screen, string window)
    {
        Tool.Run(screen.Display, "xdotool", "mousemove", "--window", window, "550", "320");
        Tool.Run(screen.Display, "xdotool", "keydown", "Escape");
        Thread.Sleep(TimeSpan.FromMilliseconds(200));
        Tool.Run(screen.Display, "xdotool", "keyup", "Escape");
    }
}
