using Brindor.Content.Theme;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>What every test of the built game in its window begins with, and how it reads the picture.</summary>
public static class WindowPlay
{
    private static readonly TimeSpan CloseGuard = TimeSpan.FromSeconds(30);

    // A busy software renderer may take a few seconds a frame.
    public const int PictureLooks = 150;

    // The splash and the loading screen are this green nearly edge to edge.
    private const double MostLoadingGreenInPlay = 0.5;

    /// <summary>
    /// Waits until the game has said it is playable <paramref name="times"/> times and the loading screen has left
    /// the window; from then on each wait allows <see cref="PictureLooks"/> looks. The pictures it takes are
    /// named <paramref name="shot"/>.
    /// </summary>
    public static void WaitUntilInPlay(this WindowPlayer player, string shot, int times = 1)
    {
        ArgumentNullException.ThrowIfNull(player);
        // A start is told on standard output, which is cheap to watch: a busy machine gets its full minute.
        player.Patience = WindowPlayer.WindowPatience;
        player.WaitUntil(
            () => player.TimesSaid(PlayableWatch.Line) == times,
            "the game to say it is playable"
        );
        player.Patience = PictureLooks;
        player.WaitUntil(
            () => player.Share(Theme.GreenLight, shot) < MostLoadingGreenInPlay,
            "the loading screen to leave the window"
        );
    }

    /// <summary>The share of the window, 0 to 1, that shows the colour now, in a picture named <paramref name="shot"/>.</summary>
    public static double Share(this WindowPlayer player, System.Drawing.Color colour, string shot)
    {
        ArgumentNullException.ThrowIfNull(player);
        return Pictures.ShareOf(player.Screenshot(shot), (colour.R, colour.G, colour.B));
    }

    /// <summary>Closes the window as its close button does; the game must end with code 0 and no error logged.</summary>
    public static void Quit(this WindowPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.ThrowIfErrors();
        var (exitCode, _) = player.Close(CloseGuard);
        Assert.Equal(0, exitCode);
        player.ThrowIfErrors();
    }
}
