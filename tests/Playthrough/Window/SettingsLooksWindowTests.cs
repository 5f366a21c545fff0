/*
 * Walks the settings by pointer, from the HUD's button to the look, back again, and on to the
 * graphics options. Each tap finds its button on the screen the step before left open, so the
 * steps can't be reordered freely. The last part compares caption colours, with the Close button's
 * caption as the measure for an option in force.
 */
using Brindor.Engine.UI;
using Brindor.Game.Characters.Views;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The settings and the look they open, at the smallest window and the usual one, opened and left by pointer:
/// every text inside its box, and the look's Close back to the settings.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class SettingsLooksWindowTests
{
    private const string Title = "Brindor settings";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_settings_and_the_look_fit_the_window_and_the_look_closes_back_to_them(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                looks.Hand.Tap(
                    () => HudButtons.Of(screens.SettingsScreenUi),
                    "the HUD's settings button"
                );
                looks.Look<SettingsView>("settings");
                looks.Hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Look",
                            Finding.Shown<SettingsView>()?.SceneObject
                        ),
                    "Look"
                );
                looks.Look<TutorialGenderSelectionView>("look");
                // Close is searched for only inside the look, and not at all until the look is
                // shown, so a button of that name on another screen isn't pressed.
                looks.Hand.Tap(
                    () =>
                        Finding.Shown<TutorialGenderSelectionView>() is { } look
                            ? HeadlessPlayer.FindOnScreen("Close", look.SceneObject)
                            : null,
                    "the look's Close"
                );
                looks.Gone<TutorialGenderSelectionView>("the look to close");
                looks.Look<SettingsView>("settings-again");

                // The graphics options: those in force wear the gold button and its dark caption, as Close does.
                looks.Hand.Tap(
                    () => Finding.Element<SettingsView>("Performance"),
                    "the graphics button"
                );
                looks.Look<PerformanceSettingsScreenView>("graphics");
                var (chosen, plain, gold) = looks.Loop.Read(_ =>
                {
                    var options = Finding.Shown<PerformanceSettingsScreenView>()!;
                    // A lookup gives an empty group for a key it lacks, so with no option in force
                    // the read still succeeds and the assertion below reports it.
                    var inForce = options.Buttons.ToLookup(
                        option => options.Options!.IsInForce(option.Name),
                        option => Caption(option.Button)
                    );
                    return (
                        inForce[true].Distinct().ToArray(),
                        inForce[false].Distinct().ToArray(),
                        Caption(options.CloseButton!)
                    );
                });
                Assert.NotEmpty(chosen);
                // Distinct folds equal captions together: three gold ones leave one entry and
                // pass, while a single odd one leaves two and fails.
                Assert.Equal([gold], chosen);
                Assert.DoesNotContain(gold, plain);
            }
        );

    /// <summary>
    /// Needs a child named CaptionName that carries a Label, on the options and on Close alike; a
    /// button without it throws here.
    /// </summary>
    private static System.Drawing.Color Caption(Button button) =>
        button
            .SceneObject.FindChild(PerformanceSettingsScreenView.CaptionName)!
            .GetComponent<Label>()!
            .Color;
}
