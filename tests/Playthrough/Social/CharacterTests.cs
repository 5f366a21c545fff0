/*
 * Plays through changing a character's name, gender and skin tone, then restarts and checks that
 * all three were kept. Each change is made by taps and key presses, awaited in the zone's player
 * data, and for the looks also on the dressed character. The steps build on each other: the skin
 * tone is chosen for the already changed character, and the checks after the restart expect the
 * results of all earlier steps.
 */
using Brindor.Game.Characters.Player;
using Brindor.Game.Characters.Views;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions;
using Key = Brindor.Engine.Desktop.Input.Key;

namespace Brindor.Playthrough.Social;

/// <summary>
/// A new player names the character, chooses its gender and skin tone, sees them on the island, and finds all after a
/// restart.
/// </summary>
public sealed class CharacterTests
{
    [Fact]
    public void The_character_is_named_and_dressed_and_keeps_both_after_a_restart()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = player.Game.Main.ZoneInfoService;
        // Sets the starting point: the character is not female yet, so the later wait for the
        // female look shows a real change.
        SocialSteps.WaitUntilDressed(player, female: false);

        var settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Name"));
        var naming = player.Await(() => ScreenFinder.Find<CharacterNameView>(), "the name input");
        Assert.Equal("Islander", naming.NameInput!.Text);
        // The whole default name is selected, so one key empties it; an empty name is not saved.
        var sent = 0;
        // Subscribed before the name is emptied, so that a name change sent for the empty text
        // would be counted.
        player.Game.Main.MessageHub.Subscribe<ZoneCharacterNameChangeAction>(_ => sent++, this);
        player.Press(Key.Backspace);
        Assert.Equal(string.Empty, naming.NameInput.Text);
        Assert.False(naming.IsValid);
        Assert.False(naming.Confirm!.Interactable, "an empty name can be saved");
        Assert.False(naming.ButtonAnimator!.GetBool(CharacterNameView.ButtonIsActiveParameter));
        // The same view must still be found, so the empty name has neither closed the screen nor
        // opened another.
        Assert.Same(naming, ScreenFinder.Find<CharacterNameView>());
        Assert.Equal(0, sent);
        // A space is refused.
        player.Press(Key.M);
        player.Press(Key.I);
        player.Press(Key.Space);
        player.Press(Key.A);
        Assert.Equal("mia", naming.NameInput.Text);
        // Three letters stand in the field and 17 are left, which makes 20 in all; a space that
        // had been let in would leave 16.
        Assert.Equal("17", naming.CharactersLeft!.Text);
        Assert.True(naming.IsValid);
        Assert.True(naming.ButtonAnimator.GetBool(CharacterNameView.ButtonIsActiveParameter));
        player.Tap(HeadlessPlayer.Element(naming, "Save"));
        // Waits for the name in the player's data, since the text in the field shows only what was
        // typed.
        player.WaitUntil(
            () => zone.Player!.Customization.CharacterName == "mia",
            "the name to be kept"
        );

        settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Look"));
        var look = player.Await(
            () => ScreenFinder.Find<TutorialGenderSelectionView>(),
            "the looks"
        );
        // The confirm button stays hidden until its figure is picked, which is why two taps follow
        // in this order.
        Assert.False(HeadlessPlayer.Element(look, "FemaleConfirm").SceneObject.ActiveInHierarchy);
        player.Tap(HeadlessPlayer.Element(look, "Female"));
        player.Tap(HeadlessPlayer.Element(look, "FemaleConfirm"));
        player.WaitUntil(() => zone.Player!.Customization.IsFemale, "the skirt to be chosen");
        player.WaitUntil(
            () => ScreenFinder.Find<TutorialGenderSelectionView>() is null,
            "the looks to close"
        );
        SocialSteps.WaitUntilDressed(player, female: true);

        // The profile's look panel changes the skin tone of the character on the island.
        if (ScreenFinder.Find<SettingsView>() is not null)
            player.Press(Key.Escape);
        // Holds whether or not the settings came back after the looks closed: Escape is pressed
        // only if they are open, and the HUD is used only once they are gone.
        player.WaitUntil(() => ScreenFinder.Find<SettingsView>() is null, "the settings to close");
        // Looks for the button under the parent of the HUD's profile view, so that the name is
        // matched there and not across all screens.
        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        var profile = player.Await(() => HeadlessPlayer.Shown<ProfileScreenView>(), "the profile");
        player.Tap(HeadlessPlayer.Element(profile, "Customize"));
        player.Tap(HeadlessPlayer.Element(profile, "Skin2"));
        player.Tap(HeadlessPlayer.Element(profile, "Save"));
        player.WaitUntil(() => zone.Player!.Customization.SkinTone == 2, "the deep skin tone");
        // The data changing is not enough: the character on the island must wear the new tone and
        // keep the female look.
        SocialSteps.WaitUntilDressed(player, female: true, skinTone: 2);
        player.Tap(HeadlessPlayer.Element(profile, "Close"));

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable again");
        // Fetched again after the restart, so that the checks read the restarted game and not the
        // service held from before.
        zone = player.Game.Main.ZoneInfoService;
        Assert.True(zone.Player!.Customization.IsFemale);
        Assert.Equal("mia", zone.Player.Customization.CharacterName);
        SocialSteps.WaitUntilDressed(player, female: true, skinTone: 2);

        settings = SocialSteps.OpenSettings(player);
        player.Tap(HeadlessPlayer.Element(settings, "Name"));
        naming = player.Await(() => ScreenFinder.Find<CharacterNameView>(), "the name input again");
        Assert.Equal("mia", naming.NameInput!.Text);
        player.Tap(HeadlessPlayer.Element(naming, "Cancel"));
        player.WaitUntil(
            () => ScreenFinder.Find<CharacterNameView>() is null,
            "cancel to close the name input"
        );
        // Read after the screen has closed, to show that opening the name and cancelling leaves
        // the kept name alone.
        Assert.Equal("mia", zone.Player.Customization.CharacterName);
    }
}
