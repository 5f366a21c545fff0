using System.Globalization;
using Brindor.Backend.Storage;
using Brindor.Backend.Zone;
using Brindor.Foundation.Serialization;
using Brindor.Hosting;
using Brindor.Tests.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Tests.Running;

/// <summary>
/// The built game started on a save whose island fails while it loads: the window says so, names the save and
/// what to do, and stays until the player closes it, in place of a loading screen that never ends.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class IslandFailureWindowTests
{
    private const int ColourTolerance = 16;

    // The only account of a new data folder.
    private const long FirstAccount = 1;

    // A stage no version of the game knows, as a save from a later one might name.
    private static readonly EntityId UnknownStage = new(1_000_000_998);

    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void An_island_that_fails_while_it_loads_is_told_in_the_window_with_its_save()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display };
        PlayOnce(screen, data.Path, environment);
        PutThePlayerOnAnUnknownStage(data.Path);

        using var game = GameProcess.Start(environment, "--data", data.Path);
        var window = screen.WaitForWindow("Brindor");
        var shot = Screenshot.TakeWhen(
            screen,
            window,
            "island-failure",
            shot =>
                !Splash(shot)
                && shot.FindColour(StartupFailureWindowTests.ButtonGreen, ColourTolerance).Count > 0
                && shot.FindColour(StartupFailureWindowTests.PanelCream, ColourTolerance).Count > 0,
            Wait
        );
        var (_, left, top, right, bottom) = shot.FindColour(
            StartupFailureWindowTests.ButtonGreen,
            ColourTolerance
        );
        Tool.Click(screen.Display, window, (left + right) / 2, (top + bottom) / 2);
        var result = game.WaitForExit(Wait);

        Assert.Equal((int)ExitCode.SaveUnusable, result.ExitCode);
        var line = Assert.Single(
            result.ErrorLines,
            l => l.StartsWith("Brindor:", StringComparison.Ordinal)
        );
        Assert.Contains("The island cannot be shown", line, StringComparison.Ordinal);
        Assert.Contains(
            Path.Combine(data.Path, BackendStore.FileName),
            line,
            StringComparison.Ordinal
        );
        using var store = BackendStore.Open(data.Path);
        Assert.Equal(UnknownStage, Player(store.LoadSave(FirstAccount).Snapshot).CurrentStage);
    }

    // A first start makes the save and the stored sign-in; closing the window ends it.
    private static void PlayOnce(
        VirtualScreen screen,
        string folder,
        Dictionary<string, string?> environment
    )
    {
        using var game = GameProcess.Start(environment, "--data", folder);
        var window = screen.WaitForWindow("Brindor");
        Screenshot.TakeWhen(screen, window, "island-failure-splash", Splash, Wait);
        Screenshot.TakeWhen(
            screen,
            window,
            "island-failure-first-play",
            shot => !Splash(shot),
            Wait
        );
        WindowCloser.RequestClose(screen.Display, window);
        Assert.Equal(0, game.WaitForExit(Wait).ExitCode);
    }

    private static void PutThePlayerOnAnUnknownStage(string folder)
    {
        using var store = BackendStore.Open(folder);
        var saved = store.LoadSave(FirstAccount).Snapshot;
        var player = Player(saved);
        // The stage's own row is kept beside it, as a later version would write it: the save is whole, and only
        // the island fails on what it holds.
        var stageRow = new StoredContainer(
            UnknownStage.Key.ToString(CultureInfo.InvariantCulture),
            saved[player.CurrentStage.Key.ToString(CultureInfo.InvariantCulture)]
        );
        player.CurrentStage = UnknownStage;
        store.ReplaceState(
            FirstAccount,
            new StoredContainers([
                .. saved.Items.Select(item =>
                    item.Id == GameStateContainerIds.CharacterData
                        ? item with
                        {
                            Json = BrindorJsonConvert.SerializeObject(player),
                        }
                        : item
                ),
                stageRow,
            ])
        );
    }

    private static bool Splash(Screenshot shot)
    {
        var splash = Brindor.Content.Theme.Theme.GreenLight;
        return Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance);
    }

    private static ZonePlayerState Player(StoredContainers saved) =>
        BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
            saved[GameStateContainerIds.CharacterData]
        )!;
}
