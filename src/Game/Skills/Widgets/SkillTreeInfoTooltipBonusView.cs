using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.Skills.Widgets;

/// <summary>A bonus row of a skill's info tooltip: what it raises and by how much.</summary>
public sealed class SkillTreeInfoTooltipBonusView : Component
{
    /// <summary>The skill's name; a component's own name is its object's.</summary>
    public LocalizedText? NameText { get; set; }

    public Label? Value { get; set; }

    public void SetName(string key) => NameText?.Key = key;

    public void SetValue(string text) => Value?.Text = text;
}
