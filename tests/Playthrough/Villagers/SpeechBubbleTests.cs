/*
 * Follows the baker's bubble through one whole talk: absent before the first tap, shown above her
 * on every page, hidden after the last button. The test finds the bubble through Bubble once the
 * talk has begun and then holds on to that object, so each later check is about the same one.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Villagers;

/// <summary>A speech bubble floats over the baker's head while she talks, and goes when the talk ends.</summary>
public sealed class SpeechBubbleTests
{
    [Fact]
    public void The_baker_shows_a_speech_bubble_while_she_talks_and_not_after()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var baker = new WorldWatch(player).Object(ShippedIds.Baker);
        Assert.Null(Bubble(baker));

        player.Tap(baker);
        var dialog = player.Await(() => HeadlessPlayer.Shown<NpcDialogView>(), "the baker's words");
        player.WaitUntil(() => Bubble(baker) is { ActiveInHierarchy: true }, "the speech bubble");
        var bubble = Bubble(baker)!;
        Assert.True(
            bubble.Transform.Position.Y > baker.Transform.Position.Y + 1,
            "the bubble floats over her head"
        );

        // The first page is already up, so the count starts at 2: a dialog of three pages takes
        // two taps on Continue, one of a single page none.
        for (var page = 2; page <= dialog.DialogPanelCount; page++)
        {
            player.Tap(dialog.Continue!.SceneObject.GetRect());
            player.WaitUntil(() => dialog.CurrentDialogIndex == page, $"page {page}");
            Assert.True(bubble.ActiveInHierarchy, $"the bubble stays on page {page}");
        }
        player.Tap(dialog.Okay!.SceneObject.GetRect());
        player.WaitUntil(() => !bubble.ActiveInHierarchy, "the bubble to go with the talk");
        Assert.Same(bubble, Bubble(baker));
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Matches by name alone, so a hidden bubble is found too; the closing check that the same
    /// object is still her child relies on that.
    /// </summary>
    private static SceneObject? Bubble(SceneObject villager) =>
        villager.Children.FirstOrDefault(o =>
            o.Name.StartsWith("SpeechBubble", StringComparison.Ordinal)
        );
}
