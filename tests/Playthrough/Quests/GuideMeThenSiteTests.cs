using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using static Brindor.Playthrough.Quests.GuideMeAcrossStagesTests;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Quests;

/// <summary>A screen opened after a guidance has led the player somewhere stays open until the player closes it.</summary>
public sealed class GuideMeThenSiteTests
{
    // Frames for a stray close to arrive, were one left over.
    private const int SettleFrames = 60;

    [Fact]
    public void A_site_tapped_after_the_coins_goal_led_home_by_the_map_keeps_its_stages_screen_open()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(8, 2000, 50, Of(Key.Planks, 10), Of(Key.Stone, 10))
            {
                // Every quest before it: the market's is the only one open.
                CompletedQuests = [.. StoryBefore(Story.MarketDay)],
                QuestsInProgress = [Story.MarketDay],
                TutorialPlayed = true,
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var site = player.PlaceWhereProposed(Tab.ProductionBuildings, Key.SweetShop);
        SailTo(player, ShippedIds.Woods);

        // The market stands at home: Go opens the map, and the player sails home by it.
        var details = OpenQuest(player, Story.MarketDay);
        player.Tap(player.Find("Guide", player.Find("Goal0", details.SceneObject).SceneObject));
        player.WaitUntil(() => Map() is not null, "the world map to open");
        player.Tap(Location(ShippedIds.Home));
        player.WaitUntilShown(ShippedIds.Home);

        player.Tap(player.WorldObjectOf(site).SceneObject);
        var screen = player.StagesScreen();
        player.Step(SettleFrames);
        Assert.True(screen.SceneObject.ActiveInHierarchy, "the stages screen closed by itself");
        // And it serves: the first stage is paid from it.
        var construction = player.Game.Main.ZoneInfoService.Stage!.Construction;
        player.TapPanelButton(screen, "Complete");
        player.WaitUntil(
            () => construction.GetConstructionStep(site) == 1,
            "the sweet shop's first stage to be built"
        );
        player.ThrowIfErrors();
    }

    private static IEnumerable<ZoneSimulation.Ids.EntityId> StoryBefore(
        ZoneSimulation.Ids.EntityId quest
    ) =>
        typeof(Story)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<ZoneSimulation.Ids.EntityId>()
            .Where(id => id.Id < quest.Id);
}
