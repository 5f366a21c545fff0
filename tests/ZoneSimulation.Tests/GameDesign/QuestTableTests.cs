/*
 * Checks the quest tables: priorities taken from the quest list, the set of quests itself, and
 * rows found by quest or by goal id. DesignFixture supplies the rows; quest 101 stands at
 * positions 1 and 5, so its priority is 5.
 */
using Brindor.ZoneSimulation.GameDesign;
using static Brindor.ZoneSimulation.Tests.GameDesign.DesignFixture;

namespace Brindor.ZoneSimulation.Tests.GameDesign;

public sealed class QuestTableTests
{
    private readonly DesignFixture _fixture = new();

    private IZoneGameDesign Design => _fixture.Design;

    [Fact]
    public void A_quests_priority_is_its_last_position_in_the_quest_list_as_it_stood_at_the_start()
    {
        // The quest set reads the live list and finds 105, but priorities were numbered when the
        // design was built and lack it.
        _fixture.Player.ZoneQuestsConfig.Quests.Add(Id(105));

        Assert.Equal(0, Design.QuestPriority.Get(Id(100)));
        Assert.Equal(4, Design.QuestPriority.Get(Id(104)));
        Assert.Equal(5, Design.QuestPriority.Get(Id(101)));
        Assert.True(Design.Quests.Contains(Id(105)));
        Assert.Equal(
            "Can not find Int32 to EntityId: EntityId: 105",
            Assert.Throws<ZoneSimulationException>(() => Design.QuestPriority.Get(Id(105))).Message
        );
    }

    [Fact]
    public void The_quest_set_walks_the_quests_in_priority_order()
    {
        // The walk keeps the duplicate, so 101 comes out twice among six entries.
        Assert.Equal(QuestOrder, Design.Quests);
        Assert.False(Design.Quests.Contains(Id(999)));
    }

    [Fact]
    public void Resource_goals_are_found_by_their_own_id_and_listed_by_quest_in_table_order()
    {
        Assert.Equal(Id(101), Design.QuestResourceCollectedConditions.Get(Id(201)).QuestId);
        Assert.Equal(
            [Id(200), Id(202)],
            Design
                .QuestResourceCollectedConditionsByQuest.Get(Id(100))
                .Select(goal => goal.ConditionId)
        );
    }

    [Fact]
    public void A_quest_without_rows_gets_empty_lists_and_no_record()
    {
        Assert.Single(Design.QuestRewards.Get(Id(100)));
        Assert.Empty(Design.QuestRewards.Get(Id(102)));
        Assert.Empty(Design.QuestUnlocks.Get(Id(102)));
        // Tables with one record per quest signal absence by null from TryGet and by an exception
        // from Get.
        Assert.Null(Design.QuestsHidden.TryGet(Id(102)));
        Assert.Equal(
            "Can not find QuestStage to EntityId: EntityId: 102",
            Assert.Throws<ZoneSimulationException>(() => Design.QuestStages.Get(Id(102))).Message
        );
    }
}
