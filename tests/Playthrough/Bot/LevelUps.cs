/*
 * Waits for the screen of the given level, taps its button, then holds until the game state and
 * the display both show the confirmation done.
 */
using Brindor.Engine.UI;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Bot;

/// <summary>A level reached is confirmed as a player does: the level-up screen's button, once it shows.</summary>
internal static class LevelUps
{
    public static void Confirm(HeadlessPlayer player, int level)
    {
        var screen = player.Await(
            () =>
                HeadlessPlayer.AllShown<LevelUpScreenView>().FirstOrDefault(s => s.Level == level),
            $"the screen for level {level} (open: {string.Join(", ", HeadlessPlayer.AllShown<GameUiView>().Select(v => v.SceneObject.Name))})"
        );
        player.Tap(screen.OkButton!.SceneObject.GetRect());
        // Moves.LevelConfirmations offers a move for each level still in this list, so returning
        // sooner could get the same level offered again.
        player.WaitUntil(
            () =>
                !player.Game.Main.ZoneInfoService.Player!.LevelXp.UnconfirmedLevelUps.Contains(
                    level
                ),
            $"level {level} to be confirmed"
        );
        // Unlike the first wait, this one names no level.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<LevelUpScreenView>() is null,
            "the level-up screen to close"
        );
    }
}
