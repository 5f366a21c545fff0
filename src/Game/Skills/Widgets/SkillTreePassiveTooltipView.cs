/*
 * Switches a tooltip between its locked and its completed look; one flag drives both icons and
 * both panels in opposite ways, so the two looks don't show together.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Game.Skills.Widgets;

/// <summary>The tooltip of a skill without a value: locked or completed.</summary>
public sealed class SkillTreePassiveTooltipView : SkillTreeTooltipCard
{
    public SceneObject? LockedIcon { get; set; }

    public SceneObject? CompletedIcon { get; set; }

    public SceneObject? PanelLocked { get; set; }

    public SceneObject? PanelCompleted { get; set; }

    public void SetLockedOrCompleted(bool locked)
    {
        LockedIcon?.SetActive(locked);
        PanelLocked?.SetActive(locked);
        CompletedIcon?.SetActive(!locked);
        PanelCompleted?.SetActive(!locked);
    }
}
