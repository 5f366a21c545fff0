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
    public EntityId StageId;

    /// <summary>Every quest in design order; the position is the quest's priority, 0 first.</summary>
    public List<EntityId> Quests = [];

    public List<QuestText> QuestName = [];

    public List<QuestText> QuestsDescription = [];

    /// <summary>The stage whose state holds each quest's records.</summary>
    public List<QuestStage> Stages = [];

    /// <summary>A quest without a row is visible.</summary>
    public List<QuestBool> IsHidden = [];

    public List<QuestToCinematics> ReferencedCinematic = [];

    public List<QuestToNpcLocationChange> QuestNPCPositionChangesOnQuestStart = [];

    /// <summary>A quest without a row is enabled.</summary>
    public List<QuestBool> QuestActive = [];

    /// <summary>Carried with the configuration; no rule reads it.</summary>
    public List<QuestText> GameDesignId = [];

    public List<LevelReachedCondition> LevelReachedTrigger = [];

    public List<QuestCompletedCondition> QuestCompletedTrigger = [];

    public List<StageEnteredCondition> StageEnteredTrigger = [];

    public List<ActionPerformedCondition> ActionPerformedConditions = [];

    public List<ResourceCollectedCondition> ResourceCollectedConditions = [];

    public List<PlayerHasCondition> PlayerHasConditions = [];

    public List<PlayerHasBuildingCondition> PlayerHasBuildingConditions = [];

    /// <summary>Display index of each goal, keyed by the goal's id.</summary>
    public List<QuestInt> QuestConditionToIndex = [];

    public List<QuestNpcData> NpcData = [];

    public List<QuestResourceReward> QuestRewards = [];

    /// <summary>What completing a quest unlocks, as information for the game; the rules apply none of it.</summary>
    public List<QuestUnlockId> Unlocks = [];

    public List<QuestUnveilConfig> Unveils = [];
}
