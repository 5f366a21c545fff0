using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>Gives the HUD's screen types their templates; so far the pointer catcher that hands input to the world.</summary>
public static class HudScreens
{
    private const string KeyPrefix = "Screens/Hud/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        UseTemplate(screens.PlayerControlsUi, KeyPrefix, () => Catcher(main));
    }

    // Transparent and full screen: whatever no other screen takes falls through to it and so to the world.
    private static SceneObject Catcher(MainInstaller main)
    {
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        view.MessageHub = main.MessageHub;
        view.UiService = main.UiService;
        view.TickProvider = main.TickProvider;
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        return view.SceneObject;
    }
}
