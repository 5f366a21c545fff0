using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Skills.Widgets;

/// <summary>What both skill tooltips show: the skill's name, icon and a line about it.</summary>
public abstract class SkillTreeTooltipCard : Component
{
    /// <summary>The skill's name; a component's own name is its object's.</summary>
    public LocalizedText? NameText { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public LocalizedText? Description { get; set; }

    public Animator? Animator { get; set; }

    public RectTransform[] ChildrenRectTransforms { get; set; } = [];

    public RectTransform? ParentRectTransform { get; set; }

    public void SetName(string key) => NameText?.Key = key;

    public void SetDescription(string key) => Description?.Key = key;

    public void SetIcon(ZoneTypeNames.Key type, AssetCategory category) =>
        Icon?.SetZoneTypeAndCategory(type, category);
}
