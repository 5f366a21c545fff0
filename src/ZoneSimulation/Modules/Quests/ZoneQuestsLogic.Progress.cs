using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.State;
using Trigger = Brindor.ZoneSimulation.Quests.QuestToNpcLocationChange.TriggerEvent;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>Goal progress: the notifications of the other rule modules and the walk over the running quests.</summary>
/// <remarks>
/// Summing goals add what is reported; holding goals are recomputed from the current state. A complete goal is
/// never written again, and a quest whose goals are complete no longer progresses.
/// </remarks>
public sealed partial class ZoneQuestsLogic
{
    public void ActionPerformed(
        ZoneTypeNames.Key action,
        ZoneTypeNames.Key item,
        EntityId stageId,
        EntityId entityId,
        int amount
    ) =>
        ProcessCondition(
            (action, item, stageId, entityId),
            _ => amount,
            GetActionPerformedConditions,
            ValidateActionPerformedCondition,
            incrementValue: true
        );

    public void ResourceCollected(ZoneTypeNames.Key resource, int amount)
    {
        ProcessCondition(
            resource,
            _ => amount,
            GetResourceCollectedConditions,
            static (condition, reported) => condition.Resource == reported,
            incrementValue: true
        );
        UpdateHasConditions(resource, amount);
    }

    public void BuildingBuilt(EntityId entityId, ZoneTypeNames.Key buildingId) =>
        UpdateHasBuildingConditions([(entityId, buildingId)]);

    public void BuildingsUnveiled(List<(EntityId Entity, ZoneTypeNames.Key Type)> buildings) =>
        UpdateHasBuildingConditions(buildings);

    /// <summary>Every animal of the type counts, whatever entity or stage the goal names.</summary>
    public void AnimalBought(EntityId entityId, ZoneTypeNames.Key animal)
    {
        var count = _locator.ZoneTypeLogic.GetAll(animal).Count;
        ProcessCondition(
            animal,
            _ => count,
            GetHasBuildingsConditions,
            static (condition, bought) => condition.Building == bought,
            incrementValue: false
        );
    }

    /// <summary>The item is told before it is stored, so the amount being added counts as held.</summary>
    private void UpdateHasConditions(ZoneTypeNames.Key resource, int amount)
    {
        var held = _locator.ItemLogic.GetAmount(resource, _locator.GetCurrentActionExecutionTime());
        var total = SaturatingSum(held, amount);
        ProcessCondition(
            resource,
            _ => total,
            GetHasConditions,
            static (condition, item) => condition.Item == item,
            incrementValue: false
        );
    }

    /// <summary>Refreshes the holding goals of a quest that has just started, and with them those of every other.</summary>
    private void UpdateHasConditions(
        List<PlayerHasCondition> playerHasCondition,
        List<PlayerHasBuildingCondition> playerHasBuildingConditions
    )
    {
        foreach (var condition in playerHasBuildingConditions)
        {
            UpdateHasBuildingConditions([(condition.EntityId, condition.Building)]);
        }
        foreach (var condition in playerHasCondition)
        {
            UpdateHasConditions(condition.Item, 0);
        }
    }

    private void UpdateHasBuildingConditions(
        List<(EntityId Entity, ZoneTypeNames.Key Type)> buildings
    )
    {
        // Taken once, before any walk: a step of one walk may unveil buildings that the count must not see yet.
        var completed = _locator.BuildingLogic.GetListOfCompletedBuildings();
        foreach (var building in buildings)
        {
            ProcessCondition(
                building,
                condition =>
                    condition.EntityId.IsValid
                        ? (_locator.LocationLogic.Data.Contains(condition.EntityId) ? 1 : 0)
                        : GetBuildingsCountWithId(completed, condition.Building, condition.StageId),
                GetHasBuildingsConditions,
                HasBuildingConditionBeenMet,
                incrementValue: false
            );
        }
    }

    /// <summary>A goal on one entity is looked at again at every building notification.</summary>
    private static bool HasBuildingConditionBeenMet(
        PlayerHasBuildingCondition condition,
        (EntityId Entity, ZoneTypeNames.Key Type) building
    ) => condition.EntityId.IsValid || condition.Building == building.Type;

    private int GetBuildingsCountWithId(
        List<EntityId> buildings,
        ZoneTypeNames.Key buildingId,
        EntityId stage
    )
    {
        var count = 0;
        foreach (var building in buildings)
        {
            if (
                _locator.ZoneTypeLogic.Get(building) == buildingId
                && (stage.IsInvalid || _locator.LocationLogic.GetStage(building) == stage)
            )
            {
                count++;
            }
        }
        return count;
    }

    private static bool ValidateActionPerformedCondition(
        ActionPerformedCondition condition,
        (ZoneTypeNames.Key Action, ZoneTypeNames.Key Item, EntityId Stage, EntityId Entity) report
    ) =>
        condition.Action == report.Action
        && (condition.StageId.IsInvalid || condition.StageId == report.Stage)
        && (condition.EntityId.IsInvalid || condition.EntityId.Id == report.Entity.Id)
        && (condition.Item == ZoneTypeNames.Key.None || condition.Item == report.Item)
        && (
            condition.ItemGroup == ZoneTypeNames.Group.None
            || report.Item.IsInGroup(condition.ItemGroup)
        );

    /// <summary>The walk over the running quests, last to first, for one kind of goal.</summary>
    /// <remarks>
    /// The quests are taken once as a list of ids: a step can start quests or complete hidden ones, and a quest that
    /// is no longer active when its turn comes is passed over instead of reading past the end of a shorter list.
    /// </remarks>
    private void ProcessCondition<TCondition, TArgs>(
        TArgs eventArgs,
        Func<TCondition, int> getAmount,
        Func<EntityId, List<TCondition>> conditionsResolver,
        Func<TCondition, TArgs, bool> conditionsMet,
        bool incrementValue
    )
        where TCondition : IQuestCondition
    {
        var quests = _questsData.GetList().Select(static record => record.EntityId).ToList();
        for (var index = quests.Count - 1; index >= 0; index--)
        {
            var quest = quests[index];
            if (_questsData.TryGet(quest) is not { State: QuestState.Active })
            {
                continue;
            }
            foreach (var condition in conditionsResolver(quest))
            {
                if (conditionsMet(condition, eventArgs))
                {
                    AdvanceGoal(quest, condition, getAmount, incrementValue);
                }
            }
            TryToProcessQuestTasksCompletion(
                new ZoneQuestState { EntityId = quest, State = QuestState.Active },
                scheduleCinematic: true
            );
        }
    }

    private void AdvanceGoal<TCondition>(
        EntityId quest,
        TCondition condition,
        Func<TCondition, int> getAmount,
        bool incrementValue
    )
        where TCondition : IQuestCondition
    {
        var counter = _questsGoalData.Get(condition.QuestConditionId);
        if (counter.Complete)
        {
            return;
        }
        var value = getAmount(condition);
        if (incrementValue)
        {
            value = SaturatingSum(value, counter.Value);
        }
        var reached = value >= condition.QuestConditionAmount;
        _questsGoalData.Set(counter with { Value = value, Complete = reached });
        if (!reached || IsQuestHidden(quest))
        {
            return;
        }
        _locator.NewUnlocksLogic.MarkQuestGoalAsCompleted(counter.GoalId);
        _locator.MessageHub.Publish(new ZoneQuestGoalCompletedEvent(quest, counter.GoalId));
    }

    private void TryToProcessQuestTasksCompletion(ZoneQuestState quest, bool scheduleCinematic)
    {
        var id = quest.EntityId;
        if (GetQuestState(id) != QuestState.Active)
        {
            return;
        }
        if (quest.State == QuestState.GoalsCompleted || !AreGoalsMet(GetQuestGoals(id)))
        {
            return;
        }
        _questsData.Set(quest with { State = QuestState.GoalsCompleted });
        if (scheduleCinematic)
        {
            TryToActivateTaskCompletedCinematic(id);
        }
        UpdateNpcPositions(id, Trigger.QuestGoalComplete);
        if (IsQuestHidden(id))
        {
            CompleteQuest(id, scheduleCinematic);
        }
        else
        {
            UpdateQuests(PlayerLevel, EntityId.Invalid, isExport: false, scheduleCinematic);
            _locator.MessageHub.Publish(new ZoneQuestGoalsCompletedEvent(id));
        }
        UnveilHiddenEntities(id);
    }

    /// <summary>Counters are never capped, but a sum past the largest amount stays there instead of wrapping.</summary>
    private static int SaturatingSum(int first, int second) =>
        (int)Math.Clamp((long)first + second, int.MinValue, int.MaxValue);
}
