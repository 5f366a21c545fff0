using Brindor.Game.Friendship;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Social;

/// <summary>The way a player takes from the HUD to the baker's friendship page.</summary>
internal static class BakersPage
{
    public static FriendshipDetailScreen VisitTheBaker(this HeadlessPlayer player)
    {
        var (_, baker) = player.SelectTheBaker();
        player.Tap(HeadlessPlayer.Element(baker, "Visit"));
        return player.Await(() => ScreenFinder.Find<FriendshipDetailScreen>(), "the baker's page");
    }

    /// <summary>Opens the friends list from the HUD and picks the baker's card.</summary>
    public static (
        FriendshipOverviewScreen Friends,
        FriendshipOverviewItemView Baker
    ) SelectTheBaker(this HeadlessPlayer player)
    {
        player.Tap(player.Find("Friends"));
        var friends = player.Await(
            () => ScreenFinder.Find<FriendshipOverviewScreen>(),
            "the friends list"
        );
        var baker = friends.Items.First(item => item.NpcType == Key.BakeryNPC);
        player.Tap(HeadlessPlayer.Element(baker, "Card"));
        player.WaitUntil(() => baker.IsSelected, "the baker to be selected");
        return (friends, baker);
    }
}
