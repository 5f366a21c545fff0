/*
 * Publishes notification texts on the hub and watches the overlay's two groups, the texts on show
 * and those waiting. Filling it one past its limit proves the queue, and emptying it proves that
 * waiting texts move up and float away. The durations are checked last, on an empty overlay, so
 * that both new texts show at once.
 */
using System.Globalization;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>What the game says floats up over the island, ten texts at a time, the rest in turn.</summary>
public sealed class FloatingTextTests
{
    private const float Seconds = 0.5f;

    [Fact]
    public void Eleven_texts_show_ten_at_once_and_the_eleventh_when_one_has_floated_away()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(
            () => Finding.Shown<TextUserFeedbackView>() is not null,
            "the text overlay"
        );
        var overlay = Finding.Shown<TextUserFeedbackView>()!;
        var hub = player.Game.Main.MessageHub;

        // Runs from 0 to MaxShown inclusive, one text more than fits, so the last one,
        // Say(MaxShown), has to wait.
        for (var i = 0; i < TextUserFeedbackView.MaxShown + 1; i++)
            hub.Publish(new ShowNotificationTextEvent(Say(i), FloatingTime: Seconds));
        // Say(0) is already on show, so this copy is dropped and the waiting count below stays at
        // 1 instead of 2.
        hub.Publish(new ShowNotificationTextEvent(Say(0), DiscardDuplicates: true));

        Assert.Equal(TextUserFeedbackView.MaxShown, overlay.ActiveTexts.Count);
        Assert.Equal(1, overlay.Waiting);
        Assert.Empty(
            ScreenCheck.Faults<TextUserFeedbackView>(player.WindowWidth, player.WindowHeight)
        );
        player.WaitUntil(
            () => overlay.ActiveTexts.Any(t => t.Text == Say(TextUserFeedbackView.MaxShown)),
            "the eleventh text to show"
        );
        player.WaitUntil(() => overlay.ActiveTexts.Count == 0, "every text to float away");

        // No floating time of its own floats for two seconds; one of its own for that long.
        hub.Publish(new ShowNotificationTextEvent(Say(20)));
        hub.Publish(new ShowNotificationTextEvent(Say(21), FloatingTime: 3.5f));
        Assert.Equal(
            [2f, 3.5f],
            overlay.ActiveTexts.Select(text => text.Animation!.Duration).ToArray()
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The same number gives the same text, which the duplicate check and the search for the
    /// waiting text both rely on.
    /// </summary>
    private static string Say(int i) =>
        "Not enough wood " + i.ToString(CultureInfo.InvariantCulture);
}
