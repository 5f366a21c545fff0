using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Shop;

/// <summary>Gives the storage screen its template.</summary>
public static class ShopScreens
{
    private const string KeyPrefix = "Screens/Shop/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.StorageScreenUi,
            KeyPrefix,
            () => StorageScreenTemplate.Build(kit, screens)
        );
    }
}
