/*
 * Opens the look screen from the settings and presses its two cards in turn, taking a picture and
 * then reading both toggles after each press. Choose does the pressing by card name, and Selected
 * reads the state that the assertions compare.
 */
using Brindor.Game.Characters.Views;
using Brindor.Game.UI.Toggles;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The look opened from the settings in a real window and chosen by pointer: the pressed card pops its tick in,
/// and pressing the other card moves the tick across.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class LookChoiceWindowTests
{
    private const string Title = "Brindor look choice";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_chosen_card_wears_the_tick_and_the_other_does_not(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.OpenFromSettings("Look");
                looks.Look<TutorialGenderSelectionView>("look-none-chosen");
                Choose(looks, "Female");
                looks.Picture<TutorialGenderSelectionView>("look-female-chosen");
                // The pair is (Female, Male). Both halves are compared, so a tick left on the old
                // card fails as surely as one missing from the new card.
                Assert.Equal((true, false), Selected(looks));
                Choose(looks, "Male");
                looks.Picture<TutorialGenderSelectionView>("look-male-chosen");
                Assert.Equal((false, true), Selected(looks));
            }
        );

    /// <summary>
    /// The card is searched for only inside the look screen, and the lookup gives null while that
    /// screen is not shown.
    /// </summary>
    private static void Choose(ScreenLooks looks, string card) =>
        looks.Hand.Tap(
            () =>
                Finding.Shown<TutorialGenderSelectionView>() is { } look
                    ? HeadlessPlayer.FindOnScreen(card, look.SceneObject)
                    : null,
            card
        );

    /// <summary>
    /// Both toggles are read in one Read, so the pair belongs to a single moment. The look screen
    /// must be open.
    /// </summary>
    private static (bool Female, bool Male) Selected(ScreenLooks looks) =>
        looks.Loop.Read(_ =>
        {
            var look = Finding.Shown<TutorialGenderSelectionView>()!;
            return (
                look.FemaleButton!.SceneObject.GetComponent<ToggleButton>()!.Selected,
                look.MaleButton!.SceneObject.GetComponent<ToggleButton>()!.Selected
            );
        });
}
