/*
 * Exercises the markers that tell a player which buildings and quests are new, using the real
 * new-unlocks logic inside a ProgressZone. Each test prepares the zone's dictionaries or fake
 * answers, drives the logic through zone.Zone.NewUnlocksLogic, then reads back the unseen lists,
 * the per-category counts and the published events. Building markers depend on MenuCategories
 * being filled first, because the fake building module answers the category lookup from it. Quest
 * markers are kept apart from building markers and publish no events here.
 */
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class NewUnlocksTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the static catalogue is loaded before any
    /// zone is built.
    /// </summary>
    public NewUnlocksTests() => ProgressZone.LoadCatalogue();

    [Fact]
    public void Viewing_a_category_clears_its_count_and_viewing_an_item_clears_the_item()
    {
        var zone = new ProgressZone();
        zone.MenuCategories[Key.Barn] = Group.FarmingBuildings;
        zone.MenuCategories[Key.Silo] = Group.FarmingBuildings;
        var badges = zone.Zone.NewUnlocksLogic;

        // Barn is added twice but counts once, and Whistle belongs to the battle ability group
        // rather than to buildings, so four additions give a farming count of 2.
        badges.AddNewUnlock(Key.Barn);
        badges.AddNewUnlock(Key.Barn);
        badges.AddNewUnlock(Key.Silo);
        badges.AddNewUnlock(Key.Whistle);
        Assert.Equal(2, badges.GetNewBuildingsAmount(Group.FarmingBuildings));
        badges.GroupViewed(Group.FarmingBuildings);
        badges.GroupViewed(Group.ServiceBuildings);
        // Viewing the category has already zeroed its count but left both items unseen; viewing
        // Barn then removes that one item and leaves Silo.
        badges.ItemViewed(Key.Barn);

        Assert.Equal(0, badges.GetNewBuildingsAmount(Group.FarmingBuildings));
        Assert.Equal([Key.Silo], badges.GetUnseenItems());
        Assert.False(badges.IsUnseen(Key.Whistle));
        // Seven changing calls yield four events, so at least three of them, such as the repeated
        // addition, must stay silent.
        Assert.Equal(4, zone.EventsOf<ZoneUnlockedItemsChangedEvent>().Count);
    }

    [Fact]
    public void A_level_that_allows_one_more_of_a_building_opened_earlier_marks_it_new_again()
    {
        var zone = new ProgressZone(d =>
            d.TypeUnlocks = [
                new ZoneUnlockConfig { ZoneType = Key.Barn, UnlockLevels = [2, 4] },
                new ZoneUnlockConfig { ZoneType = Key.Silo, UnlockLevels = [4] },
            ]
        );
        zone.MenuCategories[Key.Barn] = Group.FarmingBuildings;
        zone.MenuCategories[Key.Silo] = Group.FarmingBuildings;
        var badges = zone.Zone.NewUnlocksLogic;

        // The level comes from the argument: the player's stored level is still 1 while this
        // unlocks Barn's first entry.
        badges.OnLevelUp(2);
        Assert.Equal([Key.Barn], badges.GetUnseenItems());
        badges.ItemViewed(Key.Barn);
        badges.GroupViewed(Group.FarmingBuildings);
        // Barn has a second entry at level 4, so it returns although its item and category were
        // both viewed; with Silo the count is 2 again.
        badges.OnLevelUp(4);

        Assert.Equal([Key.Barn, Key.Silo], badges.GetUnseenItems());
        Assert.Equal(2, badges.GetNewBuildingsAmount(Group.FarmingBuildings));
    }

    [Fact]
    public void Viewing_an_item_that_is_not_new_is_refused_without_an_event()
    {
        var zone = new ProgressZone();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.NewUnlocksLogic.ItemViewed(Key.Barn)
        );

        Assert.Contains("does not exist", error.Message, StringComparison.Ordinal);
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void Quest_markers_are_kept_once_and_cleared_together()
    {
        var zone = new ProgressZone();
        var badges = zone.Zone.NewUnlocksLogic;
        var quest = new EntityId(40);

        // The three kinds of marker treat duplicates differently: a repeated new quest throws,
        // while a repeated completed goal or seen ready quest is accepted and stored once.
        badges.AddNewQuest(quest);
        Assert.Throws<ZoneSimulationException>(() => badges.AddNewQuest(quest));
        badges.MarkQuestGoalAsCompleted(new(41));
        badges.MarkQuestGoalAsCompleted(new(41));
        badges.MarkReadyQuestAsSeen(quest);
        badges.MarkReadyQuestAsSeen(quest);

        Assert.True(badges.IsUnseen(quest));
        Assert.Equal([new EntityId(41)], badges.GetUnseenCompletedGoals());
        Assert.True(badges.HasSeenReadyQuest(quest));
        // This takes no id and empties the whole list of completed goals, whereas the two calls
        // after it remove one quest each.
        badges.MarkCompletedQuestGoalAsSeen();
        badges.RemoveSeenReadyQuest(quest);
        badges.MarkQuestAsSeen(quest);
        Assert.Empty(badges.GetUnseenCompletedGoals());
        Assert.Empty(badges.GetSeenReadyQuests());
        Assert.Empty(badges.GetUnSeenNewEntities());
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void Seeing_the_quest_list_skips_hidden_quests_and_quests_waiting_to_be_handed_in()
    {
        var zone = new ProgressZone();
        EntityId active = new(1),
            hidden = new(2),
            waiting = new(3);
        foreach (var quest in new[] { active, hidden, waiting })
        {
            zone.Zone.NewUnlocksLogic.AddNewQuest(quest);
        }
        // Goals are reported as met for each quest, so what separates the three is the hidden flag
        // and the stored state. Only the visible Active quest loses its new marker and is recorded
        // as a seen ready quest.
        FakeModule
            .Of(zone.Zone.Quests)
            .Answer(
                "GetQuestsInProgress",
                _ => new List<ZoneQuestState>
                {
                    new() { EntityId = active, State = QuestState.Active },
                    new() { EntityId = hidden, State = QuestState.Active },
                    new() { EntityId = waiting, State = QuestState.GoalsCompleted },
                }
            )
            .Answer("IsQuestHidden", a => (EntityId)a[0]! == hidden)
            .Answer("AreQuestGoalsMet", _ => true);

        zone.Zone.NewUnlocksLogic.MarkQuestsAsSeen();

        Assert.Equal([hidden, waiting], zone.Zone.NewUnlocksLogic.GetUnSeenNewEntities());
        Assert.Equal([active], zone.Zone.NewUnlocksLogic.GetSeenReadyQuests());
    }
}
