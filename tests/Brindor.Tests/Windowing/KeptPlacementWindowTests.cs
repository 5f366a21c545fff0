/*
 * Starts the built game with preferences holding an impossible window size or place, waits until
 * it is playable, measures its window and closes it. The game must exit cleanly, and the window
 * must have lain wholly on the virtual screen.
 */
using System.Globalization;
using Brindor.Hosting;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Windowing;

/// <summary>The built game started on preferences whose kept window size and place no screen can show.</summary>
public class KeptPlacementWindowTests
{
    private const string Playable = "Brindor is playable.";

    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Width, height, x and y as kept. The first three rows spoil the size, the last has a usable
    /// size at a place far off the screen.
    /// </summary>
    public static TheoryData<long, long, long, long> Kept =>
        new()
        {
            { int.MaxValue, int.MaxValue, 0, 0 },
            { 40000, 40000, 10, 10 },
            { -200, 0, int.MinValue, int.MaxValue },
            { 1100, 650, 90000, -90000 },
        };

    [SkippableTheory]
    [MemberData(nameof(Kept))]
    public void A_kept_size_or_place_no_screen_shows_opens_a_window_that_fits_and_plays(
        long width,
        long height,
        long x,
        long y
    )
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        // The preferences must be in the folder before the game starts, as it is started on that
        // folder.
        File.WriteAllText(
            Path.Combine(data.Path, GameSession.PreferencesFileName),
            $$$"""{"ints": {"WindowWidth": {{{width}}}, "WindowHeight": {{{height}}}, "WindowX": {{{x}}}, "WindowY": {{{y}}}, "WindowFullscreen": 0}}"""
        );

        using var game = GameWindow.Start(screen, data.Path);
        var window = screen.WaitForWindow("Brindor");
        game.WaitForOutput(Playable, Wait);
        // Measured while the game still runs, since the window is gone after the close request.
        var (left, top, openWidth, openHeight) = Geometry(screen, window);
        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(Wait);

        Assert.Equal(0, result.ExitCode);
        Assert.Empty(result.Error);
        // The furthest left edge that still fits is the screen's width less the window's: 1600
        // less 1280 would allow 0 to 320.
        Assert.InRange(left, 0, screen.Width - openWidth);
        Assert.InRange(top, 0, screen.Height - openHeight);
        // 1024 by 576 is the least size the window may open with.
        Assert.InRange(openWidth, 1024, screen.Width);
        Assert.InRange(openHeight, 576, screen.Height);
    }

    /// <summary>
    /// xdotool prints lines such as X=10 and WIDTH=1280, which are split at the equals sign and
    /// looked up by name, so their order does not matter.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Geometry(
        VirtualScreen screen,
        string window
    )
    {
        var values = Tool.Run(screen.Display, "xdotool", "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());
        int Read(string name) => int.Parse(values[name], CultureInfo.InvariantCulture);
        return (Read("X"), Read("Y"), Read("WIDTH"), Read("HEIGHT"));
    }
}
