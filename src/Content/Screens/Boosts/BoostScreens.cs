using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Boosts;

/// <summary>Gives the boost tooltip its template.</summary>
public static class BoostScreens
{
    private const string KeyPrefix = "Screens/Boosts/";

    /// <summary>Registers the template and points the screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.BoostedTooltipUi,
            KeyPrefix,
            () => BoostedTooltipTemplate.Build(kit)
        );
    }
}
