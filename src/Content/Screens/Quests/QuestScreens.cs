using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Quests;

/// <summary>Gives the quest button and the quest screen their templates.</summary>
public static class QuestScreens
{
    private const string KeyPrefix = "Screens/Quests/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.MainHudQuestsUi,
            KeyPrefix,
            () => QuestButtonTemplate.Build(kit, screens)
        );
        ScreenTemplate.Register(
            Game.Quests.QuestScreens.Log,
            inject,
            screens,
            () => QuestsScreenTemplate.Build(kit, screens.QuestsScreenUi)
        );
        ScreenTemplate.Register(
            Game.Quests.QuestScreens.Blocked,
            inject,
            screens,
            () => BlockedByQuestPopupTemplate.Build(kit)
        );
    }
}
