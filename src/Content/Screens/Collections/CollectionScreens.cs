using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Collections;

/// <summary>Gives the completed-collection popup its template; the collections screen is declared.</summary>
public static class CollectionScreens
{
    private const string KeyPrefix = "Screens/Collections/";

    /// <summary>Registers the template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        ScreenTemplate.Register(
            Game.Collections.CollectionsScreens.Complete,
            inject,
            screens,
            () => CollectionsTemplate.BuildPopup(kit, screens)
        );
    }
}
