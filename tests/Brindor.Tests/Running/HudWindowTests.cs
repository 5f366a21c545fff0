using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Running;

/// <summary>
/// The built game played in a window as a new player meets it: the arrival holds the HUD, yet the back key offers
/// the exit window as everywhere else, and puts it away again.
/// </summary>
public class HudWindowTests
{
    private const int ColourTolerance = 12;

    // The exit dialog's cream panel fills the window's middle; the welcome's dialog stands at the bottom.
    private static readonly (byte R, byte G, byte B) ExitPanel = (
        Brindor.Content.Theme.Theme.Cream.R,
        Brindor.Content.Theme.Theme.Cream.G,
        Brindor.Content.Theme.Theme.Cream.B
    );

    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    [SkippableFact]
    public void Escape_during_the_arrival_opens_the_exit_window_a_second_puts_it_away_and_the_window_closes_cleanly()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            data.Path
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
        // The loading screen is gone once its green has left the corner: the home stage's sea shows there, and the
        // island in the middle. Between the splash and the loading screen a frame of plain sky may show.
        Screenshot.TakeWhen(
            screen,
            window,
            "hud-world",
            shot =>
                !Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance)
                && !IsPlain(shot),
            Wait
        );

        Assert.True(
            ShowsExitWindowAfterBack(screen, window, "hud-arrival-back"),
            "The back key opened no exit window during the arrival"
        );
        Assert.False(
            ShowsExitWindowAfterBack(screen, window, "hud-arrival-back-again"),
            "The back key left the exit window open"
        );
        Assert.False(game.HasExited, "The back key closed the game");

        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(Wait);
        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // Presses the back key and looks once the window has had time to answer.
    private static bool ShowsExitWindowAfterBack(VirtualScreen screen, string window, string shot)
    {
        Press(screen, window);
        Thread.Sleep(Settle);
        var picture = Screenshot.Take(screen, window, shot);
        return Screenshot.IsNear(Centre(picture), ExitPanel, ColourTolerance);
    }

    private static (byte R, byte G, byte B) Centre(Screenshot shot) =>
        shot[shot.Width / 2, shot.Height / 2];

    // Points across the window, each side, that a plain frame shows in one colour.
    private const int PlainSamples = 8;

    private static bool IsPlain(Screenshot shot)
    {
        var first = shot[0, 0];
        for (var row = 0; row < PlainSamples; row++)
        {
            for (var column = 0; column < PlainSamples; column++)
            {
                var x = (shot.Width - 1) * column / (PlainSamples - 1);
                var y = (shot.Height - 1) * row / (PlainSamples - 1);
                if (!Screenshot.IsNear(shot[x, y], first, ColourTolerance))
                    return false;
            }
        }
        return true;
    }

    // Held over a few frames, so that the game sees the key go down.
    private static void Press(VirtualScreen screen, string window)
    {
        Tool.Run(screen.Display, "xdotool", "mousemove", "--window", window, "550", "320");
        Tool.Run(screen.Display, "xdotool", "keydown", "Escape");
        Thread.Sleep(TimeSpan.FromMilliseconds(200));
        Tool.Run(screen.Display, "xdotool", "keyup", "Escape");
    }
}
