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
        ScreenTemplate.Register(
            Game.Skills.SkillScreens.SkillTree,
            inject,
            screens,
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
        ScreenTemplate.Register(
            Game.Friendship.FriendshipScreens.Overview,
            inject,
            screens,
            () => FriendshipTemplates.Overview(kit, screens)
        );
        ScreenTemplate.Register(
            Game.Friendship.FriendshipScreens.LevelUp,
            inject,
            screens,
            () => FriendshipTemplates.LevelUp(kit, screens)
        );
        ScreenTemplate.Register(
            Game.Friendship.FriendshipScreens.Detail,
            inject,
            screens,
            () => FriendshipTemplates.Detail(kit, screens)
        );
    }
}
