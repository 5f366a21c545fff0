/*
 * Maps a quest goal to the place or screen where the player can fulfil it. GuideMeToQuestCondition
 * branches on the kind of condition and hands performed actions to GuideMeToAction, which branches
 * on the action key and passes building, clearing and unveiling goals to GuideMeToGoal. The
 * GuideMeTo methods return true once they have found something to lead to, so chains joined with
 * || are ordered fallbacks that stop at the first success. Many branches set State.SearchedObject
 * before they search, and it is shared with the rest of the service.
 */
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Game.Quests;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Guidance;

// Where each kind of quest goal is served.
public sealed partial class DeepLinkGuidanceService
{
    // Goals done on a screen, not at a place: the survey, a skill learnt in a friend's tree, coins from selling.
    private UiViewType? ScreenServing(CompletionCondition goal) =>
        goal.ConditionType == typeof(ActionPerformedCondition)
            ? goal.ZoneType switch
            {
                Key.QuestActionSurveyTaken => SurveyScreenViewType,
                Key.QuestActionSkillUnlocked => FriendsViewType,
                _ => null,
            }
        : IsCoinGoal(goal) && IsBuildableStage(CurrentStage) ? TradingMarketViewType
        : null;

    /// <summary>
    /// Covers coins to be collected and coins to be owned. GuideMeToQuestCondition must test this
    /// before its branches for those two condition types, or coins would be searched for like an
    /// object in the world.
    /// </summary>
    private static bool IsCoinGoal(CompletionCondition goal) =>
        goal.ZoneType == Key.SoftCurrency
        && (
            goal.ConditionType == typeof(ResourceCollectedCondition)
            || goal.ConditionType == typeof(PlayerHasCondition)
        );

    // The market stands on the islands that are built on: away from them, the map leads to the first.
    private bool GuideMeToMarketIsland()
    {
        // The goal is an island and not an object, so no object is named.
        State.SearchedObject = Key.None;
        // Takes the first match in the order of the stage configs, not the nearest. With no match,
        // the explicit Invalid default makes the method return false.
        var home = Info.GameDesign!.StageConfigs.Where(stage =>
                stage.IsBuildableStage && IsStageAvailable(stage.StageId)
            )
            .Select(stage => stage.StageId)
            .FirstOrDefault(EntityId.Invalid);
        return home.IsValid && GuideMeToStage(home);
    }

    /// <summary>
    /// Opening the screen is the whole guidance: no target is stored and no search can fail, so the
    /// answer is always true.
    /// </summary>
    private bool GuideMeToSurvey()
    {
        OpenScreen(SurveyScreenViewType);
        return true;
    }

    private bool GuideMeToQuestCondition(EntityId questId, CompletionCondition goal, Vector3 origin)
    {
        var quests = Info.Player!.QuestsInfo;
        if (IsCoinGoal(goal))
            return GuideMeToMarketIsland();
        // The goal gives the action key; the item, entity and stage come from the quest's own
        // condition with the same ConditionId.
        if (goal.ConditionType == typeof(ActionPerformedCondition))
            return GuideMeToAction(
                quests
                    .GetActionPerformedConditions(questId)
                    .FirstOrDefault(c => c.ConditionId == goal.ConditionId),
                goal.ZoneType,
                origin
            );
        if (goal.ConditionType == typeof(PlayerHasCondition))
            return GuideMeToZoneType(goal.ZoneType, origin, false);
        if (goal.ConditionType == typeof(PlayerHasBuildingCondition))
        {
            var building = quests
                .GetHasBuildingsConditions(questId)
                .FirstOrDefault(c => c.ConditionId == goal.ConditionId);
            // A goal may name one particular building. If that one cannot be led to, the search
            // widens to a construction site of the type and then to the build menu.
            if (building.EntityId.IsValid)
            {
                State.SearchedObject = EntityType(building.EntityId);
                if (GuideMeToEntity(building.EntityId, origin))
                    return true;
            }
            return GuideMeToConstructionSite(goal.ZoneType, origin)
                || GuideMeToBuildMenu(goal.ZoneType);
        }
        // Tried in this order, and a later search runs only if the earlier ones found nothing.
        // Only the last one is given the required amount.
        if (goal.ConditionType == typeof(ResourceCollectedCondition))
            return GuideMeToGood(goal.ZoneType, origin)
                || GuideMeToResource(goal.ZoneType, origin, true)
                || GuideMeToGrower(goal.ZoneType, origin)
                || GuideMeToPayer(goal.ZoneType, goal.RequiredAmount, origin);
        return false;
    }

    /// <summary>
    /// Turns an action key into a search. Each branch that names an object does so before
    /// searching.
    /// </summary>
    private bool GuideMeToAction(ActionPerformedCondition action, Key actionKey, Vector3 origin)
    {
        switch (actionKey)
        {
            case Key.QuestActionSwitchStage:
                State.SearchedObject = Key.None;
                return GuideMeToStage(action.StageId);
            // Friendship orders are pinned among the board's new orders.
            case Key.QuestActionCompleteOrder
            or Key.QuestActionOrderboardOpened
            or Key.QuestActionFriendshipOrderAdded:
                State.SearchedObject = Key.Orderboard;
                return GuideMeToWorldObject(Key.Orderboard, origin, false);
            case Key.QuestActionCollectionConsumed:
                State.SearchedObject = action.Item;
                return GuideMeToCollection(action.Item, origin);
            case Key.QuestActionProductionStarted
            or Key.QuestActionCollectItemFromProductionBuilding
            or Key.QuestActionResourceFactoryStarted:
                State.SearchedObject = action.Item;
                return GuideMeToGood(action.Item, origin);
            case Key.QuestActionEnergyInvested:
                State.SearchedObject = Key.None;
                return GuideMeToEnergySpend(origin);
            case Key.QuestActionUseDynamite:
                return GuideMeToDynamite(action, origin);
            case Key.QuestActionBuildingPlaced:
                State.SearchedObject = action.Item;
                return GuideMeToBuildMenu(action.Item);
            case Key.QuestActionBuildingCompleted or Key.QuestActionBuildingStepCompleted:
                // Only sites still being built can take a step or be completed, hence the flag;
                // the cases below share the method without that limit.
                return GuideMeToGoal(action, origin, mustBeUnderConstruction: true);
            case Key.QuestActionClearItem
            or Key.QuestActionEntityUnveiled
            or Key.QuestActionCompleteEncounter
            or Key.QuestActionConvertItem:
                return GuideMeToGoal(action, origin, mustBeUnderConstruction: false);
            case Key.QuestActionFeedAnimal:
                // Leads to the place where the animal is fed, not to the animal, so the area is
                // also what State.SearchedObject names.
                var area = Info.GameDesign!.Animal.Get(action.Item).FeedingArea;
                State.SearchedObject = area;
                return GuideMeToWorldObject(area, origin, false);
            case Key.QuestActionSurveyTaken:
                return GuideMeToSurvey();
            // An action key without a case is logged and answered with false, so the quest gets no
            // guidance but the game goes on.
            default:
                EngineLog.LogWarning($"Guidance for questtype {actionKey} not implemented yet");
                return false;
        }
    }

    /// <summary>
    /// Goes from the most exact clue to the loosest: the named entity, the item group, the edge of
    /// the cloud, then the item. An entity or group that leads nowhere falls through to the next
    /// clue. The construction flag matters only for the last search by type.
    /// </summary>
    private bool GuideMeToGoal(
        ActionPerformedCondition conditionData,
        Vector3 origin,
        bool mustBeUnderConstruction
    )
    {
        if (conditionData.EntityId.IsValid)
        {
            var entity = new EntityId(conditionData.EntityId);
            State.SearchedObject = EntityType(entity);
            if (GuideMeToEntity(entity, origin))
                return true;
        }
        if (
            conditionData.ItemGroup != ZoneSimulation.Catalogue.ZoneTypeNames.Group.None
            && GuideMeToResourceGroup(conditionData.ItemGroup, origin)
        )
            return true;
        // Opening land names no object: what borders the cloud is what opens it.
        if (
            conditionData.Item == Key.None
            && conditionData.Action == Key.QuestActionEntityUnveiled
            && !conditionData.EntityId.IsValid
        )
            return GuideMeToCloudEdge(conditionData.StageId, origin);
        // With neither an entity, a group nor an item that helped, nothing is left to search for.
        if (conditionData.Item == Key.None)
            return false;
        State.SearchedObject = conditionData.Item;
        // Objects on other stages would not count, so the goal leads only to its own stage's.
        if (conditionData.StageId.IsValid)
            return GuideMeToWorldObjectOnStage(conditionData.Item, conditionData.StageId, origin);
        // With no stage named, an object on any stage will do, and one that is not found may still
        // be offered in the build menu.
        return GuideMeToZoneType(conditionData.Item, origin, mustBeUnderConstruction)
            || GuideMeToBuildMenu(conditionData.Item);
    }

    // In view first, then under the fog; a stage the player cannot go to has nothing to lead to.
    private bool GuideMeToWorldObjectOnStage(Key zoneType, EntityId stageId, Vector3 origin)
    {
        if (!IsStageAvailable(stageId))
            return false;
        // Each finder is paired with the flag that tells CreateGuidanceResult whether its finds
        // are in view.
        foreach (
            var (find, unveiled) in new (Finder, bool)[]
            {
                (FindUnveiledWorldObjects, true),
                (FindHiddenWorldObjects, false),
            }
        )
        {
            var found = new List<GuidanceLocationData>();
            find(zoneType, found, stageId, true);
            // The first finder with a hit ends the search: 2 objects in view and 5 under the fog
            // give only the 2. The current stage is compared here so that the result can say
            // whether a stage switch is needed.
            if (found.Count > 0)
                return CreateGuidanceResult(found, origin, stageId == CurrentStage, unveiled);
        }
        return false;
    }
}
