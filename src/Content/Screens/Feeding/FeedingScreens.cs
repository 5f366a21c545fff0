using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Feeding;

/// <summary>Gives the feeding area's panel its template.</summary>
public static class FeedingScreens
{
    private const string KeyPrefix = "Screens/Feeding/";

    /// <summary>Registers the template and points the screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            screens.FeedingSlotInfoUi,
            KeyPrefix,
            () => FeedingSlotInfoTemplate.Build(kit, main)
        );
    }
}
