using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Views;
using Brindor.Game.UI.Toggles;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Social;

/// <summary>
/// The look's two cards act as one pair of tabs: the card pressed last wears the tick, the other loses it, and a
/// second press on the chosen card keeps it chosen.
/// </summary>
public sealed class LookChoiceTabsTests
{
    // Frames for the tick's pop to play out and the card to settle.
    private const int SettleFrames = 40;

    [Fact]
    public void The_card_pressed_last_is_the_one_chosen_and_wears_the_tick()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Look"));
        var look = player.Await(
            () => ScreenFinder.Find<TutorialGenderSelectionView>(),
            "the looks"
        );
        var female = HeadlessPlayer.Element(look, "Female").SceneObject;
        var male = HeadlessPlayer.Element(look, "Male").SceneObject;
        Assert.Equal((false, 0f), Looks(female));
        Assert.Equal((false, 0f), Looks(male));

        foreach (var (pressed, other) in new[] { (female, male), (male, female), (male, female) })
        {
            player.Tap(pressed.GetRect());
            player.Step(SettleFrames);
            Assert.Equal((true, 1f), Looks(pressed));
            Assert.Equal((false, 0f), Looks(other));
        }
        Assert.False(look.IsFemale);
        player.ThrowIfErrors();
    }

    // Whether the card's tab is selected, and how large its tick stands.
    private static (bool Selected, float Tick) Looks(SceneObject card) =>
        (
            card.GetComponent<ToggleButton>()!.Selected,
            card.FindChild("ChosenTick")!.Transform.LocalScale.X
        );
}
