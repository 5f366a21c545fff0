using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Boosts;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ZoneSkipTimerLogicTests
{
    private const Key Bakery = (Key)7301;
    private const Key Bread = (Key)7302;
    private const Key Cake = (Key)7303;
    private const Key Hourglass = (Key)7304;
    private const Key House = (Key)7305;
    private const Key Quarry = (Key)7306;
    private const Key Plot = (Key)7307;
    private const Key Wheat = (Key)7308;
    private const Key Faster = (Key)7310;
    private const Key Richer = (Key)7311;

    private readonly BoostZone _zone;
    private readonly EntityId _bakery;

    public ZoneSkipTimerLogicTests()
    {
        BoostZone.LoadCatalogue(
            Faster,
            Richer,
            (Key)7312,
            (Key)7313,
            (ZoneArchetype.ProductionBuilding, [Bakery]),
            (ZoneArchetype.Decoration, [House]),
            (ZoneArchetype.ResourceFactoryType, [Quarry]),
            (ZoneArchetype.FarmPlotType, [Plot])
        );
        var bread = ProductionZone.Recipe(Bread, 3600, 2, [Bakery]);
        bread.SkipTimerItem = Hourglass;
        var wheat = ProductionZone.Recipe(Wheat, 60, 1, [Plot]);
        wheat.SkipTimerItem = Hourglass;
        _zone = new BoostZone(
            new ZonePlayerConfig
            {
                RecipeConfigs = [bread, ProductionZone.Recipe(Cake, 600, 1, [Bakery]), wheat],
                ProductionBuildingConfigs =
                [
                    new ZoneProductionBuildingConfig
                    {
                        BuildingType = Bakery,
                        InitialSlotAmount = 2,
                        MaxSlotAmount = 2,
                    },
                ],
                ProcessSpeedBoostConfig =
                [
                    new ZoneProcessSpeedBoostConfig
                    {
                        ZoneType = Faster,
                        Duration = 0,
                        Percent = 50,
                    },
                ],
                ProductionAmountBoostConfig =
                [
                    new ZoneProductionAmountBoostConfig
                    {
                        ZoneType = Richer,
                        Duration = 0,
                        Percent = 50,
                        Additional = 1,
                    },
                ],
            }
        ).WithWorkers();
        _bakery = _zone.Zone.Place(Bakery, 10);
        _zone.Zone.Views.ProductionBuildings.Add(
            new ZoneProductionBuildingState { ReferenceId = _bakery, UnlockedSlots = 2 },
            ProductionZone.StageId
        );
        _zone.Zone.Items[Hourglass] = 2;
        _zone.Zone.Items[Key.HardCurrency] = 10;
        // Hard currency by the whole minutes left, enough to see that the price follows the time.
        FakeModule
            .Of(_zone.Modules.HardCurrencyLogic!)
            .Answer(
                nameof(IZoneHardCurrencyLogic.PayWithHardCurrency),
                a =>
                {
                    var left = _zone.Zone.Simulation.Process.GetTimeUntilProcessFinished(
                        (ProcessId)a[1]!,
                        _zone.Zone.Simulation.GetCurrentActionExecutionTime()
                    );
                    _zone.Zone.Items[Key.HardCurrency] -= (int)left.TotalMinutes;
                    return null;
                }
            );
    }

    [Fact]
    public void A_production_is_started_boosted_skipped_with_items_and_collected()
    {
        Start(Bread, 0);
        Start(Cake, 0);
        Run(600, l => l.BoostLogic.AddBoost(Faster, _bakery));
        Run(600, l => l.BoostLogic.AddBoost(Richer, _bakery));
        var productions = _zone.Zone.Simulation.Production.GetAllProductions(_bakery);
        Assert.Equal(At(2400), _zone.Zone.Simulation.Process.GetEndTime(productions[0]));

        Skip(900, payHardCurrency: false);

        Assert.Equal(0, _zone.Zone.Items[Hourglass]);
        Assert.Equal(At(900), _zone.Zone.Simulation.Process.GetEndTime(productions[0]));
        // The cake moves up behind it and is sped up too: 600 s at 150 %.
        Assert.Equal(At(1300), _zone.Zone.Simulation.Process.GetEndTime(productions[1]));
        Run(900, l => l.ProductionBuildingLogic.Collect(_bakery));
        // 2 at 150 % and one more.
        Assert.Equal(4, _zone.Zone.Items[Bread]);
    }

    [Fact]
    public void Hard_currency_pays_by_the_time_left_and_is_the_only_way_without_a_skip_item()
    {
        Start(Cake, 0);
        var refused = Assert.Throws<ZoneSimulationException>(() => Skip(60, false));
        Assert.Equal("Cannot skip timer of 7303 without Hard Currency", refused.Message);

        Skip(60, payHardCurrency: true);

        Assert.Equal(1, _zone.Zone.Items[Key.HardCurrency]);
        Assert.Empty(_zone.Zone.Simulation.ProductionBuilding.GetInfo(_bakery, At(60)).QueuedGoods);
    }

    [Fact]
    public void A_skip_with_nothing_running_is_refused_before_anything_is_paid()
    {
        Start(Bread, 0);
        var plot = _zone.Zone.Place(Plot, 32);
        _zone.Zone.Simulation.ExecuteZoneAction(
            new ZoneFarmPlotSeedAction
            {
                Id = plot,
                Recipe = Wheat,
                ExecutionTime = At(0),
            }
        );
        var snapshot = _zone.Zone.Snapshot();

        // An idle building names no production, and its recipe cannot be looked up.
        var idle = Assert.Throws<ZoneSimulationException>(() => Skip(3600, false));
        var ripe = Assert.Throws<ZoneSimulationException>(() => Skip(3600, false, plot));

        Assert.Equal("Can not find ZoneProductionState to ProcessId: ProcessId: 0", idle.Message);
        Assert.Equal("Cannot skip timer of EntityId: 32, because nothing is running", ripe.Message);
        Assert.Equal(snapshot, _zone.Zone.Snapshot());
    }

    [Fact]
    public void Timers_of_other_kinds_are_refused_by_kind()
    {
        var house = _zone.Zone.Place(House, 30);
        var quarry = _zone.Zone.Place(Quarry, 31);

        var decoration = Assert.Throws<ZoneSimulationException>(() => Skip(0, false, house));
        var factory = Assert.Throws<ZoneSimulationException>(() => Skip(0, true, quarry));

        Assert.Equal("Cannot skip timer for object: EntityId: 30 type: 7305", decoration.Message);
        Assert.Equal("Skipping ResourceFactoryType by HC is not supported.", factory.Message);
        Assert.Equal(Hourglass, _zone.Zone.Simulation.SkipTimerInfo.GetConsumableType(Bread));
        Assert.Equal(2, _zone.Zone.Simulation.SkipTimerInfo.GetConsumableAmount(Bread));
    }

    private static DateTime At(int second) => ProductionZone.At(second);

    private void Run(int second, Action<Brindor.ZoneSimulation.Simulation.IZoneLocator> rules) =>
        _zone.Zone.Run(At(second), rules);

    private void Start(Key good, int second) =>
        _zone.Zone.Simulation.ExecuteZoneAction(
            new ZoneProductionStartAction
            {
                Id = _bakery,
                ZoneType = good,
                ExecutionTime = At(second),
            }
        );

    private void Skip(int second, bool payHardCurrency, EntityId? entity = null) =>
        _zone.Zone.Simulation.ExecuteZoneAction(
            new ZoneSkipTimerAction
            {
                Id = entity ?? _bakery,
                PayWithHardCurrency = payHardCurrency,
                ExecutionTime = At(second),
            }
        );
}
