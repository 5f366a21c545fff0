/*
 * Fills the quest lists of a ZonePlayerConfig through chained calls, each of which adds its
 * entries at once and returns the same object, so there is no final build step. Quest registers an
 * id with its stage and name; the other methods attach flags, start triggers, goals, rewards and
 * side effects to a quest by number. Nothing here checks that the quest was registered or that a
 * goal number is unused, so callers must keep the numbers consistent.
 */
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Quests;

/// <summary>Writes quests into a design in a few words each.</summary>
internal sealed class QuestDesign(ZonePlayerConfig config)
{
    private ZoneQuestsConfig Quests => config.ZoneQuestsConfig;

    /// <summary>A quest of the home stage, in priority order of the calls.</summary>
    public QuestDesign Quest(uint id, EntityId? stage = null)
    {
        // A quest that gets no trigger afterwards starts in SetupInitialQuests, and one that gets
        // no goals has its goals completed as soon as it starts.
        var quest = new EntityId(id);
        Quests.Quests.Add(quest);
        Quests.Stages.Add(new QuestStage { QuestId = quest, StageId = stage ?? QuestZone.Home });
        Quests.QuestName.Add(new QuestText { EntityId = quest, StringValue = $"quest {id}" });
        return this;
    }

    public QuestDesign Hidden(uint quest)
    {
        // Only hidden quests get an entry; a quest without one is treated as visible.
        Quests.IsHidden.Add(new QuestBool { QuestId = new(quest), Value = true });
        return this;
    }

    public QuestDesign AfterLevel(uint quest, int level)
    {
        Quests.LevelReachedTrigger.Add(
            new LevelReachedCondition { QuestId = new(quest), Level = level }
        );
        return this;
    }

    /// <summary>
    /// With goalsComplete false the quest waits until the predecessor is handed in; with true it
    /// starts once the predecessor's goals are met.
    /// </summary>
    public QuestDesign After(uint quest, uint predecessor, bool goalsComplete = false)
    {
        Quests.QuestCompletedTrigger.Add(
            new QuestCompletedCondition
            {
                QuestId = new(quest),
                QuestToBeCompleted = new(predecessor),
                GoalsCompleteMode = goalsComplete,
            }
        );
        return this;
    }

    /// <summary>
    /// The stage to enter is independent of the stage the quest belongs to: a home quest can wait
    /// for a visit to the meadow.
    /// </summary>
    public QuestDesign OnEntering(uint quest, EntityId stage)
    {
        Quests.StageEnteredTrigger.Add(
            new StageEnteredCondition { QuestId = new(quest), StageToBeEntered = stage }
        );
        return this;
    }

    /// <summary>
    /// Counts what is added while the quest runs, and the counter may pass the amount. Marking a
    /// goal skippable is not enough to skip it, since its resource also needs a hard currency rate.
    /// </summary>
    public QuestDesign Collect(
        uint quest,
        uint goal,
        Key resource,
        int amount,
        bool skippable = false
    )
    {
        Quests.ResourceCollectedConditions.Add(
            new ResourceCollectedCondition
            {
                QuestId = new(quest),
                ConditionId = new(goal),
                Resource = resource,
                Amount = amount,
                IsSkippable = skippable,
                Description = "",
            }
        );
        return this;
    }

    /// <summary>
    /// Unlike Collect, this goal follows the amount the player holds, so its value can go down
    /// again.
    /// </summary>
    public QuestDesign Hold(uint quest, uint goal, Key item, int amount)
    {
        Quests.PlayerHasConditions.Add(
            new PlayerHasCondition
            {
                QuestId = new(quest),
                ConditionId = new(goal),
                Item = item,
                Amount = amount,
                Description = "",
            }
        );
        return this;
    }

    public QuestDesign Own(
        uint quest,
        uint goal,
        Key building,
        int amount,
        EntityId? entity = null,
        EntityId? stage = null
    )
    {
        // EntityId.Invalid stands for no restriction, so without entity and stage a building of
        // this type counts on whichever stage it stands.
        Quests.PlayerHasBuildingConditions.Add(
            new PlayerHasBuildingCondition
            {
                QuestId = new(quest),
                ConditionId = new(goal),
                Building = building,
                Amount = amount,
                EntityId = entity ?? EntityId.Invalid,
                StageId = stage ?? EntityId.Invalid,
                Description = "",
            }
        );
        return this;
    }

    public QuestDesign Perform(uint quest, uint goal, ActionPerformedCondition condition)
    {
        // The ids are written into the object passed in, so one condition instance must not be
        // shared by two goals. A description already set is kept.
        condition.QuestId = new(quest);
        condition.ConditionId = new(goal);
        condition.Description ??= "";
        Quests.ActionPerformedConditions.Add(condition);
        return this;
    }

    public QuestDesign Reward(uint quest, Key item, int amount)
    {
        Quests.QuestRewards.Add(
            new QuestResourceReward { QuestId = new(quest), Reward = new ZoneIntData(item, amount) }
        );
        return this;
    }

    public QuestDesign Unveil(uint quest, uint entity)
    {
        Quests.Unveils.Add(new QuestUnveilConfig { QuestId = new(quest), EntityId = new(entity) });
        return this;
    }

    public QuestDesign Cinematics(uint quest, Key start, Key tasksDone, Key complete)
    {
        // The entry is keyed by the quest id, although the property is called EntityId.
        Quests.ReferencedCinematic.Add(
            new QuestToCinematics
            {
                EntityId = new(quest),
                StartQuestCinematic = start,
                TasksCompletedCinematic = tasksDone,
                CompleteQuestCinematic = complete,
            }
        );
        return this;
    }
}
