/*
 * Splits quest access in two: IZoneQuestsInfo holds the queries, and IZoneQuestLogic adds the
 * calls that start, advance and complete quests, so a caller that just reads can depend on the
 * narrower one. Other modules report what happened through calls such as ActionPerformed;
 * ZoneSkillTreeLogic does so after a skill purchase. Quests and goals are both addressed by
 * EntityId, so callers must take care which of the two a parameter expects.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>Reads quests: their state, goals, texts and rewards.</summary>
public interface IZoneQuestsInfo
{
    QuestState GetQuestState(EntityId id);

    bool IsQuestHidden(EntityId quest);

    bool IsQuestVisibleForPlayer(EntityId questId);

    bool IsQuestStarted(EntityId quest);

    bool IsQuestCompleted(EntityId quest);

    /// <summary>A new list of copies, in the live list's order.</summary>
    List<ZoneQuestState> GetQuestsInProgress();

    /// <summary>In the order they were completed.</summary>
    IReadOnlyList<EntityId> GetCompletedQuests();

    string GetQuestNameKey(EntityId quest);

    string GetQuestDescriptionKey(EntityId quest);

    string GetQuestGoalDescriptionKey(EntityId quest, EntityId goalId);

    string GetName(EntityId quest);

    List<QuestText> GetActiveQuestNames();

    int GetQuestPriority(EntityId quest);

    QuestNpcData GetNPCData(EntityId quest);

    List<ZoneIntData> GetQuestRewards(EntityId quest);

    List<QuestUnlockId> GetQuestUnlocks(EntityId quest);

    List<QuestUnveilConfig> GetQuestUnveils(EntityId quest);

    bool TryGetReferencedCinematic(EntityId quest, out QuestToCinematics referencedCinematics);

    EntityId GetCorrespondingQuestTo(EntityId goalId);

    /// <summary><see cref="EntityId.Invalid"/> when none can be handed in.</summary>
    EntityId FindReadyToBeCompletedQuest(List<EntityId>? excluded);

    EntityId GetFirstAvailableQuestInQuestLine(EntityId questId);

    /// <summary>
    /// One of four getters, one for each kind of goal. ZoneQuestsLogic joins their results to find
    /// all goals of a quest.
    /// </summary>
    List<ActionPerformedCondition> GetActionPerformedConditions(EntityId quest);

    List<ResourceCollectedCondition> GetResourceCollectedConditions(EntityId quest);

    List<PlayerHasCondition> GetHasConditions(EntityId quest);

    List<PlayerHasBuildingCondition> GetHasBuildingsConditions(EntityId quest);

    /// <summary>0 when the condition has no index.</summary>
    int GetQuestConditionIndex(EntityId conditionId);

    /// <summary>
    /// Takes a quest id and holds when each of its goals is complete, whereas IsQuestGoalComplete
    /// takes the id of a single goal.
    /// </summary>
    bool AreQuestGoalsMet(EntityId quest);

    bool IsQuestGoalComplete(EntityId goalId);

    int GetCurrentGoalValue(EntityId goalId);

    bool IsGoalSkippable(EntityId goalId);

    int GetCurrentGoalSkipPrice(EntityId goalId);
}

/// <summary>Starts, advances and completes quests; progress arrives by these direct calls.</summary>
public interface IZoneQuestLogic : IZoneQuestsInfo
{
    void SetupInitialQuests();

    void NewLevelReached();

    void StageEntered(EntityId stageId);

    void CompleteQuest(EntityId id);

    void SkipStep(EntityId stepId);

    /// <summary>
    /// An action tied to no particular entity passes EntityId.Invalid: a skill purchase does so,
    /// with the skill as item, the current stage and an amount of 1.
    /// </summary>
    void ActionPerformed(
        ZoneTypeNames.Key action,
        ZoneTypeNames.Key item,
        EntityId stageId,
        EntityId entityId,
        int amount
    );

    void ResourceCollected(ZoneTypeNames.Key resource, int amount);

    void BuildingBuilt(EntityId entityId, ZoneTypeNames.Key buildingId);

    void BuildingsUnveiled(List<(EntityId Entity, ZoneTypeNames.Key Type)> buildings);

    void AnimalBought(EntityId entityId, ZoneTypeNames.Key animal);
}
