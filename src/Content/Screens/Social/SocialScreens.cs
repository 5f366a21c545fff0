using Brindor.Content.Theme;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Social;

/// <summary>Gives the friendship and skill screens their templates.</summary>
public static class SocialScreens
{
    private const string KeyPrefix = "Screens/Social/";

    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(
            screens.SkillTreeScreenUi,
            KeyPrefix,
            () => SkillTreeTemplate.Screen(kit, main, screens)
        );
        UseTemplate(screens.SkillTooltipUi, KeyPrefix, () => SkillTreeTemplate.Tooltip(kit, main));
        UseTemplate(
            screens.MainHudFriendshipUi,
            KeyPrefix,
            () => FriendshipTemplates.HudButton(kit, main, screens.FriendshipOverviewScreenUi)
        );
        UseTemplate(
            screens.FriendshipOverviewScreenUi,
            KeyPrefix,
            () => FriendshipTemplates.Overview(kit, main, screens)
        );
        UseTemplate(
            screens.FriendshipLevelUpScreenUi,
            KeyPrefix,
            () => FriendshipTemplates.LevelUp(kit, main, screens)
        );
        UseTemplate(
            screens.FriendshipDetailScreenUi,
            KeyPrefix,
            () => FriendshipTemplates.Detail(kit, main, screens)
        );
    }
}
