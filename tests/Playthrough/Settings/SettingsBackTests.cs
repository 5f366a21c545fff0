/*
 * Walks a headless player from the HUD into the settings, then into the name screen and the look
 * screen, and checks what is showing after each one closes. The two screens differ: leaving the
 * name must end with no settings on show, while closing the look must end with the settings on
 * show. TapIn does the presses inside a screen, and BackAtTheSettings holds the check for the
 * second case.
 */
using Brindor.Game.Characters.Views;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Settings;

/// <summary>A player who opens the name and the look from the settings and leaves each by its own buttons.</summary>
public sealed class SettingsBackTests
{
    [Fact]
    public void The_name_saved_or_cancelled_leads_back_to_the_hud_and_the_look_closed_back_to_the_settings()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        // Both ways out start from the HUD's settings button, so the second pass also relies on
        // the first having ended with the settings gone.
        foreach (var pressed in (ReadOnlySpan<string>)["Cancel", "Save"])
        {
            player.TapHudButton(player.Game.Screens.SettingsScreenUi);
            TapIn<SettingsView>(player, "Name");
            player.Await(HeadlessPlayer.Shown<CharacterNameView>, "the name screen to open");
            TapIn<CharacterNameView>(player, pressed);
            player.WaitUntil(
                () => HeadlessPlayer.Shown<CharacterNameView>() is null,
                $"the name screen to close on {pressed}"
            );
            // The name hands back to the hub, which does not open the settings again.
            player.Step(10);
            // Checked only after the extra frames, because right after the close the settings
            // would be absent even if they were about to come back.
            Assert.True(
                HeadlessPlayer.Shown<SettingsView>() is null,
                $"{pressed} in the name screen led back to the settings"
            );
        }

        player.TapHudButton(player.Game.Screens.SettingsScreenUi);
        TapIn<SettingsView>(player, "Look");
        player.Await(HeadlessPlayer.Shown<TutorialGenderSelectionView>, "the look to open");
        TapIn<TutorialGenderSelectionView>(player, "Close");
        BackAtTheSettings<TutorialGenderSelectionView>(player, "Close");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// TLeft is the screen being left. It must be gone first, otherwise settings found on show
    /// would prove nothing about the way back.
    /// </summary>
    private static void BackAtTheSettings<TLeft>(HeadlessPlayer player, string pressed)
        where TLeft : Brindor.Engine.Scenes.Component
    {
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TLeft>() is null,
            $"{typeof(TLeft).Name} to close on {pressed}"
        );
        // The hub opens the settings again a frame or two after a screen it led to has closed.
        player.Step(10);
        Assert.True(
            HeadlessPlayer.Shown<SettingsView>() is not null,
            $"{pressed} in {typeof(TLeft).Name} closed the settings too"
        );
    }

    /// <summary>
    /// The lookup gives null while the screen or its button is missing, so this can be called while
    /// the screen is still opening. Searching under the screen's own object keeps a button of the
    /// same name elsewhere from being tapped.
    /// </summary>
    private static void TapIn<TScreen>(HeadlessPlayer player, string button)
        where TScreen : Brindor.Engine.Scenes.Component =>
        player.Tap(
            player.Await(
                () =>
                    HeadlessPlayer.Shown<TScreen>() is { } screen
                        ? HeadlessPlayer.FindOnScreen(button, screen.SceneObject)
                        : null,
                $"{button} on {typeof(TScreen).Name}"
            )
        );
}
