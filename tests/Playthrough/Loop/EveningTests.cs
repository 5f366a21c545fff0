using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Production;
using Brindor.Game.Progression.LevelUp;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Playthrough.Produce.Producing;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Loop;

/// <summary>
/// A new player's first evening, in order and by pointer alone: fell a tree, farm, bake, hand in quests, reach a
/// new level, build, sail away and back, quit with bread in the oven and find it all kept and the bread baked.
/// </summary>
public sealed class EveningTests
{
    // Two plots of three sheaves each.
    private const int Harvest = 6;

    // A little past the bread's minute in the oven.
    private static readonly TimeSpan BreadBakes = TimeSpan.FromSeconds(65);

    // Long enough for the loaf left in the oven to be done by the player's return.
    private static readonly TimeSpan Away = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_new_player_plays_the_first_loop_quits_and_comes_back_to_all_of_it_and_a_finished_loaf()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var zone = new ZoneReadings(player);
        var farm = new FarmView(player);

        // Collect: the oak by the baker, a tap for its cost and one to fell it.
        var oak = world.Object(ShippedIds.FirstTree);
        player.Tap(oak);
        player.Tap(oak);
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the oak to be felled");
        player.ClaimQuest(Story.NewStart);

        // Sow and harvest.
        farm.GrowAndHarvestWheat();
        player.WaitUntil(() => farm.Held(Key.Wheat) == Harvest, "the sheaves to arrive");
        player.ClaimQuest(Story.FirstHarvest);

        // Produce: a loaf from the bakery, collected from its bubble.
        BakeALoaf(player);
        player.Wait(BreadBakes);
        player.Tap(Bakery(player));
        player.WaitUntil(() => Storage(player, Key.Bread) == 1, "the bread to arrive");

        // The third quest lifts the player to the second level.
        player.ClaimQuest(Story.FreshBread);
        var levelUp = player.Await(
            () => HeadlessPlayer.Shown<LevelUpScreenView>(),
            "the new level"
        );
        Assert.Equal(2, levelUp.Level);
        player.Tap(HeadlessPlayer.Element(levelUp, "Okay"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<LevelUpScreenView>() is null,
            "the level-up screen to close"
        );
        Assert.Equal(2, zone.Level);

        // Build the bench the new level unlocked.
        var coins = zone.Coins;
        var placing = player.StartPlacing(Tab.Decorations, Key.Bench);
        player.TapPanelButton(placing, "Confirm");
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        player.WaitUntil(() => stage.ZoneType.GetAll(Key.Bench).Count == 1, "the bench to stand");
        Assert.True(zone.Coins < coins, "The bench cost nothing");

        // A bench set down ends the placing: no second one is offered.
        player.WaitUntil(
            () => ScreenFinder.Find<ConfirmPanelView>() is null,
            "the placing panel to close"
        );

        // Another loaf goes into the oven, and the player sails to the woods and home while it bakes.
        BakeALoaf(player);
        SailTo(player, ShippedDesign.Stages[1]);
        SailTo(player, EntityIdConstants.HomeStage);
        Assert.Equal(1, Storage(player, Key.Bread));

        // Quit, and come back later.
        var kept = world.SavedState();
        player.Restart(Away);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to play on after the break");
        world = new WorldWatch(player);
        Assert.Equal(kept, world.SavedState());
        Assert.Equal(2, new ZoneReadings(player).Level);

        // The loaf baked while the game was closed waits in its bubble.
        player.Tap(Bakery(player));
        player.WaitUntil(() => Storage(player, Key.Bread) == 2, "the loaf baked meanwhile");
        player.AssertTheBackendKeeps(world);
    }

    private static void BakeALoaf(HeadlessPlayer player)
    {
        var screen = OpenProductionScreen(player, Bakery(player));
        DragCardToMainSlot(player, screen);
        player.WaitUntil(
            () => screen.MainSlot!.State == ProductionScreenView.SlotState.Filled,
            "the bread to go into the oven"
        );
        CloseProductionScreen(player, screen);
    }
}
