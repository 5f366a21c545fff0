/*
 * Plays one window session in which each row of a table of names is typed on the name screen,
 * saved and looked for on the profile, the HUD and the friends screen. Two local helpers, one that
 * waits for a screen and checks it and one that waits for it to go, carry most of the steps. What
 * they and the profile checks find wrong gathers in one list, which goes back to the window's
 * runner at the end. A round starts from the HUD's settings button, so the round before has to
 * close each screen it opened.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Characters.Views;
using Brindor.Game.Friendship;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Settings;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The player renames the character by the keyboard, through the settings' name screen, to the longest name of the
/// widest letter, to one that looks like markup and to names in other scripts; the profile, the HUD and the friends
/// screen show each as typed, inside its box: Greek and Cyrillic in the game's face, Hebrew (from the right) and
/// Chinese in system faces, and Ethiopic, which no font here has, as the missing-glyph box.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class NameLooksWindowTests
{
    private const string Title = "Brindor names";

    /// <summary>
    /// The window's size; the layout checks take the same two numbers, so they measure against the
    /// window that was opened.
    /// </summary>
    private const int Width = 1024;
    private const int Height = 576;

    /// <summary>
    /// What the player types, the name it makes (the name screen keeps letters and digits only), and whether the
    /// name shows as boxes.
    /// </summary>
    public static TheoryData<string, string, bool> Names { get; } =
        new()
        {
            { new string('W', 30), new string('W', CharacterNameView.MaxLength), false },
            { "<color=red>Ann<size=90>", "colorredAnnsize90", false },
            { "Жанна", "Жанна", false },
            { "Ελένη", "Ελένη", false },
            { "נועה", "נועה", false },
            { "李小龙", "李小龙", false },
            { "ሀሁሂ", "ሀሁሂ", true },
        };

    /// <summary>
    /// One fact walks through the whole table, so the character still bears the last row's name
    /// when the next round begins. The second row shows the filter at work: without its brackets
    /// and equals signs, the typed markup leaves the 17 characters colorredAnnsize90.
    /// </summary>
    [SkippableFact]
    public void Every_name_shows_as_typed_inside_its_box_on_the_profile_the_hud_and_the_friends_screen() =>
        LooksWindow.Run(
            Width,
            Height,
            Title,
            (loop, screen, window) =>
            {
                // Gathered instead of asserted, so a fault with one name does not keep the later
                // names from being looked at.
                var faults = new List<string>();
                var hand = new WindowHand(loop, screen, window, Height);
                var screens = loop.Read(g => g.Game.Screens);
                // The taps wrap this in a lambda, so the object is looked up when the tap asks for
                // it and not when the step is set up.
                RectTransform? Named(string name, Component? within = null) =>
                    HeadlessPlayer.FindOnScreen(name, within?.SceneObject);
                // The screen has to be up and at rest before the picture and the check, or both
                // would catch it half open. Each fault is given the picture's name, which tells
                // the round and the screen.
                void Look<TScreen>(string name)
                    where TScreen : Component
                {
                    loop.WaitUntil(_ => Finding.Shown<TScreen>() is not null, name);
                    loop.Settle();
                    Screenshot.Take(screen, window, $"{name}-{Width}x{Height}");
                    faults.AddRange(
                        loop.Read(_ => ScreenCheck.Faults<TScreen>(Width, Height))
                            .Select(fault => $"{name}: {fault}")
                    );
                }
                void Gone<TScreen>(string what)
                    where TScreen : Component
                {
                    loop.WaitUntil(_ => Finding.Shown<TScreen>() is null, what);
                    loop.Settle();
                }

                var index = 0;
                foreach (var row in Names)
                {
                    var (typed, name, boxes) = ((string)row[0], (string)row[1], (bool)row[2]);
                    // The first row's pictures start with name0, the second's with name1, so no
                    // round writes over another's.
                    var shot = $"name{index++}";
                    hand.Tap(
                        () => HudButtons.Of(screens.SettingsScreenUi),
                        "the HUD's settings button"
                    );
                    loop.WaitUntil(_ => Finding.Shown<SettingsView>() is not null, "the settings");
                    loop.Settle();
                    hand.Tap(() => Named("Name", Finding.Shown<SettingsView>()), "Name");
                    // Keys go to the field that has the focus, so typing waits for it.
                    loop.WaitUntil(
                        _ => Finding.Shown<CharacterNameView>()?.NameInput?.IsFocused == true,
                        "the name screen's field"
                    );
                    loop.Settle();
                    // Nothing is cleared first, so the wait below is met only if no letter of an
                    // earlier name is left in the field.
                    hand.Type(typed);
                    loop.WaitUntil(
                        _ => Finding.Shown<CharacterNameView>()?.NameInput?.Text == name,
                        () =>
                            $"the field to read {name}, not "
                            + loop.Read(_ => Finding.Shown<CharacterNameView>()?.NameInput?.Text)
                    );
                    Look<CharacterNameView>($"{shot}-typed");
                    hand.Tap(() => Named("Save", Finding.Shown<CharacterNameView>()), "Save");
                    loop.WaitUntil(
                        g =>
                            g.Game.Main.ZoneInfoService.Player!.Customization.CharacterName == name,
                        $"the character to be named {name}"
                    );
                    Gone<CharacterNameView>("the name screen to close");
                    // The name screen takes the settings' place; they may be back below it.
                    if (loop.Read(_ => Finding.Shown<SettingsView>() is not null))
                        hand.Tap(() => Named("Close", Finding.Shown<SettingsView>()), "Close");
                    // Met at once if the settings did not come back.
                    Gone<SettingsView>("the settings to close");

                    hand.Tap(
                        () => Named("Profile", Finding.Shown<HudProfileView>()),
                        "the profile"
                    );
                    Look<ProfileScreenView>($"{shot}-profile");
                    var shown = loop.Read(_ => Finding.Shown<ProfileScreenView>()!.PlayerNameText!);
                    var (text, rich) = loop.Read(_ => (shown.Text, shown.RichText));
                    if (text != name || rich)
                        faults.Add(
                            $"The profile shows \"{text}\" for \"{name}\"{(rich ? ", read as markup" : "")}"
                        );
                    // The face is taken from the style the text is drawn with, and a letter it
                    // does not cover counts as a box.
                    var face = loop.Read(_ => Fonts.Get(shown.FontStyle));
                    var asBoxes = name.EnumerateRunes().Where(r => !face.Covers(r.Value)).ToList();
                    // For the Ethiopic name all 3 letters must be uncovered, for the others none.
                    // Runes can be held against Length because each of those letters is a single
                    // UTF-16 unit.
                    if (boxes ? asBoxes.Count != name.Length : asBoxes.Count > 0)
                        faults.Add(
                            $"The profile shows {asBoxes.Count} of \"{name}\" as boxes, not {(boxes ? "all" : "none")}"
                        );
                    hand.Tap(() => Named("Close", Finding.Shown<ProfileScreenView>()), "Close");
                    Gone<ProfileScreenView>("the profile to close");

                    // Checked only now, after the profile has closed and with the new name already
                    // saved.
                    faults.AddRange(
                        loop.Read(_ => ScreenCheck.Faults<GameUiView>(Width, Height))
                            .Select(fault => $"{shot} HUD: {fault}")
                    );
                    hand.Tap(
                        () => Finding.Shown<FriendshipHUDButton>()?.Button?.SceneObject.GetRect(),
                        "the HUD's friends button"
                    );
                    Look<FriendshipOverviewScreen>($"{shot}-friends");
                    hand.Tap(
                        () => Named("Close", Finding.Shown<FriendshipOverviewScreen>()),
                        "Close"
                    );
                    Gone<FriendshipOverviewScreen>("the friends to close");
                }
                return faults;
            }
        );
}
