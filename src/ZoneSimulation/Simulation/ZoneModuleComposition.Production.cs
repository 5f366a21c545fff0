using Brindor.ZoneSimulation.DataAccess.Catalogue;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of timed processes, productions, buildings, animals, farming, boosts, workers.</summary>
    private static void ComposeProduction(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    ) { }
}
