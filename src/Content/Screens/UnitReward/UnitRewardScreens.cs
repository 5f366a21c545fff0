using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.UnitReward;

/// <summary>Gives the screen that follows a delivered order its template.</summary>
public sealed class UnitRewardScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject);
    }

    /// <summary>Registers the template and points the screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ScreenTemplate.Register(
            Game.Progression.RewardScreen.RewardScreens.UnitReward,
            inject,
            screens,
            () => UnitRewardTemplate.Build()
        );
    }
}
