using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.UI.Screens;

namespace Brindor.Playthrough.Driver;

/// <summary>The HUD's buttons, found by the screen each opens, as a player finds them by their picture.</summary>
public static class HudButtons
{
    /// <summary>Taps the HUD's button that opens <paramref name="screen"/>, once it shows.</summary>
    public static void TapHudButton(this HeadlessPlayer player, UiViewType? screen)
    {
        ArgumentNullException.ThrowIfNull(player);
        var button = player.Await(() => Of(screen), $"the HUD's button for {screen}");
        player.Tap(button);
    }

    /// <summary>Where the HUD's button that opens <paramref name="screen"/> shows, or nothing while it does not.</summary>
    public static RectTransform? Of(UiViewType? screen) =>
        ScreenFinder
            .Find<HudScreenButtonView>(b => b.TargetScreen == screen)
            ?.Button?.SceneObject.GetRect();
}
