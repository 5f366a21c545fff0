using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Boat;

/// <summary>Gives the boat's screens their templates: the window, the deposit widget and the two pop-ups.</summary>
public static class BoatScreens
{
    private const string KeyPrefix = "Screens/Boat/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.BoatScreenUi,
            KeyPrefix,
            () => BoatWindowTemplate.Build(kit, screens)
        );
        UseTemplate(
            inject,
            screens.LoadCrateTooltipUi,
            KeyPrefix,
            () => BoatPopUpTemplates.Deposit(kit)
        );
        UseTemplate(
            inject,
            screens.BoatConfirmPopupUi,
            KeyPrefix,
            () => BoatPopUpTemplates.Confirm(kit)
        );
        UseTemplate(
            inject,
            screens.BoatTimerPopupUi,
            KeyPrefix,
            () => BoatPopUpTemplates.Timer(kit)
        );
    }
}
