using Brindor.ZoneSimulation.DataAccess.Catalogue;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of items, storage, currencies, prices, shops and the market.</summary>
    private static void ComposeEconomy(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    ) { }
}
