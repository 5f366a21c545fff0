using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Boosts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ZoneWorkersLogicTests
{
    private const Key Bakery = (Key)7201;
    private const Key Hut = (Key)7202;
    private const Key Bread = (Key)7203;
    private const Key PremiumWorkerType = (Key)7204;
    private const Key Barracks = (Key)7205;

    private readonly BoostZone _zone;
    private readonly EntityId _bakery;

    public ZoneWorkersLogicTests()
    {
        BoostZone.LoadCatalogue(
            (Key)7210,
            (Key)7211,
            (Key)7212,
            (Key)7213,
            (ZoneArchetype.ProductionBuilding, [Bakery])
        );
        _zone = new BoostZone(
            new ZonePlayerConfig
            {
                RecipeConfigs = [ProductionZone.Recipe(Bread, 60, 1, [Bakery])],
                ProductionBuildingConfigs =
                [
                    new ZoneProductionBuildingConfig
                    {
                        BuildingType = Bakery,
                        InitialSlotAmount = 2,
                        MaxSlotAmount = 2,
                        RequiredWorkersForProducing = 3,
                    },
                ],
                WorkerBuildingsConfig = [new ZoneIntData(Hut, 1), new ZoneIntData(Barracks, 5)],
            }
        ).WithWorkers();
        _bakery = PlaceBakery(10);
        _zone.CompletedBuildings.Add(_zone.Zone.Place(Hut, 20));
        _zone.Zone.Place(PremiumWorkerType, (int)EntityIdConstants.PremiumWorkers.Id);
        _zone.Zone.Items[Key.HardCurrency] = 5;
    }

    private IZoneWorkerInfo Workers => _zone.Zone.Simulation.WorkerInfo;

    [Fact]
    public void One_purchase_brings_every_missing_worker_for_one_hard_currency()
    {
        Assert.Equal(2, Workers.GetMissingWorkers(_bakery, At(0)));
        Assert.Equal(1, Workers.GetMissingWorkerCosts(_bakery, At(0)));

        Buy(_bakery, 0);

        Assert.Equal(4, _zone.Zone.Items[Key.HardCurrency]);
        Assert.Equal(2, _zone.Zone.Player.BoughtWorkers.Count);
        Assert.Equal(2, _zone.Zone.Published<ZoneWorkerBoughtEvent>().Amount);
        Assert.Equal(3, Workers.GetTotalAvailableWorkers(At(0)));
        Assert.Equal(0, Workers.GetMissingWorkers(_bakery, At(0)));
    }

    [Fact]
    public void Buying_when_nothing_is_missing_still_costs_one_and_brings_none()
    {
        _zone.Zone.Items[Key.HardCurrency] = 1;
        Buy(_zone.Zone.Place(Hut, 30), 0);

        Assert.Equal(0, _zone.Zone.Items[Key.HardCurrency]);
        Assert.Empty(_zone.Zone.Player.BoughtWorkers);
        Assert.Equal(0, _zone.Zone.Published<ZoneWorkerBoughtEvent>().Amount);
    }

    [Fact]
    public void A_start_takes_the_free_normal_workers_first_and_then_the_earliest_premium_ones()
    {
        Buy(_bakery, 0);
        _zone.CompletedBuildings.Add(_zone.Zone.Place(Hut, 21));

        Start(_bakery, 0);

        var assigned = _zone.Zone.Player.BoughtWorkers.Select(w => w.UsedInProductionBuilding);
        Assert.Equal([_bakery, EntityId.Invalid], assigned);
        Assert.Equal(1, Workers.GetTotalAvailableWorkers(At(0)));
        // The bread is done after a minute and frees its workers.
        Assert.Equal(4, Workers.GetTotalAvailableWorkers(At(60)));
        Assert.Equal(4, Workers.GetTotalWorkerAmount(At(60)));
    }

    [Fact]
    public void Too_few_workers_refuse_a_start_and_leave_every_worker_record_as_it_was()
    {
        Buy(_bakery, 0);
        var before = _zone.Zone.Player.BoughtWorkers.ToList();
        var snapshot = _zone.Zone.Snapshot();

        // A day later the bought workers are gone; only the hut's one is left.
        var refused = Assert.Throws<ZoneSimulationException>(() => Start(_bakery, 86_400));

        Assert.Equal(
            "Not enough free workers to start producing at EntityId: 10, 7201. Needed 3 but only 1 available.",
            refused.Message
        );
        Assert.Equal(before, _zone.Zone.Player.BoughtWorkers);
        Assert.Equal(snapshot, _zone.Zone.Snapshot());
    }

    [Fact]
    public void Expired_workers_are_removed_with_their_processes_at_the_next_start()
    {
        Buy(_bakery, 0);
        Buy(_bakery, 86_400);

        Start(_bakery, 86_400);

        // The first two lived exactly a day; the two bought since work at the bakery.
        var left = _zone.Zone.Player.BoughtWorkers;
        Assert.Equal([_bakery, _bakery], left.Select(w => w.UsedInProductionBuilding));
        Assert.Equal(
            left.Select(w => w.ProcessId),
            _zone.Zone.Simulation.Process.GetProcessIds(EntityIdConstants.PremiumWorkers)
        );
    }

    [Theory]
    [InlineData(2, 0, 0, 2)]
    [InlineData(2, 1, 1, 7)]
    [InlineData(1, 3, 1, 6)]
    [InlineData(1, 2, 0, 1)]
    public void Only_completed_worker_buildings_on_the_map_provide_workers_and_stored_ones_take_none_back(
        int huts,
        int storedHuts,
        int barracks,
        int expected
    )
    {
        // The fixture's one completed hut counts among the huts.
        for (var i = 1; i < huts; i++)
        {
            _zone.CompletedBuildings.Add(_zone.Zone.Place(Hut, 40 + i));
        }
        for (var i = 0; i < barracks; i++)
        {
            _zone.CompletedBuildings.Add(_zone.Zone.Place(Barracks, 50 + i));
        }
        if (storedHuts > 0)
        {
            _zone.Zone.Player.BuildingInventory.Add(
                new ZoneBuildingInventoryState { BuildingType = Hut, InventoryAmount = storedHuts }
            );
        }
        var workers = (ZoneWorkersLogic)_zone.Modules.Workers!;

        Assert.Equal(expected, workers.GetTotalNormalWorkerAmount());
    }

    [Fact]
    public void Only_production_buildings_need_workers()
    {
        Assert.Equal(0, Workers.GetNeededWorkers(_zone.Zone.Place(Hut, 31)));
        Assert.Equal(3, Workers.GetNeededWorkers(Bakery));
        Assert.Equal(0, Workers.GetNeededWorkers(Bread));
    }

    private static DateTime At(int second) => ProductionZone.At(second);

    private EntityId PlaceBakery(int id)
    {
        var entity = _zone.Zone.Place(Bakery, id);
        _zone.Zone.Views.ProductionBuildings.Add(
            new ZoneProductionBuildingState { ReferenceId = entity, UnlockedSlots = 2 },
            ProductionZone.StageId
        );
        return entity;
    }

    private void Buy(EntityId building, int second) =>
        _zone.Zone.Simulation.ExecuteZoneAction(
            new ZoneBuyPremiumWorkersAction
            {
                ProductionBuildingId = building,
                ExecutionTime = At(second),
            }
        );

    private void Start(EntityId building, int second) =>
        _zone.Zone.Simulation.ExecuteZoneAction(
            new ZoneProductionStartAction
            {
                Id = building,
                ZoneType = Bread,
                ExecutionTime = At(second),
            }
        );
}
