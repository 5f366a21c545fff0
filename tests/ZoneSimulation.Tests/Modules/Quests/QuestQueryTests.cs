/*
 * Checks the read-only questions other code can ask about quests: text keys, quest lines, running
 * and hidden quests, goals, priorities and state. Each test builds its own QuestZone, usually from
 * a small QuestDesign, moves quests along through Run, and then queries the Quests module
 * directly. SetupInitialQuests has to run before a quest counts as under way, so tests that need
 * running quests call it first.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.Quests.QuestZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Quests;

public sealed class QuestQueryTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the catalogue is loaded
    /// before any QuestZone is built.
    /// </summary>
    public QuestQueryTests() => LoadCatalogue();

    [Fact]
    public void Text_keys_use_the_unsigned_ids_only()
    {
        var zone = new QuestZone();
        var quests = zone.Zone.Quests;
        // The id is above int.MaxValue (2147483647), so a key built through a signed int would
        // read -1294967296 instead of 3000000000.
        var quest = new EntityId(3_000_000_000u);

        Assert.Equal("Quests.Key3000000000.name_3000000000", quests.GetQuestNameKey(quest));
        Assert.Equal(
            "Quests.Key3000000000.description_3000000000",
            quests.GetQuestDescriptionKey(quest)
        );
        Assert.Equal(
            "Quests.Key3000000000.goal_description_77",
            quests.GetQuestGoalDescriptionKey(quest, new(77))
        );
    }

    [Fact]
    public void A_quest_line_leads_to_the_quest_under_way_or_the_first_one_not_started()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Collect(1, goal: 11, Juice, 1)
                .Quest(2)
                .After(2, 1)
                .Collect(2, goal: 21, Juice, 5)
                .Quest(3)
                .After(3, 2)
        );
        var quests = zone.Zone.Quests;
        // Nothing has started yet, so asking for quest 3 leads back over 2 to quest 1, the one
        // without a predecessor.
        Assert.Equal(1u, quests.GetFirstAvailableQuestInQuestLine(new(3)).Id);

        zone.Run(z => z.Quests.SetupInitialQuests());
        Assert.Equal(1u, quests.GetFirstAvailableQuestInQuestLine(new(3)).Id);
        Assert.Equal(1u, quests.GetFirstAvailableQuestInQuestLine(new(1)).Id);

        // Quest 1 collects one juice, so the item is added before the quest is completed. Quest 2
        // then becomes the answer for both 3 and 2.
        zone.Run(z => z.ItemLogic.Add(Juice, 1));
        zone.Run(z => z.Quests.CompleteQuest(new(1)));
        Assert.Equal(2u, quests.GetFirstAvailableQuestInQuestLine(new(3)).Id);
        Assert.Equal(2u, quests.GetFirstAvailableQuestInQuestLine(new(2)).Id);
    }

    [Fact]
    public void Hidden_running_quests_are_listed_but_never_shown_offered_or_found_for_a_goal()
    {
        var zone = new QuestZone(c =>
            new QuestDesign(c)
                .Quest(1)
                .Hidden(1)
                .Collect(1, goal: 11, Juice, 5)
                .Quest(2)
                .Collect(2, goal: 21, Juice, 5)
                .Quest(3)
        );
        var quests = zone.Zone.Quests;
        zone.Run(z => z.Quests.SetupInitialQuests());

        Assert.Equal([1u, 2u, 3u], quests.GetQuestsInProgress().Select(q => q.EntityId.Id));
        Assert.Equal(
            ["quest 1", "quest 2", "quest 3"],
            quests.GetActiveQuestNames().Select(n => n.StringValue)
        );
        Assert.False(quests.IsQuestVisibleForPlayer(new(1)));
        Assert.True(quests.IsQuestVisibleForPlayer(new(2)));
        // Goal 21 belongs to visible quest 2 and resolves. Goal 11 belongs to hidden quest 1, so
        // the lookup throws although that quest is running.
        Assert.Equal(2u, quests.GetCorrespondingQuestTo(new(21)).Id);
        Assert.Throws<ZoneSimulationException>(() => quests.GetCorrespondingQuestTo(new(11)));
        // Quest 3 has no goals and is ready at once, while 1 and 2 still lack five juice. Passing
        // 3 in the list leaves no candidate, which gives EntityId.Invalid.
        Assert.Equal(3u, quests.FindReadyToBeCompletedQuest(null).Id);
        Assert.Equal(EntityId.Invalid, quests.FindReadyToBeCompletedQuest([new(3)]));
        Assert.Equal((0, 2), (quests.GetQuestPriority(new(1)), quests.GetQuestPriority(new(3))));
    }

    [Fact]
    public void An_unknown_quest_is_not_started_and_has_nothing()
    {
        var zone = new QuestZone();
        var quests = zone.Zone.Quests;
        var unknown = new EntityId(99);

        Assert.Equal(QuestState.NotStarted, quests.GetQuestState(unknown));
        Assert.False(quests.IsQuestHidden(unknown) || quests.IsQuestStarted(unknown));
        Assert.Empty(quests.GetQuestRewards(unknown));
        Assert.Empty(quests.GetQuestUnveils(unknown));
        Assert.False(quests.TryGetReferencedCinematic(unknown, out var cinematics));
        Assert.Equal(default, cinematics);
        // Priority is the exception among these queries: an unknown quest throws here instead of
        // giving an empty or default answer.
        Assert.Throws<ZoneSimulationException>(() => quests.GetQuestPriority(unknown));
    }

    [Fact]
    public void A_completed_quest_is_no_longer_started_nor_visible()
    {
        var zone = new QuestZone(c => new QuestDesign(c).Quest(1));
        zone.Run(z => z.Quests.SetupInitialQuests());
        // The quest has no goals, so it can be completed right after setup without adding any
        // items.
        zone.Run(z => z.Quests.CompleteQuest(new(1)));
        var quests = zone.Zone.Quests;

        Assert.Equal(QuestState.Completed, quests.GetQuestState(new(1)));
        Assert.True(quests.IsQuestCompleted(new(1)));
        Assert.False(quests.IsQuestStarted(new(1)) || quests.IsQuestVisibleForPlayer(new(1)));
    }
}
