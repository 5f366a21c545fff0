using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Skills;

/// <summary>One skill of a tree: locked, ready to learn (with a ping when affordable) or learnt.</summary>
public sealed class SkillTreeNodeView : Component
{
    public SceneObject? Ping { get; set; }

    public SceneObject? StoryIcon { get; set; }

    public SceneObject? DoneIcon { get; set; }

    public SceneObject? Locked { get; set; }

    public SceneObject? Unlocked { get; set; }

    public SceneObject? Completed { get; set; }

    public Button? Button { get; set; }

    /// <summary>Explains a skill not learnt yet; off for a learnt one, whose tap tells its story.</summary>
    public TooltipSource? TooltipSource { get; set; }

    /// <summary>The skill's name under the node.</summary>
    public LocalizedText? NameText { get; set; }

    public RectTransform OwnRectTransform => SceneObject.GetRect();

    public ZoneTypeNames.Key SkillType { get; set; }
}
