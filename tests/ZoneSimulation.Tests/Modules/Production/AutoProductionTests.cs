/*
 * Pins the cycle of a building that refills its own stock: the first fill, the refill on each
 * collect, the lifetime limit with its refuel, and the payment of ingredients. Each test calls
 * `Build` first, since it creates the zone that `Ready`, `Collect`, `Refuel` and `Total` work on.
 * `Ready` makes the first productions finished at the given second, `Collect` takes one of them
 * and may start another, and `Refuel` opens a new lifetime. Refusals are checked by comparing
 * snapshots of the zone taken before and after.
 */
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class AutoProductionTests
{
    /// <summary>
    /// These numbers have no name in the enum, so error messages print them as digits, as in "Not
    /// enough 7403".
    /// </summary>
    private const Key Hive = (Key)7401;
    private const Key Honey = (Key)7402;
    private const Key Smoke = (Key)7403;

    private readonly EntityId _hive;
    /// <summary>
    /// Null until `Build` runs. The helpers read the field at each call, so they follow along when
    /// a test swaps in a rebuilt zone.
    /// </summary>
    private ProductionZone _zone = null!;

    public AutoProductionTests() => _hive = new EntityId(60);

    /// <summary>
    /// A limit of 0 sets no lifetime limit, as the count passes to 4 here. The stock maximum of 3
    /// decides the first fill; the collect then takes one and starts one, which runs its full 60
    /// seconds.
    /// </summary>
    [Fact]
    public void A_new_building_starts_full_and_every_collect_refills_it_behind_the_pending_cycles()
    {
        Build(limit: 0);
        Ready(0);

        Assert.Equal(3, Total());
        Assert.True(
            _zone.Simulation.AutoProduction.HasFinishedProductions(_hive, ProductionZone.At(0))
        );
        Collect(0);

        Assert.Equal(1, _zone.Items[Honey]);
        Assert.Equal(4, Total());
        var newest = _zone.Simulation.Production.GetAllProductions(_hive)[^1];
        Assert.Equal(ProductionZone.At(60), _zone.Simulation.Production.GetEndTime(newest));
        var published = _zone.Hub.Published;
        Assert.IsType<ZoneProductionScheduledEvent>(published[^1]);
        // The loot is announced before the refill is started, so listeners see the collect first.
        Assert.True(
            published.FindLastIndex(e => e is ZoneLootCollectedEvent)
                < published.FindLastIndex(e => e is ZoneProductionStartedEvent)
        );
    }

    /// <summary>
    /// With a limit of 4, the first fill uses 3 and the first collect starts the fourth, due at 60.
    /// The next two collects start nothing.
    /// </summary>
    [Fact]
    public void The_lifetime_limit_runs_the_building_dry_until_it_is_refuelled()
    {
        Build(limit: 4);
        Ready(0);
        Collect(0);
        Collect(0);
        Collect(0);
        // The limit is reached, but one production is still in stock, so no refuel is needed until
        // that one is collected.
        Assert.False(_zone.Simulation.AutoProduction.NeedRefuel(_hive, ProductionZone.At(60)));
        Collect(60);
        Assert.True(_zone.Simulation.AutoProduction.NeedRefuel(_hive, ProductionZone.At(60)));

        var before = _zone.Snapshot();
        var dry = Assert.Throws<ZoneSimulationException>(() => Refuel(60));
        Assert.Equal("Not enough 7403 to refuel EntityId: 60", dry.Message);
        Assert.Equal(before, _zone.Snapshot());

        _zone.Items[Smoke] = 1;
        Refuel(60);
        Assert.Equal(0, _zone.Items[Smoke]);
        // Refuelling begins a new count: it falls from 4 to the 3 productions of the new fill.
        Assert.Equal(3, Total());
        Assert.Equal(3, _zone.Simulation.Production.GetAllProductions(_hive).Count);
    }

    /// <summary>
    /// Three productions against a maximum of 2 give a surplus of 1, so the count drops from 3 to 2
    /// while all three productions stay and are made to end at 10.
    /// </summary>
    [Fact]
    public void A_stock_above_a_lowered_maximum_starts_nothing_and_lowers_the_count_by_the_surplus()
    {
        Build(limit: 0);
        Ready(0);
        _zone = Rebuilt(maxStock: 2);
        // Remembers how many events the new zone already holds, so that only those published by
        // the next `Ready` are examined.
        var published = _zone.Hub.Published.Count;

        Ready(10);

        Assert.Equal(2, Total());
        var productions = _zone.Simulation.Production.GetAllProductions(_hive);
        Assert.Equal(3, productions.Count);
        Assert.All(
            productions,
            p => Assert.Equal(ProductionZone.At(10), _zone.Simulation.Production.GetEndTime(p))
        );
        Assert.Single(_zone.Hub.Published.Skip(published).OfType<ZoneProductionScheduledEvent>());
        Assert.Empty(_zone.Hub.Published.Skip(published).OfType<ZoneProductionStartedEvent>());
    }

    /// <summary>
    /// The fill takes one ingredient per cycle before announcing that cycle, hence 2, 1, 0 left
    /// rather than one payment for all three.
    /// </summary>
    [Fact]
    public void Each_cycle_is_paid_as_it_is_made_and_a_refill_that_cannot_be_paid_refuses_the_collect()
    {
        Build(limit: 0, ingredient: new ZoneIntData(Smoke, 1));
        _zone.Items[Smoke] = 3;
        List<int> smokeWhenStarted = [];
        _zone.Hub.Subscribe<ZoneProductionStartedEvent>(_ =>
            smokeWhenStarted.Add(_zone.Items[Smoke])
        );

        Ready(0);

        Assert.Equal([2, 1, 0], smokeWhenStarted);
        var before = _zone.Snapshot();
        // Goods are ready, yet the collect is refused because its refill lacks an ingredient, and
        // no honey is granted.
        var poor = Assert.Throws<ZoneSimulationException>(() => Collect(0));
        Assert.Equal("Not enough 7403, current Amount: 0, requested: 1", poor.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    /// <summary>
    /// The recipe yields 1, so 0 percent gives 0 and -100 percent gives -1; each is stopped by a
    /// different check with its own message.
    /// </summary>
    [Theory]
    [InlineData(0, "Trying to add amount 0 of item 7402")]
    [InlineData(-100, "Amount loot is not allowed to be set to -1 for ZoneLootCollectedEvent")]
    public void A_collect_of_no_goods_or_fewer_is_refused_before_anything_changes(
        int amountPercent,
        string message
    )
    {
        Build(limit: 0);
        Ready(0);
        // Set after the fill, so that only the collect meets the changed percentage.
        _zone.AmountPercent = amountPercent;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Collect(0));

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    private void Build(int limit, int maxStock = 3, ZoneIntData? ingredient = null)
    {
        _zone = new ProductionZone(Design(limit, maxStock, ingredient));
        // Placed under the number already held in `_hive`, so the id from the constructor matches
        // the building in every zone.
        _zone.Place(Hive, (int)_hive.Id);
        _zone.Views.AutoProductions.Add(
            new ZoneAutoProductionState { ReferenceId = _hive },
            ProductionZone.StageId
        );
    }

    /// <summary>The same state under a design whose stock maximum was lowered.</summary>
    private ProductionZone Rebuilt(int maxStock)
    {
        var zone = new ProductionZone(Design(0, maxStock));
        zone.Place(Hive, (int)_hive.Id);
        zone.Stage.ZoneAutoProductionData.AddRange(_zone.Stage.ZoneAutoProductionData);
        zone.Stage.ProductionData.AddRange(_zone.Stage.ProductionData);
        zone.Stage.ProcessData.AddRange(_zone.Stage.ProcessData);
        // The records were added straight to the stage lists, so cached lookups must be dropped
        // before the logic reads them.
        zone.Simulation.DataAccess.InvalidateCaches();
        return zone;
    }

    /// <summary>
    /// Without an ingredient the recipe costs nothing; the refuel item is a separate price, paid
    /// only by `Refuel`.
    /// </summary>
    private static ZonePlayerConfig Design(
        int limit,
        int maxStock,
        ZoneIntData? ingredient = null
    ) =>
        new()
        {
            RecipeConfigs =
            [
                ProductionZone.Recipe(
                    Honey,
                    60,
                    1,
                    [Hive],
                    [.. ingredient is { } i ? [i] : Array.Empty<ZoneIntData>()]
                ),
            ],
            AutoProductionConfigs =
            [
                new ZoneAutoProductionConfig
                {
                    BuildingType = Hive,
                    Recipe = Honey,
                    RefuelItem = Smoke,
                    LifeTimeProductionLimit = limit,
                    MaxItemsInStock = maxStock,
                },
            ],
        };

    /// <summary>
    /// Counts the cycles started in this lifetime, not the goods in stock: it does not fall when
    /// goods are collected.
    /// </summary>
    private int Total() => _zone.Views.AutoProductions.Get(_hive).TotalProductedGoods;

    private void Ready(int second) =>
        _zone.Run(
            ProductionZone.At(second),
            z => z.AutoProductionLogic.SetFirstProductionsReady(_hive)
        );

    private void Collect(int second) =>
        _zone.Run(ProductionZone.At(second), z => z.AutoProductionLogic.Collect(_hive));

    private void Refuel(int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneAutoProductionRefuelAction
            {
                Id = _hive,
                ExecutionTime = ProductionZone.At(second),
            }
        );
}
