/*
 * Checks the course of a quest from its start through its goals to the hand-in, including rewards,
 * followers, skipped goals, cinematics and character moves. Tests write quests with QuestDesign
 * into a QuestZone, start them with SetupInitialQuests or NewLevelReached, and then change the
 * zone through Run or through player actions given to Execute. State is read from the Quests view,
 * and order is read from the published events, so tests clear the event list when only the later
 * part matters. Visible quests stop at GoalsCompleted until they are handed in, while hidden ones
 * complete on their own.
 */
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using static Brindor.ZoneSimulation.Tests.Modules.Quests.QuestZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Quests;

public sealed class QuestLifecycleTests
{
    public QuestLifecycleTests() => LoadCatalogue();

    [Fact]
    public void A_quest_collects_its_goal_is_handed_in_pays_and_starts_its_follower()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 5)
                .Reward(1, Whistle, 2)
                .Quest(2)
                .After(2, 1)
                .Collect(2, goal: 21, Juice, 1)
        );
        // Fetched once and asked again after each change, so it has to show the current state and
        // not a snapshot.
        var quests = zone.Zone.Quests;

        zone.Run(z => z.Quests.SetupInitialQuests());
        zone.Run(z => z.ItemLogic.Add(Juice, 3));
        Assert.Equal(3, quests.GetCurrentGoalValue(new(11)));
        Assert.Equal(QuestState.Active, quests.GetQuestState(new(1)));
        // 3 + 4 = 7 passes the target of 5, and the surplus stays in the counter.
        zone.Run(z => z.ItemLogic.Add(Juice, 4));

        Assert.Equal(7, quests.GetCurrentGoalValue(new(11)));
        Assert.Equal(QuestState.GoalsCompleted, quests.GetQuestState(new(1)));
        // Quest 2 waits for the hand-in of quest 1, so met goals alone must not start it.
        Assert.Equal(QuestState.NotStarted, quests.GetQuestState(new(2)));
        Assert.Equal(
            [new ZoneQuestGoalCompletedEvent(new(1), new(11))],
            zone.Published<ZoneQuestGoalCompletedEvent>()
        );
        Assert.Equal(new(1), quests.FindReadyToBeCompletedQuest(null));

        // Drops the events of the start and the collecting, so the sequence below belongs to the
        // hand-in alone.
        zone.Hub.Published.Clear();
        zone.Execute(new ZoneCompleteQuestAction { Quest = new(1) });

        Assert.Equal(2, zone.Zone.StorageLogic.GetAmount(Whistle));
        Assert.Equal([new EntityId(1)], quests.GetCompletedQuests());
        Assert.Equal(QuestState.Active, quests.GetQuestState(new(2)));
        // Completing a quest removes the counters of its goals from the stage state.
        Assert.DoesNotContain(zone.HomeState.QuestsGoalCounters, c => c.GoalId == new EntityId(11));
        // The reward is paid before the completion is announced, and the follower starts after
        // that. Item and storage events are filtered out because they only accompany the payment.
        Assert.Equal(
            [
                typeof(ZoneLootCollectedEvent),
                typeof(ZoneQuestCompletedEvent),
                typeof(ZoneQuestStartedEvent),
            ],
            zone.Events.Where(e =>
                    e is not ZoneItemAddedOrRemovedEvent and not ZoneStorageChangedEvent
                )
                .Select(e => e.GetType())
        );
        // A completed quest cannot be handed in again, which keeps its reward from being paid
        // twice.
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneCompleteQuestAction { Quest = new(1) })
        );
    }

    [Fact]
    public void Hidden_quests_that_finish_inside_one_report_all_complete_and_no_visible_quest_misses_the_report()
    {
        // The first hidden quest's reward completes the second inside the same walk, shortening the list by two.
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 10)
                .Quest(2)
                .Hidden(2)
                .Collect(2, goal: 21, Juice, 4)
                .Unveil(2, 502)
                .Quest(3)
                .Hidden(3)
                .Collect(3, goal: 31, Juice, 3)
                .Reward(3, Juice, 1)
                .Unveil(3, 503)
        );

        zone.Run(z => z.Quests.SetupInitialQuests());
        // The 3 juice complete quest 3, whose reward of 1 raises the total to the 4 that quest 2
        // needs. Quest 1 must see both additions and end at 4, even though two quests leave the
        // list while the report is being handled.
        zone.Run(z => z.ItemLogic.Add(Juice, 3));

        var quests = zone.Zone.Quests;
        // The completion order is asserted as well: quest 3 has to finish first, since its reward
        // is what finishes quest 2.
        Assert.Equal([new EntityId(3), new(2)], quests.GetCompletedQuests());
        Assert.Equal(4, quests.GetCurrentGoalValue(new(11)));
        // Hidden quests finish without goal or loot events; their completion event is the only one
        // of these kinds that is published.
        Assert.Empty(zone.Published<ZoneQuestGoalCompletedEvent>());
        Assert.Empty(zone.Published<ZoneQuestGoalsCompletedEvent>());
        Assert.Empty(zone.Published<ZoneLootCollectedEvent>());
        Assert.Equal(2, zone.Published<ZoneQuestCompletedEvent>().Count);
        // The stock is the 3 added plus the 1 rewarded, so the reward is paid once although its
        // loot event is left out.
        Assert.Equal(4, zone.Zone.StorageLogic.GetAmount(Juice));
        // Each hidden quest unveils at its goals and again at its completion.
        Assert.Equal(4, zone.CallsOf("UnveilEntity"));
    }

    [Fact]
    public void Holding_goals_met_at_the_start_complete_before_the_start_is_announced_except_in_the_first_set_up()
    {
        // Quest 1 waits for level 2 while quest 2 starts in the set-up. Both ask for 2 juice, so
        // one stock can meet both.
        static void Design(ZonePlayerConfig c) =>
            new QuestDesign(c)
                .Quest(1)
                .AfterLevel(1, 2)
                .Hold(1, goal: 11, Juice, 2)
                .Quest(2)
                .Hold(2, goal: 21, Juice, 2);

        var zone = new QuestZone(Design);
        // Written straight into the storage, so no report about these 5 juice reaches the quests.
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 5));

        zone.Run(z => z.Quests.SetupInitialQuests());
        // The first set-up does not read held items: the counter is 0 with 5 juice in stock, and
        // the quest stays active.
        Assert.Equal(0, zone.Zone.Quests.GetCurrentGoalValue(new(21)));
        Assert.Equal(QuestState.Active, zone.Zone.Quests.GetQuestState(new(2)));

        // The refresh of the new quest walks the running quests last to first, the new one first.
        zone.PlayerLevel = 2;
        // Leaves only the events caused by the level-up for the order check.
        zone.Hub.Published.Clear();
        zone.Run(z => z.Quests.NewLevelReached());

        Assert.Equal(5, zone.Zone.Quests.GetCurrentGoalValue(new(11)));
        // Starting quest 1 refreshes quest 2 as well, so the stock missed at the set-up is picked
        // up now.
        Assert.Equal(5, zone.Zone.Quests.GetCurrentGoalValue(new(21)));
        // The new quest reports its goal and its goals before its own start, so a listener must
        // accept goal events of a quest it has not yet seen start.
        Assert.Equal(
            ["goal 11", "goals 1", "goal 21", "goals 2", "started 1"],
            zone.Events.Select(Describe).OfType<string>()
        );
    }

    [Fact]
    public void A_goal_to_go_to_a_stage_counts_only_the_visits_made_after_its_quest_opens()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 1)
                .Quest(2)
                .After(2, 1)
                .Perform(
                    2,
                    goal: 21,
                    new ActionPerformedCondition
                    {
                        Action = Key.QuestActionSwitchStage,
                        StageId = Meadow,
                        Times = 1,
                    }
                )
        );
        // The meadow counts as visited before quest 2 opens, and the counter of 0 below shows that
        // this earlier visit is not credited.
        zone.Player.StageData.Add(new ZoneStageMetaState { StageId = Meadow, LastVisited = Start });
        var quests = zone.Zone.Quests;
        zone.Run(z => z.Quests.SetupInitialQuests());
        zone.Run(z => z.ItemLogic.Add(Juice, 1));

        zone.Run(z => z.Quests.CompleteQuest(new(1)));
        Assert.Equal(QuestState.Active, quests.GetQuestState(new(2)));
        Assert.Equal(0, quests.GetCurrentGoalValue(new(21)));

        // The same kind of visit, reported while the quest is running, meets the goal at once.
        zone.Run(z =>
            z.Quests.ActionPerformed(Key.QuestActionSwitchStage, Key.None, Meadow, default, 1)
        );
        Assert.Equal(QuestState.GoalsCompleted, quests.GetQuestState(new(2)));
    }

    [Fact]
    public void A_holding_goal_follows_what_is_held_until_it_is_reached()
    {
        var zone = new QuestZone(c => new QuestDesign(c).Quest(1).Hold(1, goal: 11, Juice, 10));
        zone.Player.StorageContent.Add(new ZoneIntData(Juice, 4));
        // Starts the quest through a level check instead of the first set-up, which would leave
        // the held 4 juice unread.
        zone.Run(z => z.Quests.NewLevelReached());

        zone.Run(z => z.ItemLogic.Add(Juice, 3));
        // The goal shows the whole stock of 4 + 3 = 7 and not just the 3 that were added.
        Assert.Equal(7, zone.Zone.Quests.GetCurrentGoalValue(new(11)));
        // The stock goes 7 - 5 = 2 and then to 3, and the goal must follow it down. The value is
        // read after the addition, so the test does not say whether the deduction alone already
        // refreshes it.
        zone.Run(z => z.ItemLogic.Deduct(Juice, 5, useHardCurrency: false));
        zone.Run(z => z.ItemLogic.Add(Juice, 1));
        Assert.Equal(3, zone.Zone.Quests.GetCurrentGoalValue(new(11)));
        Assert.False(zone.Zone.Quests.IsQuestGoalComplete(new(11)));
    }

    [Fact]
    public void Waiting_quests_start_on_the_predecessors_goals_or_completion_and_on_the_visit_of_their_stage()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 1)
                .Quest(2)
                .After(2, 1, goalsComplete: true)
                .Quest(3)
                .After(3, 1)
                .Quest(4)
                .OnEntering(4, Meadow)
                .Collect(4, goal: 41, Whistle, 1)
        );
        var quests = zone.Zone.Quests;
        zone.Run(z => z.Quests.SetupInitialQuests());
        Assert.Equal(QuestState.NotStarted, quests.GetQuestState(new(4)));

        // Quest 1 now has its goals met but is not handed in, which tells the two kinds of waiting
        // apart: quest 2 starts, quest 3 does not. Quest 2 has no goals and goes straight to
        // GoalsCompleted.
        zone.Run(z => z.ItemLogic.Add(Juice, 1));
        Assert.Equal(QuestState.GoalsCompleted, quests.GetQuestState(new(2)));
        Assert.Equal(QuestState.NotStarted, quests.GetQuestState(new(3)));

        // Entering a stage other than the one named must not start the quest.
        zone.Run(z => z.Quests.StageEntered(Home));
        Assert.Equal(QuestState.NotStarted, quests.GetQuestState(new(4)));
        zone.Run(z => z.Quests.StageEntered(Meadow));
        Assert.Equal(QuestState.Active, quests.GetQuestState(new(4)));

        // The hand-in is what quest 3 waited for, and having no goals it is ready to be handed in
        // at once.
        zone.Run(z => z.Quests.CompleteQuest(new(1)));
        Assert.Equal(QuestState.GoalsCompleted, quests.GetQuestState(new(3)));
    }

    [Fact]
    public void A_quest_of_a_stage_never_visited_waits_for_the_first_visit_of_that_stage()
    {
        // Quest 2 belongs to the meadow and waits for quest 1; quest 3 belongs to the home stage
        // and waits for a visit to the meadow. With meadowLoaded false the meadow has no state yet
        // that could hold a quest.
        var zone = new QuestZone(
            c =>
                new QuestDesign(c)
                    .Quest(1)
                    .Collect(1, goal: 11, Juice, 1)
                    .Quest(2, Meadow)
                    .After(2, 1)
                    .Collect(2, goal: 21, Whistle, 1)
                    .Quest(3)
                    .OnEntering(3, Meadow)
                    .Collect(3, goal: 31, Whistle, 1),
            meadowLoaded: false
        );
        var quests = zone.Zone.Quests;
        zone.Run(z => z.Quests.SetupInitialQuests());
        zone.Run(z => z.ItemLogic.Add(Juice, 1));

        zone.Run(z => z.Quests.CompleteQuest(new(1)));
        // Quest 1 is completed, so the condition of quest 2 is met; entering the home stage must
        // still not start it, since its own stage has never been visited.
        zone.Run(z => z.Quests.StageEntered(Home));
        Assert.Equal(QuestState.Completed, quests.GetQuestState(new(1)));
        Assert.Equal(QuestState.NotStarted, quests.GetQuestState(new(2)));

        // The meadow must be loaded before it is entered, because the data of quest 2 is stored in
        // the state of that stage.
        zone.LoadMeadow();
        zone.Run(z => z.Quests.StageEntered(Meadow));
        Assert.Equal(QuestState.Active, quests.GetQuestState(new(2)));
        Assert.Equal(QuestState.Active, quests.GetQuestState(new(3)));
        // A quest is stored with the stage it belongs to and not with the stage whose visit
        // started it, so quest 3 lands in the home state.
        Assert.Contains(zone.MeadowState.QuestsData, q => q.EntityId == new EntityId(2));
        Assert.Contains(zone.HomeState.QuestsData, q => q.EntityId == new EntityId(3));
    }

    [Fact]
    public void Handing_in_a_quest_that_is_unfinished_or_never_started_is_refused_without_any_change()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 5)
                .Reward(1, Whistle, 2)
                .Quest(2)
                .AfterLevel(2, 9)
                .Reward(2, Whistle, 3)
        );
        zone.Run(z => z.Quests.SetupInitialQuests());
        // Removes the events of the set-up, so that an empty list at the end proves the refusals
        // published nothing.
        zone.Hub.Published.Clear();

        // Three different refusals: quest 1 is active but unfinished, quest 2 waits for level 9
        // and has not started, and quest 99 is not in the design.
        foreach (var quest in new uint[] { 1, 2, 99 })
        {
            Assert.Throws<ZoneSimulationException>(() =>
                zone.Execute(new ZoneCompleteQuestAction { Quest = new(quest) })
            );
        }

        Assert.Equal(0, zone.Zone.StorageLogic.GetAmount(Whistle));
        Assert.Empty(zone.Events);
        Assert.Empty(zone.Zone.Quests.GetCompletedQuests());
    }

    [Fact]
    public void A_skipped_goal_costs_its_whole_amount_and_its_quest_can_be_handed_in_before_it_moves_on()
    {
        var zone = new QuestZone(c =>
        {
            // Only juice gets a rate, so a goal for whistles has no price in hard currency.
            c.HardCurrencyConversion =
            [
                new ZoneHardCurrencyConversionConfig
                {
                    ZoneType = Juice,
                    ResourceConversionRate = 1,
                    ResourceQuestsConversionRate = 2,
                    BatchSize = 10,
                },
            ];
            // Goal 11 is marked and has a price, goal 12 has no mark, and goal 13 is marked but
            // its item has no rate. Only the first can be skipped.
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 100, skippable: true)
                .Collect(1, goal: 12, Whistle, 1)
                .Collect(1, goal: 13, Whistle, 2, skippable: true);
        });
        zone.Player.HardCurrency = 1000;
        zone.Run(z => z.Quests.SetupInitialQuests());
        zone.Run(z => z.ItemLogic.Add(Juice, 40));
        var quests = zone.Zone.Quests;
        // Read before the skip, to be compared with what is charged. The test fixes only that the
        // price is positive and taken in full, not how it is worked out from the rates.
        var price = quests.GetCurrentGoalSkipPrice(new(11));
        Assert.True(price > 0);

        zone.Execute(new ZoneSkipStepAction { ConditionId = new(11) });

        Assert.Equal(1000 - price, zone.Player.HardCurrency);
        // The skip sets the counter to the target: 100, and not the 40 already collected plus 100.
        Assert.Equal(100, quests.GetCurrentGoalValue(new(11)));
        Assert.True(quests.IsQuestGoalComplete(new(11)));
        // A goal that is complete can no longer be skipped, so it cannot be paid for twice.
        Assert.False(quests.IsGoalSkippable(new(11)));
        // A goal that may not be skipped raises InvalidOperationException, while a lack of hard
        // currency raises ZoneSimulationException. Assert.Throws wants the exact type, so the two
        // must stay distinct.
        Assert.Throws<InvalidOperationException>(() =>
            zone.Execute(new ZoneSkipStepAction { ConditionId = new(12) })
        );
        Assert.Equal(1000 - price, zone.Player.HardCurrency);
        Assert.False(quests.IsQuestGoalComplete(new(12)));
        // Gems have no price for an item without a rate, however the goal is marked.
        Assert.False(quests.IsGoalSkippable(new(13)));
        Assert.Throws<InvalidOperationException>(() =>
            zone.Execute(new ZoneSkipStepAction { ConditionId = new(13) })
        );
    }

    [Fact]
    public void A_skip_the_player_cannot_pay_leaves_the_goal_as_it_was()
    {
        var zone = new QuestZone(c =>
        {
            c.HardCurrencyConversion =
            [
                new ZoneHardCurrencyConversionConfig
                {
                    ZoneType = Juice,
                    ResourceConversionRate = 1,
                    ResourceQuestsConversionRate = 2,
                    BatchSize = 10,
                },
            ];
            new QuestDesign(c).Quest(1).Collect(1, goal: 11, Juice, 100, skippable: true);
        });
        // The player is given no hard currency in this test, so the price cannot be met although
        // the goal itself may be skipped.
        zone.Run(z => z.Quests.SetupInitialQuests());

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneSkipStepAction { ConditionId = new(11) })
        );
        // The payment has to succeed before the goal is touched, otherwise the player would keep a
        // skip that was never paid.
        Assert.Equal(0, zone.Zone.Quests.GetCurrentGoalValue(new(11)));
        Assert.False(zone.Zone.Quests.IsQuestGoalComplete(new(11)));
    }

    [Fact]
    public void A_quest_queues_its_start_cinematic_swaps_it_for_its_completion_cinematic_when_handed_in()
    {
        var zone = new QuestZone(c =>
        {
            c.CinematicConfig =
            [
                new() { Cinematic = Intro, StageFilter = EntityId.Invalid },
                new() { Cinematic = Outro, StageFilter = EntityId.Invalid },
            ];
            // The same Outro is named for finished tasks and for completion, so the queue must
            // later hold it twice.
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 1)
                .Cinematics(1, Intro, Outro, Outro);
        });
        zone.Run(z => z.Quests.SetupInitialQuests());
        Assert.Equal([Intro], zone.Player.NewCinematics.Select(c => c.Key.ZoneType));

        zone.Run(z => z.ItemLogic.Add(Juice, 1));
        zone.Run(z => z.Quests.CompleteQuest(new(1)));

        // One Outro comes from the met goals and one from the hand-in. Intro is gone from the
        // queue, which accounts for the single removal event.
        Assert.Equal([Outro, Outro], zone.Player.NewCinematics.Select(c => c.Key.ZoneType));
        // Each queued cinematic carries the quest id in its key, so two quests can queue the same
        // cinematic without being mixed up.
        Assert.All(zone.Player.NewCinematics, c => Assert.Equal(1u, c.Key.EntityId.Id));
        Assert.Single(zone.Published<ZoneCinematicRemovedEvent>());
    }

    [Fact]
    public void A_character_moves_to_its_marker_when_the_quest_starts_and_the_grid_is_rebuilt()
    {
        var npc = new EntityId(300);
        var marker = new EntityId(400);
        var zone = new QuestZone(
            c =>
            {
                c.StageMetaConfig = [new() { StageId = Meadow, IsBuildableStage = true }];
                // Quest 1 starts in the set-up and quest 2 at level 5, and both send the same
                // character to the same marker. The second start therefore finds it already in
                // place.
                new QuestDesign(c).Quest(1).Quest(2).AfterLevel(2, 5);
                c.ZoneQuestsConfig.QuestNPCPositionChangesOnQuestStart =
                [
                    new()
                    {
                        EntityId = new(1),
                        NpcEntityId = npc,
                        ZoneMarkerId = marker,
                        RotationStep = 1,
                    },
                    new()
                    {
                        EntityId = new(2),
                        NpcEntityId = npc,
                        ZoneMarkerId = marker,
                        RotationStep = 1,
                    },
                ];
            },
            [
                new()
                {
                    Entity = marker,
                    StageId = Meadow,
                    X = 6,
                    Y = 8,
                },
            ]
        );
        // The character begins on the home stage at 1, 1, so the move changes the stage as well as
        // the position.
        zone.HomeState.Locations.Add(
            new ZoneLocationState
            {
                EntityId = npc,
                StageId = Home,
                X = 1,
                Y = 1,
            }
        );

        zone.Run(z => z.Quests.SetupInitialQuests());
        zone.PlayerLevel = 5;
        zone.Run(z => z.Quests.NewLevelReached());

        var location = zone.Views.Locations.Get(npc);
        // Position and stage come from the marker, and the rotation comes from the RotationStep of
        // the quest entry.
        Assert.Equal(
            (6, 8, 1, Meadow),
            (location.X, location.Y, location.FootprintRotation, location.StageId)
        );
        // Two quests have started but each call is recorded once: a character that already stands
        // at its marker is not moved again, and the grid is not rebuilt for it.
        Assert.Equal(1, zone.CallsOf("ChangeExistingLocation"));
        Assert.Equal(1, zone.CallsOf("MoveGridObject"));
        Assert.Equal(1, zone.CallsOf("InvalidateCache"));
    }

    /// <summary>
    /// Gives null for other events; the caller drops those with OfType, so only goal and start
    /// events take part in the order check.
    /// </summary>
    private static string? Describe(object message) =>
        message switch
        {
            ZoneQuestGoalCompletedEvent e => $"goal {e.GoalId.Id}",
            ZoneQuestGoalsCompletedEvent e => $"goals {e.QuestId.Id}",
            ZoneQuestStartedEvent e => $"started {e.QuestId.Id}",
            _ => null,
        };
}
