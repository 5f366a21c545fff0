using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Feeding;

/// <summary>Gives the feeding area's panel and the sleeping animal's their templates.</summary>
public static class FeedingScreens
{
    private const string KeyPrefix = "Screens/Feeding/";

    /// <summary>Registers the templates and points the screen types at them.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.FeedingSlotInfoUi,
            KeyPrefix,
            () => FeedingSlotInfoTemplate.Build(kit)
        );
        UseTemplate(
            inject,
            screens.AnimalReviveTooltipUi,
            KeyPrefix,
            () => AnimalExhaustedTemplate.Build(kit)
        );
    }
}
