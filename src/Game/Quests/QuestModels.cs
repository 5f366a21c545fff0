using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.State;
using EntityId = Brindor.ZoneSimulation.Ids.EntityId;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Quests;

/// <summary>Builds the view models of the quests in progress from the player's quest view.</summary>
public static class QuestModels
{
    /// <summary>
    /// Every quest in progress, hidden ones too, by ascending priority; quests of one priority keep the order they
    /// started in, so the list, and a card's Claim, stay in place from one visit to the next.
    /// </summary>
    public static List<QuestViewModel> GetAllActiveQuests(IZoneQuestsInfo quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        return
        [
            .. quests
                .GetQuestsInProgress()
                .OrderBy(state => quests.GetQuestPriority(state.EntityId))
                .Select(state => CreateViewModel(quests, state)),
        ];
    }

    public static QuestViewModel CreateViewModel(IZoneQuestsInfo quests, ZoneQuestState state)
    {
        ArgumentNullException.ThrowIfNull(quests);
        var id = state.EntityId;
        var conditions = new List<CompletionCondition>();
        conditions.AddRange(quests.GetHasConditions(id).Select(From));
        conditions.AddRange(quests.GetHasBuildingsConditions(id).Select(From));
        conditions.AddRange(quests.GetResourceCollectedConditions(id).Select(From));
        conditions.AddRange(quests.GetActionPerformedConditions(id).Select(From));
        var satisfied = conditions.TrueForAll(goal => quests.IsQuestGoalComplete(goal.ConditionId));
        return new QuestViewModel(
            id,
            quests.GetQuestNameKey(id),
            quests.GetQuestDescriptionKey(id),
            state.State,
            satisfied,
            quests.GetNPCData(id).NPC,
            // Goals without an index keep their kinds' order, the same on every visit.
            [.. conditions.OrderBy(goal => quests.GetQuestConditionIndex(goal.ConditionId))],
            quests.GetQuestRewards(id)
        );
    }

    private static CompletionCondition From(PlayerHasCondition goal) =>
        new(
            goal.ConditionId,
            goal.Item,
            typeof(PlayerHasCondition),
            goal.Item,
            EntityId.Invalid,
            goal.Amount
        );

    private static CompletionCondition From(PlayerHasBuildingCondition goal) =>
        new(
            goal.ConditionId,
            goal.Building,
            typeof(PlayerHasBuildingCondition),
            goal.CustomIcon == Key.None ? goal.Building : goal.CustomIcon,
            EntityId.Invalid,
            goal.Amount
        );

    private static CompletionCondition From(ResourceCollectedCondition goal) =>
        new(
            goal.ConditionId,
            goal.Resource,
            typeof(ResourceCollectedCondition),
            goal.Resource,
            EntityId.Invalid,
            goal.Amount
        );

    private static CompletionCondition From(ActionPerformedCondition goal) =>
        new(
            goal.ConditionId,
            goal.Action,
            typeof(ActionPerformedCondition),
            goal.CustomIcon == Key.None
                ? ActionIcons.GetValueOrDefault(goal.Action)
                : goal.CustomIcon,
            goal.CustomIcon == Key.None && goal.Action == Key.QuestActionSwitchStage
                ? goal.StageId
                : EntityId.Invalid,
            goal.Times
        );

    // What an action done to nothing in particular shows: its tool, its place or what it spends.
    private static readonly Dictionary<Key, Key> ActionIcons = new()
    {
        [Key.QuestActionClearItem] = Key.OakTree,
        [Key.QuestActionEnergyInvested] = Key.Energy,
        [Key.QuestActionEntityUnveiled] = Key.QuestActionEntityUnveiled,
        [Key.QuestActionCompleteOrder] = Key.QuestActionCompleteOrder,
        [Key.QuestActionConvertItem] = Key.WishingWell,
        [Key.QuestActionOrderboardOpened] = Key.Orderboard,
        [Key.QuestActionFriendshipOrderAdded] = Key.FriendshipFeature,
        [Key.QuestActionEncounterStarted] = Key.WoodsEncounter,
        [Key.QuestActionCompleteEncounter] = Key.WoodsEncounter,
        [Key.QuestActionUseDynamite] = Key.DynamiteRegular,
        [Key.QuestActionSkillUnlocked] = Key.MemoryFragment,
    };
}
