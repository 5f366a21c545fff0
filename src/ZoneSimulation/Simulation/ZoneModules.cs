/*
 * Holds one nullable slot for each rule-module role, so that the modules of a simulation can be
 * built one after another even though they reach each other through it. ZoneSimulation creates an
 * empty instance, hands it to the ZoneComposition delegate at the end of its constructor, and from
 * then on reads the slots through its own role properties. A slot left null causes no error here
 * or when the composition returns; the simulation throws only when somebody asks for that role.
 * Slots are read afresh at each request, so an assignment takes effect at once, also for modules
 * built earlier.
 */
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Boosts;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Farming;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Market;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Processes;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.Trader;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>The rule modules of one simulation, registered by its composition.</summary>
/// <remarks>The properties stand in construction order; one object may fill several roles of the simulation.</remarks>
public sealed class ZoneModules
{
    /// <summary>
    /// While this first slot is being filled the others are still null, so a constructor running
    /// now can use the simulation's MessageHub, GameDesign, DataAccess and
    /// ZoneCharacterDataResolver, but no other module role.
    /// </summary>
    public IZoneEntityManager? EntityManager { get; set; }

    public IZoneIntDataLogic? IntDataLogic { get; set; }

    public IZoneIntDataListLogic? IntDataListLogic { get; set; }

    public IZoneWeightTableDataProvider? WeightTableDataProvider { get; set; }

    /// <summary>
    /// Needed by every action: ExecuteZoneAction asks it for the generator's state after the
    /// action's rules have run. Left null, the action would throw only then, with its changes
    /// already made and the stored state not updated.
    /// </summary>
    public IZoneRandomLogic? RandomLogic { get; set; }

    public ICharacterStateDataProvider? CharacterState { get; set; }

    public IZoneCharacterLevelXpLogic? LevelXpLogic { get; set; }

    public IZoneHardCurrencyLogic? HardCurrencyLogic { get; set; }

    public IZoneSoftCurrencyLogic? SoftCurrencyLogic { get; set; }

    public IZoneItemLogic? ItemLogic { get; set; }

    public IZoneLootHalvaneLogic? LootHalvaneLogic { get; set; }

    /// <summary>
    /// One assignment serves three readers of the simulation: UnlockLogic, Unlocks and the
    /// UnlockLogic that the loot locator sees as IZoneTypeUnlockInfo.
    /// </summary>
    public IZoneUnlockLogic? UnlockLogic { get; set; }

    public IZoneMarketLogic? MarketLogic { get; set; }

    public IZoneWeatherLogic? WeatherLogic { get; set; }

    public IZoneOrderBoardLogic? OrderBoardLogic { get; set; }

    public IZoneSkillTreeLogic? SkillTreeLogic { get; set; }

    public IZoneStorageLogic? StorageLogic { get; set; }

    public IZoneZoneBuildingInventoryLogic? BuildingInventoryLogic { get; set; }

    public IZoneNewUnlocksLogic? NewUnlocksLogic { get; set; }

    public IZoneLevelLogic? LevelLogic { get; set; }

    public IZoneStageLogic? StageLogic { get; set; }

    public IZoneLocationLogic? LocationLogic { get; set; }

    public IZoneCharacterCustomizationLogic? CharacterCustomizationLogic { get; set; }

    public IZoneConstructionLogic? ConstructionLogic { get; set; }

    public IZoneBuildModeLogic? BuildModeLogic { get; set; }

    public IZoneCollectLogic? CollectLogic { get; set; }

    public IZoneProcessLogic? ProcessLogic { get; set; }

    public IZoneProductionLogic? ProductionLogic { get; set; }

    public IZoneUpgradeLogic? UpgradeLogic { get; set; }

    public IZoneBoostLogic? BoostLogic { get; set; }

    public IZoneBoatLogic? BoatLogic { get; set; }

    public IZoneFriendshipLogic? FriendshipLogic { get; set; }

    public IZoneBattleAbilityLogic? BattleAbilityLogic { get; set; }

    public IZoneProductionBuildingLogic? ProductionBuildingLogic { get; set; }

    public IZoneProductionQueueLogic? ProductionQueueLogic { get; set; }

    public IZoneAutoProductionLogic? AutoProductionLogic { get; set; }

    public IZoneResourceFactoryLogic? ResourceFactoryLogic { get; set; }

    public IZoneTypeLogic? ZoneTypeLogic { get; set; }

    public IZoneFarmPlotLogic? FarmPlotLogic { get; set; }

    public IZoneAnimalLogic? AnimalLogic { get; set; }

    public IZoneBattleEncounterLogic? BattleEncounterLogic { get; set; }

    public IZoneAnimalFeedLogic? AnimalFeedLogic { get; set; }

    public IZonePurchaseHistoryLogic? PurchaseHistoryLogic { get; set; }

    public IZoneUnveilLogic? UnveilLogic { get; set; }

    public IZoneGridLogic? GridLogic { get; set; }

    public IZoneSkipTimerLogic? SkipTimerLogic { get; set; }

    public IZonePricingLogic? PricingLogic { get; set; }

    public IZoneRestrictionLogic? RestrictionLogic { get; set; }

    public IZoneBuildingLogic? BuildingLogic { get; set; }

    public IZoneNpcDialogLogic? NpcDialogLogic { get; set; }

    public IZoneEnergyLogic? EnergyLogic { get; set; }

    /// <summary>
    /// Plural, unlike its interface; the simulation's role uses the same spelling, and so does the
    /// error for an empty slot.
    /// </summary>
    public IZoneCollectionLogic? CollectionsLogic { get; set; }

    public IZoneCinematicLogic? CinematicLogic { get; set; }

    public IZoneConversionBuildingLogic? ConversionBuildingLogic { get; set; }

    /// <summary>
    /// Has no Logic suffix although it holds the changing role; the simulation hands it out as
    /// Quests and, narrowed for reading, as QuestsInfo.
    /// </summary>
    public IZoneQuestLogic? Quests { get; set; }

    public IZoneTraderLogic? TraderLogic { get; set; }

    public IZoneDynamiteLogic? DynamiteLogic { get; set; }

    public IZoneRandomLootLogic? RandomLootLogic { get; set; }

    /// <summary>
    /// Named like Quests, without the suffix; read by both Workers and WorkerInfo of the
    /// simulation.
    /// </summary>
    public IZoneWorkerLogic? Workers { get; set; }

    /// <summary>
    /// A further module takes three steps: a slot at its place in the construction order, an
    /// assignment in the composition, and a role property in ZoneSimulation that reads the slot.
    /// </summary>
    public IZoneCoinShopLogic? CoinShopLogic { get; set; }
}
