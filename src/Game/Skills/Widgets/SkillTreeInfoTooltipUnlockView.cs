using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.Skills.Widgets;

/// <summary>An unlock row of a skill's info tooltip, ticked once it is met.</summary>
public sealed class SkillTreeInfoTooltipUnlockView : Component
{
    /// <summary>The skill's name; a component's own name is its object's.</summary>
    public LocalizedText? NameText { get; set; }

    public SceneObject? CheckMark { get; set; }

    public void SetName(string key) => NameText?.Key = key;

    public void SetCheckmark(bool done) => CheckMark?.SetActive(done);
}
