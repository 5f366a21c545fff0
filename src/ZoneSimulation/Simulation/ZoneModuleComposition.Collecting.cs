/*
 * Fills the collecting slots of the shared ZoneModules object, giving each new module the
 * simulation and, where the module has stored state of its own, the view onto that state.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Energy;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of energy, collecting, dynamite, the building catalogue, inventory and build mode.</summary>
    private static void ComposeCollecting(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        modules.LootHalvaneLogic = new ZoneLootHalvaneLogic(simulation, views.ResourcesGranted);
        modules.BuildingInventoryLogic = new ZoneBuildingInventoryLogic(
            simulation,
            views.BuildingInventory
        );
        modules.BuildModeLogic = new ZoneBuildModeLogic(simulation);
        modules.CollectLogic = new ZoneCollectLogic(simulation, views.LootedEntities);
        modules.BuildingLogic = new ZoneBuildingLogic(simulation);
        // Energy needs the character resolver besides its view, whereas build mode, building and
        // dynamite get nothing but the simulation.
        modules.EnergyLogic = new ZoneEnergyLogic(
            simulation,
            views.InvestedEnergy,
            simulation.ZoneCharacterDataResolver
        );
        modules.DynamiteLogic = new ZoneDynamiteLogic(simulation);
    }
}
