using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>
/// A character met for the first time introduces itself; a player reads the pages and presses Continue, then
/// Okay on the last.
/// </summary>
public static class Introductions
{
    /// <summary>Taps <paramref name="character"/> and reads its introduction page by page until it closes.</summary>
    public static void Meet(HeadlessPlayer player, SceneObject character)
    {
        player.Tap(character);
        ReadShown(player);
    }

    /// <summary>Reads the introduction on screen to its end; answers how many pages it had.</summary>
    public static int ReadShown(HeadlessPlayer player)
    {
        var dialog = player.Await(
            () =>
                HeadlessPlayer.Shown<NpcDialogView>() is { CurrentDialogIndex: > 0 } shown
                    ? shown
                    : null,
            "an introduction"
        );
        var pages = dialog.DialogPanelCount;
        for (var page = 1; page <= pages; page++)
        {
            player.WaitUntil(() => dialog.CurrentDialogIndex == page, $"page {page} of {pages}");
            var button = page == pages ? dialog.Okay : dialog.Continue;
            Assert.True(
                button is { SceneObject.ActiveInHierarchy: true },
                $"page {page} of {pages} shows no {(page == pages ? "Okay" : "Continue")}"
            );
            player.Tap(button.SceneObject.GetRect());
        }
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is null,
            "the introduction to close"
        );
        return pages;
    }
}
