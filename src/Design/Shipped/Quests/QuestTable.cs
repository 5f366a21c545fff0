/*
 * Flattens written quests into the parallel lists of a ZoneQuestsConfig, where a row finds its
 * quest through an id instead of being nested in it. Build starts a fresh config and hands it to
 * AddTo, which can also extend a config that already has quests. AddTo calls Add per quest, and
 * Add calls AddGoal per goal, which picks the list by the goal's kind. The config passed along is
 * the shared state: rows are appended in the order given, and optional parts of a quest leave no
 * row when unset.
 */
using Brindor.Design.Shipped.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Trigger = Brindor.ZoneSimulation.Quests.QuestToNpcLocationChange.TriggerEvent;

namespace Brindor.Design.Shipped.Quests;

/// <summary>Writes the story into the rules' parallel quest lists.</summary>
internal static class QuestTable
{
    public static ZoneQuestsConfig Build(IReadOnlyList<QuestSpec> quests)
    {
        // The config as a whole belongs to the home stage. A quest's own stage is written
        // separately in Stages, so quests set elsewhere can share this config.
        var config = new ZoneQuestsConfig { StageId = EntityIdConstants.HomeStage };
        AddTo(config, quests);
        return config;
    }

    /// <summary>Writes more quests into the lists after those already there.</summary>
    public static void AddTo(ZoneQuestsConfig config, IEnumerable<QuestSpec> quests)
    {
        // Order is kept, because rows are appended as the quests come. There is no check for an id
        // already present: adding a quest twice writes its rows twice.
        foreach (var quest in quests)
            Add(config, quest);
    }

    private static void Add(ZoneQuestsConfig config, QuestSpec quest)
    {
        var id = quest.Id;
        config.Quests.Add(id);
        config.QuestName.Add(new QuestText { EntityId = id, StringValue = quest.Name });
        config.QuestsDescription.Add(
            new QuestText { EntityId = id, StringValue = quest.Description }
        );
        // The design id takes the quest's name, not its number, so renaming a quest changes this
        // value as well.
        config.GameDesignId.Add(new QuestText { EntityId = id, StringValue = quest.Name });
        config.Stages.Add(new QuestStage { QuestId = id, StageId = quest.Stage });
        // Single throws unless exactly one entry in Characters.Homes has the giver's type, so a
        // new giver needs its home there before a quest can name it.
        config.NpcData.Add(
            new QuestNpcData
            {
                QuestId = id,
                NPC = quest.Giver,
                DialogKey = "",
                // The giver waits at home.
                NPCWorldLocation = Characters
                    .Homes.Single(home => home.NpcType == quest.Giver)
                    .BuildingType,
            }
        );
        if (quest.Hidden)
            config.IsHidden.Add(new QuestBool { QuestId = id, Value = true });
        // The start conditions below are independent: a quest with both After and Level gets a row
        // in both lists, and one with neither gets none.
        if (quest.After.IsValid)
            config.QuestCompletedTrigger.Add(
                new QuestCompletedCondition
                {
                    QuestId = id,
                    QuestToBeCompleted = quest.After,
                    GoalsCompleteMode = quest.WhenAfterGoalsMet,
                }
            );
        // Level is 0 when a quest doesn't set it, and that writes no level condition.
        if (quest.Level > 0)
            config.LevelReachedTrigger.Add(
                new LevelReachedCondition { QuestId = id, Level = quest.Level }
            );
        if (quest.EnteredStage.IsValid)
            config.StageEnteredTrigger.Add(
                new StageEnteredCondition { QuestId = id, StageToBeEntered = quest.EnteredStage }
            );
        if (quest.StartCinematic != Key.None)
            config.ReferencedCinematic.Add(
                new QuestToCinematics { EntityId = id, StartQuestCinematic = quest.StartCinematic }
            );
        // This pattern matches when MoveOnStart has a value and splits it into its two ids; null
        // fails the match, so no walk is written.
        if (quest.MoveOnStart is var (character, marker))
            config.QuestNPCPositionChangesOnQuestStart.Add(
                new QuestToNpcLocationChange
                {
                    EntityId = id,
                    NpcEntityId = character,
                    ZoneMarkerId = marker,
                    Trigger = Trigger.QuestStart,
                }
            );
        // Positions count from 0 while GoalId adds 1, so with quest id 100 the first two goals get
        // ids 101 and 102 and indexes 0 and 1. The goals scatter over several lists by kind, and
        // the index row is what preserves their written order.
        for (var i = 0; i < quest.Goals.Count; i++)
        {
            AddGoal(config, quest, quest.GoalId(i), quest.Goals[i]);
            config.QuestConditionToIndex.Add(
                new QuestInt { EntityId = quest.GoalId(i), Value = i }
            );
        }
        foreach (var reward in quest.Rewards)
            config.QuestRewards.Add(new QuestResourceReward { QuestId = id, Reward = reward });
        foreach (var entity in quest.Unveils)
            config.Unveils.Add(new QuestUnveilConfig { QuestId = id, EntityId = entity });
    }

    private static void AddGoal(
        ZoneQuestsConfig config,
        QuestSpec quest,
        EntityId goalId,
        QuestGoal goal
    )
    {
        switch (goal)
        {
            case ActionGoal action:
                config.ActionPerformedConditions.Add(
                    new ActionPerformedCondition
                    {
                        QuestId = quest.Id,
                        ConditionId = goalId,
                        Action = action.Action,
                        Item = action.Item,
                        StageId = action.Stage,
                        // Named, the object is also where the goal's Go button leads.
                        EntityId = action.Entity.IsValid
                            ? new EntityReference(action.Entity)
                            : EntityReference.Invalid,
                        ItemGroup = action.Group,
                        Times = action.Times,
                        Description = action.Description,
                        Hint = action.Hint,
                        // The quest screens show what the action is done to.
                        CustomIcon = action.Item,
                    }
                );
                break;
            // Collect goals are the one kind written with IsSkippable set.
            case CollectGoal collect:
                config.ResourceCollectedConditions.Add(
                    new ResourceCollectedCondition
                    {
                        QuestId = quest.Id,
                        ConditionId = goalId,
                        Resource = collect.Resource,
                        Amount = collect.Amount,
                        IsSkippable = true,
                        Description = collect.Description,
                        Hint = collect.Hint,
                    }
                );
                break;
            case HoldGoal hold:
                config.PlayerHasConditions.Add(
                    new PlayerHasCondition
                    {
                        QuestId = quest.Id,
                        ConditionId = goalId,
                        Item = hold.Item,
                        Amount = hold.Amount,
                        Description = hold.Description,
                        Hint = hold.Hint,
                    }
                );
                break;
            case BuildingGoal building:
                config.PlayerHasBuildingConditions.Add(
                    new PlayerHasBuildingCondition
                    {
                        QuestId = quest.Id,
                        ConditionId = goalId,
                        Building = building.Building,
                        Amount = building.Amount,
                        Description = building.Description,
                        Hint = building.Hint,
                    }
                );
                break;
            // A new kind of QuestGoal needs its own case above; until then it lands here and stops
            // the build instead of dropping the goal silently.
            default:
                throw new ArgumentException(
                    $"The goal {goal} of quest {quest.Name} is of no known kind"
                );
        }
    }
}
