using Brindor.Game.Collections;
using Brindor.Game.UI.RewardScreen;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A reward screen is claimed as a player does: the claim button opens the cards, a further tap takes them. A
/// completed collection's announcement is put off until the player stands at the collections board, and a tooltip
/// that came up by itself is put away.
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

    /// <summary>
    /// The energy counter raises its tooltip by itself when energy runs low, and it stands over the top of the
    /// island until a press lands outside it: a player taps open grass where the view looks.
    /// </summary>
    public static bool PutAwayEnergyTooltip(HeadlessPlayer player)
    {
        if (
            HeadlessPlayer.Shown<EnergyTooltipView>() is null
            || player.GameCamera is not { } camera
        )
            return false;
        player.TapGround(player.ClearGroundBeside(camera.BuildModeCursor, GrassAway));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is null,
            "the energy tooltip to go"
        );
        return true;
    }

    // World units from the middle of the view to the grass tapped.
    private const float GrassAway = 1;

    public static bool PutOffAnnouncement(HeadlessPlayer player)
    {
        if (HeadlessPlayer.Shown<CollectionCompleteView>() is not { } popup)
            return false;
        Tapping.Close<CollectionCompleteView>(player, player.Find("Later", popup.SceneObject));
        return true;
    }
}
