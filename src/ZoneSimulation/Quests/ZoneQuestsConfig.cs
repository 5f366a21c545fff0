using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>Every quest of the zone as parallel lists whose rows name their quest; a quest exists when it stands in <see cref="Quests"/>.</summary>
/// <remarks>A list left out of the text is empty, but an explicit null is refused: the rules expect every list.</remarks>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed class ZoneQuestsConfig
{
    /// <summary>Carried with the configuration; no rule reads it.</summary>
    public EntityId StageId { get; set; }

    /// <summary>Every quest in design order; the position is the quest's priority, 0 first.</summary>
    public List<EntityId> Quests { get; set; } = [];

    public List<QuestText> QuestName { get; set; } = [];

    public List<QuestText> QuestsDescription { get; set; } = [];

    /// <summary>The stage whose state holds each quest's records.</summary>
    public List<QuestStage> Stages { get; set; } = [];

    /// <summary>A quest without a row is visible.</summary>
    public List<QuestBool> IsHidden { get; set; } = [];

    public List<QuestToCinematics> ReferencedCinematic { get; set; } = [];

    public List<QuestToNpcLocationChange> QuestNPCPositionChangesOnQuestStart { get; set; } = [];

    /// <summary>A quest without a row is enabled.</summary>
    public List<QuestBool> QuestActive { get; set; } = [];

    /// <summary>Carried with the configuration; no rule reads it.</summary>
    public List<QuestText> GameDesignId { get; set; } = [];

    public List<LevelReachedCondition> LevelReachedTrigger { get; set; } = [];

    public List<QuestCompletedCondition> QuestCompletedTrigger { get; set; } = [];

    public List<StageEnteredCondition> StageEnteredTrigger { get; set; } = [];

    public List<ActionPerformedCondition> ActionPerformedConditions { get; set; } = [];

    public List<ResourceCollectedCondition> ResourceCollectedConditions { get; set; } = [];

    public List<PlayerHasCondition> PlayerHasConditions { get; set; } = [];

    public List<PlayerHasBuildingCondition> PlayerHasBuildingConditions { get; set; } = [];

    /// <summary>Display index of each goal, keyed by the goal's id.</summary>
    public List<QuestInt> QuestConditionToIndex { get; set; } = [];

    public List<QuestNpcData> NpcData { get; set; } = [];

    public List<QuestResourceReward> QuestRewards { get; set; } = [];

    /// <summary>What completing a quest unlocks, as information for the game; the rules apply none of it.</summary>
    public List<QuestUnlockId> Unlocks { get; set; } = [];

    public List<QuestUnveilConfig> Unveils { get; set; } = [];
}
