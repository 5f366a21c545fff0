using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Collections;

/// <summary>Gives the collections screen and the completed-collection popup their templates.</summary>
public static class CollectionScreens
{
    private const string KeyPrefix = "Screens/Collections/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.CollectionsScreenUi,
            KeyPrefix,
            () => CollectionsTemplate.Build(kit)
        );
        UseTemplate(
            inject,
            screens.CollectionCompletePopupUi,
            KeyPrefix,
            () => CollectionsTemplate.BuildPopup(kit, screens)
        );
    }
}
