using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Desktop.Input;
using Brindor.Game.Account.Servers;
using Brindor.Game.Characters.Persistence;
using Brindor.Hosting;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Modules.Farming;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Loop;

/// <summary>
/// The first steps of the evening in the built game's real window, by mouse alone: fell the oak, sow and harvest
/// wheat, close the window, start again and find it all kept.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class EveningWindowTests
{
    // The character of the only account of a new data folder.
    private const string FirstCharacter = "1";

    // Two plots of three sheaves each.
    private const int Harvest = 6;

    // Wheat takes half a minute of real time in the window; a little more sees it ripe.
    private static readonly TimeSpan WheatRipens = TimeSpan.FromSeconds(40);

    // The open panel's cream covers about a tenth of the window; the island alone shows almost none.
    private const double PanelCream = 0.05;

    // Looks between two clicks on what has not answered yet: a busy frame may miss a click.
    private const int LooksPerClick = 15;

    [SkippableFact]
    public void Felling_sowing_and_harvesting_in_the_window_are_kept_when_it_is_closed_and_started_again()
    {
        var map = FirstSteps.Scout();
        var data = Path.Combine(
            Path.GetTempPath(),
            "brindor-evening-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            TaughtSave.Make(data);
            using (var player = WindowPlayer.Start(data))
            {
                player.WaitUntilInPlay("evening");
                player.FellTree(map.Oak, "evening-oak");
                OpenPanel(player, map.PlotToOpen);
                player.DragThrough(map.Seed, map.FirstPlot, map.SecondPlot);
                player.WaitUntil(() => Cream(player) < PanelCream, "the panel to close once sown");
                Thread.Sleep(WheatRipens);
                OpenPanel(player, map.PlotToOpen);
                player.DragThrough(map.Scythe, map.FirstPlot, map.SecondPlot);
                player.WaitUntil(
                    () => Cream(player) < PanelCream,
                    "the panel to close once harvested"
                );
                player.Quit();
            }

            // The map was scouted from where a new player stands; where this one stood would move the view.
            using (var preferences = GameSession.ReadPreferences(data))
            {
                preferences.DeleteKey(
                    new SelectedServer(ServerAddresses.Localhost).SecureKeyPrefix
                        + FirstCharacter
                        + CharacterLocationService.KeySuffix
                );
            }

            // Started again, the game plays on: the harvested plot offers seed once more.
            using (var player = WindowPlayer.Start(data))
            {
                player.WaitUntilInPlay("evening");
                OpenPanel(player, map.PlotToOpen);
                player.Press(Key.Escape);
                player.WaitUntil(() => Cream(player) < PanelCream, "Escape to close the panel");
                player.Quit();
            }

            // What the window's game kept, read by the same game on its save.
            using var kept = HeadlessPlayer.StartOn(data);
            kept.WaitUntil(() => kept.Playable.IsPlayable, "the kept game to become playable");
            var farm = new FarmView(kept);
            var (first, second) = farm.Plots();
            Assert.False(new WorldWatch(kept).Exists(ShippedIds.FirstTree), "The oak stands again");
            Assert.Equal(Harvest, farm.Held(ZoneKey.Wheat));
            Assert.Equal(
                (FarmPlotState.Empty, FarmPlotState.Empty),
                (farm.StateOf(first), farm.StateOf(second))
            );
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static void OpenPanel(WindowPlayer player, Vector2 plot)
    {
        var looks = 0;
        player.WaitUntil(
            () =>
            {
                if (looks++ % LooksPerClick == 0)
                    player.Tap(plot);
                return Cream(player) > PanelCream;
            },
            "the farming panel to open"
        );
        // The panel slides up as it opens; a finger waits until it rests.
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    private static double Cream(WindowPlayer player) => player.Share(Theme.Cream, "evening");
}
