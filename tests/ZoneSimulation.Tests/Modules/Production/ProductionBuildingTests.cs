/*
 * Pins a building whose productions wait in slots and run one after another. The constructor
 * places a bakery with two open slots and 9 flour; `Start` sends the start action, `Collect` calls
 * the logic directly, and both name the second at which they act. Outcomes are read from the
 * zone's items, its published events and `_zone.Calls`, the ordered record of calls such as those
 * about workers. Refused calls are checked by comparing snapshots.
 */
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ProductionBuildingTests
{
    /// <summary>
    /// The numbers have no names in the enum, so messages and recorded calls show them as digits.
    /// </summary>
    private const Key Bakery = (Key)7001;
    private const Key Bread = (Key)7002;
    private const Key Cake = (Key)7003;
    private const Key Flour = (Key)7004;

    /// <summary>
    /// Bread takes 60 seconds, costs 3 flour and yields 2; cake takes 30 seconds, costs nothing and
    /// yields 1. The differing values let the assertions tell which one ran, was paid for or was
    /// collected.
    /// </summary>
    private readonly ProductionZone _zone = new(
        new ZonePlayerConfig
        {
            RecipeConfigs =
            [
                ProductionZone.Recipe(Bread, 60, 2, [Bakery], new ZoneIntData(Flour, 3)),
                ProductionZone.Recipe(Cake, 30, 1, [Bakery]),
            ],
            ProductionBuildingConfigs =
            [
                new ZoneProductionBuildingConfig
                {
                    BuildingType = Bakery,
                    InitialSlotAmount = 2,
                    MaxSlotAmount = 3,
                    SlotUnlockCost = 5,
                },
            ],
        }
    );

    private readonly EntityId _bakery;

    public ProductionBuildingTests()
    {
        _bakery = _zone.Place(Bakery, 10);
        // The open slots are stored on the record and set here by hand to match the configured
        // initial amount.
        _zone.Views.ProductionBuildings.Add(
            new ZoneProductionBuildingState { ReferenceId = _bakery, UnlockedSlots = 2 },
            ProductionZone.StageId
        );
        _zone.Items[Flour] = 9;
    }

    [Fact]
    public void Productions_fill_the_slots_run_back_to_back_and_are_collected_oldest_first()
    {
        // Notes the flour at the moment each production is announced, which reveals whether
        // payment comes before or after.
        List<int> flourWhenQueued = [];
        _zone.Hub.Subscribe<ZoneProductionScheduledEvent>(_ =>
            flourWhenQueued.Add(_zone.Items[Flour])
        );

        Start(Bread, 0);
        Start(Cake, 10);

        Assert.Equal(6, _zone.Items[Flour]);
        // Queued and announced first, paid after.
        Assert.Equal([9, 6], flourWhenQueued);
        // Workers are taken for the bread only. The cake joins a running queue, so its start
        // records no worker calls.
        Assert.Equal(
            [
                // The workers are asked before anything changes, and taken before the production is queued.
                "EnsureCanStartProduction(EntityId: 10)",
                "StartProduction(EntityId: 10)",
                "ActionPerformed(QuestActionProductionStarted, 7002, EntityId: 900, EntityId: 10, 1)",
                "ActionPerformed(QuestActionProductionStarted, 7003, EntityId: 900, EntityId: 10, 1)",
            ],
            _zone.Calls
        );
        var info = _zone.Simulation.ProductionBuilding.GetInfo(_bakery, ProductionZone.At(10));
        // The start time is that of the running bread, not of the cake added at 10.
        Assert.Equal(ProductionZone.At(0), info.ProductionStartTime);
        Assert.Equal([new ZoneIntData(Cake, 1)], info.QueuedGoods);
        // One running and one queued production fill both slots, so a third is refused although
        // there is flour for it.
        var refused = Assert.Throws<ZoneSimulationException>(() => Start(Bread, 20));
        Assert.Equal("Cannot add a new production because all slots are full", refused.Message);

        // The cake waits for the bread: 60 s, then 30 s.
        var late = ProductionZone.At(90);
        Assert.Equal(
            2,
            _zone.Simulation.ProductionBuilding.GetInfo(_bakery, late).FinishedProductions.Count
        );
        // One collect takes a single production, the oldest: first the 2 bread, then the cake on
        // the next call.
        Collect(90);
        Assert.Equal(2, _zone.Items[Bread]);
        Assert.Equal(
            new ZoneLootCollectedEvent(_bakery, Bread, 2),
            _zone.Published<ZoneLootCollectedEvent>()
        );
        Collect(91);
        Assert.Equal(1, _zone.Items[Cake]);
        // Collecting removes the production and its process, so a finished queue leaves no records
        // behind.
        Assert.Empty(_zone.Stage.ProductionData);
        Assert.Empty(_zone.Stage.ProcessData);
    }

    [Fact]
    public void Finished_goods_take_no_slot_and_an_idle_building_reports_nothing_running()
    {
        // An idle building answers with the invalid id and a default time instead of throwing.
        var idle = _zone.Simulation.ProductionBuilding.GetInfo(_bakery, ProductionZone.At(0));
        Assert.Equal(
            (ProcessId.Invalid, default(DateTime)),
            (idle.GoodInProduction, idle.ProductionStartTime)
        );
        Assert.Empty(idle.QueuedGoods);
        Assert.Empty(idle.FinishedProductions);

        // The first two cakes run from 0 to 30 and from 30 to 60. At 60 both are finished but
        // uncollected, and the third is still accepted because they no longer hold a slot.
        Start(Cake, 0);
        Start(Cake, 0);
        Start(Cake, 60);

        var info = _zone.Simulation.ProductionBuilding.GetInfo(_bakery, ProductionZone.At(60));
        Assert.Equal(2, info.FinishedProductions.Count);
        Assert.Equal(ProductionZone.At(60), info.ProductionStartTime);
        // Workers are taken for the first and third cakes, each started while nothing was running;
        // the second only joined the queue. The prefix match leaves out the
        // "EnsureCanStartProduction" calls.
        Assert.Equal(
            2,
            _zone.Calls.Count(c => c.StartsWith("StartProduction", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_production_ending_at_the_time_asked_is_finished_and_no_longer_in_production()
    {
        Start(Cake, 0);
        Start(Cake, 0);
        var buildings = _zone.Simulation.ProductionBuilding;
        var productions = _zone.Simulation.Production.GetAllProductions(_bakery);

        // At 30 the first cake has ended and the second begins at that same moment, so there is no
        // gap between them.
        Assert.True(buildings.HasGoodsInProduction(_bakery, ProductionZone.At(30)));
        Assert.Empty(buildings.GetFinishedProductions(productions, ProductionZone.At(29)));
        Assert.False(buildings.HasGoodsInProduction(_bakery, ProductionZone.At(60)));
        Assert.True(buildings.HasFinishedProductions(_bakery, ProductionZone.At(60)));
        // The invalid id gives false rather than an error, so callers may ask without a building.
        Assert.False(buildings.HasGoodsInProduction(EntityId.Invalid, ProductionZone.At(0)));
        Assert.Equal(3, buildings.GetMaxSlotAmount(Bakery));
    }

    /// <summary>
    /// Bread needs 3 flour and only 2 are there; cake costs nothing and fails on its lock alone.
    /// </summary>
    [Fact]
    public void A_start_that_cannot_be_paid_or_is_locked_changes_nothing()
    {
        _zone.Items[Flour] = 2;
        var before = _zone.Snapshot();

        var poor = Assert.Throws<ZoneSimulationException>(() => Start(Bread, 0));
        _zone.Locked.Add(Cake);
        var locked = Assert.Throws<ZoneSimulationException>(() => Start(Cake, 0));

        Assert.Equal("Not enough 7004, current Amount: 2, requested: 3", poor.Message);
        Assert.Equal("Recipe is not unlocked: 7003", locked.Message);
        // The snapshot leaves out the recorded calls, so those are compared separately.
        Assert.Equal(before, _zone.Snapshot());
        // Only asked, never taken: the workers are tested first, as taking them is the first step.
        Assert.Equal(
            ["EnsureCanStartProduction(EntityId: 10)", "EnsureCanStartProduction(EntityId: 10)"],
            _zone.Calls
        );
    }

    /// <summary>
    /// The bread would have ended at 60 and the cake at 90. Skipping at 20 ends the bread there and
    /// moves the cake to run from 20 to 50, at its full 30 seconds.
    /// </summary>
    [Fact]
    public void A_skip_ends_the_running_production_and_pulls_the_queue_forward()
    {
        Start(Bread, 0);
        Start(Cake, 0);

        _zone.Run(ProductionZone.At(20), z => z.ProductionBuildingLogic.SkipTimer(_bakery));

        var productions = _zone.Simulation.Production.GetAllProductions(_bakery);
        Assert.Equal(ProductionZone.At(20), _zone.Simulation.Process.GetEndTime(productions[0]));
        Assert.Equal(ProductionZone.At(20), _zone.Simulation.Process.GetStartTime(productions[1]));
        Assert.Equal(ProductionZone.At(50), _zone.Simulation.Process.GetEndTime(productions[1]));
        // Only the running production is skipped; the cake is merely moved, so it publishes no
        // skip event.
        Assert.Single(_zone.Hub.Published.OfType<ZoneProcessSkippedEvent>());
        // The cake ends at 50, so at that second nothing is running and a skip has no target.
        var nothing = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(ProductionZone.At(50), z => z.ProductionBuildingLogic.SkipTimer(_bakery))
        );
        Assert.Equal("Nothing in production", nothing.Message);
    }

    /// <summary>
    /// One second before the bread ends it still counts as queued, and the message gives that
    /// number.
    /// </summary>
    [Fact]
    public void Collecting_nothing_ready_names_the_queue_and_changes_nothing()
    {
        Start(Bread, 0);
        var before = _zone.Snapshot();

        var early = Assert.Throws<ZoneSimulationException>(() => Collect(59));

        Assert.Equal(
            "Cannot collect production, because no productions are ready (1 queued)",
            early.Message
        );
        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void Slots_are_bought_with_hard_currency_up_to_the_maximum()
    {
        _zone.Items[Key.HardCurrency] = 7;

        _zone.Run(ProductionZone.At(0), z => z.ProductionBuildingLogic.UnlockSlot(_bakery));
        // The remaining 2 would not cover the price of 5, yet the message names the slots, so the
        // maximum is tested before the price.
        var full = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(ProductionZone.At(0), z => z.ProductionBuildingLogic.UnlockSlot(_bakery))
        );

        Assert.Equal("All slots already unlocked", full.Message);
        Assert.Equal(2, _zone.Items[Key.HardCurrency]);
        Assert.Equal(3, _zone.Views.ProductionBuildings.Get(_bakery).UnlockedSlots);
    }

    /// <summary>
    /// Goes through the whole action, so the checks for workers, locks, slots and payment are all
    /// part of what is tested.
    /// </summary>
    private void Start(Key good, int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneProductionStartAction
            {
                Id = _bakery,
                ZoneType = good,
                ExecutionTime = ProductionZone.At(second),
            }
        );

    private void Collect(int second) =>
        _zone.Run(ProductionZone.At(second), z => z.ProductionBuildingLogic.Collect(_bakery));
}
