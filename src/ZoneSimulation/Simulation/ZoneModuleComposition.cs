/*
 * Wires up the rule modules of one zone simulation. Compose takes the simulation, the views onto
 * its stored state and an empty holder, then creates the modules and assigns them to the holder
 * one after another. Modules are handed the simulation instead of each other, so they find their
 * partners through it when they need them. That is why most of the order is free, and why a module
 * that calls another from its constructor needs that other one assigned first.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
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

/// <summary>The zone's own composition: every rule module, one line each, in construction order.</summary>
/// <remarks>
/// Constructors only keep their arguments, except the grid module, which reads the zone-type and location modules
/// while it is built, so those two come before it. The random module starts from a copy of the stored generator
/// position, so the first roll continues where the last executed action left off.
/// </remarks>
public static class ZoneModuleComposition
{
    /// <summary>
    /// The simulation must already offer its character resolver and stored random state, since both
    /// are read during this call. Nothing is returned or rolled back: if a constructor throws, the
    /// holder keeps the modules assigned up to that point and should not be used.
    /// </summary>
    public static void Compose(ZoneSimulation simulation, ZoneStateViews views, ZoneModules modules)
    {
        // The three checks run before the first assignment, so a null argument leaves the holder
        // untouched.
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(modules);
        // Held in a local so that the modules below which need character data share one resolver
        // object.
        var player = simulation.ZoneCharacterDataResolver;
        // Gets all the views, where the other modules get only the ones they work on.
        modules.EntityManager = new ZoneEntityManager(simulation, views);
        modules.IntDataLogic = new ZoneIntDataLogic(simulation);
        modules.IntDataListLogic = new ZoneIntDataListLogic(simulation);
        modules.WeightTableDataProvider = new ZoneWeightTableLogic(simulation);
        // The stored state is read at this moment, so it has to be loaded into the simulation
        // before Compose runs; loading it later would not move this generator. The module gets no
        // simulation.
        modules.RandomLogic = new ZoneRandomLogic(simulation.StoredRandomState);
        // The same resolver is passed for both parameters, as it is for the friendship module
        // further down.
        modules.CharacterState = new CharacterStateProvider(player, player);
        modules.LevelXpLogic = new ZoneCharacterLevelXpLogic(simulation, player);
        modules.HardCurrencyLogic = new ZoneHardCurrencyLogic(simulation, player);
        modules.SoftCurrencyLogic = new ZoneSoftCurrencyLogic(simulation, player);
        modules.ItemLogic = new ZoneItemLogic(simulation);
        modules.LootHalvaneLogic = new ZoneLootHalvaneLogic(simulation, views.ResourcesGranted);
        modules.UnlockLogic = new ZoneUnlockLogic(simulation, views.UnlockedFeatures);
        modules.MarketLogic = new ZoneMarketLogic(simulation, player);
        modules.WeatherLogic = new StubZoneWeatherLogic();
        // The views go by position, with deleted, completed and queued orders before the slots. If
        // two of them share a type, exchanging them would compile and mix up stored state.
        modules.OrderBoardLogic = new ZoneOrderBoardLogic(
            simulation,
            player,
            views.DeletedScriptedOrders,
            views.CompletedOrders,
            views.QueuedScriptedOrders,
            views.OrderSlots
        );
        modules.SkillTreeLogic = new ZoneSkillTreeLogic(simulation, views.Skills, player);
        modules.StorageLogic = new ZoneStorageLogic(simulation, views.StorageContent);
        modules.BuildingInventoryLogic = new ZoneBuildingInventoryLogic(
            simulation,
            views.BuildingInventory
        );
        // Collects what the player has not looked at yet for buildings and quests alike, hence
        // five views in one module.
        modules.NewUnlocksLogic = new ZoneNewUnlocksLogic(
            simulation,
            player,
            views.NewBuildingGroups,
            views.NewBuildings,
            views.SeenReadyQuests,
            views.UnseenNewQuests,
            views.UnseenCompletedQuestGoals
        );
        modules.LevelLogic = new ZoneLevelLogic(simulation, views.Levels);
        modules.StageLogic = new ZoneStageLogic(simulation, views.StageData);
        // Has to come before GridLogic, as does ZoneTypeLogic.
        modules.LocationLogic = new ZoneLocationLogic(
            simulation,
            views.Locations,
            views.Parents,
            player
        );
        modules.CharacterCustomizationLogic = new ZoneCharacterCustomizationLogic(
            simulation,
            player
        );
        modules.ConstructionLogic = new ZoneConstructionLogic(simulation, views.Constructions);
        modules.BuildModeLogic = new ZoneBuildModeLogic(simulation);
        modules.CollectLogic = new ZoneCollectLogic(simulation, views.LootedEntities);
        modules.ProcessLogic = new ZoneProcessLogic(simulation, views.Processes);
        modules.ProductionLogic = new ZoneProductionLogic(simulation, views.Productions);
        modules.UpgradeLogic = new ZoneUpgradeLogic(simulation);
        // One view for each kind of boost; a new kind needs a further view and constructor
        // argument here.
        modules.BoostLogic = new ZoneBoostLogic(
            simulation,
            views.ProcessSpeedBoosts,
            views.ProductionAmountBoosts,
            views.OrderRewardBoosts,
            views.BuddyDropBoosts
        );
        modules.BoatLogic = new ZoneBoatLogic(simulation, player, views.BoatCrates);
        modules.FriendshipLogic = new ZoneFriendshipLogic(simulation, player, player);
        modules.BattleAbilityLogic = new ZoneBattleAbilityLogic(simulation);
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
        // Looks free to move, but the grid module reads it during construction, so it must stay
        // above that line.
        modules.ZoneTypeLogic = new ZoneTypeLogic(simulation, views.ZoneTypes);
        modules.FarmPlotLogic = new ZoneFarmPlotLogic(simulation);
        modules.AnimalLogic = new ZoneAnimalLogic(simulation, views.Animals);
        modules.BattleEncounterLogic = new ZoneBattleEncounterLogic(
            simulation,
            views.BattleEncounters
        );
        modules.AnimalFeedLogic = new ZoneAnimalFeedLogic(
            simulation,
            views.AnimalFeed,
            views.AnimalFeedingSlots
        );
        // Depends on its view alone, so it can be built and tested without a simulation.
        modules.PurchaseHistoryLogic = new ZonePurchaseHistoryLogic(views.PurchaseHistory);
        modules.UnveilLogic = new ZoneUnveilLogic(
            simulation,
            views.RemovedEntities,
            views.ActiveEntities,
            views.UnveiledGroups
        );
        // Only the simulation is passed, yet this constructor reads the location and zone-type
        // modules. The simulation must therefore already lead to the holder being filled here, and
        // both slots must be set by now.
        modules.GridLogic = new ZoneGridLogic(simulation);
        modules.SkipTimerLogic = new ZoneSkipTimerLogic(simulation);
        modules.PricingLogic = new ZonePricingLogic(simulation);
        modules.RestrictionLogic = new ZoneRestrictionLogic(simulation, views.Restrictions);
        modules.BuildingLogic = new ZoneBuildingLogic(simulation);
        modules.NpcDialogLogic = new ZoneNpcDialogLogic(simulation, views.NpcDialogs);
        modules.EnergyLogic = new ZoneEnergyLogic(simulation, views.InvestedEnergy, player);
        modules.CollectionsLogic = new ZoneCollectionLogic(simulation);
        modules.CinematicLogic = new ZoneCinematicLogic(simulation, views.NewCinematics);
        modules.ConversionBuildingLogic = new ZoneConversionBuildingLogic(
            simulation,
            views.ConversionBuildings
        );
        // Quest progress is split over three views, so a change to how a quest completes may have
        // to touch more than one of them.
        modules.Quests = new ZoneQuestsLogic(
            simulation,
            views.Quests,
            views.CompletedQuests,
            views.QuestGoalCounters
        );
        modules.TraderLogic = new ZoneTraderLogic(simulation, views.TraderPurchases);
        modules.DynamiteLogic = new ZoneDynamiteLogic(simulation);
        modules.RandomLootLogic = new ZoneRandomLootLogic(simulation);
        // The slot is called Workers, and the quest slot Quests, without the Logic ending used by
        // most of the others.
        modules.Workers = new ZoneWorkersLogic(simulation, views.BoughtWorkers);
        modules.CoinShopLogic = new ZoneCoinShopLogic(simulation);
    }
}
