/*
 * Turns the nullable slots of ZoneModules into non-null properties through which rule modules and
 * the game reach each module. Each module property reads its slot on every access and, when it is
 * null, throws the exception built by MissingModule, which names the slot to fill. Most modules
 * appear twice, once under the interface that changes the zone and once under a narrower one for
 * reading. Because nothing is cached, a module may keep the simulation during its construction and
 * ask for later modules once they exist; asking inside its constructor works only for slots
 * already filled. The message hub, the game design and the character data resolver come from the
 * constructor instead and are set before any module is built.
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
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Simulation;

// The roles of the rule modules, in declaration order. A module object stands behind its changing role and its
// read role alike; a role whose module the composition did not register fails when it is asked for.
public sealed partial class ZoneSimulation
{
    /// <summary>
    /// Built over the container's player before the composition runs, so module constructors may
    /// already use it. It has no slot and can't be missing.
    /// </summary>
    public ZoneCharacterDataResolver ZoneCharacterDataResolver { get; }

    /// <summary>
    /// There is no separate reading role for this module; readers and changers share the one
    /// interface.
    /// </summary>
    public IZoneEntityManager EntityManager =>
        _modules.EntityManager ?? throw MissingModule(nameof(EntityManager));

    /// <summary>
    /// Set once from a constructor argument that is checked for null. A subscriber called while an
    /// action is still running must not start another one, because ExecuteZoneAction refuses nested
    /// actions.
    /// </summary>
    public IMessageHubService MessageHub { get; }

    /// <summary>
    /// Its state runs ahead of the stored one while an action draws numbers: the player state
    /// receives it only after the action's rules have finished without an exception.
    /// </summary>
    public IZoneRandomLogic RandomLogic =>
        _modules.RandomLogic ?? throw MissingModule(nameof(RandomLogic));

    /// <summary>
    /// The loot code gets this same object as IZoneLootDesign through the explicit IZoneLootLocator
    /// member, so the type here must stay convertible to that interface.
    /// </summary>
    public IZoneGameDesign GameDesign { get; }

    /// <summary>
    /// The slot itself is typed as a data provider, so unlike most modules this one has no changing
    /// role to go with it.
    /// </summary>
    public IZoneWeightTableDataProvider WeightTableDataProvider =>
        _modules.WeightTableDataProvider ?? throw MissingModule(nameof(WeightTableDataProvider));

    /// <summary>
    /// Also a provider without a changing counterpart; the slot and the role share one interface.
    /// </summary>
    public ICharacterStateDataProvider CharacterState =>
        _modules.CharacterState ?? throw MissingModule(nameof(CharacterState));

    public IZoneCharacterLevelXpLogic LevelXpLogic =>
        _modules.LevelXpLogic ?? throw MissingModule(nameof(LevelXpLogic));

    /// <summary>
    /// Reads the slot of LevelXpLogic under a narrower interface. The error therefore names the
    /// slot and not the role asked for: with the slot empty, LevelXp fails with "This simulation
    /// was composed without the module behind LevelXpLogic".
    /// </summary>
    public IZoneCharacterLevelXpDataProvider LevelXp =>
        _modules.LevelXpLogic ?? throw MissingModule(nameof(LevelXpLogic));

    public IZoneHardCurrencyLogic HardCurrencyLogic =>
        _modules.HardCurrencyLogic ?? throw MissingModule(nameof(HardCurrencyLogic));

    /// <summary>
    /// Returns the live module and no snapshot, so a reader that keeps this reference sees later
    /// changes made through HardCurrencyLogic.
    /// </summary>
    public IZoneHardCurrencyDataProvider HardCurrency =>
        _modules.HardCurrencyLogic ?? throw MissingModule(nameof(HardCurrencyLogic));

    public IZoneSoftCurrencyLogic SoftCurrencyLogic =>
        _modules.SoftCurrencyLogic ?? throw MissingModule(nameof(SoftCurrencyLogic));

    public IZoneSoftCurrencyDataProvider SoftCurrency =>
        _modules.SoftCurrencyLogic ?? throw MissingModule(nameof(SoftCurrencyLogic));

    /// <summary>
    /// Compiles only because IZoneStorageLogic converts to the reading interface; a composition
    /// that fills the changing role has thereby supplied this one too.
    /// </summary>
    public IZoneStorageDataProvider Storage =>
        _modules.StorageLogic ?? throw MissingModule(nameof(StorageLogic));

    public IZoneStorageLogic StorageLogic =>
        _modules.StorageLogic ?? throw MissingModule(nameof(StorageLogic));

    public IZoneStageLogic StageLogic =>
        _modules.StageLogic ?? throw MissingModule(nameof(StageLogic));

    /// <summary>
    /// Comes from the stage module. The simulation is itself an IZoneStageDataProvider as well,
    /// which is a different interface from the one returned here.
    /// </summary>
    public IZoneStageInfo Stage => _modules.StageLogic ?? throw MissingModule(nameof(StageLogic));

    public IZoneUnlockDataProvider Unlocks =>
        _modules.UnlockLogic ?? throw MissingModule(nameof(UnlockLogic));

    public IZoneLootHalvaneInfo LootHalvane =>
        _modules.LootHalvaneLogic ?? throw MissingModule(nameof(LootHalvaneLogic));

    public IZoneLootHalvaneLogic LootHalvaneLogic =>
        _modules.LootHalvaneLogic ?? throw MissingModule(nameof(LootHalvaneLogic));

    /// <summary>
    /// Also feeds the explicit IZoneLootLocator.UnlockLogic, which returns it as
    /// IZoneTypeUnlockInfo. An empty slot thus makes the loot code fail with the same error.
    /// </summary>
    public IZoneUnlockLogic UnlockLogic =>
        _modules.UnlockLogic ?? throw MissingModule(nameof(UnlockLogic));

    public IZoneRestrictionDataProvider Restrictions =>
        _modules.RestrictionLogic ?? throw MissingModule(nameof(RestrictionLogic));

    public IZoneRestrictionLogic RestrictionLogic =>
        _modules.RestrictionLogic ?? throw MissingModule(nameof(RestrictionLogic));

    /// <summary>
    /// The interface name repeats Zone, while that of the reading role BuildingInventory doesn't;
    /// both stand for the same object.
    /// </summary>
    public IZoneZoneBuildingInventoryLogic BuildingInventoryLogic =>
        _modules.BuildingInventoryLogic ?? throw MissingModule(nameof(BuildingInventoryLogic));

    public IZoneNewUnlocksDataProvider NewUnlocks =>
        _modules.NewUnlocksLogic ?? throw MissingModule(nameof(NewUnlocksLogic));

    public IZoneNewUnlocksLogic NewUnlocksLogic =>
        _modules.NewUnlocksLogic ?? throw MissingModule(nameof(NewUnlocksLogic));

    public IZoneBuildingInventoryDataProvider BuildingInventory =>
        _modules.BuildingInventoryLogic ?? throw MissingModule(nameof(BuildingInventoryLogic));

    public IZoneItemLogic ItemLogic => _modules.ItemLogic ?? throw MissingModule(nameof(ItemLogic));

    public IZoneItemDataProvider Items =>
        _modules.ItemLogic ?? throw MissingModule(nameof(ItemLogic));

    /// <summary>
    /// The reading side of RandomLogic, over the same generator module; it is not a second
    /// generator with a state of its own.
    /// </summary>
    public IZoneRandomDataProvider Random =>
        _modules.RandomLogic ?? throw MissingModule(nameof(RandomLogic));

    public IZoneBattleAbilityLogic BattleAbilityLogic =>
        _modules.BattleAbilityLogic ?? throw MissingModule(nameof(BattleAbilityLogic));

    public IZoneBattleAbilityDataProvider BattleAbilities =>
        _modules.BattleAbilityLogic ?? throw MissingModule(nameof(BattleAbilityLogic));

    public IZoneProcessLogic ProcessLogic =>
        _modules.ProcessLogic ?? throw MissingModule(nameof(ProcessLogic));

    public IZoneProcessDataProvider Process =>
        _modules.ProcessLogic ?? throw MissingModule(nameof(ProcessLogic));

    /// <summary>
    /// The changing role, ProductionLogic, stands further down among the other production roles.
    /// Both read one slot, so a renamed slot has to be changed in both places.
    /// </summary>
    public IZoneProductionDataProvider Production =>
        _modules.ProductionLogic ?? throw MissingModule(nameof(ProductionLogic));

    public IZoneUpgradeDataProvider Upgrade =>
        _modules.UpgradeLogic ?? throw MissingModule(nameof(UpgradeLogic));

    public IZoneBoostLogic BoostLogic =>
        _modules.BoostLogic ?? throw MissingModule(nameof(BoostLogic));

    /// <summary>
    /// The interface name does begin with a double I. It is the reading side of BoostLogic.
    /// </summary>
    public IIZoneBoostInfo Boost => _modules.BoostLogic ?? throw MissingModule(nameof(BoostLogic));

    public IZoneBoatInfo Boat => _modules.BoatLogic ?? throw MissingModule(nameof(BoatLogic));

    public IZoneFriendshipDataProvider Friendship =>
        _modules.FriendshipLogic ?? throw MissingModule(nameof(FriendshipLogic));

    public IZoneCollectLogic CollectLogic =>
        _modules.CollectLogic ?? throw MissingModule(nameof(CollectLogic));

    public IZoneCollectInfo Collect =>
        _modules.CollectLogic ?? throw MissingModule(nameof(CollectLogic));

    /// <summary>
    /// Its reading side is Energy, declared much later under IZoneEnergyProvider.
    /// </summary>
    public IZoneEnergyLogic EnergyLogic =>
        _modules.EnergyLogic ?? throw MissingModule(nameof(EnergyLogic));

    public IZoneProductionBuildingLogic ProductionBuildingLogic =>
        _modules.ProductionBuildingLogic ?? throw MissingModule(nameof(ProductionBuildingLogic));

    public IZoneProductionQueueLogic ProductionQueueLogic =>
        _modules.ProductionQueueLogic ?? throw MissingModule(nameof(ProductionQueueLogic));

    public IZoneAutoProductionLogic AutoProductionLogic =>
        _modules.AutoProductionLogic ?? throw MissingModule(nameof(AutoProductionLogic));

    public IZoneUpgradeLogic UpgradeLogic =>
        _modules.UpgradeLogic ?? throw MissingModule(nameof(UpgradeLogic));

    /// <summary>
    /// Reads the slot of ProductionBuildingLogic, which is separate from those of ProductionLogic
    /// and ProductionQueueLogic: filling one leaves the others empty unless the composition assigns
    /// them too.
    /// </summary>
    public IZoneProductionBuildingDataProvider ProductionBuilding =>
        _modules.ProductionBuildingLogic ?? throw MissingModule(nameof(ProductionBuildingLogic));

    public IZoneProductionQueueInfo ProductionQueue =>
        _modules.ProductionQueueLogic ?? throw MissingModule(nameof(ProductionQueueLogic));

    public IZoneAutoProductionDataProvider AutoProduction =>
        _modules.AutoProductionLogic ?? throw MissingModule(nameof(AutoProductionLogic));

    public IZoneProductionLogic ProductionLogic =>
        _modules.ProductionLogic ?? throw MissingModule(nameof(ProductionLogic));

    public IZoneBoatLogic BoatLogic => _modules.BoatLogic ?? throw MissingModule(nameof(BoatLogic));

    public IZoneFriendshipLogic FriendshipLogic =>
        _modules.FriendshipLogic ?? throw MissingModule(nameof(FriendshipLogic));

    /// <summary>
    /// The slot has the same name, although the interface is called IZoneTypeLogic; the error uses
    /// the name of the slot.
    /// </summary>
    public IZoneTypeLogic ZoneTypeLogic =>
        _modules.ZoneTypeLogic ?? throw MissingModule(nameof(ZoneTypeLogic));

    public IZoneTypeDataProvider ZoneType =>
        _modules.ZoneTypeLogic ?? throw MissingModule(nameof(ZoneTypeLogic));

    public IZoneFarmPlotLogic FarmPlotLogic =>
        _modules.FarmPlotLogic ?? throw MissingModule(nameof(FarmPlotLogic));

    public IZoneFarmPlotDataProvider FarmPlot =>
        _modules.FarmPlotLogic ?? throw MissingModule(nameof(FarmPlotLogic));

    public IZoneAnimalLogic AnimalLogic =>
        _modules.AnimalLogic ?? throw MissingModule(nameof(AnimalLogic));

    public IZoneAnimalDataProvider Animal =>
        _modules.AnimalLogic ?? throw MissingModule(nameof(AnimalLogic));

    public IZoneAnimalFeedLogic AnimalFeedLogic =>
        _modules.AnimalFeedLogic ?? throw MissingModule(nameof(AnimalFeedLogic));

    public IZoneAnimalFeedInfo AnimalFeed =>
        _modules.AnimalFeedLogic ?? throw MissingModule(nameof(AnimalFeedLogic));

    public IZoneBattleEncounterLogic BattleEncounterLogic =>
        _modules.BattleEncounterLogic ?? throw MissingModule(nameof(BattleEncounterLogic));

    public IZoneBattleEncounterDataProvider BattleEncounter =>
        _modules.BattleEncounterLogic ?? throw MissingModule(nameof(BattleEncounterLogic));

    public IZoneBuildingLogic BuildingLogic =>
        _modules.BuildingLogic ?? throw MissingModule(nameof(BuildingLogic));

    public IZoneBuildingDataProvider Building =>
        _modules.BuildingLogic ?? throw MissingModule(nameof(BuildingLogic));

    public IZoneConstructionLogic ConstructionLogic =>
        _modules.ConstructionLogic ?? throw MissingModule(nameof(ConstructionLogic));

    public IZoneConstructionDataProvider Construction =>
        _modules.ConstructionLogic ?? throw MissingModule(nameof(ConstructionLogic));

    public IZoneBuildModeLogic BuildModeLogic =>
        _modules.BuildModeLogic ?? throw MissingModule(nameof(BuildModeLogic));

    public IZoneBuildModeInfo BuildMode =>
        _modules.BuildModeLogic ?? throw MissingModule(nameof(BuildModeLogic));

    public IZoneLocationLogic LocationLogic =>
        _modules.LocationLogic ?? throw MissingModule(nameof(LocationLogic));

    public IZoneLocationInfo Location =>
        _modules.LocationLogic ?? throw MissingModule(nameof(LocationLogic));

    public IZoneGridLogic GridLogic => _modules.GridLogic ?? throw MissingModule(nameof(GridLogic));

    public IZoneGridDataProvider Grid =>
        _modules.GridLogic ?? throw MissingModule(nameof(GridLogic));

    public IZoneCharacterCustomizationLogic CharacterCustomizationLogic =>
        _modules.CharacterCustomizationLogic
        ?? throw MissingModule(nameof(CharacterCustomizationLogic));

    /// <summary>
    /// Shortened name for the reading side of CharacterCustomizationLogic. With an empty slot the
    /// error gives the long name, which is the one to look for in ZoneModules.
    /// </summary>
    public IZoneCharacterCustomizationDataProvider Customization =>
        _modules.CharacterCustomizationLogic
        ?? throw MissingModule(nameof(CharacterCustomizationLogic));

    public IZoneWeatherDataProvider Weather =>
        _modules.WeatherLogic ?? throw MissingModule(nameof(WeatherLogic));

    public IZoneWeatherLogic WeatherLogic =>
        _modules.WeatherLogic ?? throw MissingModule(nameof(WeatherLogic));

    public IZonePricingLogic PricingLogic =>
        _modules.PricingLogic ?? throw MissingModule(nameof(PricingLogic));

    public IZonePricingDataProvider Pricing =>
        _modules.PricingLogic ?? throw MissingModule(nameof(PricingLogic));

    public IZonePurchaseHistoryLogic PurchaseHistoryLogic =>
        _modules.PurchaseHistoryLogic ?? throw MissingModule(nameof(PurchaseHistoryLogic));

    public IZonePurchaseHistoryDataProvider PurchaseHistory =>
        _modules.PurchaseHistoryLogic ?? throw MissingModule(nameof(PurchaseHistoryLogic));

    /// <summary>
    /// Reads the level module, not the experience module behind LevelXp. The two have separate
    /// slots, so a composition reduced to a few modules, for example in a test, may offer one and
    /// fail on the other.
    /// </summary>
    public IZoneLevelDataProvider LevelData =>
        _modules.LevelLogic ?? throw MissingModule(nameof(LevelLogic));

    public IZoneLevelLogic LevelLogic =>
        _modules.LevelLogic ?? throw MissingModule(nameof(LevelLogic));

    /// <summary>
    /// Carries an Info suffix where most reading roles use the bare name; SkipTimerInfo,
    /// DynamiteInfo, QuestsInfo and WorkerInfo do likewise.
    /// </summary>
    public IZoneUnveilInfo UnveilInfo =>
        _modules.UnveilLogic ?? throw MissingModule(nameof(UnveilLogic));

    public IZoneUnveilLogic UnveilLogic =>
        _modules.UnveilLogic ?? throw MissingModule(nameof(UnveilLogic));

    public IZoneSkipTimerInfo SkipTimerInfo =>
        _modules.SkipTimerLogic ?? throw MissingModule(nameof(SkipTimerLogic));

    public IZoneSkipTimerLogic SkipTimerLogic =>
        _modules.SkipTimerLogic ?? throw MissingModule(nameof(SkipTimerLogic));

    public IZoneOrderBoardLogic OrderBoardLogic =>
        _modules.OrderBoardLogic ?? throw MissingModule(nameof(OrderBoardLogic));

    public IZoneOrderBoardDataProvider OrderBoard =>
        _modules.OrderBoardLogic ?? throw MissingModule(nameof(OrderBoardLogic));

    /// <summary>
    /// Here the bare name is the changing role, the reverse of pairs such as Market and
    /// MarketLogic. Code that only reads should take QuestsInfo.
    /// </summary>
    public IZoneQuestLogic Quests => _modules.Quests ?? throw MissingModule(nameof(Quests));

    /// <summary>
    /// No reading role exists for this module, so code that only reads receives the changing
    /// interface as well.
    /// </summary>
    public IZoneIntDataLogic IntDataLogic =>
        _modules.IntDataLogic ?? throw MissingModule(nameof(IntDataLogic));

    /// <summary>
    /// A slot of its own beside IntDataLogic; a composition has to fill both, be it with two
    /// objects or with one that implements both interfaces.
    /// </summary>
    public IZoneIntDataListLogic IntDataListLogic =>
        _modules.IntDataListLogic ?? throw MissingModule(nameof(IntDataListLogic));

    public IZoneMarketLogic MarketLogic =>
        _modules.MarketLogic ?? throw MissingModule(nameof(MarketLogic));

    public IZoneMarketDataProvider Market =>
        _modules.MarketLogic ?? throw MissingModule(nameof(MarketLogic));

    public IZoneSkillTreeDataProvider SkillTree =>
        _modules.SkillTreeLogic ?? throw MissingModule(nameof(SkillTreeLogic));

    public IZoneSkillTreeLogic SkillTreeLogic =>
        _modules.SkillTreeLogic ?? throw MissingModule(nameof(SkillTreeLogic));

    /// <summary>
    /// Returns the module behind EnergyLogic, so an empty slot is reported under that name.
    /// </summary>
    public IZoneEnergyProvider Energy =>
        _modules.EnergyLogic ?? throw MissingModule(nameof(EnergyLogic));

    public IZoneNpcDialogLogic NpcDialogLogic =>
        _modules.NpcDialogLogic ?? throw MissingModule(nameof(NpcDialogLogic));

    public IZoneNpcDialogDataProvider NpcDialog =>
        _modules.NpcDialogLogic ?? throw MissingModule(nameof(NpcDialogLogic));

    public IZoneCollectionInfo Collections =>
        _modules.CollectionsLogic ?? throw MissingModule(nameof(CollectionsLogic));

    public IZoneCinematicInfo Cinematic =>
        _modules.CinematicLogic ?? throw MissingModule(nameof(CinematicLogic));

    public IZoneCollectionLogic CollectionsLogic =>
        _modules.CollectionsLogic ?? throw MissingModule(nameof(CollectionsLogic));

    public IZoneCinematicLogic CinematicLogic =>
        _modules.CinematicLogic ?? throw MissingModule(nameof(CinematicLogic));

    public IZoneConversionBuildingLogic ConversionBuildingLogic =>
        _modules.ConversionBuildingLogic ?? throw MissingModule(nameof(ConversionBuildingLogic));

    /// <summary>
    /// Plural, while the slot and the changing role are singular; the error names
    /// ConversionBuildingLogic.
    /// </summary>
    public IZoneConversionBuildingDataProvider ConversionBuildings =>
        _modules.ConversionBuildingLogic ?? throw MissingModule(nameof(ConversionBuildingLogic));

    public IZoneTraderLogic TraderLogic =>
        _modules.TraderLogic ?? throw MissingModule(nameof(TraderLogic));

    public IZoneTraderDataProvider Trader =>
        _modules.TraderLogic ?? throw MissingModule(nameof(TraderLogic));

    public IZoneDynamiteInfo DynamiteInfo =>
        _modules.DynamiteLogic ?? throw MissingModule(nameof(DynamiteLogic));

    public IZoneDynamiteLogic DynamiteLogic =>
        _modules.DynamiteLogic ?? throw MissingModule(nameof(DynamiteLogic));

    /// <summary>
    /// The reading side of Quests. An empty slot is reported as Quests, the name shared by the slot
    /// and the changing role.
    /// </summary>
    public IZoneQuestsInfo QuestsInfo => _modules.Quests ?? throw MissingModule(nameof(Quests));

    public IZoneRandomLootLogic RandomLootLogic =>
        _modules.RandomLootLogic ?? throw MissingModule(nameof(RandomLootLogic));

    /// <summary>
    /// Served by the random loot module and unrelated to the slot behind Random; having a generator
    /// registered does not make this role available.
    /// </summary>
    public IZoneRandomLootInfo RandomLoot =>
        _modules.RandomLootLogic ?? throw MissingModule(nameof(RandomLootLogic));

    /// <summary>
    /// The changing role despite the bare name, as with Quests; its reading side is WorkerInfo.
    /// </summary>
    public IZoneWorkerLogic Workers => _modules.Workers ?? throw MissingModule(nameof(Workers));

    public IZoneWorkerInfo WorkerInfo => _modules.Workers ?? throw MissingModule(nameof(Workers));

    public IZoneCoinShopInfo CoinShop =>
        _modules.CoinShopLogic ?? throw MissingModule(nameof(CoinShopLogic));

    public IZoneCoinShopLogic CoinShopLogic =>
        _modules.CoinShopLogic ?? throw MissingModule(nameof(CoinShopLogic));

    /// <summary>
    /// The interface has Logic in its name, yet this is the reading side; ResourceFactoryLogic
    /// below returns the same object under the interface of the slot.
    /// </summary>
    public IZoneResourceFactoryLogicInfo ResourceFactory =>
        _modules.ResourceFactoryLogic ?? throw MissingModule(nameof(ResourceFactoryLogic));

    /// <summary>
    /// A new pair of roles follows this pattern: both properties read the same slot, and both pass
    /// the slot's name to MissingModule, so that the error points at the assignment the composition
    /// lacks.
    /// </summary>
    public IZoneResourceFactoryLogic ResourceFactoryLogic =>
        _modules.ResourceFactoryLogic ?? throw MissingModule(nameof(ResourceFactoryLogic));
}
