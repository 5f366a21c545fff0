/*
 * Joins the simulation's rule modules: a module or action that holds the locator reaches the
 * others through its properties instead of holding each one. Most properties hand out a Logic
 * interface, and some features also have a reading interface beside it, such as Collections next
 * to CollectionsLogic. The two methods depend on a running action, so code that may run outside
 * one must not call them. Rules take their time and their random numbers from here, because a
 * replay must meet the same values.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.ZoneSimulation.GameDesign;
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

/// <summary>How rule modules and actions reach each other, the hub, the game design and the running action.</summary>
public interface IZoneLocator
{
    /// <summary>"{main feature}-{sub type}" of the running action; throws outside an action.</summary>
    string GetCurrentZoneActionFeature();

    /// <summary>The running action's time, the simulation's only "now"; throws outside an action.</summary>
    DateTime GetCurrentActionExecutionTime();

    /// <summary>
    /// Reachable only by code that holds the locator; neither IZonePlayerInfo nor
    /// IZoneStageDataProvider exposes it.
    /// </summary>
    IZoneEntityManager EntityManager { get; }

    IMessageHubService MessageHub { get; }

    /// <summary>
    /// Every roll moves the shared generator one step, so the number and order of rolls are part of
    /// the replayed result. If the next outputs are 17 and 4, Roll(10) then Roll(3) gives 7 and 1,
    /// but Roll(3) first gives 2 and then 4. To look ahead without shifting later rolls, roll
    /// inside a Peek and dispose it.
    /// </summary>
    IZoneRandomLogic RandomLogic { get; }

    /// <summary>
    /// Also usable where an IZoneLootDesign is expected, since IZoneGameDesign extends it.
    /// </summary>
    IZoneGameDesign GameDesign { get; }

    IZoneWeightTableDataProvider WeightTableDataProvider { get; }

    /// <summary>
    /// A reading interface, the same type that IZonePlayerInfo hands to the game.
    /// </summary>
    ICharacterStateDataProvider CharacterState { get; }

    IZoneCharacterLevelXpLogic LevelXpLogic { get; }

    IZoneHardCurrencyLogic HardCurrencyLogic { get; }

    IZoneSoftCurrencyLogic SoftCurrencyLogic { get; }

    IZoneLootHalvaneLogic LootHalvaneLogic { get; }

    IZoneUnlockLogic UnlockLogic { get; }

    IZoneRestrictionLogic RestrictionLogic { get; }

    IZoneItemLogic ItemLogic { get; }

    /// <summary>
    /// The reading interface for storage appears in both IZonePlayerInfo and
    /// IZoneStageDataProvider.
    /// </summary>
    IZoneStorageLogic StorageLogic { get; }

    IZoneZoneBuildingInventoryLogic BuildingInventoryLogic { get; }

    IZoneNewUnlocksLogic NewUnlocksLogic { get; }

    IZoneLevelLogic LevelLogic { get; }

    IZoneStageLogic StageLogic { get; }

    IZoneLocationLogic LocationLogic { get; }

    IZoneGridLogic GridLogic { get; }

    IZoneProcessLogic ProcessLogic { get; }

    IZoneCollectLogic CollectLogic { get; }

    IZoneEnergyLogic EnergyLogic { get; }

    IZoneProductionBuildingLogic ProductionBuildingLogic { get; }

    IZoneProductionQueueLogic ProductionQueueLogic { get; }

    IZoneAutoProductionLogic AutoProductionLogic { get; }

    IZoneUpgradeLogic UpgradeLogic { get; }

    IZoneProductionLogic ProductionLogic { get; }

    IZoneBoostLogic BoostLogic { get; }

    IZoneTypeLogic ZoneTypeLogic { get; }

    IZoneFarmPlotLogic FarmPlotLogic { get; }

    IZoneAnimalLogic AnimalLogic { get; }

    IZoneBattleEncounterLogic BattleEncounterLogic { get; }

    IZoneAnimalFeedLogic AnimalFeedLogic { get; }

    IZoneBuildingLogic BuildingLogic { get; }

    IZoneConstructionLogic ConstructionLogic { get; }

    IZoneBuildModeLogic BuildModeLogic { get; }

    IZoneCharacterCustomizationLogic CharacterCustomizationLogic { get; }

    IZoneWeatherLogic WeatherLogic { get; }

    IZoneMarketLogic MarketLogic { get; }

    IZonePricingLogic PricingLogic { get; }

    IZonePurchaseHistoryLogic PurchaseHistoryLogic { get; }

    IZoneUnveilLogic UnveilLogic { get; }

    IZoneSkipTimerLogic SkipTimerLogic { get; }

    IZoneTraderLogic TraderLogic { get; }

    IZoneOrderBoardLogic OrderBoardLogic { get; }

    /// <summary>
    /// Despite the missing suffix this is the Logic interface; the game gets IZoneQuestsInfo
    /// through IZonePlayerInfo.QuestsInfo instead.
    /// </summary>
    IZoneQuestLogic Quests { get; }

    IZoneBoatLogic BoatLogic { get; }

    IZoneFriendshipLogic FriendshipLogic { get; }

    IZoneIntDataLogic IntDataLogic { get; }

    IZoneIntDataListLogic IntDataListLogic { get; }

    IZoneConversionBuildingLogic ConversionBuildingLogic { get; }

    IZoneNpcDialogLogic NpcDialogLogic { get; }

    /// <summary>
    /// The reading side of NpcDialogLogic, with the type that IZonePlayerInfo exposes under the
    /// same name.
    /// </summary>
    IZoneNpcDialogDataProvider NpcDialog { get; }

    /// <summary>
    /// The reading side; code that needs the Logic interface takes CollectionsLogic.
    /// </summary>
    IZoneCollectionInfo Collections { get; }

    IZoneCollectionLogic CollectionsLogic { get; }

    IZoneSkillTreeLogic SkillTreeLogic { get; }

    /// <summary>
    /// Pairs with SkillTreeLogic as Collections does with CollectionsLogic.
    /// </summary>
    IZoneSkillTreeDataProvider SkillTree { get; }

    IZoneCinematicLogic CinematicLogic { get; }

    /// <summary>
    /// Differs from CinematicLogic only by suffix at the call site, but has the reading type the
    /// game sees.
    /// </summary>
    IZoneCinematicInfo Cinematic { get; }

    IZoneDynamiteLogic DynamiteLogic { get; }

    IZoneRandomLootLogic RandomLootLogic { get; }

    /// <summary>
    /// A Logic interface without the suffix, like Quests; the game's counterpart is
    /// IZoneStageDataProvider.WorkerInfo.
    /// </summary>
    IZoneWorkerLogic Workers { get; }

    IZoneCoinShopLogic CoinShopLogic { get; }

    IZoneResourceFactoryLogic ResourceFactoryLogic { get; }
}
