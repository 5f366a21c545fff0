using Brindor.ZoneSimulation.DataAccess.Catalogue;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of items, storage, currencies, prices, shops, market, orders, boat, traders.</summary>
    private static void ComposeEconomy(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    ) { }
}
