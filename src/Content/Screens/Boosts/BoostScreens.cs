/*
 * Connects the boosted tooltip's screen type to the scene tree that BoostedTooltipTemplate builds:
 * the override unpacks the screen kit and hands its parts to the static overload, which checks
 * them and registers the template.
 */
using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Boosts;

/// <summary>Gives the boost tooltip its template.</summary>
public sealed class BoostScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers the template and points the screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // The tree is built inside a lambda, so nothing is created here; Build runs when the
        // registered factory is called.
        ScreenTemplate.Register(
            Game.Market.MarketScreens.BoostedTooltip,
            inject,
            screens,
            () => BoostedTooltipTemplate.Build(kit)
        );
    }
}
