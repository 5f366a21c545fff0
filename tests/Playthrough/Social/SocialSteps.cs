using Brindor.Engine.UI;
using Brindor.Game.Character;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Social;

/// <summary>What the character, help and graphics diaries do more than once.</summary>
internal static class SocialSteps
{
    /// <summary>The player's own model wears the long hair and skirt, or the cap.</summary>
    public static void WaitUntilDressed(HeadlessPlayer player, bool female)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.WaitUntil(
            () =>
                Finding
                    .AllObjects()
                    .Select(o => o.GetComponent<PlayerCostumeView>())
                    .FirstOrDefault(c => c is { SceneObject.ActiveInHierarchy: true })
                    is { } costume
                && costume.IsFemale == female
                && costume.FemaleOutfit.All(piece => piece.ActiveSelf == female)
                && costume.MaleOutfit.All(piece => piece.ActiveSelf != female),
            female ? "the player to wear the skirt" : "the player to wear the cap"
        );
    }

    /// <summary>Taps the HUD's settings button and waits for the settings.</summary>
    public static SettingsView OpenSettings(HeadlessPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (ScreenFinder.Find<SettingsView>() is { } open)
            return open;
        var screens = player.Game.Screens;
        var button = player.Await(
            () =>
                ScreenFinder.Find<HudScreenButtonView>(b =>
                    b.TargetScreen == screens.SettingsScreenUi
                ),
            "the settings button"
        );
        player.Tap(button.Button!.SceneObject.GetRect());
        return player.Await(() => ScreenFinder.Find<SettingsView>(), "the settings");
    }
}
