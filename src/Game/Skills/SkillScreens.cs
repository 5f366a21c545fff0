using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Skills;

/// <summary>The skills' screens.</summary>
public static class SkillScreens
{
    /// <summary>A friend's or a workshop's skills, opened from the friend's screen or the production.</summary>
    public static readonly ScreenDeclaration SkillTree = new(
        "SkillTreeScreenUi",
        LayerType.Screen,
        typeof(SkillTreeScreenView)
    )
    {
        Slot = ScreenSlot.SkillTree,
    };

    /// <summary>A skill's name and effect, shown while it is held in the tree.</summary>
    public static readonly ScreenDeclaration Tooltip = new(
        "SkillTooltipUi",
        LayerType.Tooltip,
        typeof(SkillTooltipView)
    );
}
