using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Boat;

/// <summary>Gives the boat's screens their templates: the window, the deposit widget and the two pop-ups.</summary>
public static class BoatScreens
{
    private const string KeyPrefix = "Screens/Boat/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            screens.BoatScreenUi,
            KeyPrefix,
            () => BoatWindowTemplate.Build(kit, main, screens)
        );
        UseTemplate(
            screens.LoadCrateTooltipUi,
            KeyPrefix,
            () => BoatPopUpTemplates.Deposit(kit, main)
        );
        UseTemplate(
            screens.BoatConfirmPopupUi,
            KeyPrefix,
            () => BoatPopUpTemplates.Confirm(kit, main)
        );
        UseTemplate(screens.BoatTimerPopupUi, KeyPrefix, () => BoatPopUpTemplates.Timer(kit, main));
    }
}
