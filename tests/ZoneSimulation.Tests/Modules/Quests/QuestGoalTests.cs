/*
 * Checks how the kinds of quest goal count: reported actions, collected and held items, and owned
 * buildings. A test designs a quest with QuestDesign, starts it with SetupInitialQuests, sends
 * changes through zone.Run and reads the counters by goal id. The set-up has to come before the
 * reports, because a goal counts only while its quest is running. Clear supplies an action goal
 * without restrictions, which the tests narrow with with-expressions.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.Quests.QuestZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Quests;

public sealed class QuestGoalTests
{
    /// <summary>
    /// The entity named by the first of the two reports in the action test; the second report names
    /// 601.
    /// </summary>
    private static readonly EntityId Tree = new(600);

    public QuestGoalTests() => LoadCatalogue();

    /// <summary>
    /// The number is how many of two reports must count. Both share action and stage but differ in
    /// item and entity, so a matching action or stage gives 2, a matching item, group or entity
    /// gives 1, and a wrong stage or action gives 0.
    /// </summary>
    public static TheoryData<string, ActionPerformedCondition, int> Actions =>
        new()
        {
            { "any report of the action", Clear(), 2 },
            { "the named stage", Clear() with { StageId = Home }, 2 },
            { "another stage", Clear() with { StageId = Meadow }, 0 },
            { "the named item", Clear() with { Item = House }, 1 },
            {
                "a group of the item",
                Clear() with
                {
                    ItemGroup = ZoneTypeNames.Group.Buildings,
                },
                1
            },
            { "the named entity", Clear() with { EntityId = Tree }, 1 },
            { "another action", Clear() with { Action = Key.QuestActionProductionStarted }, 0 },
        };

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_goal_counts_the_reports_that_meet_its_restrictions(
        string restriction,
        ActionPerformedCondition condition,
        int counted
    )
    {
        var zone = new QuestZone(c => new QuestDesign(c).Quest(1).Perform(1, goal: 11, condition));
        zone.Run(z => z.Quests.SetupInitialQuests());

        zone.Run(z =>
        {
            z.Quests.ActionPerformed(Key.QuestActionClearItem, House, Home, Tree, 1);
            z.Quests.ActionPerformed(Key.QuestActionClearItem, Key.Whistle, Home, new(601), 1);
        });

        // The restriction text is passed as the failure message, so a failing row says which rule
        // broke.
        Assert.True(counted == zone.Zone.Quests.GetCurrentGoalValue(new(11)), restriction);
    }

    [Fact]
    public void A_summing_goal_passes_its_target_reports_once_and_then_stays()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Perform(1, goal: 11, Clear() with { Times = 5 })
                .Perform(
                    1,
                    goal: 12,
                    Clear() with
                    {
                        Action = Key.QuestActionSurveyTaken,
                        Times = 0,
                    }
                )
        );
        zone.Run(z => z.Quests.SetupInitialQuests());
        var quests = zone.Zone.Quests;
        // A target of 0 is not met by a counter of 0: the goal still needs one report of its
        // action.
        Assert.False(quests.IsQuestGoalComplete(new(12)));

        // The first two reports give 3 + 4 = 7, past the target of 5. The third is ignored because
        // the goal is done, although the quest is still active through goal 12.
        zone.Run(z => z.Quests.ActionPerformed(Key.QuestActionClearItem, House, Home, Tree, 3));
        zone.Run(z => z.Quests.ActionPerformed(Key.QuestActionClearItem, House, Home, Tree, 4));
        zone.Run(z => z.Quests.ActionPerformed(Key.QuestActionClearItem, House, Home, Tree, 4));
        Assert.Equal(7, quests.GetCurrentGoalValue(new(11)));
        Assert.Single(zone.Published<ZoneQuestGoalCompletedEvent>());

        // A report with the amount 0 is enough for the goal with target 0, and as the last open
        // goal it completes the goals of the quest.
        zone.Run(z =>
            z.Quests.ActionPerformed(
                Key.QuestActionSurveyTaken,
                Key.None,
                EntityId.Invalid,
                EntityId.Invalid,
                0
            )
        );
        Assert.True(quests.IsQuestGoalComplete(new(12)));
        Assert.Equal(QuestState.GoalsCompleted, quests.GetQuestState(new(1)));
    }

    [Fact]
    public void A_quest_that_waits_to_be_handed_in_no_longer_progresses()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c).Quest(1).Collect(1, goal: 11, Juice, 2).Hold(1, goal: 12, Juice, 1)
        );
        zone.Run(z => z.Quests.SetupInitialQuests());
        zone.Run(z => z.ItemLogic.Add(Juice, 2));
        // The first 2 juice met both goals, so the quest now only waits to be handed in. The
        // player holds 11 after this, yet the holding goal must keep its value of 2.
        zone.Run(z => z.ItemLogic.Add(Juice, 9));

        Assert.Equal(2, zone.Zone.Quests.GetCurrentGoalValue(new(11)));
        Assert.Equal(2, zone.Zone.Quests.GetCurrentGoalValue(new(12)));
    }

    [Fact]
    public void Building_goals_count_completed_buildings_by_type_and_stage_and_an_entity_goal_asks_at_every_report()
    {
        var named = new EntityId(700);
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Own(1, goal: 11, House, 2)
                .Own(1, goal: 12, House, 1, stage: Meadow)
                .Own(1, goal: 13, Key.Barn, 5, entity: named)
        );
        zone.Run(z => z.Quests.SetupInitialQuests());
        var quests = zone.Zone.Quests;

        // The building stands in the zone before its report is sent, so the count made on the
        // report can include it.
        zone.Buildings[new(701)] = (House, Home);
        zone.Run(z => z.Quests.BuildingBuilt(new(701), House));
        Assert.Equal((1, 0, 0), Values(quests));

        zone.Buildings[new(702)] = (House, Meadow);
        // The named entity gets a location but no report of its own. The report about building 702
        // is what makes goal 13 look for it.
        zone.Views.Locations.Add(new ZoneLocationState { EntityId = named, StageId = Home }, Home);
        zone.Run(z => z.Quests.BuildingsUnveiled([(new(702), House)]));

        Assert.Equal((2, 1, 1), Values(quests));
        // Goal 13 asks for 5 yet is met at a value of 1, so for a goal with a named entity its
        // presence decides and not the amount.
        Assert.True(quests.AreQuestGoalsMet(new(1)));
    }

    [Fact]
    public void Goals_read_in_design_order_and_goals_without_an_index_sort_as_zero()
    {
        var zone = new QuestZone(c =>
        {
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 1)
                .Collect(1, goal: 12, Whistle, 1);
            // Only goal 12 gets an index; goal 11 reads as 0 and so sorts before 4.
            c.ZoneQuestsConfig.QuestConditionToIndex = [new() { EntityId = new(12), Value = 4 }];
        });
        // The set-up is never run here, so these lists have to come from the design and not from
        // running quests.
        var quests = zone.Zone.Quests;

        Assert.Equal(
            [11u, 12u],
            quests.GetResourceCollectedConditions(new(1)).Select(g => g.ConditionId.Id)
        );
        Assert.Empty(quests.GetHasConditions(new(1)));
        // Quest 99 does not exist, and the answer is an empty list rather than an exception.
        Assert.Empty(quests.GetActionPerformedConditions(new(99)));
        Assert.Equal(
            (0, 4),
            (quests.GetQuestConditionIndex(new(11)), quests.GetQuestConditionIndex(new(12)))
        );
    }

    private static (int, int, int) Values(IZoneQuestsInfo quests) =>
        (
            quests.GetCurrentGoalValue(new(11)),
            quests.GetCurrentGoalValue(new(12)),
            quests.GetCurrentGoalValue(new(13))
        );

    /// <summary>
    /// Each call creates a new object, which matters because Perform writes ids into it. The 10
    /// times keep the goal open, so both reports of the action test can still count.
    /// </summary>
    private static ActionPerformedCondition Clear() =>
        new()
        {
            Action = Key.QuestActionClearItem,
            StageId = EntityId.Invalid,
            EntityId = EntityReference.Invalid,
            Times = 10,
            Description = "",
        };
}
