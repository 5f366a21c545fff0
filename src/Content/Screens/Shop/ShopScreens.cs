using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Shop;

/// <summary>Gives the storage screen its template.</summary>
public static class ShopScreens
{
    private const string KeyPrefix = "Screens/Shop/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            screens.StorageScreenUi,
            KeyPrefix,
            () => StorageScreenTemplate.Build(kit, main, screens)
        );
    }
}
