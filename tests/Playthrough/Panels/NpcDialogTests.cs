/*
 * Opens the baker's dialog panel and speech bubble by publishing OpenUiCommand on the game's
 * message hub, then pages through them by tapping. Part wraps a text key into a page, and the
 * expected texts are what those keys read as on screen. The dialog panel turns on its Continue and
 * Okay buttons, the bubble on its tap catcher. Subscribers to DialogCompletedEvent count
 * completions, so that closing can be shown to report once. Each test waits for the view to open
 * before it taps.
 */
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud.States;
using Brindor.Game.UI.Screens;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Panels;

/// <summary>The baker speaks: the player reads page by page and closes the dialog.</summary>
public sealed class NpcDialogTests
{
    // A name longer than any line, in several scripts, with what looks like markup.
    private const string OddName =
        "<b>Ærøskøbing</b> [color=red] Ünïcødé 名前のテスト Ελληνικά עברית — "
        + "a name that goes on and on and on well past the end of one line of the panel";

    [Fact]
    public void A_three_page_dialog_turns_its_pages_and_closes_on_okay_reporting_once()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var completed = 0;
        // Subscribed before the dialog is opened, so no completion can be missed. A counter rather
        // than a flag also catches a second report.
        player.Game.Main.MessageHub.Subscribe<DialogCompletedEvent>(_ => completed++, this);

        // What a character's dialog template sends when its chart reaches the dialog.
        player.Game.Main.MessageHub.Publish(
            new OpenUiCommand(
                player.Game.Screens.NpcDialogPanelUi!,
                new NpcDialogViewData
                {
                    Dialog =
                    [
                        Part("Panels.collectable.gives"),
                        Part("Panels.dialog.continue"),
                        Part(OddName),
                    ],
                    Npc = ZoneTypeNames.Key.BakeryNPC,
                    EnableClickOnBackground = true,
                    ShowContinueOrOkayButton = true,
                }
            )
        );
        // While the panel fades in it shows the name and no page yet: no keyless text.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the dialog to open"
        );
        var opening = HeadlessPlayer.Shown<NpcDialogView>()!;
        // The index counts pages from one, and zero means none is shown yet; the three pages run
        // 1, 2, 3.
        Assert.Equal(0, opening.CurrentDialogIndex);
        Assert.False(HeadlessPlayer.Element(opening, "Text").SceneObject.ActiveInHierarchy);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>()?.CurrentDialogIndex == 1,
            "the first page of the dialog"
        );
        var dialog = HeadlessPlayer.Shown<NpcDialogView>()!;
        Assert.Equal("Hanne the baker", HeadlessPlayer.TextOf(dialog, "Name"));
        Assert.Equal("Gives", HeadlessPlayer.TextOf(dialog, "Text"));
        // Okay belongs to the last page only. On page three the two buttons have changed places,
        // and Continue is the hidden one.
        Assert.False(HeadlessPlayer.Element(dialog, "Okay").SceneObject.ActiveInHierarchy);

        player.Tap(HeadlessPlayer.Element(dialog, "Continue"));
        player.WaitUntil(() => dialog.CurrentDialogIndex == 2, "the second page");
        Assert.Equal("Continue", HeadlessPlayer.TextOf(dialog, "Text"));
        player.Tap(HeadlessPlayer.Element(dialog, "Continue"));

        player.WaitUntil(() => dialog.CurrentDialogIndex == 3, "the third page");
        // Shown as written, never read as markup, and shrunk and wrapped to stay inside its box.
        var text = HeadlessPlayer.Element(dialog, "Text").SceneObject.GetComponent<Label>()!;
        // The odd name was passed as a key, and what has no text of its own is expected to appear
        // as the key itself. Contains allows for other text around it.
        Assert.Contains(OddName, text.Text, StringComparison.Ordinal);
        // With rich text off, the tags in the name stay visible characters instead of styling it.
        Assert.False(text.RichText);
        Assert.True(text.AutoSize && text.Wrap);
        Assert.False(HeadlessPlayer.Element(dialog, "Continue").SceneObject.ActiveInHierarchy);

        player.Tap(HeadlessPlayer.Element(dialog, "Okay"));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is null,
            "the dialog to close"
        );
        // Read only once the view has gone, so a report made while closing is counted.
        Assert.Equal(1, completed);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_speech_bubble_over_the_baker_turns_its_pages_on_taps_and_closes_after_the_last()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Game.Main.MessageHub.Publish(
            new OpenUiCommand(
                player.Game.Screens.NpcSpeechbubbleUi!,
                new NpcDialogViewData
                {
                    Dialog = [Part("Panels.dialog.continue"), Part("Panels.dialog.okay")],
                    Npc = ZoneTypeNames.Key.BakeryNPC,
                }
            )
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcSpeechbubbleView>() is not null,
            "the bubble"
        );
        var bubble = HeadlessPlayer.Shown<NpcSpeechbubbleView>()!;
        // The bubble is expected to show its first page as soon as it appears, unlike the panel,
        // which opens at index zero.
        Assert.Equal("Continue", BubbleText(bubble));

        player.Tap(HeadlessPlayer.Element(bubble, "Tap catcher"));
        // No wait stands between tap and check: the page must have turned by the time Tap returns.
        Assert.Equal("Okay", BubbleText(bubble));
        player.Tap(HeadlessPlayer.Element(bubble, "Tap catcher"));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcSpeechbubbleView>() is null,
            "the bubble to close"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_speech_bubble_with_input_disabled_ignores_taps_until_its_opener_closes_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var hub = player.Game.Main.MessageHub;
        var completed = 0;
        hub.Subscribe<DialogCompletedEvent>(_ => completed++, this);
        var screen = player.Game.Screens.NpcSpeechbubbleUi!;
        hub.Publish(
            new OpenUiCommand(
                screen,
                new NpcDialogViewData
                {
                    Dialog = [Part("Panels.dialog.continue"), Part("Panels.dialog.okay")],
                    Npc = ZoneTypeNames.Key.BakeryNPC,
                    InputDisabled = true,
                }
            )
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcSpeechbubbleView>() is not null,
            "the bubble"
        );
        var bubble = HeadlessPlayer.Shown<NpcSpeechbubbleView>()!;

        // Three taps on two pages: if taps counted, the first would turn the page and the second
        // close the bubble, so the checks below would fail.
        for (var tap = 0; tap < 3; tap++)
            player.Tap(HeadlessPlayer.Element(bubble, "Tap catcher"));

        Assert.Equal("Continue", BubbleText(bubble));
        // The same instance, not merely some bubble, shows that it was not closed and opened
        // again.
        Assert.Same(bubble, HeadlessPlayer.Shown<NpcSpeechbubbleView>());
        Assert.Equal(0, completed);

        // Names the same screen object that was opened, which is how the command tells what to
        // close.
        hub.Publish(new MainHudState.CloseUiCommand(screen));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcSpeechbubbleView>() is null,
            "the opener to close the bubble"
        );
        // Closing by command also counts as completing the dialog, though the player never reached
        // the second page.
        Assert.Equal(1, completed);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Reads the first label under the active bubble, hidden ones included, so the text can be read
    /// even while its label is inactive. Needs an active bubble with at least one label.
    /// </summary>
    private static string BubbleText(NpcSpeechbubbleView bubble) =>
        bubble
            .ActiveBubble!.SceneObject.GetComponentsInChildren<Label>(includeInactive: true)[0]
            .Text;

    private static DialogPart Part(string key) => DialogPart.Of(key);
}
