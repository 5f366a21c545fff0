/*
 * Pairs the skill and friendship screen types with factories for their templates and hands the
 * pairs to ScreenTemplate.Register in two calls. The instance override only unpacks the kit and
 * passes on to the static overload, which can also be called directly with the three parts. Each
 * factory is a lambda, so a template is built when its factory is invoked and not while
 * registering.
 */
using Brindor.Content.Theme;
using Brindor.Game.Friendship;
using Brindor.Game.Skills;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Screens.Social;

/// <summary>Gives the friendship and skill screens their templates.</summary>
public sealed class SocialScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // The HUD button's lambda asks for the overview's view type only when it runs, so the
        // lookup does not happen during registration.
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Skills.SkillScreens.SkillTree, () => SkillTreeTemplate.Screen(kit, screens)),
            (SkillScreens.Tooltip, () => SkillTooltipTemplate.Tooltip(kit)),
            (
                FriendshipScreens.HudButton,
                () => FriendshipTemplates.HudButton(kit, screens.TypeOf(FriendshipScreens.Overview))
            )
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Friendship.FriendshipScreens.Overview,
                () => FriendshipTemplates.Overview(kit, screens)
            ),
            (
                Game.Friendship.FriendshipScreens.LevelUp,
                () => FriendshipTemplates.LevelUp(kit, screens)
            ),
            (
                Game.Friendship.FriendshipScreens.Detail,
                () => FriendshipTemplates.Detail(kit, screens)
            )
        );
    }
}
