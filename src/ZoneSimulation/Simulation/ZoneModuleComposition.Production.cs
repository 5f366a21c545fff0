/*
 * Creates the production modules and puts them in the caller's ZoneModules object. Each gets the
 * simulation, and those with stored state also get the view or views that hold it. The modules are
 * not passed to one another, so a new dependency between two of them does not change a constructor
 * call here.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of timed processes, productions, buildings, animals, farming, boosts, workers.</summary>
    private static void ComposeProduction(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        modules.ProcessLogic = new ZoneProcessLogic(simulation, views.Processes);
        modules.ProductionLogic = new ZoneProductionLogic(simulation, views.Productions);
        modules.ProductionBuildingLogic = new ZoneProductionBuildingLogic(
            simulation,
            views.ProductionBuildings
        );
        modules.ProductionQueueLogic = new ZoneProductionQueueLogic(simulation);
        modules.AutoProductionLogic = new ZoneAutoProductionLogic(
            simulation,
            views.AutoProductions
        );
        modules.ResourceFactoryLogic = new ZoneResourceFactoryLogic(
            simulation,
            views.ResourceFactories
        );
        modules.FarmPlotLogic = new ZoneFarmPlotLogic(simulation);
        modules.AnimalLogic = new ZoneAnimalLogic(simulation, views.Animals);
        // Feeding keeps two kinds of state, the feed itself and the feeding slots, and so receives
        // two views beside the one the animal module holds.
        modules.AnimalFeedLogic = new ZoneAnimalFeedLogic(
            simulation,
            views.AnimalFeed,
            views.AnimalFeedingSlots
        );
        modules.ConversionBuildingLogic = new ZoneConversionBuildingLogic(
            simulation,
            views.ConversionBuildings
        );
    }
}
