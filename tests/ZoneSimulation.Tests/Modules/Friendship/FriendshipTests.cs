/*
 * Covers how friendship with characters is earned through energy and gifts, how level-ups are
 * rewarded and confirmed, who can be the companion, and how friendship orders are counted per day.
 * Zone builds a quest zone with its own gifts and two characters, of whom only Baker gets a level
 * record. Tests then either run FriendshipLogic directly or execute player actions. The fixture
 * records AddXp calls instead of working out levels, so a test that needs level-ups queues them
 * itself.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Quests;
using static Brindor.ZoneSimulation.Tests.Modules.Quests.QuestZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Friendship;

public sealed class FriendshipTests
{
    private static readonly EntityId Rock = new(800);

    /// <summary>
    /// Runs before each test, since xUnit creates the class anew every time, so the catalogue is
    /// loaded before any zone is built.
    /// </summary>
    public FriendshipTests() => LoadCatalogue();

    private static QuestZone Zone()
    {
        var zone = new QuestZone(c =>
        {
            // A gift with NpcType None is accepted by any character, while Juice is tied to Baker.
            // The points differ, so a recorded AddXp amount tells which entry was used.
            c.GiftConfig =
            [
                new ZoneGiftConfig
                {
                    GiftType = Key.Gift,
                    NpcType = Key.None,
                    FriendshipPoint = 10,
                },
                new ZoneGiftConfig
                {
                    GiftType = Juice,
                    NpcType = Baker,
                    FriendshipPoint = 4,
                },
                new ZoneGiftConfig
                {
                    GiftType = Whistle,
                    NpcType = Key.None,
                    FriendshipPoint = 1,
                },
            ];
            c.NpcConfig =
            [
                new ZoneNpcConfig { NpcType = Baker, BuildingType = Key.SweetShop },
                new ZoneNpcConfig { NpcType = Sawyer, BuildingType = Key.FeedMill },
            ];
        });
        // Baker can be chosen as companion because of this record. Sawyer has none and is refused
        // there, though he can still receive gifts.
        zone.AddLevelRecord(Baker);
        return zone;
    }

    /// <summary>
    /// A third of 1 is 0.33 and gives 0, 2 gives 0.67 and so 1, 5 gives 1.67 and so 2. A third of a
    /// whole number never ends in exactly one half, so no case depends on how ties are rounded.
    /// When the result is 0 or negative, neither experience nor a loot event may appear.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 3)]
    [InlineData(-6, 0)]
    public void Energy_spent_beside_the_companion_earns_a_third_of_it_rounded(
        int energy,
        int points
    )
    {
        var zone = Zone();
        zone.Execute(new ZoneSelectAdventureNpcAction { AdventureNpc = Baker });
        // Choosing the companion publishes an event of its own, which is dropped so that only the
        // energy investment is observed.
        zone.Hub.Published.Clear();

        zone.Run(z => z.FriendshipLogic.GainFriendshipForEnergyInvestment(Rock, energy));

        Assert.Equal(
            points > 0 ? [$"AddXp({Baker}, {points})"] : [],
            zone.Calls.Where(c => c.StartsWith("AddXp", StringComparison.Ordinal))
        );
        Assert.Equal(
            points > 0 ? [new ZoneLootCollectedEvent(Rock, Key.FriendshipPoints, points)] : [],
            zone.Published<ZoneLootCollectedEvent>()
        );
    }

    [Fact]
    public void Without_a_companion_energy_earns_no_friendship()
    {
        var zone = Zone();
        // 30 energy would be worth 10 points beside a companion, so the absence of calls is not a
        // matter of rounding.
        zone.Run(z => z.FriendshipLogic.GainFriendshipForEnergyInvestment(Rock, 30));

        Assert.Equal(0, zone.CallsOf("AddXp"));
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void Two_levels_at_once_pay_both_rewards_and_wait_to_be_confirmed_one_by_one()
    {
        var zone = Zone();
        // One queued list answers one gain of experience, so both levels are reached by the single
        // call below.
        zone.LevelsReached.Enqueue([
            new ZoneLevelInfo { Level = 2 },
            new ZoneLevelInfo { Level = 3 },
        ]);
        zone.LevelRewards[(Baker, 2)] = [new ZoneIntData(Juice, 2)];
        zone.LevelRewards[(Baker, 3)] = [new ZoneIntData(Whistle, 1)];

        zone.Run(z => z.FriendshipLogic.GainFriendshipPoint(Baker, 50));

        Assert.Equal(2, zone.Zone.StorageLogic.GetAmount(Juice));
        Assert.Equal(
            [
                new ZoneFriendshipLevelUpState { NpcType = Baker, Level = 2 },
                new() { NpcType = Baker, Level = 3 },
            ],
            zone.Player.UnconfirmedFriendshipLevelUps
        );
        // For each level the reward comes before its level-up notice, and the change of points is
        // announced once, after all levels. Listeners to the last event can thus rely on rewards
        // being paid already.
        Assert.Equal(
            [
                typeof(ZoneLootCollectedEvent),
                typeof(ZoneFriendshipLevelUpInfoEvent),
                typeof(ZoneLootCollectedEvent),
                typeof(ZoneFriendshipLevelUpInfoEvent),
                typeof(ZoneFriendshipPointChangedEvent),
            ],
            zone.Events.Where(e =>
                    e
                        is ZoneLootCollectedEvent
                            or ZoneFriendshipLevelUpInfoEvent
                            or ZoneFriendshipPointChangedEvent
                )
                .Select(e => e.GetType())
        );

        // With two entries waiting, valid indexes are 0 and 1, so these are the nearest values
        // outside the range on either side.
        foreach (var index in new[] { -1, 2 })
        {
            Assert.Throws<ZoneSimulationException>(() =>
                zone.Execute(new ZoneFriendshipConfirmLevelUpAction { Index = index })
            );
        }
        // Confirming removes the entry, so level 3 moves from index 1 to index 0. Callers
        // confirming several must not reuse old indexes.
        zone.Execute(new ZoneFriendshipConfirmLevelUpAction { Index = 0 });
        Assert.Equal(
            [new ZoneFriendshipLevelUpState { NpcType = Baker, Level = 3 }],
            zone.Player.UnconfirmedFriendshipLevelUps
        );
    }

    [Fact]
    public void A_gift_given_counts_once_whatever_the_amount_and_a_gift_the_character_does_not_take_or_the_player_lacks_is_refused()
    {
        var zone = Zone();
        zone.Run(z =>
        {
            z.ItemLogic.Add(Key.Gift, 3);
            z.ItemLogic.Add(Juice, 1);
        });

        zone.Execute(
            new ZoneFriendshipGiveGiftAction
            {
                GiftType = Key.Gift,
                NpcType = Sawyer,
                Amount = 3,
            }
        );
        // All three items are consumed, but the experience is 10 and not 30: the points belong to
        // the act of giving, not to each item.
        Assert.Equal(0, zone.Zone.StorageLogic.GetAmount(Key.Gift));
        Assert.Equal(1, zone.Calls.Count(c => c == $"AddXp({Sawyer}, 10)"));

        (Key Gift, Key Npc, int Amount)[] refused =
        [
            (Juice, Sawyer, 1),
            (Juice, Baker, 2),
            (Juice, Baker, 0),
            (Juice, Baker, -1),
            (Key.Coupon, Baker, 1),
        ];
        foreach (var (gift, npc, amount) in refused)
        {
            Assert.Throws<ZoneSimulationException>(() =>
                zone.Execute(
                    new ZoneFriendshipGiveGiftAction
                    {
                        GiftType = gift,
                        NpcType = npc,
                        Amount = amount,
                    }
                )
            );
        }
        // Checked after all refusals together: the Juice is still there and the one AddXp call is
        // that of the accepted gift.
        Assert.Equal(1, zone.Zone.StorageLogic.GetAmount(Juice));
        Assert.Equal(1, zone.CallsOf("AddXp"));
    }

    [Fact]
    public void Only_a_befriendable_character_or_none_can_be_the_companion()
    {
        var zone = Zone();

        zone.Execute(new ZoneSelectAdventureNpcAction { AdventureNpc = Baker });
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneSelectAdventureNpcAction { AdventureNpc = Sawyer })
        );
        // The refused choice leaves Baker selected, and the event list below has no entry for
        // Sawyer either.
        Assert.Equal(Baker, zone.Zone.FriendshipLogic.SelectedNpc);
        zone.Execute(new ZoneSelectAdventureNpcAction { AdventureNpc = Key.None });

        Assert.Equal(Key.None, zone.Player.AdventureBuddy);
        Assert.Equal(
            [new ZoneAdventureNpcSelected(Baker), new ZoneAdventureNpcSelected(Key.None)],
            zone.Published<ZoneAdventureNpcSelected>()
        );
    }

    [Fact]
    public void Gifts_and_characters_are_listed_when_unlocked()
    {
        var zone = Zone();
        var friendship = zone.Zone.FriendshipLogic;

        var (generic, specific) = friendship.GetGifts(Baker);

        // Whistle is also configured for every character but is not listed, so being in the gift
        // config is not enough; the item has to be unlocked.
        Assert.Equal([Key.Gift], generic.Select(g => g.GiftType));
        Assert.Equal([Juice], specific.Select(g => g.GiftType));
        Assert.Empty(friendship.GetGifts(Sawyer).Specific);
        // Sawyer is listed without a level record, so being unlocked and being open to friendship
        // are separate conditions.
        Assert.Equal([Baker, Sawyer], friendship.GetUnlockedNpcs());
    }

    [Fact]
    public void The_daily_count_of_friendship_orders_starts_again_on_a_new_calendar_day()
    {
        var zone = Zone();
        var friendship = zone.Zone.FriendshipLogic;
        // Date cuts off the time of day, so this is 23:00 whatever time Start has, and the offsets
        // below cross midnight where intended.
        var evening = Start.Date.AddHours(23);

        friendship.IncreaseDailyLimitCounter(evening);
        friendship.IncreaseDailyLimitCounter(evening.AddMinutes(30));
        Assert.Equal(2, friendship.GetDailyLimitCounter(evening.AddMinutes(59)));
        // 01:00 on the next day is only two hours after the first order, so the count follows the
        // calendar date and not a span of 24 hours.
        Assert.Equal(0, friendship.GetDailyLimitCounter(evening.AddHours(2)));

        // The first order of a new day replaces both the timestamp and the count; it does not add
        // to the old 2.
        friendship.IncreaseDailyLimitCounter(evening.AddHours(2));
        Assert.Equal(
            new ZoneDailyLimitState
            {
                FirstTimestampOfTheDay = evening.AddHours(2),
                DailyCount = 1,
            },
            zone.Player.FriendshipOrderLimit
        );
    }
}
