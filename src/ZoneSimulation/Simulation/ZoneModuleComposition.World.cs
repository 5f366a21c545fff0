using Brindor.ZoneSimulation.DataAccess.Catalogue;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of entities, locations, stages, grid, unveiling and construction.</summary>
    private static void ComposeWorld(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    ) { }
}
