/*
 * Plays three tooltips' lives through a headless game: a tapped gift, a held friendship reward and
 * three held icons of the world map. Each test starts its own player with chosen goods, waits
 * until the game is playable, opens the page and then compares the tooltip's texts with fixed
 * words or with the zone. The gift's tooltip outlives its tap and needs a second tap to close,
 * while the held ones must go as the finger lifts. HoldFor leaves the finger down, so each hold is
 * paired with ReleaseUntilGone at the same point before the next begins. ThrowIfErrors comes last
 * in each test, to fail it on errors that no assertion met.
 */
using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Social;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tooltips;

/// <summary>A player taps a gift on the baker's page, and holds the icons of the world map.</summary>
public sealed class GiftAndMapTooltipTests
{
    [Fact]
    public void A_tapped_gift_tells_the_friendship_it_brings_until_a_tap_elsewhere()
    {
        using var player = HeadlessPlayer.StartWith(
            new Befriender(2, new ZoneIntData(Key.Honey, 3))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var page = player.VisitTheBaker();
        var honey = page.Gifts.First(gift => gift.Recipe!.ZoneType == Key.Honey);

        player.Tap(honey.Draggable!.RectTransform);
        var tooltip = player.Await(
            () => HeadlessPlayer.Shown<FriendshipGiftTooltipView>(),
            "the gift's tooltip"
        );
        // The tooltip counts as shown before its texts are read, so a few frames pass in between.
        player.Step(5);
        Assert.Equal("Honey", Holding.Text(tooltip, "Name"));
        Assert.Equal("Golden honey from the bees.", Holding.Text(tooltip, "Description"));
        Assert.Equal("+10", Holding.Text(tooltip, "Points"));
        // The finger is already up after the tap, so ten more frames show that this tooltip does
        // not close with the press, as a held one does.
        player.Step(10);
        Assert.NotNull(HeadlessPlayer.Shown<FriendshipGiftTooltipView>());

        player.Tap(HeadlessPlayer.Element(page, "Npc"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<FriendshipGiftTooltipView>() is null,
            "a tap elsewhere to close it"
        );
        // All three honey from the start are still stored: tapping the gift only explained it and
        // gave none away.
        Assert.Equal(3, new ZoneReadings(player).Stored(Key.Honey));
        player.ThrowIfErrors();
    }

    [Fact]
    public void Holding_a_reward_of_the_friends_next_level_tells_what_it_is()
    {
        using var player = HeadlessPlayer.StartWith(new Befriender(0));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var page = player.VisitTheBaker();
        var slot = page.LevelRewards[0].Reource!;
        player.WaitUntil(() => slot.SceneObject.ActiveInHierarchy, "the next level's reward");
        // The reward is read from the slot once it is active, not written into the test, so the
        // check below holds for whatever the level gives.
        var reward = slot.Image!.ZoneType;

        var (tooltip, point) = player.HoldFor<GenericHeaderTooltipView>(slot.SceneObject.GetRect());
        // Compares the translation key, not the words on screen.
        Assert.Equal(reward + ".name", tooltip.Headline!.Key);
        player.ReleaseUntilGone<GenericHeaderTooltipView>(point);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_map_tells_what_the_bakery_is_making_what_the_barn_keeps_and_what_the_woods_give()
    {
        // Two wheat is what one bread takes, so the start action below has its ingredients.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10, new ZoneIntData(Key.Wheat, 2))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Starts the bread by message instead of through the bakery's screen, since only the map's
        // account of it is under test.
        player.Game.Main.MessageHub.Publish(
            new ZoneSimulation.Actions.Production.ZoneProductionStartAction
            {
                Id = BakeryId(player),
                ZoneType = Key.Bread,
            }
        );
        player.TapHudButton(player.Game.Screens.WorldMapScreenUi);
        var map = player.Await(() => HeadlessPlayer.Shown<WorldMapScreenView>(), "the world map");

        var (bakery, point) = player.HoldFor<MapProductionTooltipView>(
            player.Find("MapBakery", map.SceneObject)
        );
        Assert.Equal("Bakery", Holding.Text(bakery, "Name"));
        Assert.True(
            bakery.ActiveProductionContent!.ActiveSelf,
            "The bread in the oven is not shown"
        );
        Assert.Equal(Key.Bread, bakery.GoodInProduction!.ZoneType);
        var before = bakery.ProductionTimer!.Text;
        Assert.NotEmpty(before);
        // The finger is still down from HoldFor; holding it 70 frames more gives the timer time to
        // change its text while the tooltip stays open.
        player.PressAndHold(point, 70);
        Assert.NotEqual(before, bakery.ProductionTimer.Text);
        Holding.StandsBeside(player, bakery, point);
        player.ReleaseUntilGone<MapProductionTooltipView>(point);

        var (barn, held) = player.HoldFor<MapStorageTooltipView>(
            player.Find("MapBarn", map.SceneObject)
        );
        Assert.Equal("Barn", Holding.Text(barn, "Name"));
        player.ReleaseUntilGone<MapStorageTooltipView>(held);

        var (bush, there) = player.HoldFor<MapCollectableTooltipView>(
            player.Find("MapBerryBush", map.SceneObject)
        );
        Assert.Equal("Berry bush", Holding.Text(bush, "Name"));
        Assert.Equal("A bush full of sweet berries.", Holding.Text(bush, "Description"));
        player.ReleaseUntilGone<MapCollectableTooltipView>(there);
        // The map is still open after three holds, so none of them was taken as a tap that leads
        // away from it.
        Assert.NotNull(HeadlessPlayer.Shown<WorldMapScreenView>());
        player.ThrowIfErrors();
    }
}
