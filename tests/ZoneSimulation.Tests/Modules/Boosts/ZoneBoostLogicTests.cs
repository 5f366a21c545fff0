/*
 * Checks how boosts change production times, yields, order rewards and buddy chances, and when
 * they begin, end and disappear. Each test starts from a design with two recipes and one boost of
 * each kind, and from a zone with a bakery and a mill. Boosts are added at a chosen second, and
 * results are then read from the boost logic or from the recalculated start and end times of the
 * production processes. Some tests replace a design entry or a stored boost record after setup,
 * which works because the boost logic reads both at the time of the call.
 */
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Production;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Boosts;

public sealed class ZoneBoostLogicTests
{
    /// <summary>
    /// These keys are plain numbers cast to the enum, so they must be registered by LoadCatalogue
    /// or used in the design to mean anything. Bread's 7104 turns up again in an expected error
    /// text.
    /// </summary>
    private const Key Bakery = (Key)7101;
    private const Key Mill = (Key)7102;
    private const Key BakeryBranch = (Key)7103;
    private const Key Bread = (Key)7104;
    private const Key Flour = (Key)7105;
    private const Key Faster = (Key)7110;
    private const Key Richer = (Key)7111;
    private const Key Generous = (Key)7112;
    private const Key Lucky = (Key)7113;
    private const Key Baker = (Key)7120;
    private const Key Buddy = (Key)7121;
    private const Key Coins = (Key)7122;

    /// <summary>
    /// The zone is built on this same object, and tests swap entries in its lists to change a boost
    /// before adding it. Bread takes 3,600 seconds and yields 3; flour takes 60 and yields 1.
    /// </summary>
    private readonly ZonePlayerConfig _design = new()
    {
        RecipeConfigs =
        [
            ProductionZone.Recipe(Bread, 3600, 3, [Bakery, Mill, BakeryBranch]),
            ProductionZone.Recipe(Flour, 60, 1, [Bakery, Mill, BakeryBranch]),
        ],
        ProductionBuildingConfigs = [Building(Bakery), Building(Mill), Building(BakeryBranch)],
        ProcessSpeedBoostConfig =
        [
            new ZoneProcessSpeedBoostConfig
            {
                // Lasts 1,800 seconds and raises speed from 100 to 150 percent, so work takes two
                // thirds of its time.
                ZoneType = Faster,
                Duration = 1800,
                Percent = 50,
            },
        ],
        ProductionAmountBoostConfig =
        [
            new ZoneProductionAmountBoostConfig
            {
                // Duration 0 means the boost has no end of its own and runs until it is stopped.
                ZoneType = Richer,
                Duration = 0,
                Percent = 50,
                Additional = 1,
            },
        ],
        OrderRewardBoostConfig =
        [
            new ZoneOrderRewardBoostConfig
            {
                // Counts only when both the customer type and the reward item match.
                ZoneType = Generous,
                NpcType = Baker,
                ItemType = Coins,
                Duration = 60,
                Percent = 10,
            },
        ],
        BuddyDropBoostConfig =
        [
            new ZoneBuddyDropBoostConfig
            {
                ZoneType = Lucky,
                BuddyType = Buddy,
                Duration = 60,
                Percent = 15,
            },
        ],
    };

    private readonly BoostZone _zone;
    private readonly EntityId _bakery;
    private readonly EntityId _mill;

    /// <summary>
    /// The catalogue has to know the four boost types before the zone is built, and the zone has to
    /// exist before buildings can be placed in it.
    /// </summary>
    public ZoneBoostLogicTests()
    {
        BoostZone.LoadCatalogue(Faster, Richer, Generous, Lucky);
        _zone = new BoostZone(_design);
        _bakery = PlaceBuilding(Bakery, 10);
        _mill = PlaceBuilding(Mill, 11);
    }

    [Fact]
    public void A_speed_boost_shortens_its_targets_running_and_queued_work_and_announces_the_new_ends()
    {
        Start(_bakery, Bread, 0);
        Start(_bakery, Flour, 0);
        Start(_mill, Bread, 0);
        // Drops the events of the three starts, so the ones checked below come from adding the
        // boost.
        _zone.Zone.Hub.Published.Clear();

        // The boost runs from 600 to 2,400, yet the bread is shortened over its whole length from
        // second 0, not just over what remains.
        _zone.Add(Faster, _bakery, At(600));

        // 3,600 s at 150 % is 2,400 s; the flour queued behind moves up to follow at once.
        var processes = _zone.Zone.Simulation.Process;
        var bakery = _zone.Zone.Simulation.Production.GetAllProductions(_bakery);
        Assert.Equal(At(2400), processes.GetEndTime(bakery[0]));
        Assert.Equal(At(2400), processes.GetStartTime(bakery[1]));
        // Flour's 60 seconds become 40. It starts at 2,400, the very second the boost ends, and
        // still profits because the end belongs to the window.
        Assert.Equal(At(2440), processes.GetEndTime(bakery[1]));
        var announced = _zone.Zone.Hub.Published.OfType<ZoneProcessScheduledEvent>().ToList();
        Assert.Contains(new ZoneProcessScheduledEvent(bakery[0], At(2400)), announced);
        Assert.Contains(new ZoneProcessScheduledEvent(bakery[1], At(2440)), announced);
        // The mill is no target, and the boost's own timer is never sped up.
        var mill = _zone.Zone.Simulation.Production.GetAllProductions(_mill);
        Assert.Equal(At(3600), processes.GetEndTime(mill[0]));
        Assert.Equal(At(2400), _zone.Zone.Simulation.Process.GetEndTime(BoostTimer(Faster)));
    }

    [Fact]
    public void An_untargeted_speed_boost_counts_for_everything_but_boost_timers()
    {
        Start(_mill, Bread, 0);
        // Add runs first as the innermost call, then the stored record is raised from 50 to 100
        // percent. Bread's end follows, 3,600 / 2 = 1,800, so the speed is taken from the record
        // when asked.
        _zone.Boosts.ProcessSpeedBoostData.Set(
            _zone.Boosts.ProcessSpeedBoostData.Get(_zone.Add(Faster, EntityId.Invalid, At(0))) with
            {
                Percent = 100,
            }
        );

        var processes = _zone.Zone.Simulation.Process;
        // The timer keeps its full 1,800 seconds. Had the boost sped itself up, it would end at
        // 900.
        Assert.Equal(At(1800), processes.GetEndTime(BoostTimer(Faster)));
        Assert.Equal(
            At(1800),
            processes.GetEndTime(_zone.Zone.Simulation.Production.GetAllProductions(_mill)[0])
        );
    }

    /// <summary>
    /// The branch bakery appears twice: it matches only once the branch table links it to the main
    /// bakery. The mill never matches, with or without that link.
    /// </summary>
    [Theory]
    [InlineData(false, Bakery, true)]
    [InlineData(false, Mill, false)]
    [InlineData(false, BakeryBranch, false)]
    [InlineData(true, BakeryBranch, true)]
    [InlineData(true, Mill, false)]
    public void A_type_target_matches_its_type_and_its_local_branch_only(
        bool hasBranch,
        Key entityType,
        bool matches
    )
    {
        if (hasBranch)
        {
            _zone.Branches[Bakery] = BakeryBranch;
        }
        var entity = PlaceBuilding(entityType, 20);
        // Added without an entity target; the type target is written into the stored record two
        // lines below.
        var boost = _zone.Add(Faster, EntityId.Invalid, At(0));
        var record = _zone.Boosts.ProcessSpeedBoostData.Get(boost);
        _zone.Boosts.ProcessSpeedBoostData.Set(record with { ZoneTypeTarget = Bakery });

        // Without a matching boost the modifier is 100, meaning unchanged speed.
        Assert.Equal(
            matches ? 150 : 100,
            _zone.Boosts.GetProcessSpeedModifier(entity, At(0), TimeSpan.FromHours(1))
        );
    }

    [Fact]
    public void Boost_windows_include_both_ends()
    {
        // The window runs from 100 to 1,900.
        _zone.Add(Faster, _bakery, At(100));
        var boosts = _zone.Boosts;
        var hour = TimeSpan.FromHours(1);

        // The first span ends exactly at 100 and touches the window; the second starts at 1,900,
        // its last second. The spans that miss by one second, starting at 1,901 or ending at 99,
        // get nothing.
        Assert.Equal(
            150,
            boosts.GetProcessSpeedModifier(_bakery, At(-3600), TimeSpan.FromSeconds(3700))
        );
        Assert.Equal(150, boosts.GetProcessSpeedModifier(_bakery, At(1900), hour));
        Assert.Equal(100, boosts.GetProcessSpeedModifier(_bakery, At(1901), hour));
        Assert.Equal(
            100,
            boosts.GetProcessSpeedModifier(_bakery, At(-3600), TimeSpan.FromSeconds(3699))
        );
    }

    [Fact]
    public void An_amount_boost_raises_the_yield_truncating_before_the_flat_addition()
    {
        Start(_bakery, Bread, 0);
        // Added while the bread is already baking, which is enough for it to count at collection.
        _zone.Add(Richer, _bakery, At(10));
        var at = At(3600);

        _zone.Zone.Run(at, locator => locator.ProductionBuildingLogic.Collect(_bakery));

        // 3 at 150 percent is 4.5, cut to 4, and the flat 1 makes 5.
        Assert.Equal(5, _zone.Zone.Items[Bread]);
        Assert.Equal(3, _zone.Boosts.GetBoostedProductionAmount(_mill, 3, at, TimeSpan.Zero));
    }

    [Fact]
    public void Order_rewards_and_buddy_chances_follow_their_active_boosts()
    {
        var boosts = _zone.Boosts;
        // Without boosts the reward amount stays as given and the extra chance is 0.
        Assert.Equal(25, boosts.GetBoostedOrderRewardAmount(Baker, Coins, 25, At(0)));
        Assert.Equal(0, boosts.GetBuddyRewardChanceModifier(Buddy, At(0)));

        _zone.Add(Generous, _bakery, At(0));
        _zone.Add(Lucky, EntityId.Invalid, At(0));
        // The two lucky boosts run from 0 to 60 and from 30 to 90, so they overlap between 30 and
        // 60.
        _zone.Add(Lucky, EntityId.Invalid, At(30));

        // 25 at 110 percent is 27.5, cut to 27. Second 60 is the last one on which the boost
        // counts.
        Assert.Equal(27, boosts.GetBoostedOrderRewardAmount(Baker, Coins, 25, At(60)));
        // A wrong customer, a wrong item or one second too late each leave the modifier at 100.
        Assert.Equal(100, boosts.GetOrderRewardModifier(Key.None, Coins, At(60)));
        Assert.Equal(100, boosts.GetOrderRewardModifier(Baker, Bread, At(60)));
        Assert.Equal(100, boosts.GetOrderRewardModifier(Baker, Coins, At(61)));
        // Both boosts are active at 60 and their chances add up to 30; at 90 only the second is
        // left.
        Assert.Equal(30, boosts.GetBuddyRewardChanceModifier(Buddy, At(60)));
        Assert.Equal(15, boosts.GetBuddyRewardChanceModifier(Buddy, At(90)));
        Assert.Equal(0, boosts.GetBuddyRewardChanceModifier(Baker, At(60)));
    }

    [Fact]
    public void Stopping_ends_a_boost_now_and_a_second_stop_is_refused_without_change()
    {
        Start(_bakery, Bread, 0);
        var boost = _zone.Add(Faster, _bakery, At(0));
        _zone.Zone.Run(At(600), locator => locator.BoostLogic.StopBoost(boost));

        var processes = _zone.Zone.Simulation.Process;
        // The timer is cut from 1,800 to the moment of the stop.
        Assert.Equal(At(600), processes.GetEndTime(BoostTimer(Faster)));
        // It lingers while the bread it touched runs, and keeps counting for it.
        Assert.True(_zone.Boosts.ProcessSpeedBoostData.Contains(boost));
        var bread = _zone.Zone.Simulation.Production.GetAllProductions(_bakery)[0];
        // The shortened window from 0 to 600 still overlaps the bread, so its end stays at 2,400
        // and does not fall back to 3,600.
        Assert.Equal(At(2400), processes.GetEndTime(bread));

        var before = _zone.Zone.Snapshot();
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Zone.Run(At(700), locator => locator.BoostLogic.StopBoost(boost))
        );
        Assert.Equal("Cannot stop a boost that is not running", refused.Message);
        Assert.Equal(before, _zone.Zone.Snapshot());
    }

    [Fact]
    public void An_infinite_boost_lasts_until_stopped_and_then_goes_once_nothing_it_touched_remains()
    {
        var boost = _zone.Add(Richer, _bakery, At(0));
        // Stopping all boosts passes over one without an end; only the direct StopBoost below ends
        // it.
        _zone.Zone.Run(At(10), locator => locator.BoostLogic.StopAllBoosts());
        Assert.True(_zone.Boosts.IsBoostActiveInTimeFrame(boost, At(1_000_000), TimeSpan.Zero));

        _zone.Zone.Run(At(20), locator => locator.BoostLogic.StopBoost(boost));

        // Nothing was in production while it ran, so unlike a boost with work still under way it
        // is removed by the stop itself, together with its type record.
        Assert.False(_zone.Boosts.ProductionAmountBoostData.Contains(boost));
        Assert.False(_zone.Zone.Views.ZoneTypes.Contains(boost));
    }

    [Fact]
    public void Ended_untargeted_boosts_are_cleaned_up_by_the_next_add()
    {
        var first = _zone.Add(Generous, EntityId.Invalid, At(0));
        // Second 61 is the first after the window of the first boost, which includes 60. An add at
        // 60 would still find it active.
        var second = _zone.Add(Generous, EntityId.Invalid, At(61));

        Assert.Equal([second], _zone.Boosts.OrderRewardBoostData.GetList().Select(r => r.EntityId));
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// A millisecond is 10,000 ticks. 0.0004 seconds is 0.4 milliseconds and drops to zero, while
    /// 0.0005 goes up to one whole millisecond.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15_000_000L)]
    [InlineData(3600f, 36_000_000_000L)]
    [InlineData(0f, 0L)]
    [InlineData(0.0004f, 0L)]
    [InlineData(0.0005f, 10_000L)]
    public void Config_seconds_round_to_whole_milliseconds(float seconds, long ticks) =>
        Assert.Equal(ticks, ZoneBoostLogic.ToDuration(seconds).Ticks);

    /// <summary>
    /// Each kind of bad number has its own error, and Assert.Throws accepts only that exact type,
    /// not a derived one.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, typeof(ArgumentException))]
    [InlineData(-1f, typeof(ZoneSimulationException))]
    [InlineData(float.PositiveInfinity, typeof(OverflowException))]
    [InlineData(1e30f, typeof(OverflowException))]
    public void Durations_that_cannot_be_a_boost_are_refused_before_any_change(
        float seconds,
        Type error
    )
    {
        // Replaced after the zone was built; the add below still sees it because the duration is
        // read from the design at that moment.
        _design.ProcessSpeedBoostConfig[0] = _design.ProcessSpeedBoostConfig[0] with
        {
            Duration = seconds,
        };
        var before = _zone.Zone.Snapshot();

        Assert.Throws(error, () => _zone.Add(Faster, _bakery, At(0)));

        Assert.Equal(before, _zone.Zone.Snapshot());
        // The duration is worked out before any record is created, so a bad one leaves no
        // half-made boost behind.
        Assert.Empty(_zone.Boosts.ProcessSpeedBoostData.GetList());
    }

    [Fact]
    public void Unknown_boost_types_are_refused()
    {
        // Bread is a product and was registered under no boost archetype. The message carries its
        // raw number.
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Add(Bread, _bakery, At(0))
        );
        Assert.Equal("Unhandled Boost type 7104", refused.Message);
    }

    /// <summary>
    /// The percent part brings its own trailing space, even when no flat part follows, and a part
    /// that is zero is left out. A boost with neither gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(Faster, 50, 0, "+50% ")]
    [InlineData(Richer, 20, 2, "+20% +2")]
    [InlineData(Richer, 0, 3, "+3")]
    [InlineData(Richer, 0, 0, "")]
    [InlineData(Generous, 10, 0, "+10% ")]
    [InlineData(Lucky, 15, 0, "+15% ")]
    public void Effect_texts_show_percent_and_flat_parts(
        Key type,
        int percent,
        int additional,
        string text
    )
    {
        // Only the amount boost takes its values from the row. For the other types the row repeats
        // what the design already holds, so their percent must change along with it.
        _design.ProductionAmountBoostConfig[0] = _design.ProductionAmountBoostConfig[0] with
        {
            Percent = percent,
            Additional = additional,
        };

        Assert.Equal(text, _zone.Boosts.GetBoostEffectText(type));
    }

    /// <summary>
    /// Three slots let a building hold running and queued work at the same time.
    /// </summary>
    private static ZoneProductionBuildingConfig Building(Key type) =>
        new()
        {
            BuildingType = type,
            InitialSlotAmount = 3,
            MaxSlotAmount = 3,
        };

    /// <summary>
    /// Seconds count from the production zone's start and may be negative, as the window test uses
    /// them.
    /// </summary>
    private static DateTime At(int second) => ProductionZone.At(second);

    /// <summary>
    /// Places the entity and adds its production record under the same id. The unlocked slots match
    /// the three of the building design.
    /// </summary>
    private EntityId PlaceBuilding(Key type, int id)
    {
        var entity = _zone.Zone.Place(type, id);
        _zone.Zone.Views.ProductionBuildings.Add(
            new ZoneProductionBuildingState { ReferenceId = entity, UnlockedSlots = 3 },
            ProductionZone.StageId
        );
        return entity;
    }

    /// <summary>
    /// Goes through the real start action, so queueing and scheduling happen as in play. Work
    /// started while the building is busy lines up behind it.
    /// </summary>
    private void Start(EntityId building, Key good, int second) =>
        _zone.Zone.Simulation.ExecuteZoneAction(
            new ZoneProductionStartAction
            {
                Id = building,
                ZoneType = good,
                ExecutionTime = At(second),
            }
        );

    /// <summary>
    /// Finds the boost by type, so exactly one boost of that type may exist; Single throws on none
    /// or several.
    /// </summary>
    private ProcessId BoostTimer(Key type) =>
        _zone.Zone.Simulation.Process.GetProcessId(
            _zone.Zone.Views.ZoneTypes.GetList().Single(r => r.ZoneType == type).EntityId
        );
}
