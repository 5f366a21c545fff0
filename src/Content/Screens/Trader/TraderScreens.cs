using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Trader;

/// <summary>Gives the trader panel and its sell tooltip their templates.</summary>
public sealed class TraderScreens : ScreenTemplateGroup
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
            (Game.Trader.TraderScreens.Trader, () => TraderTemplates.Panel(kit, screens)),
            (Game.Trader.TraderScreens.OfferTooltip, () => TraderTemplates.OfferTooltip(kit))
        );
    }
}
