using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Feeding;

/// <summary>Gives the sleeping animal's panel its template; the feeding slot's is declared.</summary>
public static class FeedingScreens
{
    private const string KeyPrefix = "Screens/Feeding/";

    /// <summary>Registers the template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.AnimalReviveTooltipUi,
            KeyPrefix,
            () => AnimalExhaustedTemplate.Build(kit)
        );
    }
}
