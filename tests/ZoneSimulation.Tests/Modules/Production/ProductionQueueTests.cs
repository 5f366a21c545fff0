/*
 * Tests how productions at one oven are queued, moved after a speed change, set up as already
 * finished, and collected or refused. Each test gets its own ProductionZone with one placed oven,
 * because xUnit builds the class anew for each test. Rule calls go through the zone's Run at a
 * chosen second, and results are read back from the Simulation, the Items inventory and the events
 * on Hub.
 */
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ProductionQueueTests
{
    private const Key Oven = (Key)7601;
    private const Key Pie = (Key)7602;
    private const Key Tart = (Key)7603;
    private const Key Bun = (Key)7604;
    private const Key Butter = (Key)7605;

    private readonly ProductionZone _zone = new(
        new ZonePlayerConfig
        {
            RecipeConfigs =
            [
                ProductionZone.Recipe(Pie, 3600, 1, [Oven]),
                ProductionZone.Recipe(Tart, 1800, 1, [Oven]),
                ProductionZone.Recipe(Bun, 30, 1, [Oven], new ZoneIntData(Butter, 1)),
            ],
        }
    );

    private readonly EntityId _oven;

    public ProductionQueueTests() => _oven = _zone.Place(Oven, 80);

    [Fact]
    public void A_new_production_starts_at_the_planned_end_of_the_last_in_line()
    {
        Enqueue(Pie, 0);
        Enqueue(Tart, 0);
        Enqueue(Tart, 0);

        // At second 1800 the Pie still runs and two Tarts wait, so the start is the sum of all
        // three runs, 7200, not the time of the call. No Butter is held, so the test also relies
        // on queueing alone not taking payment.
        var late = Enqueue(Bun, 1800);

        Assert.Equal(
            ProductionZone.At(3600 + 1800 + 1800),
            _zone.Simulation.Process.GetStartTime(late)
        );
        Assert.Equal(
            ProductionZone.At(3600),
            _zone.Simulation.ProductionQueue.GetProductionEndTime(_oven, ProductionZone.At(10))
        );
    }

    [Fact]
    public void After_a_speed_boost_the_waiting_productions_line_up_behind_the_running_one()
    {
        Enqueue(Pie, 0);
        var first = Enqueue(Tart, 0);
        var second = Enqueue(Tart, 0);
        _zone.SpeedModifier = 200;

        _zone.Run(
            ProductionZone.At(1000),
            z => z.ProductionQueueLogic.RescheduleProductionQueue(_oven)
        );

        // The doubled speed counts for the Pie's whole run from second 0, so it ends at 3600 / 2 =
        // 1800; halving only what remains at 1000 would give 2300. The Tarts take 900 each: 1800
        // to 2700 to 3600.
        Assert.Equal(ProductionZone.At(1800), _zone.Simulation.Process.GetStartTime(first));
        Assert.Equal(ProductionZone.At(2700), _zone.Simulation.Process.GetStartTime(second));
        Assert.Equal(
            ProductionZone.At(3600),
            _zone.Hub.Published.OfType<ZoneProcessScheduledEvent>().Last().EndTime
        );
    }

    [Fact]
    public void Initial_productions_are_paid_and_all_finished_just_before_the_action()
    {
        _zone.Items[Butter] = 2;
        List<int> butterWhenQueued = [];
        // Notes the Butter held at the moment of each event, since the final amount alone could
        // not show the order of queueing and paying.
        _zone.Hub.Subscribe<ZoneProductionScheduledEvent>(_ =>
            butterWhenQueued.Add(_zone.Items[Butter])
        );

        _zone.Run(
            ProductionZone.At(100),
            z =>
                z.ProductionLogic.SetupInitialProduction(
                    _oven,
                    new ZoneInitialProductionConfig { ProducedGood = Bun, ProductionCycles = 2 }
                )
        );

        var buns = _zone.Simulation.Production.GetAllProductions(_oven);
        // Each cycle is paid right after it is queued.
        Assert.Equal([2, 1], butterWhenQueued);
        Assert.Equal(0, _zone.Items[Butter]);
        // Counted back from second 100: the last Bun runs from 69 to 99 and the one before it from
        // 39 to 69, so both are over one second before the action.
        Assert.Equal(
            [ProductionZone.At(39), ProductionZone.At(69)],
            buns.Select(_zone.Simulation.Process.GetStartTime)
        );
        Assert.True(
            _zone
                .Simulation.ProductionQueue.GetFinishedProductions(buns, ProductionZone.At(100))
                .Count == 2
        );
    }

    [Fact]
    public void A_refused_recipe_leaves_no_empty_production_behind()
    {
        _zone.Locked.Add(Pie);
        // The text includes the id sequence and the count of published events, so an id drawn or
        // an event sent before the refusal would show up too.
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Enqueue(Pie, 0));

        Assert.Equal("Recipe is not unlocked: 7602", error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    [Theory]
    [InlineData(0, "Trying to add amount 0 of item 7602")]
    [InlineData(-100, "Amount loot is not allowed to be set to -1 for ZoneLootCollectedEvent")]
    public void A_collect_of_no_goods_or_fewer_is_refused_before_anything_changes(
        int amountPercent,
        string message
    )
    {
        Enqueue(Pie, 0);
        _zone.AmountPercent = amountPercent;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(ProductionZone.At(3600), z => z.ProductionQueueLogic.Collect(_oven))
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    private ProcessId Enqueue(Key good, int second)
    {
        var id = ProcessId.Invalid;
        _zone.Run(
            ProductionZone.At(second),
            z => id = z.ProductionQueueLogic.EnqueueProduction(_oven, good)
        );
        return id;
    }
}
