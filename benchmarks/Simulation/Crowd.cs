using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Benchmarks.Simulation;

/// <summary>Fills the home island with benches beyond its building ground, as a long-played zone fills up.</summary>
internal static class Crowd
{
    // Below the design's own ids' range of stage blocks and far above any the id sequence reaches.
    private const uint FirstId = 0x2000_0000;
    private const int Columns = 250;

    // Beyond the island's cells, so that the benches crowd the records but not the ground.
    private const int FirstCell = 100;

    public static void Add(BenchZone zone, int count)
    {
        var home = zone.State.GetStage(ShippedIds.Home)!;
        for (var i = 0; i < count; i++)
        {
            var id = new EntityId(FirstId + (uint)i);
            home.ZoneTypeData.Add(new ZoneTypeState { EntityId = id, ZoneType = Key.Bench });
            home.Locations.Add(
                new ZoneLocationState
                {
                    EntityId = id,
                    StageId = ShippedIds.Home,
                    X = FirstCell + i % Columns,
                    Y = FirstCell + i / Columns,
                }
            );
            home.ActiveEntities.Add(id);
        }
        zone.Simulation.DataAccess.InvalidateCaches();
        zone.Simulation.UnveilLogic.ClearCaches();
        zone.Simulation.GridLogic.InvalidateCache();
    }
}
