/*
 * Ties the quest button, the quest log and the blocked popup to the code that builds their trees.
 * ScreenTemplate.RegisterAll finds the class by reflection and calls the instance Register, which
 * unpacks the kit for the static one. Trees come from the lambdas passed on, not from the
 * registration itself.
 */
using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Quests;

/// <summary>Gives the quest button and the quest screen their templates.</summary>
public sealed class QuestScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        ScreenTemplate.Register(
            Game.Quests.QuestScreens.HudButton,
            inject,
            screens,
            () => QuestButtonTemplate.Build(kit, screens)
        );
        // Pairs are registered in the order given, so a screen missing from the catalogue throws
        // and leaves the earlier ones registered.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Quests.QuestScreens.Log,
                () => QuestsScreenTemplate.Build(kit, screens.TypeOf(Game.Quests.QuestScreens.Log))
            ),
            (Game.Quests.QuestScreens.Blocked, () => BlockedByQuestPopupTemplate.Build(kit))
        );
    }
}
