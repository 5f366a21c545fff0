using Brindor.WindowTesting;

namespace Brindor.Tests.Support;

/// <summary>The built game started in a window of a virtual screen, on a data folder of the test's.</summary>
internal static class GameWindow
{
    private const int ColourTolerance = 12;

    /// <summary>Starts the game; its backend takes a port of its own.</summary>
    public static GameProcess Start(VirtualScreen screen, string dataFolder) =>
        GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            dataFolder
        );

    /// <summary>Waits for the splash and then for it to go; pictures named after <paramref name="name"/>.</summary>
    public static void WaitPastSplash(
        VirtualScreen screen,
        string window,
        string name,
        TimeSpan wait
    )
    {
        var splash = Brindor.Content.Theme.Theme.GreenLight;
        bool IsSplash(Screenshot shot) =>
            Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance);
        Screenshot.TakeWhen(screen, window, name + "-splash", IsSplash, wait);
        Screenshot.TakeWhen(screen, window, name + "-past-splash", shot => !IsSplash(shot), wait);
    }
}
