using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>The zone's own composition: every rule module, one line each, in construction order.</summary>
/// <remarks>
/// Construction order is the order of the properties of <see cref="ZoneModules"/>.
/// Constructors only keep their arguments, except the grid module, which reads the zone-type and location modules
/// while it is built, so those two must be registered before it. The random module starts from a copy of the
/// stored generator position, so the first roll continues where the last executed action left off.
/// </remarks>
public static partial class ZoneModuleComposition
{
    public static void Compose(ZoneSimulation simulation, ZoneStateViews views, ZoneModules modules)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(modules);
        modules.WeightTableDataProvider = new ZoneWeightTableLogic(simulation);
        modules.RandomLogic = new ZoneRandomLogic(simulation.StoredRandomState);
        modules.RandomLootLogic = new ZoneRandomLootLogic(simulation);
        ComposeProduction(simulation, views, modules);
        ComposeWorld(simulation, views, modules);
        ComposeCollecting(simulation, views, modules);
        ComposeEconomy(simulation, views, modules);
        ComposeTrade(simulation, views, modules);
        ComposeProgression(simulation, views, modules);
        ComposeQuests(simulation, views, modules);
    }
}
