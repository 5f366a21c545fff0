using System.Numerics;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Content.Theme;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The cheats build, started against a server beside its own backend: its boot asks which one to play on, and the
/// game logs in where the player pressed.
/// </summary>
[Collection(RealWindows.Name)]
public sealed class ServerSelectionWindowTests
{
    // The popup's colours, give or take the shading the cards and their shadows lay on them.
    private const int Tolerance = 10;

    // Taller than a card's border and shadow, shorter than any card.
    private const int Band = 12;

    // Pixels in from the list's right edge, clear of the texts and of the switches beneath it.
    private const int Inset = 40;

    [SkippableFact]
    public void The_cheats_build_lists_its_own_backend_and_the_named_server_and_logs_in_on_the_one_pressed()
    {
        var executable = CheatsBuild.Executable;
        var serverFolder = WindowPlayer.NewDataFolder();
        var server = BackendHost
            .StartAsync(new BackendOptions(serverFolder, 0))
            .GetAwaiter()
            .GetResult();
        var serverStopped = false;
        void StopServer()
        {
            if (!serverStopped)
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            serverStopped = true;
        }
        try
        {
            using (var player = WindowPlayer.StartBuild(executable, server.Address))
            {
                player.Patience = WindowPlay.PictureLooks;
                IReadOnlyList<Vector2> cards = [];
                player.WaitUntil(
                    () => (cards = Cards(player, player.Screenshot("server-selection"))).Count == 2,
                    "the server popup with two servers"
                );
                Assert.Equal(0, player.TimesSaid(Game.AppFlow.Diagnostics.PlayableWatch.Line));

                player.Tap(cards[1]);
                player.WaitUntilInPlay("server-chosen");
                player.Quit();
                Assert.False(
                    File.Exists(Path.Combine(player.DataFolder, BackendStore.FileName))
                        && SignInWindowTests.Accounts(player.DataFolder) > 0,
                    "The game made its account on its own backend"
                );
            }
            // Closed first, so that its save is whole on the disk.
            StopServer();
            Assert.Equal(1, SignInWindowTests.Accounts(serverFolder));
        }
        finally
        {
            StopServer();
            if (Directory.Exists(serverFolder))
                Directory.Delete(serverFolder, recursive: true);
        }
    }

    // The cards stand in the list's sunken well, cream on its shade: down a column near the well's right edge,
    // each cream band between the well's first shade and its last is one card, the first on top.
    private static List<Vector2> Cards(WindowPlayer player, Screenshot shot)
    {
        var shade = (Theme.CreamShade.R, Theme.CreamShade.G, Theme.CreamShade.B);
        var cream = (Theme.Cream.R, Theme.Cream.G, Theme.Cream.B);
        var well = shot.FindColour(shade, Tolerance);
        if (well.Count == 0)
            return [];
        var x = well.Right - Inset;
        var shaded = Enumerable
            .Range(well.Top, well.Bottom - well.Top + 1)
            .Where(y => Screenshot.IsNear(shot[x, y], shade, Tolerance))
            .ToList();
        if (shaded.Count == 0)
            return [];
        var bands = new List<(int Top, int Bottom)>();
        for (var y = shaded[0]; y <= shaded[^1]; y++)
        {
            if (!Screenshot.IsNear(shot[x, y], cream, Tolerance))
                continue;
            if (bands.Count > 0 && bands[^1].Bottom == y - 1)
                bands[^1] = bands[^1] with { Bottom = y };
            else
                bands.Add((y, y));
        }
        return
        [
            .. bands
                .Where(band => band.Bottom - band.Top >= Band)
                .Select(band => new Vector2(
                    (well.Left + well.Right) / 2f,
                    player.WindowHeight - (band.Top + band.Bottom) / 2f
                )),
        ];
    }
}
