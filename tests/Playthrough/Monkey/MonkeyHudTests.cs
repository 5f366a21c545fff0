using Brindor.Game.Friendship;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Social;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Monkey;

/// <summary>The monkey's way back to the HUD goes through what the game insists on, as a player's would.</summary>
public sealed class MonkeyHudTests
{
    // Escape closes a level-up's screen and the HUD opens it again at once, until it is claimed.
    [Fact]
    public void On_the_way_back_to_the_HUD_a_friendship_level_up_is_claimed()
    {
        using var player = HeadlessPlayer.StartWith(
            new Befriender(2, new ZoneIntData(Key.Honey, 3))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var page = player.VisitTheBaker();
        var honey = page.Gifts.First(gift => gift.Recipe!.ZoneType == Key.Honey);
        player.Drag(
            HeadlessPlayer.ScreenPointOf(honey.Draggable!.RectTransform),
            HeadlessPlayer.ScreenPointOf(page.GiftDropTarget!)
        );
        player.Await(() => ScreenFinder.Find<FriendshipLevelUpScreen>(), "the level-up");

        new Monkey(player, seed: 1).ReturnToHud();

        Assert.Empty(
            player.Game.Main.ZoneInfoService.Player!.Friendship.UnconfirmedFriendshipLevelUps
        );
        player.ThrowIfErrors();
    }
}
