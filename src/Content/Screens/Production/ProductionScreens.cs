/*
 * Connects the workshops' screen types, a weather tooltip and the premium confirmation popup to
 * functions that build their scene objects. The instance Register takes the definitions and the UI
 * kit out of the bundle and passes them to the static overload, which does the registering. What
 * it hands over are lambdas that capture the kit and the definitions, so both must stay usable for
 * as long as a template may still be built.
 */
using Brindor.Content.Theme;
using Brindor.Game.Production.Weather;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Production;

/// <summary>Gives the workshops' screen types their templates, and the gem question they ask through payments.</summary>
public sealed class ProductionScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        // Checked here because the next line reads two properties from it; inject is left to the
        // overload's own check.
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        // The three tooltip types are looked up inside the lambda, so TypeOf runs when the
        // production screen is built, not while these pairs are being registered.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Production.ProductionScreens.Production,
                () =>
                    ProductionScreenTemplate.Build(
                        kit,
                        screens.TypeOf(Game.Guidance.GuidanceScreens.Tooltip),
                        screens.TypeOf(Game.Production.ProductionScreens.LockedRecipeTooltip),
                        screens.TypeOf(Game.Production.ProductionScreens.RecipeTooltip)
                    )
            ),
            (
                Game.Production.ProductionScreens.ResourceFactory,
                () => ResourceFactoryScreenTemplate.Build(kit)
            ),
            (
                Game.Production.ProductionScreens.Conversion,
                () => ConversionScreenTemplate.Build(kit)
            ),
            (Game.Production.ProductionScreens.SkipTimer, () => SkipTimerTemplate.Build(kit)),
            (Game.Production.ProductionScreens.Repair, () => RepairPanelTemplate.Build(kit)),
            (WeatherScreens.Tooltip, () => WeatherForecastTemplate.Tooltip(kit))
        );
        ScreenTemplate.Register(
            GenericPopupScreens.PremiumConfirm,
            inject,
            screens,
            () => PremiumConfirmTemplate.Build(kit)
        );
    }
}
