using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Collections;

/// <summary>Gives the completed-collection popup its template; the collections screen is declared.</summary>
public sealed class CollectionScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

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
