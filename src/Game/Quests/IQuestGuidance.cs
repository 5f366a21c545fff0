using Brindor.Engine.UI;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Quests;

/// <summary>Leads the player to a quest, or to where one of its goals can be advanced.</summary>
public interface IQuestGuidance
{
    /// <summary>Opens the quest screen on the quest of the line the player can work on now; false when there is none.</summary>
    bool GuideMeToQuest(EntityId questId, RectTransform? buttonTransformForTooltip);

    /// <summary>Leads to what a quest goal asks for; false, with a hint at the button, when nothing serves it.</summary>
    bool GuideMeToQuestCondition(
        EntityId questId,
        CompletionCondition questCondition,
        RectTransform? buttonTransformForTooltip
    );
}
