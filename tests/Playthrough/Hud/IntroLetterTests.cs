/*
 * Plays the welcome letter in a freshly started headless game, once read down to its button and
 * once closed unread. Both tests wait until the game is playable, open the letter through the UI
 * service, and keep the view that HeadlessPlayer.Shown returns so its state can be checked after
 * drags, frame steps or closing. Each test disposes its own player and ends with ThrowIfErrors, so
 * errors during the play fail it too.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Tutorial.IntroLetter;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>A new islander reads the welcome letter down to its end, where the button to go on appears.</summary>
public sealed class IntroLetterTests
{
    /// <summary>
    /// Bounds the drag loop, so a button that never appears fails at the wait after it instead of
    /// looping for ever.
    /// </summary>
    private const int PatientDrags = 10;

    [Fact]
    public void The_letter_shows_the_characters_photos_and_its_button_only_once_read_far_enough()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var female = player.Game.Main.ZoneInfoService.Player!.Customization.IsFemale;
        // Whoever shows the letter opens it by its screen type.
        player.Game.Main.UiService.OpenUi(player.Game.Screens.IntroLetterUi!);
        player.WaitUntil(() => HeadlessPlayer.Shown<IntroLetterView>() is not null, "the letter");
        var letter = HeadlessPlayer.Shown<IntroLetterView>()!;
        player.Step(10);
        // Checked before any drag: a button visible from the start would skip the drag loop
        // altogether.
        Assert.False(letter.IsButtonVisible);
        Assert.True(letter.WaitingHint!.ActiveSelf);
        Assert.Equal(
            (female ? letter.FemalePhotos : letter.MalePhotos)[0],
            letter.PhotoSlots[0].ZoneType
        );
        Assert.NotEqual(Key.None, letter.PhotoSlots[^1].ZoneType);

        var well = HeadlessPlayer.ScreenPointOf(letter.ScrollRect!.SceneObject.GetRect());
        // Each drag runs half of this either side of the well point, so an area 500 high gives a
        // stroke from 100 below to 100 above.
        var up = new Vector2(0, letter.ScrollRect.SceneObject.GetRect().WorldRect.Height * 0.4f);
        for (var drag = 0; drag < PatientDrags && !letter.IsButtonVisible; drag++)
        {
            player.Drag(well - up / 2, well + up / 2);
            player.Step(20);
        }
        Assert.False(letter.WaitingHint.ActiveSelf);
        player.WaitUntil(() => letter.IsButtonVisible, "the button to go on");

        player.Tap(HeadlessPlayer.Element(letter, "Skip"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<IntroLetterView>() is null,
            "the letter to close"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_letter_closed_before_it_was_read_stops_watching_its_scroll()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var screen = player.Game.Screens.IntroLetterUi!;
        player.Game.Main.UiService.OpenUi(screen);
        player.WaitUntil(() => HeadlessPlayer.Shown<IntroLetterView>() is not null, "the letter");
        var letter = HeadlessPlayer.Shown<IntroLetterView>()!;
        player.Step(10);
        player.Game.Main.UiService.CloseUi(screen);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<IntroLetterView>() is null,
            "the letter to close"
        );

        // The closed letter is kept for the next opening; moving its list must not wake it.
        letter.ScrollRect!.VerticalNormalizedPosition = 0;
        // These frames give a reaction to the moved scroll time to show before the button is
        // checked.
        player.Step(10);

        Assert.False(letter.IsButtonVisible);
        player.ThrowIfErrors();
    }
}
