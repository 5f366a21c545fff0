using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>The settings in a real window, as a player reaches them: the HUD's button, then one of their entries.</summary>
public static class SettingsEntries
{
    /// <summary>Opens the settings by the HUD's button and presses <paramref name="entry"/> in them.</summary>
    public static void OpenFromSettings(this ScreenLooks looks, string entry)
    {
        ArgumentNullException.ThrowIfNull(looks);
        var screens = looks.Loop.Read(g => g.Game.Screens);
        looks.Hand.Tap(() => HudButtons.Of(screens.SettingsScreenUi), "the HUD's settings button");
        looks.Loop.WaitUntil(_ => Finding.Shown<SettingsView>() is not null, "the settings");
        looks.Hand.Tap(
            () => HeadlessPlayer.FindOnScreen(entry, Finding.Shown<SettingsView>()?.SceneObject),
            entry
        );
    }
}
