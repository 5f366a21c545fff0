using Brindor.Design.Shipped.Stages;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A press that lands on a neighbour opens the neighbour's screen over the island, under which nothing else takes a
/// tap: the bot presses Close on it, as a player does, and goes on with what it meant to do.
/// </summary>
public sealed class StrayScreenTests
{
    [Fact]
    public void With_a_site_s_stages_screen_open_by_mistake_the_bot_closes_it_and_grows_a_sapling_in_the_woodlot()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(10, 2000, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        OpenThePasture(player);
        player.Tap(player.WorldObjectOf(ShippedIds.OilMillSite).SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BuildingStagesScreen>() is not null,
            "the site's stages to open"
        );

        Workshops.Grow(player, ShippedIds.Woodlot, Key.YoungTree);

        Assert.Null(HeadlessPlayer.Shown<BuildingStagesScreen>());
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        Assert.Equal(Key.YoungTree, stage.ResourceFactory.GetProducedItem(ShippedIds.Woodlot));
        player.ThrowIfErrors();
    }
}
