/*
 * Checks the names that quest rows derive from their stored fields: the quest they belong to, the
 * goal they describe and the amount that meets it. One theory runs over a row of many kinds
 * through the shared IQuestId interface. The other tests cover the amount rule and reading a row
 * from JSON.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.Quests.StartConditions;

namespace Brindor.ZoneSimulation.Tests.Quests;

public sealed class QuestConfigTests
{
    private static readonly EntityId Quest = new(41);
    private static readonly EntityId Goal = new(42);

    /// <summary>
    /// Some kinds store the quest in QuestId, others in EntityId, and some use EntityId for
    /// something else. Those other ids are set to 7, so a row that answers with the wrong field
    /// gives 7 instead of 41 and fails.
    /// </summary>
    public static TheoryData<IQuestId> RowsOfTheQuest =>
        [
            new QuestBool { QuestId = Quest },
            new QuestInt { EntityId = Quest },
            new QuestText { EntityId = Quest },
            new QuestStage { QuestId = Quest, StageId = new EntityReference(7) },
            new QuestToCinematics { EntityId = Quest },
            new QuestToNpcLocationChange { EntityId = Quest, NpcEntityId = new EntityId(7) },
            new QuestNpcData { QuestId = Quest },
            new QuestResourceReward { QuestId = Quest },
            new QuestUnlockId { QuestId = Quest, UnlockId = new EntityId(7) },
            new QuestUnveilConfig { QuestId = Quest, EntityId = new EntityId(7) },
            new LevelReachedCondition { QuestId = Quest },
            new QuestCompletedCondition { QuestId = Quest, QuestToBeCompleted = new EntityId(7) },
            new StageEnteredCondition { QuestId = Quest, StageToBeEntered = new EntityId(7) },
            new ActionPerformedCondition
            {
                QuestId = Quest,
                ConditionId = Goal,
                StageId = new EntityId(7),
            },
            new PlayerHasCondition { QuestId = Quest, ConditionId = Goal },
            new ResourceCollectedCondition { QuestId = Quest, ConditionId = Goal },
            new PlayerHasBuildingCondition
            {
                QuestId = Quest,
                ConditionId = Goal,
                EntityId = new EntityId(7),
            },
        ];

    [Theory]
    [MemberData(nameof(RowsOfTheQuest))]
    public void Every_row_names_its_quest(IQuestId row)
    {
        Assert.Equal(Quest, row.QuestEntityId);
        // Only rows that are goals are checked further, so a new goal kind added to the list must
        // set ConditionId to Goal. A row that does not implement IQuestCondition passes on its
        // quest id alone.
        if (row is IQuestCondition goal)
            Assert.Equal(Goal, goal.QuestConditionId);
    }

    [Fact]
    public void A_goal_is_met_by_its_amount_and_a_goal_on_one_building_by_that_building()
    {
        Assert.Equal(4, new ActionPerformedCondition { Times = 4 }.QuestConditionAmount);
        Assert.Equal(5, new PlayerHasCondition { Amount = 5 }.QuestConditionAmount);
        Assert.Equal(6, new ResourceCollectedCondition { Amount = 6 }.QuestConditionAmount);
        Assert.Equal(5, new PlayerHasBuildingCondition { Amount = 5 }.QuestConditionAmount);
        // With a building named, one is enough: that building is either there or not, so the
        // Amount of 5 is passed over. Without an EntityId, as in the line before, the Amount
        // counts.
        Assert.Equal(
            1,
            new PlayerHasBuildingCondition
            {
                Amount = 5,
                EntityId = new EntityId(9),
            }.QuestConditionAmount
        );
    }

    [Fact]
    public void Quest_rows_read_with_their_derived_names_ignored()
    {
        // The JSON also carries values for the derived names, 1 and 9, that contradict the stored
        // fields. They must neither fail the read nor win: the quest stays 41 and the amount 3.
        var goal = BrindorJsonConvert.DeserializeObject<PlayerHasBuildingCondition>(
            """{"questId": {"id": 41}, "conditionId": {"id": 42}, "amount": 3, "questEntityId": {"id": 1}, "questConditionAmount": 9}"""
        );

        Assert.Equal(
            (Quest, Goal, 3),
            (goal.QuestEntityId, goal.QuestConditionId, goal.QuestConditionAmount)
        );
    }
}
