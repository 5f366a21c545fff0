using System.Globalization;
using Brindor.Engine.Desktop.Drawing;
using Brindor.Hosting;
using Brindor.Tests.Support;
using Brindor.WindowTesting;
using Raylib_cs;

namespace Brindor.Tests.Running;

/// <summary>The built game in a window on a virtual screen, looked at and closed like a player would.</summary>
public class WindowTests
{
    private const int ColourTolerance = 12;
    private const int CentreTolerance = 3;

    // Only guards against a hang: a busy machine may take long to draw or to close.
    private static readonly TimeSpan DrawWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PlayWait = TimeSpan.FromSeconds(90);

    private const string FullDevice = "/dev/full";

    [SkippableFact]
    public void The_game_opens_on_its_splash_ignores_escape_and_closes_cleanly()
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
        WaitForCorner(screen, window, "window-splash", (splash.R, splash.G, splash.B));

        // Escape is the game's "back" key, so the window stays open.
        Tool.Run(screen.Display, "xdotool", "mousemove", "--window", window, "550", "320");
        Tool.Run(screen.Display, "xdotool", "key", "Escape");
        Thread.Sleep(TimeSpan.FromMilliseconds(500));
        Assert.False(game.HasExited, "Escape closed the window");

        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(CloseWait);

        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error);
    }

    /// <summary>Takes pictures until the window's top left corner shows the colour.</summary>
    private static void WaitForCorner(
        VirtualScreen screen,
        string window,
        string name,
        (byte R, byte G, byte B) colour
    )
    {
        var deadline = DateTime.UtcNow + DrawWait;
        (byte R, byte G, byte B) seen;
        do
        {
            seen = Screenshot.Take(screen, window, name)[4, 4];
            if (Screenshot.IsNear(seen, colour, ColourTolerance))
                return;
            Thread.Sleep(TimeSpan.FromMilliseconds(100));
        } while (DateTime.UtcNow < deadline);
        Assert.Fail($"{name}: the corner stayed {seen}");
    }

    [SkippableFact]
    public void Standard_output_on_a_full_disk_loses_its_lines_and_the_game_plays_and_closes_cleanly()
    {
        Skip.IfNot(File.Exists(FullDevice), "This system has no device that is always full.");
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        using var game = GameProcess.StartOn(
            screen,
            data.Path,
            launcher: ["/bin/sh", "-c", $"exec \"$0\" \"$@\" >{FullDevice}"]
        );
        var window = screen.WaitForWindow("Brindor");

        // Past the splash the island has loaded, and the game has told standard output it is playable.
        var splash = Brindor.Content.Theme.Theme.GreenLight;
        WaitForCorner(screen, window, "window-full-output-splash", (splash.R, splash.G, splash.B));
        var shot = Screenshot.TakeWhen(
            screen,
            window,
            "window-full-output-island",
            shot => !Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance),
            PlayWait
        );
        Assert.False(
            Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance),
            "the island never loaded"
        );
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.HasExited, "the game stopped");
        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(CloseWait);

        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error);
        var report = File.ReadAllText(Path.Combine(data.Path, "crash-report.log"));
        Assert.DoesNotContain("[non-fatal]", report, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_polite_kill_closes_the_window_like_its_close_button()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            data.Path
        );
        screen.WaitForWindow("Brindor");

        Tool.Run(screen.Display, "kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
        var result = game.WaitForExit(CloseWait);

        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error);
    }

    [SkippableFact]
    public void A_display_without_OpenGL_is_told_in_one_line_without_a_native_crash()
    {
        using var screen = VirtualScreen.Start("-extension", "GLX");
        using var data = new TempFolder();

        var result = GameProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            data.Path
        );

        Assert.Equal((int)ExitCode.WindowFailed, result.ExitCode);
        Assert.Equal(
            [
                $"Brindor could not open its window (the display {screen.Display} offers no OpenGL (GLX)).",
            ],
            result.ErrorLines
        );
    }

    /// <summary>Takes pictures until the window has the size and shows the name in its middle.</summary>
    private static Screenshot WaitForTitle(
        VirtualScreen screen,
        string window,
        string name,
        int width,
        int height
    )
    {
        var deadline = DateTime.UtcNow + DrawWait;
        string seen;
        do
        {
            var shot = Screenshot.Take(screen, window, name);
            seen = DescribeTitle(shot, width, height);
            if (seen.Length == 0)
            {
                return shot;
            }
            Thread.Sleep(TimeSpan.FromMilliseconds(200));
        } while (DateTime.UtcNow < deadline);
        Assert.Fail($"{name}: {seen}");
        return null;
    }

    /// <summary>Empty when the picture is right, else what is wrong with it.</summary>
    private static string DescribeTitle(Screenshot shot, int width, int height)
    {
        if ((shot.Width, shot.Height) != (width, height))
        {
            return $"window is {shot.Width}x{shot.Height}";
        }
        var ink = shot.FindColour(Rgb(TitleScene.Ink), ColourTolerance);
        if (ink.Count < width * height / 200)
        {
            return $"only {ink.Count} pixels of the name";
        }
        var middleX = (ink.Left + ink.Right + 1) / 2.0;
        var middleY = (ink.Top + ink.Bottom + 1) / 2.0;
        var centred =
            Math.Abs(middleX - width / 2.0) <= CentreTolerance
            && Math.Abs(middleY - height / 2.0) <= CentreTolerance;
        return centred ? "" : $"the name's middle is at {middleX}, {middleY}";
    }

    private static (byte R, byte G, byte B) Rgb(Color colour) => (colour.R, colour.G, colour.B);
}
