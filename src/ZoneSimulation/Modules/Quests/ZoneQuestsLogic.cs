/*
 * Decides which quests may start, sets up their records and goals, and closes them with their
 * rewards. Setup, a new level, an entered stage and each completion lead to UpdateQuests, which
 * tests the quests of the design and hands those that qualify to StartQuest. A quest lives in the
 * running records until MarkCompleted moves its id to the completed set, and that move is what
 * opens the quests that depend on it. Starting and paying can set off goal progress, which may
 * call back into these same methods before they return.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Trigger = Brindor.ZoneSimulation.Quests.QuestToNpcLocationChange.TriggerEvent;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>The quests of the zone: starts them, advances their goals, completes and pays them.</summary>
/// <remarks>
/// Driven only by direct calls inside the running action. The calls re-enter each other: a start can complete a
/// hidden quest, and a completion starts the quests that follow it, so every step reads the current state.
/// </remarks>
public sealed partial class ZoneQuestsLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneQuestState, EntityId, EntityId> questsData,
    IZoneSetWriteAccess<EntityId> questsCompletedData,
    IZoneCompositeListWriteAccess<ZoneQuestGoalCounter, EntityId, EntityId> questsGoalData
) : IZoneQuestLogic
{
    /// <summary>The level of a new player, used by the pass that sets up the first quests.</summary>
    private const int InitialPlayerLevel = 1;

    private readonly IZoneLocator _locator = locator;
    /// <summary>
    /// Holds running quests only, in state Active or GoalsCompleted. Each record is looked up by
    /// quest id but filed in the container of the quest's stage.
    /// </summary>
    private readonly IZoneCompositeListWriteAccess<ZoneQuestState, EntityId, EntityId> _questsData =
        questsData;
    private readonly IZoneSetWriteAccess<EntityId> _questsCompletedData = questsCompletedData;
    /// <summary>
    /// One counter per goal, looked up by goal id, with the progress value and a Complete flag that
    /// stops further progress.
    /// </summary>
    private readonly IZoneCompositeListWriteAccess<
        ZoneQuestGoalCounter,
        EntityId,
        EntityId
    > _questsGoalData = questsGoalData;

    private int PlayerLevel => _locator.LevelXpLogic.Level;

    /// <summary>
    /// The home stage is passed as entered, so quests triggered by it can start in this pass. The
    /// export flag makes StartQuest skip the refresh of holding goals.
    /// </summary>
    public void SetupInitialQuests() =>
        UpdateQuests(
            InitialPlayerLevel,
            EntityIdConstants.HomeStage,
            isExport: true,
            scheduleCinematics: true
        );

    /// <summary>
    /// No stage is entered here, so the invalid id is passed and a quest whose trigger names a real
    /// stage stays closed, even if the player is standing in that stage.
    /// </summary>
    public void NewLevelReached() =>
        UpdateQuests(PlayerLevel, EntityId.Invalid, isExport: false, scheduleCinematics: true);

    public void StageEntered(EntityId stageId) =>
        UpdateQuests(PlayerLevel, stageId, isExport: false, scheduleCinematics: true);

    public void CompleteQuest(EntityId id) => CompleteQuest(id, scheduleCinematics: true);

    private void UpdateQuests(
        int playerLevel,
        EntityId enteredStageId,
        bool isExport,
        bool scheduleCinematics
    )
    {
        foreach (var quest in _locator.GameDesign.Quests)
        {
            // The two Contains checks must read the stores at each quest's turn. StartQuest can
            // complete a hidden quest, which runs a nested pass, and that pass may already have
            // started a quest this loop has yet to reach.
            if (
                IsQuestEnabled(quest)
                && !_questsCompletedData.Contains(quest)
                && !_questsData.Contains(quest)
                && IsLevelConditionsMet(quest, playerLevel)
                && IsPreviousCompletedQuestsConditionsMet(quest)
                && IsStageEnteredConditionsMet(quest, enteredStageId)
                && IsQuestStageLoaded(quest)
            )
            {
                StartQuest(quest, isExport, scheduleCinematics);
            }
        }
    }

    /// <summary>
    /// A quest without a row counts as enabled; only an explicit false keeps it from starting.
    /// </summary>
    private bool IsQuestEnabled(EntityId quest) =>
        _locator.GameDesign.QuestsEnabled.TryGet(quest)?.Value ?? true;

    private bool IsLevelConditionsMet(EntityId quest, int level)
    {
        foreach (var condition in _locator.GameDesign.QuestLevelReachedTriggers.Get(quest))
        {
            // The named level itself is enough: a row for level 5 blocks at 4 and passes at 5. A
            // quest without rows has no level limit.
            if (condition.Level > level)
            {
                return false;
            }
        }
        return true;
    }

    private bool IsPreviousCompletedQuestsConditionsMet(EntityId quest)
    {
        foreach (var condition in _locator.GameDesign.QuestCompletedTriggers.Get(quest))
        {
            var state = GetQuestState(condition.QuestToBeCompleted);
            // GoalsCompleteMode lets the next quest start as soon as the earlier one has its goals
            // met, before it is handed in. Without it the earlier quest must be fully completed.
            var met =
                state == QuestState.Completed
                || (state == QuestState.GoalsCompleted && condition.GoalsCompleteMode);
            if (!met)
            {
                return false;
            }
        }
        return true;
    }

    private bool IsStageEnteredConditionsMet(EntityId quest, EntityId enteredStageId)
    {
        foreach (var condition in _locator.GameDesign.QuestStageEnteredTriggers.Get(quest))
        {
            // Every row is compared with the one stage of this pass, and past visits are not
            // remembered. A quest without rows passes whatever stage is given.
            if (condition.StageToBeEntered != enteredStageId)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A quest keeps its records in its own stage, so it waits until that stage is loaded: the pass of the stage's
    /// first visit starts it.
    /// </summary>
    private bool IsQuestStageLoaded(EntityId quest) =>
        _questsData.HasContainer(new EntityId(_locator.GameDesign.QuestStages.Get(quest).StageId));

    private void StartQuest(EntityId questId, bool isExport, bool scheduleCinematics)
    {
        var stage = new EntityId(_locator.GameDesign.QuestStages.Get(questId).StageId);
        UpdateNpcPositions(questId, Trigger.QuestStart);
        var design = _locator.GameDesign;
        // The goals are set up before the quest record is added. Once the record is in, any
        // progress walk includes this quest and reads a counter for each goal that matches.
        CreateConditions(design.QuestActionPerformedConditions.Get(questId), stage);
        CreateConditions(design.QuestResourceCollectedConditionsByQuest.Get(questId), stage);
        var has = design.QuestPlayerHasCondition.Get(questId);
        CreateConditions(has, stage);
        var hasBuilding = design.QuestPlayerHasBuildingCondition.Get(questId);
        CreateConditions(hasBuilding, stage);
        var record = new ZoneQuestState { EntityId = questId, State = QuestState.Active };
        _questsData.Add(record, stage);
        if (!isExport)
        {
            // What the player already owns must count from the start, as no later notification
            // would report it. This walk can already meet the goals and, for a hidden quest,
            // complete it.
            UpdateHasConditions(has, hasBuilding);
        }
        if (
            scheduleCinematics
            && TryGetReferencedCinematic(questId, out var cinematics)
            && cinematics.StartQuestCinematic != ZoneTypeNames.Key.None
        )
        {
            _locator.CinematicLogic.ScheduleCinematic(cinematics.StartQuestCinematic, questId);
        }
        if (!IsQuestHidden(questId))
        {
            _locator.NewUnlocksLogic.AddNewQuest(questId);
        }
        _locator.MessageHub.Publish(new ZoneQuestStartedEvent(questId));
        // The record passed here is the one from the start and still says Active. The callee
        // therefore looks up the current state first and returns if the refresh above has already
        // moved the quest on.
        TryToProcessQuestTasksCompletion(record, scheduleCinematics);
    }

    private void UpdateNpcPositions(EntityId questId, Trigger trigger)
    {
        var moved = false;
        foreach (var change in _locator.GameDesign.QuestNpcLocationChanges.Get(questId))
        {
            if (change.Trigger != trigger)
            {
                continue;
            }
            // An NPC without a location record is passed over, so the quest step goes on without
            // it.
            var location = _locator.LocationLogic.Data.TryGet(change.NpcEntityId);
            if (location is not { } current)
            {
                continue;
            }
            var marker = _locator.GameDesign.Markers.Get(change.ZoneMarkerId);
            // An NPC already at the marker's position in the same stage is left alone, and does
            // not by itself cause the grid cache to be dropped.
            if (current.X == marker.X && current.Y == marker.Y && current.StageId == marker.StageId)
            {
                continue;
            }
            _locator.LocationLogic.ChangeExistingLocation(
                change.NpcEntityId,
                marker.X,
                marker.Y,
                change.RotationStep,
                viewRotation: 0,
                marker.StageId
            );
            // Only buildable stages get the grid move; elsewhere the location record is the whole
            // change.
            if (_locator.GameDesign.StageConfigs.Get(marker.StageId).IsBuildableStage)
            {
                _locator.GridLogic.MoveGridObject(
                    change.NpcEntityId,
                    marker.StageId,
                    marker.X,
                    marker.Y,
                    change.RotationStep,
                    onlyAllowPlacementOnPreferredCells: false
                );
            }
            moved = true;
        }
        // The location was written before the grid move, so the grid never freed the old cells nor marked the new.
        if (moved)
        {
            _locator.GridLogic.InvalidateCache();
        }
    }

    /// <summary>
    /// All the checks come before the first write, so a refused completion leaves records, items
    /// and rewards as they were.
    /// </summary>
    private void CompleteQuest(EntityId id, bool scheduleCinematics)
    {
        var state = GetQuestState(id);
        if (state == QuestState.Completed)
        {
            throw new ZoneSimulationException($"Quest {id} is already completed");
        }
        if (state == QuestState.NotStarted)
        {
            throw new ZoneSimulationException($"Quest {id} is not started. Can not complete");
        }
        // The goals decide, not the GoalsCompleted state: a quest still Active after SkipStep
        // filled its last goal can be handed in.
        if (!AreGoalsMet(GetQuestGoals(id)))
        {
            throw new ZoneSimulationException(
                $"Not all {id} quest goals have been met. Can not complete"
            );
        }
        var rewards = GetQuestRewards(id);
        RequirePayableRewards(id, rewards);
        var hidden = IsQuestHidden(id);
        // Paying reports the reward to the quests, and a hidden quest whose goals are met completes itself
        // there: it leaves the running quests first, so that it is paid and completed once.
        if (hidden)
        {
            MarkCompleted(id);
        }
        foreach (var reward in rewards)
        {
            _locator.ItemLogic.Add(reward);
            if (!hidden)
            {
                _locator.MessageHub.Publish(
                    new ZoneLootCollectedEvent(EntityId.Invalid, reward.ZoneType, reward.Value)
                );
            }
        }
        // A visible quest can stay among the running ones while it is paid, because a progress
        // walk moves it to GoalsCompleted at most and never completes it.
        if (!hidden)
        {
            MarkCompleted(id);
        }
        if (TryGetReferencedCinematic(id, out var cinematics))
        {
            // A start cinematic still waiting is withdrawn even when no new cinematics are to be
            // scheduled, as it would otherwise play for a finished quest.
            if (cinematics.StartQuestCinematic != ZoneTypeNames.Key.None)
            {
                _locator.CinematicLogic.RemoveCinematicFromScheduled(
                    cinematics.StartQuestCinematic,
                    id
                );
            }
            if (scheduleCinematics && cinematics.CompleteQuestCinematic != ZoneTypeNames.Key.None)
            {
                _locator.CinematicLogic.ScheduleCinematic(cinematics.CompleteQuestCinematic, id);
            }
        }
        UpdateNpcPositions(id, Trigger.QuestComplete);
        UnveilHiddenEntities(id);
        _locator.MessageHub.Publish(new ZoneQuestCompletedEvent(id));
        _locator.NewUnlocksLogic.RemoveSeenReadyQuest(id);
        _locator.NewUnlocksLogic.MarkQuestAsSeen(id);
        // Runs after the id has entered the completed set, since the predecessor check of the
        // following quests reads it from there.
        UpdateQuests(PlayerLevel, EntityId.Invalid, isExport: false, scheduleCinematics);
    }

    /// <summary>
    /// These writes belong together with no notification between them. After the removal and before
    /// the add, the quest is in neither store, reads as NotStarted and could be started again by a
    /// pass.
    /// </summary>
    private void MarkCompleted(EntityId id)
    {
        _questsData.Remove(id);
        RemoveGoalsRecords(id);
        _questsCompletedData.Add(id);
    }

    /// <summary>A reward below 1 would be refused only after it was paid, so it is refused before anything changes.</summary>
    private static void RequirePayableRewards(EntityId id, List<ZoneIntData> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward.Value < 1)
            {
                throw new ZoneSimulationException(
                    $"Quest {id} has the reward {reward} below 1. Can not complete"
                );
            }
        }
    }

    /// <summary>
    /// Reached both when the goals are met and when the quest is completed, so UnveilEntity is
    /// asked for the same entities twice and has to cope with that.
    /// </summary>
    private void UnveilHiddenEntities(EntityId questId)
    {
        foreach (var unveil in GetQuestUnveils(questId))
        {
            _locator.UnveilLogic.UnveilEntity(unveil.EntityId);
        }
    }

    /// <summary>
    /// Called right after the state has become GoalsCompleted. That state ends later checks early,
    /// so the cinematic is not scheduled again by the next notification.
    /// </summary>
    private void TryToActivateTaskCompletedCinematic(EntityId questId)
    {
        if (
            TryGetReferencedCinematic(questId, out var cinematics)
            && cinematics.TasksCompletedCinematic != ZoneTypeNames.Key.None
        )
        {
            _locator.CinematicLogic.ScheduleCinematic(cinematics.TasksCompletedCinematic, questId);
        }
    }
}
