using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Quests;

/// <summary>One goal on a quest card: its icon while open, a check mark once complete.</summary>
public sealed class QuestOverviewGoalView : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Image? Checkmark { get; set; }

    /// <summary>Whether the goal shows anything: its icon, or its check mark. A goal with neither takes no room.</summary>
    public static bool ShowsAnything(ZoneTypeNames.Key icon, EntityId entity, bool complete) =>
        complete || entity.IsValid || icon != ZoneTypeNames.Key.None;

    public void SetData(ZoneTypeNames.Key icon, EntityId entity, bool complete)
    {
        if (Icon is { } image)
        {
            if (entity.IsValid || icon != ZoneTypeNames.Key.None)
                image.SetEntityIdOrZoneType(entity, icon);
            image.SceneObject.SetActive(
                !complete && (entity.IsValid || icon != ZoneTypeNames.Key.None)
            );
        }
        Checkmark?.SceneObject.SetActive(complete);
    }
}
