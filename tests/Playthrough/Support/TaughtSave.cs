using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>
/// A save whose player is past the arrival: the built game then starts on an island free of the tutorial, as the
/// window tests of everything else want. The arrival itself has tests of its own.
/// </summary>
public static class TaughtSave
{
    // A headless start takes a few hundred quick frames; the wall clock never lags more than this behind.
    private static readonly TimeSpan MostSkew = TimeSpan.FromMinutes(2);

    /// <summary>Makes the save in a game folder that keeps its own backend's save, as the executable does.</summary>
    public static void Make(string dataFolder) => Make(dataFolder, dataFolder);

    /// <summary>Makes the save in a game folder and the folder of a backend that runs apart from it.</summary>
    public static void Make(string gameFolder, string backendFolder)
    {
        DateTime left;
        // Without the cinematics' content the game skips the arrival, and the zone keeps it as ended.
        using (var player = HeadlessPlayer.StartOn(gameFolder, backendFolder))
        {
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
            var main = player.Game.Main;
            player.WaitUntil(
                () => !main.CinematicService.HasPendingCinematic(),
                "the arrival to be passed"
            );
            left = main.TimeService.GetDateTimeNow();
            if (!player.Close())
                throw new PlaythroughException("Closing the game left actions unsent");
        }
        // The quick frames ran the game's clock ahead of the wall's; the built game plays on from where it left.
        var ahead = left - DateTime.UtcNow;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead < MostSkew ? ahead : MostSkew);
    }
}
