using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Physics;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Settings;
using Brindor.Game.Views.Costumes;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Social;

/// <summary>What the character, help and graphics diaries do more than once.</summary>
internal static class SocialSteps
{
    /// <summary>
    /// The player's own character shows the figure of <paramref name="female"/>'s gender alone, dressed, in the
    /// skin tone numbered <paramref name="skinTone"/>.
    /// </summary>
    public static void WaitUntilDressed(HeadlessPlayer player, bool female, int skinTone = 0)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.WaitUntil(
            () =>
                Finding
                    .AllObjects()
                    .Select(o => o.GetComponent<CharacterCostumeView>())
                    .OfType<CharacterCostumeView>()
                    // The figures screens show stand on the UI layer; the island's is the one in the world.
                    .Where(c =>
                        c.SceneObject.ActiveInHierarchy && c.SceneObject.Layer != LayerMask.UILayer
                    )
                    .ToList()
                    is [var shown]
                && shown.IsFemale == female
                && shown.Costume is not null
                && shown.Hair is not null
                && shown.Skin?.GetComponentInChildren<SkinnedMeshRenderer>() is { } skin
                && skin.Material!.GetColor(CharacterCostumeView.ColorR)
                    == shown.AllSkinTones.Colors[skinTone].Color,
            $"the player to show as {(female ? "a woman" : "a man")} in skin tone {skinTone}"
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
