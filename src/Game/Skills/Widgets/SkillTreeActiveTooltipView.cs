using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.Skills.Widgets;

/// <summary>The tooltip of a skill that can be learnt: progress, the value before and after, and a buy button.</summary>
public sealed class SkillTreeActiveTooltipView : SkillTreeTooltipCard
{
    public Label? Progress { get; set; }

    public Label? ValueOriginal { get; set; }

    public Label? ValueNew { get; set; }

    public SceneObject? ButtonActive { get; set; }

    public SceneObject? ButtonDisabled { get; set; }

    public void SetProgress(int value, int max) =>
        Progress?.Text = SkillTreeWidgetTexts.Progress(value, max);

    /// <summary>An empty value hides the "before" side, leaving the new value alone.</summary>
    public void SetValue(string value, string newValue)
    {
        if (ValueOriginal is { } original)
        {
            original.Text = value;
            original.SceneObject.SetActive(!string.IsNullOrEmpty(value));
        }
        ValueNew?.Text = newValue;
    }

    public void SetButtonEnabled(bool enabled)
    {
        ButtonActive?.SetActive(enabled);
        ButtonDisabled?.SetActive(!enabled);
    }
}
