/*
 * Creates the world modules and stores them in the caller's ZoneModules object, with the grid
 * module last because its constructor already uses two of the others.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of entities, locations, stages, grid, unveiling and construction.</summary>
    private static void ComposeWorld(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        // Receives the whole set of views instead of a single one, unlike the other modules built
        // here.
        modules.EntityManager = new ZoneEntityManager(simulation, views);
        modules.WeatherLogic = new StubZoneWeatherLogic();
        modules.StageLogic = new ZoneStageLogic(simulation, views.StageData);
        modules.LocationLogic = new ZoneLocationLogic(
            simulation,
            views.Locations,
            views.Parents,
            simulation.ZoneCharacterDataResolver
        );
        modules.ConstructionLogic = new ZoneConstructionLogic(simulation, views.Constructions);
        modules.ZoneTypeLogic = new ZoneTypeLogic(simulation, views.ZoneTypes);
        modules.UnveilLogic = new ZoneUnveilLogic(
            simulation,
            views.RemovedEntities,
            views.ActiveEntities,
            views.UnveiledGroups
        );
        // Must stay below LocationLogic and ZoneTypeLogic, which the grid reads while it is being
        // constructed; moved above them, it would find their slots not yet filled.
        modules.GridLogic = new ZoneGridLogic(simulation);
    }
}
