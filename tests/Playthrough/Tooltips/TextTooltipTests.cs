/*
 * Raises a text tooltip by publishing its message directly, so no quest has to be blocked first.
 * The test then follows it from showing, through its translated text and its place in the window,
 * to its closing on a tap elsewhere. The button is found before the message is published because
 * the tooltip takes it as its target.
 */
using System.Numerics;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.UI;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Tooltips;

/// <summary>A one-text tooltip beside a HUD button, as guidance raises it for a quest not yet open.</summary>
public sealed class TextTooltipTests
{
    [Fact]
    public void A_text_tooltip_says_its_text_beside_its_button_until_a_tap_elsewhere()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var button = player.Find("QuestsButton");
        player.Game.Main.MessageHub.Publish(
            new ShowTooltipAction(
                player.Game.Screens.GenericTextTooltipUi!,
                new TooltipData
                {
                    Target = button,
                    Persistent = true,
                    ToolTipAdditionalData = new TranslationKey("Quests.blockedPopupText"),
                }
            )
        );

        var tooltip = player.Await(
            () => HeadlessPlayer.Shown<GenericTooltipView>(),
            "the text tooltip"
        );
        player.Step(5);
        // The message carried only a translation key, so matching the full sentence also proves
        // that the key was translated.
        Assert.Equal(
            "Finish the quests before this one first.",
            tooltip.Text!.SceneObject.GetComponent<Label>()!.Text
        );
        var panel = tooltip.Panel!.WorldRect;
        // The whole panel must lie within the window, edges included. No finger is held here, so
        // there is no covered point to check.
        Assert.True(
            panel.X >= 0
                && panel.Y >= 0
                && panel.XMax <= player.WindowWidth
                && panel.YMax <= player.WindowHeight,
            $"the panel stands on screen, at {panel}"
        );

        // The point is a share of the window, so it follows its size: 1000 by 600 gives (200,
        // 300). It has to miss the tooltip to count as a tap elsewhere.
        player.Tap(new Vector2(player.WindowWidth * 0.2f, player.WindowHeight * 0.5f));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<GenericTooltipView>() is null,
            "the tooltip to close"
        );
        player.ThrowIfErrors();
    }
}
