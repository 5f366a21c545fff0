using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>The build menu in a real window, reached from the HUD as a player reaches it.</summary>
public static class WindowBuilding
{
    private const int FirstTapAttempts = 3;

    // Frames for the menu to come in after a press.
    private const int MenuFrames = 60;

    /// <summary>Presses the HUD's build button until the build menu shows.</summary>
    public static void OpenBuildMenu(this ScreenLooks looks)
    {
        ArgumentNullException.ThrowIfNull(looks);
        var loop = looks.Loop;
        var screens = loop.Read(g => g.Game.Screens);
        // The window's first press can go to the window itself rather than the game.
        for (
            var attempt = 0;
            attempt < FirstTapAttempts
                && !loop.Read(_ => Finding.Shown<MarketScreenView>() is not null);
            attempt++
        )
        {
            looks.Hand.Tap(
                () =>
                    Finding
                        .AllObjects()
                        .Select(o => o.GetComponent<HudScreenButtonView>())
                        .FirstOrDefault(b =>
                            b is { SceneObject.ActiveInHierarchy: true }
                            && b.TargetScreen == screens.MarketScreenUi
                        )
                        ?.Button?.SceneObject.GetRect(),
                "the HUD's build button"
            );
            loop.WaitFrames(MenuFrames);
        }
    }
}
