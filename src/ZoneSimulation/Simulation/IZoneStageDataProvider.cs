/*
 * Hands the game the world's side of a running zone, one property per feature, as the counterpart
 * of IZonePlayerInfo. The property types are Info and Provider interfaces, so a caller that needs
 * a module's Logic interface has to hold an IZoneLocator. Storage and energy are offered by both
 * views with the same types. Quests, currencies and the current stage's info are found on the
 * player's view.
 */
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Market;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Trader;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>The game's read access to a running zone's world.</summary>
public interface IZoneStageDataProvider
{
    /// <summary>
    /// Separate from Location, which has its own interface; the locator likewise keeps GridLogic
    /// and LocationLogic apart.
    /// </summary>
    IZoneGridDataProvider Grid { get; }

    IZoneLocationInfo Location { get; }

    IZoneProcessDataProvider Process { get; }

    IZoneProductionDataProvider Production { get; }

    IZoneUpgradeDataProvider Upgrade { get; }

    /// <summary>
    /// The type name does begin with a double I, which matters when searching for it or
    /// implementing it.
    /// </summary>
    IIZoneBoostInfo Boost { get; }

    IZoneCollectInfo Collect { get; }

    IZoneProductionBuildingDataProvider ProductionBuilding { get; }

    /// <summary>
    /// One of several production views: buildings, queues and automatic production each have their
    /// own, next to the general Production.
    /// </summary>
    IZoneProductionQueueInfo ProductionQueue { get; }

    IZoneAutoProductionDataProvider AutoProduction { get; }

    IZoneTypeDataProvider ZoneType { get; }

    IZoneFarmPlotDataProvider FarmPlot { get; }

    IZoneAnimalDataProvider Animal { get; }

    IZoneBattleEncounterDataProvider BattleEncounter { get; }

    IZoneAnimalFeedInfo AnimalFeed { get; }

    IZoneBuildingDataProvider Building { get; }

    IZoneConstructionDataProvider Construction { get; }

    IZoneBuildModeInfo BuildMode { get; }

    IZoneOrderBoardDataProvider OrderBoard { get; }

    IZoneBoatInfo Boat { get; }

    IZoneWeatherDataProvider Weather { get; }

    IZoneMarketDataProvider Market { get; }

    IZonePricingDataProvider Pricing { get; }

    /// <summary>
    /// The type matches IZonePlayerInfo.Storage.
    /// </summary>
    IZoneStorageDataProvider Storage { get; }

    /// <summary>
    /// Belongs with the locator's LevelLogic; the character's level and experience are read through
    /// IZonePlayerInfo.LevelXp.
    /// </summary>
    IZoneLevelDataProvider LevelData { get; }

    IZoneUnveilInfo UnveilInfo { get; }

    IZoneSkipTimerInfo SkipTimerInfo { get; }

    IZoneConversionBuildingDataProvider ConversionBuildings { get; }

    IZoneTraderDataProvider Trader { get; }

    /// <summary>
    /// The type matches IZonePlayerInfo.Energy.
    /// </summary>
    IZoneEnergyProvider Energy { get; }

    IZoneDynamiteInfo DynamiteInfo { get; }

    IZoneRandomLootInfo RandomLoot { get; }

    IZoneWorkerInfo WorkerInfo { get; }

    IZoneCoinShopInfo CoinShop { get; }

    IZoneResourceFactoryLogicInfo ResourceFactory { get; }
}
