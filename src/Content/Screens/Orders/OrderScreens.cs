/*
 * Connects the order board's screen to the template that builds it, by unpacking the kit and
 * registering a factory.
 */
using Brindor.Content.Theme;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Orders;

/// <summary>Gives the order board screen its template.</summary>
public sealed class OrderScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        // Checked first because its members are read on the next line; the other overload checks
        // those and the injector.
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers the template and points the screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // The full name is needed, since this class is also called OrderScreens. The lookups stand
        // inside the lambda, so they happen when the factory runs.
        ScreenTemplate.Register(
            Game.Orders.OrderScreens.OrderBoard,
            inject,
            screens,
            () =>
                OrderBoardTemplate.Build(
                    kit,
                    screens.TypeOf(RewardScreens.UnitReward),
                    screens.TypeOf(Game.Market.MarketScreens.BoostedTooltip),
                    screens.TypeOf(Game.Production.ProductionScreens.RecipeTooltip)
                )
        );
    }
}
