using Brindor.Content.Theme;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Social;

/// <summary>Gives the friendship and skill screens their templates.</summary>
public static class SocialScreens
{
    private const string KeyPrefix = "Screens/Social/";

    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            inject,
            screens.SkillTreeScreenUi,
            KeyPrefix,
            () => SkillTreeTemplate.Screen(kit, screens)
        );
        UseTemplate(
            inject,
            screens.SkillTooltipUi,
            KeyPrefix,
            () => SkillTooltipTemplate.Tooltip(kit)
        );
        UseTemplate(
            inject,
            screens.MainHudFriendshipUi,
            KeyPrefix,
            () => FriendshipTemplates.HudButton(kit, screens.FriendshipOverviewScreenUi)
        );
        UseTemplate(
            inject,
            screens.FriendshipOverviewScreenUi,
            KeyPrefix,
            () => FriendshipTemplates.Overview(kit, screens)
        );
        UseTemplate(
            inject,
            screens.FriendshipLevelUpScreenUi,
            KeyPrefix,
            () => FriendshipTemplates.LevelUp(kit, screens)
        );
        UseTemplate(
            inject,
            screens.FriendshipDetailScreenUi,
            KeyPrefix,
            () => FriendshipTemplates.Detail(kit, screens)
        );
    }
}
