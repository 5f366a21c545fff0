using BenchmarkDotNet.Attributes;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Benchmarks.Simulation;

/// <summary>
/// The cost of one action in a zone that holds many entities: a rename touches no list, sowing and harvesting
/// add and remove production records, and moving a building makes the grid prepare itself again.
/// </summary>
[Suite("simulation")]
[MemoryDiagnoser]
public class EntityScaleBenchmarks
{
    private const int Repeats = 20;
    private const int Harvest = 3;
    private const int BenchLevel = 2;
    private static readonly TimeSpan Growing = TimeSpan.FromSeconds(31);

    private BenchZone _zone = null!;
    private int _round;
    private EntityId _bench;

    [Params(500, 5_000, 50_000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _zone = BenchZone.NewPlayer();
        Crowd.Add(_zone, Entities);
        // The cheat confirms the level it reaches. A bench bought once, to be placed from the inventory and stored again.
        _zone.Run(new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = BenchLevel });
        PlaceBench();
        StoreBench();
    }

    [Benchmark(OperationsPerInvoke = Repeats)]
    public void Rename()
    {
        for (var i = 0; i < Repeats; i++)
            _zone.Run(
                new ZoneCharacterNameChangeAction { Name = (_round++ & 1) == 0 ? "Mara" : "Jo" }
            );
    }

    /// <summary>Three actions per repeat: sow a field, harvest it and sell the crop, which pays the next sowing.</summary>
    [Benchmark(OperationsPerInvoke = Repeats * 3)]
    public void SowAndHarvest()
    {
        for (var i = 0; i < Repeats; i++)
        {
            _zone.Run(new ZoneFarmPlotSeedAction { Id = ShippedIds.FirstPlot, Recipe = Key.Wheat });
            _zone.Wait(Growing);
            _zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstPlot });
            _zone.Run(new ZoneMarketSellItemsAction { Items = new(Key.Wheat, Harvest) });
        }
    }

    /// <summary>Two actions per repeat: place a stored bench, which adds its records, and store it again.</summary>
    [Benchmark(OperationsPerInvoke = Repeats * 2)]
    public void PlaceAndStore()
    {
        for (var i = 0; i < Repeats; i++)
        {
            PlaceBench();
            StoreBench();
        }
    }

    [Benchmark(OperationsPerInvoke = Repeats)]
    public void MoveBakery()
    {
        for (var i = 0; i < Repeats; i++)
        {
            _zone.Run(
                new ZoneMoveObjectOnGridAction
                {
                    Id = ShippedIds.Bakery,
                    TargetGridId = ShippedIds.Home,
                    CellX = (_round++ & 1) == 0 ? 6 : 4,
                    CellY = 1,
                }
            );
        }
    }

    // A placed bench takes the next runtime id of the player's sequence.
    private void PlaceBench()
    {
        _bench = HalvaneIdGenerator.GetRuntimeId(_zone.State.Player.IdSequence);
        _zone.Run(
            new ZoneCreateBuildingAction
            {
                ZoneType = Key.Bench,
                Location = new()
                {
                    StageId = ShippedIds.Home,
                    X = 7,
                    Y = 0,
                },
            }
        );
    }

    private void StoreBench() =>
        _zone.Run(new ZoneMoveBuildingToInventoryAction { Id = _bench, ZoneType = Key.Bench });
}
