using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Orders;

/// <summary>Gives the order board screen its template.</summary>
public static class OrderScreens
{
    private const string KeyPrefix = "Screens/Orders/";

    /// <summary>Registers the template and points the screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        ScreenTemplate.Register(
            Game.Orders.OrderScreens.OrderBoard,
            inject,
            screens,
            () =>
                OrderBoardTemplate.Build(
                    kit,
                    screens.UnitRewardScreenUi,
                    screens.BoostedTooltipUi,
                    screens.RecipeTooltipUi
                )
        );
    }
}
