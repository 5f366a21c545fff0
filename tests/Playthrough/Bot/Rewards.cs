using Brindor.Game.Collections;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A reward screen is claimed as a player does: the claim button opens the cards, a further tap takes them. A
/// completed collection's announcement is put off until the player stands at the collections board.
/// </summary>
internal static class Rewards
{
    private const int Taps = 5;

    public static bool ClaimShown(HeadlessPlayer player)
    {
        if (HeadlessPlayer.Shown<RewardScreenView>() is not { } screen)
            return false;
        var where = HeadlessPlayer.ScreenPointOf(HeadlessPlayer.Element(screen, "Claim"));
        for (var tap = 0; tap < Taps && HeadlessPlayer.Shown<RewardScreenView>() is not null; tap++)
            player.Tap(where);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<RewardScreenView>() is null,
            "the reward screen to close"
        );
        return true;
    }

    public static bool PutOffAnnouncement(HeadlessPlayer player)
    {
        if (HeadlessPlayer.Shown<CollectionCompleteView>() is not { } popup)
            return false;
        Tapping.Close<CollectionCompleteView>(player, player.Find("Later", popup.SceneObject));
        return true;
    }
}
