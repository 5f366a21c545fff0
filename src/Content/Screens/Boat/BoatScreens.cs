using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Boat;

/// <summary>Gives the boat's screens their templates: the window, the deposit widget and the two pop-ups.</summary>
public sealed class BoatScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Boat.BoatScreens.Boat, () => BoatWindowTemplate.Build(kit, screens)),
            (Game.Boat.BoatScreens.Deposit, () => BoatPopUpTemplates.Deposit(kit)),
            (Game.Boat.BoatScreens.SendConfirm, () => BoatPopUpTemplates.Confirm(kit)),
            (Game.Boat.BoatScreens.Timer, () => BoatPopUpTemplates.Timer(kit))
        );
    }
}
