using System.Numerics;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Collections;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Woods;

/// <summary>
/// The woods chapter as a player plays it: the wolves beaten, the chest by the thicket opened, the dynamite crate
/// picked up and its stick set by the boulder, the totem cleared, and the forest collection claimed.
/// </summary>
public sealed class WoodsStoryTests
{
    // Long enough for the character to walk to the totem and set to work on it.
    private const int LookAgainSeconds = 20;

    // Half the totem's height above its foot, where a player aims at it.
    private const float TotemMiddle = 1;

    [Fact]
    public void From_the_landing_the_woods_quests_are_finished_by_pointer_and_the_backend_keeps_them()
    {
        // The golden leaf comes from the home island's chest; the rune stone must be found in the woods.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10, new ZoneIntData(Key.GoldenLeaf, 1))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        var zone = new ZoneReadings(player);

        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        player.WaitUntil(
            () => quests.IsQuestStarted(Story.WolvesInTheThicket),
            "the wolves' quest to start on arrival"
        );
        // The totem that holds the rune stone stands only once the wolves are beaten: until then the collection's
        // Go leads to the wolves.
        Assert.Equal(ShippedIds.Encounter, GoOnTheForestCollection(player));
        Battles.Beat(player, ShippedIds.Encounter);
        Claim(player, Story.WolvesInTheThicket);

        // Once the wolves are beaten, the chest by the thicket stands there to be opened.
        player.Tap(world.Object(ShippedIds.WoodsChest));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsChest), "the chest to be opened");
        Claim(player, Story.FriendAlong);

        // The crate is free: one tap, and its stick is in store without a gem paid.
        var gems = zone.Gems;
        var sticks = world.Items(Key.DynamiteRegular);
        player.Tap(world.Object(ShippedIds.WoodsCrate));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsCrate), "the crate to be picked up");
        Assert.Equal(sticks + 1, world.Items(Key.DynamiteRegular));
        Assert.Equal(gems, zone.Gems);
        Blasting.FromStorage(player, ShippedIds.FirstWoodsBoulder);
        player.WaitUntil(
            () => !world.Exists(ShippedIds.FirstWoodsBoulder),
            "the boulder to be blasted away"
        );
        Claim(player, Story.RockInTheWay);

        // The totem gives no wood or stone, so it costs no energy: one tap, and its rune stone completes the
        // forest collection, whose announcement leads to the collection board's claim.
        player.Tap(world.Object(ShippedIds.Totem));
        player.WaitUntil(
            () => world.Items(Key.AncientRuneRelic) == 1,
            "the totem's rune stone to be found"
        );
        var popup = player
            .Find("CollectionComplete")
            .SceneObject.GetComponent<CollectionCompleteView>()!;
        Assert.Equal(Key.ForestCollection, popup.CollectionId);
        player.Tap(player.Find("Exchange", popup.SceneObject));
        var screen = player.Find("Collections").SceneObject.GetComponent<CollectionsView>()!;
        player.Tap(player.Find("Claim", player.Find("Shelf" + Key.ForestCollection).SceneObject));
        player.WaitUntil(
            () => screen.ReadyToCollectAmount!.Text == "0",
            "the forest collection to be claimed"
        );
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Collections") is null,
            "the collections to close"
        );
        Claim(player, Story.ForestMemory);

        // A looted totem stands on; tapped again, it gives nothing and asks the rules for nothing.
        var relics = world.Items(Key.AncientRuneRelic);
        var totem = player.ScreenPointOf(
            world.Object(ShippedIds.Totem).Transform.Position + (Vector3.UnitY * TotemMiddle)
        );
        player.Tap(totem);
        player.Tap(totem);
        player.Wait(TimeSpan.FromSeconds(LookAgainSeconds));
        Assert.Equal(relics, world.Items(Key.AncientRuneRelic));
        SailTo(player, ShippedIds.Home);

        player.AssertTheBackendKeeps(world);
    }

    private static EntityId GoOnTheForestCollection(HeadlessPlayer player)
    {
        player.Tap(player.Find("QuestsButton"));
        // The woods open three quests at once, more than the log shows whole.
        QuestListReach.TapCard(player, Story.ForestMemory);
        player.Tap(player.Find("Guide", player.Find("Details").SceneObject));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Details") is null,
            "the quest log to close"
        );
        return Quests.GuideMeTests.Guided(player);
    }

    [Fact]
    public void A_stick_from_the_woods_crate_placed_on_a_boulder_at_home_blasts_it_away()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);
        player.Tap(world.Object(ShippedIds.WoodsCrate));
        player.WaitUntil(() => world.Items(Key.DynamiteRegular) == 1, "the stick to be in store");

        SailTo(player, ShippedIds.Home);
        // The village's trees and bush give way to the pasture and the rock in its lane.
        foreach (
            var entity in (EntityId[])[ShippedIds.FirstTree, ShippedIds.Bush, ShippedIds.SecondTree]
        )
        {
            world.TapToClear(entity);
            player.WaitUntil(() => !world.Exists(entity), "the village to be cleared");
        }
        Blasting.FromStorage(player, ShippedIds.Boulder);
        player.WaitUntil(() => !world.Exists(ShippedIds.Boulder), "the boulder to be blasted away");
        Assert.Equal(0, world.Items(Key.DynamiteRegular));

        player.AssertTheBackendKeeps(world);
    }

    // A reward may bring a new level, whose screen a player confirms before playing on.
    private static void Claim(HeadlessPlayer player, EntityId quest)
    {
        player.ClaimQuest(quest);
        Thicket.ConfirmLevelUps(player);
    }
}
