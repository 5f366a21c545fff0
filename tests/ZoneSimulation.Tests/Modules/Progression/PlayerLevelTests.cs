/*
 * Checks how experience turns into levels, rewards and progress-bar figures, with the real level
 * logic running on the four-level curve of ProgressZone. A gain raises levels one at a time,
 * publishes events, pays rewards and queues each level reached in the player's
 * UnconfirmedLevelUps. Confirming a queued level is a separate later step, which marks that
 * level's buildings as new. Tests therefore have to gain experience before they confirm, and they
 * assert on the player state, the hub's events and the calls recorded by the fakes.
 */
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Progression;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class PlayerLevelTests
{
    public PlayerLevelTests() => ProgressZone.LoadCatalogue();

    /// <summary>
    /// Covers the cases reward building must tell apart: a building with a later second entry, a
    /// plain building, a key outside the buildings group, and a building that lists the same level
    /// twice.
    /// </summary>
    private static void UnlockAtLevel2(ZonePlayerConfig design) =>
        design.TypeUnlocks = [
            new ZoneUnlockConfig { ZoneType = Key.Barn, UnlockLevels = [2, 3] },
            new ZoneUnlockConfig { ZoneType = Key.Silo, UnlockLevels = [2] },
            new ZoneUnlockConfig { ZoneType = Key.AppleJuice, UnlockLevels = [2] },
            new ZoneUnlockConfig { ZoneType = Key.Apartment, UnlockLevels = [2, 2] },
        ];

    [Fact]
    public void A_gain_over_three_levels_reports_each_level_in_turn_and_queues_it()
    {
        var zone = new ProgressZone();

        // Levels 1 to 3 cost 10 + 20 + 30 = 60, so 65 ends at level 4 with 5 left over.
        zone.Zone.LevelXpLogic.IncreaseXp(65);

        // The last number of each level-up event is the cost of the level just left (10, 20, 30);
        // the closing event carries the current level's cost, 40, and the leftover 5.
        Assert.Equal(
            [
                new ZoneCharacterLevelXpInfoEvent(2, 0, 0, 10),
                new ZoneCharacterLevelXpInfoEvent(3, 0, 0, 20),
                new ZoneCharacterLevelXpInfoEvent(4, 0, 0, 30),
                new ZoneCharacterLevelXpInfoEvent(4, 5, 0, 40),
            ],
            zone.EventsOf<ZoneCharacterLevelXpInfoEvent>()
        );
        Assert.Equal(
            [(2, 1), (3, 2), (4, 3)],
            zone.EventsOf<ZoneCharacterLevelUpInfoEvent>().Select(e => (e.Level, e.PreviousLevel))
        );
        Assert.Equal([2, 3, 4], zone.Player.UnconfirmedLevelUps);
        // The first four calls, with the quest notifications filtered out, fix the order of side
        // effects for level 2: order slots, order board, reward, then the level-up notice.
        Assert.Equal(
            [
                "UnlockOrderSlotsForLevel(2)",
                "UpdateOrderboard(2)",
                "Add([ZoneIntData] 5 Coupon)",
                "OnPlayerLevelUp()",
            ],
            zone.Calls.Where(c => !c.StartsWith("NewLevelReached", StringComparison.Ordinal))
                .Take(4)
        );
    }

    [Fact]
    public void A_gain_that_reaches_no_level_sends_one_event()
    {
        var zone = new ProgressZone(state: p => p.LevelData[0] = p.LevelData[0] with { Xp = 3 });

        // A gain of zero still publishes an event, with 3 as both the new and the previous value;
        // the gain of 4 then reports 7 after 3.
        zone.Zone.LevelXpLogic.IncreaseXp(0);
        zone.Zone.LevelXpLogic.IncreaseXp(4);

        Assert.Equal(
            [
                new ZoneCharacterLevelXpInfoEvent(1, 3, 3, 10),
                new ZoneCharacterLevelXpInfoEvent(1, 7, 3, 10),
            ],
            zone.Events
        );
    }

    [Fact]
    public void Rewards_count_unlocked_buildings_and_list_other_types()
    {
        var zone = new ProgressZone(UnlockAtLevel2);

        var rewards = zone.Zone.LevelXpLogic.GetRewardsForLevel(2);

        // Apartment lists level 2 twice yet is granted once, and Barn's entry for level 3 does not
        // add to its amount.
        Assert.Equal(
            [
                new ZoneIntData(Key.Barn, 1),
                new ZoneIntData(Key.Silo, 1),
                new ZoneIntData(Key.Apartment, 1),
            ],
            rewards.UnlockedBuildings
        );
        // AppleJuice is not in the buildings group, so it lands in the recipe list as a bare key
        // without an amount.
        Assert.Equal([Key.AppleJuice], rewards.UnlockedRecipes);
        Assert.Equal([new ZoneIntData(Key.Coupon, 5)], rewards.ItemRewards);
    }

    [Fact]
    public void Confirming_a_level_marks_its_buildings_new_once_and_a_second_confirmation_is_refused()
    {
        var zone = new ProgressZone(UnlockAtLevel2);
        zone.MenuCategories[Key.Barn] = Group.FarmingBuildings;
        zone.MenuCategories[Key.Silo] = Group.FarmingBuildings;
        zone.MenuCategories[Key.Apartment] = Group.ServiceBuildings;
        // Exactly 10 experience is enough to reach level 2, which must be queued before it can be
        // confirmed.
        zone.Zone.LevelXpLogic.IncreaseXp(10);

        zone.Zone.LevelXpLogic.ConfirmLevelUp(2);
        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.LevelXpLogic.ConfirmLevelUp(2)
        );

        Assert.Equal("Level 2 was not found in queued levels", error.Message);
        Assert.Equal([Key.Barn, Key.Silo, Key.Apartment], zone.Player.NewBuildings);
        Assert.Equal(2, zone.Zone.NewUnlocksLogic.GetNewBuildingsAmount(Group.FarmingBuildings));
        Assert.Equal(1, zone.Zone.NewUnlocksLogic.GetNewBuildingsAmount(Group.ServiceBuildings));
        // Three buildings become new under one event, and the refused second confirmation adds
        // none.
        Assert.Single(zone.EventsOf<ZoneUnlockedItemsChangedEvent>());
        Assert.Empty(zone.Player.UnconfirmedLevelUps);
    }

    [Theory]
    [InlineData(1, 0, 0, 10)]
    [InlineData(2, 5, 15, 30)]
    [InlineData(4, 7, 67, 100)]
    public void The_bar_reads_experience_since_level_one_up_to_and_at_the_last_level(
        int level,
        int xp,
        int complete,
        int toNext
    )
    {
        // The totals add the cost of earlier levels: level 2 with 5 gives 10 + 5 = 15 out of 10 +
        // 20 = 30, and level 4 with 7 gives 60 + 7 = 67 out of 100.
        var zone = new ProgressZone(state: p =>
            p.LevelData[0] = p.LevelData[0] with { Level = level, Xp = xp }
        );

        Assert.Equal(complete, zone.Zone.LevelXpLogic.GetCompleteXp());
        // Passing -1 asks about the player's current level, while 9, beyond the curve, is held to
        // the last level's total of 100.
        Assert.Equal(toNext, zone.Zone.LevelXpLogic.GetCompleteXpToNextLevel(-1));
        Assert.Equal(100, zone.Zone.LevelXpLogic.GetCompleteXpToNextLevel(9));
    }
}
