using Brindor.Content.Theme;
using Brindor.Game.Animals.Screens;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Feeding;

/// <summary>Gives the sleeping animal's panel its template; the feeding slot's is declared.</summary>
public sealed class FeedingScreens : ScreenTemplateGroup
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
            AnimalFeedingScreens.Exhausted,
            inject,
            screens,
            () => AnimalExhaustedTemplate.Build(kit)
        );
    }
}
