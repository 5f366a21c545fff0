/*
 * Builds the player configuration in two passes over one object. The first fills a new
 * ZonePlayerConfig from the static tables of the sibling namespaces, spreading list tables into
 * fresh collections, assigning single settings objects directly and having the quest table built
 * from the story's quests. The second runs each stage map through the stage builder together with
 * that filled configuration and appends the resulting meta. The passes must run in that order,
 * with the same object handed from one to the other. Spreading copies the list and not what its
 * elements refer to, so adding an entry leaves the source table alone, while changing a shared
 * element would not.
 */
using Brindor.Design.Shipped.Buildings;
using Brindor.Design.Shipped.Economy;
using Brindor.Design.Shipped.Entities;
using Brindor.Design.Shipped.Orders;
using Brindor.Design.Shipped.Production;
using Brindor.Design.Shipped.Progression;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Containers;
using AnimalTables = Brindor.Design.Shipped.Animals.Animals;
using EnergyTables = Brindor.Design.Shipped.Energy.Energy;
using LootTables = Brindor.Design.Shipped.Energy.Loot;

namespace Brindor.Design.Shipped;

/// <summary>Puts the shipped tables together into one fresh player configuration.</summary>
/// <remarks>Every list is a new copy, and every list the rules read is present, empty where nothing uses it.</remarks>
internal static class ShippedTables
{
    /// <summary>Adds each stage's meta to <paramref name="config"/>, made by <see cref="Tables"/>. Needs the catalogue installed.</summary>
    public static ZonePlayerConfig AddStageMeta(ZonePlayerConfig config)
    {
        // Build is given the same config that the loop is extending, so the tables have to be in
        // place before the first map, and each later map is built while the metas of the earlier
        // ones are already in the list. Metas are appended in the order of the maps. The first
        // pass does not set this list, so the loop relies on the configuration type to supply one.
        // Nothing here clears it or looks for duplicates: a second call on the same config would
        // append a second meta for each stage.
        foreach (var map in ShippedStages.Maps)
            config.StageMetaConfig.Add(StageBuilder.Build(map, config).Meta);
        // This is the instance that was passed in, changed in place, returned so that the call can
        // be chained; a caller that still holds the argument sees the added metas too.
        return config;
    }

    /// <summary>Every table but the stages' meta; it reads no installed catalogue, so it may be built beside the install.</summary>
    public static ZonePlayerConfig Tables() =>
        new()
        {
            StorageConfigs = [.. Storage.Storages],
            StorageItemConfigs = [.. Storage.Items],
            SkipTimeConfigs = [.. Prices.SkipTimes],
            Pricing = [.. Prices.Buildings],
            HardCurrencyConversion = [.. Prices.GemRates],
            SpecialShopOffers = [.. Prices.ShopOffers],
            RecipeConfigs = [.. Recipes.All],
            ProductionBuildingConfigs = [.. ProductionBuildings.Buildings],
            AutoProductionConfigs = [.. ProductionBuildings.AutoProductions],
            ConversionBuildings = [.. ProductionBuildings.Conversions],
            UpgradableConfigs = [.. ProductionBuildings.Upgrades],
            WorkerBuildingsConfig = [.. ProductionBuildings.WorkerBuildings],
            ConstructionConfigs = [.. Construction.Buildable],
            ConstructionStepsConfigs = [.. Construction.Steps],
            FootprintConfig = [.. Placement.Footprints],
            ChildOffsetConfig = [.. Placement.ChildOffsets],
            ZoneMarketConfig = Trade.Market,
            MarketPriceConfigs = [.. Trade.MarketPrices],
            TraderConfig = [.. Trade.Traders],
            ZoneOrderBoardConfig = OrderBoard.Board,
            ZoneScriptedOrdersConfig = OrderBoard.Scripts,
            OrderRewardsData = OrderBoard.Rewards,
            ZoneBoatConfig = BoatOrders.Boat,
            AnimalConfig = [.. AnimalTables.All],
            FeedingSlotConfigs = [.. AnimalTables.FeedingSlots],
            AnimalSpawnPointConfig = [.. AnimalTables.SpawnPoints],
            ProcessSpeedBoostConfig = [.. ShippedEntities.All.SpeedBoosts()],
            ProductionAmountBoostConfig = [.. ShippedEntities.All.AmountBoosts()],
            OrderRewardBoostConfig = [.. ShippedEntities.All.OrderRewardBoosts()],
            BuddyDropBoostConfig = [.. ShippedEntities.All.BuddyDropBoosts()],
            EnergyCosts = [.. EnergyTables.Costs],
            ZoneLootGlobalConfig = EnergyTables.Factors,
            ResourceOutputMatrix = [.. EnergyTables.OutputMatrix],
            EnergyConsumablesConfig = [.. EnergyTables.Consumables],
            DynamiteConfig = [.. EnergyTables.Dynamite],
            CollectableLootConfig = [.. LootTables.Collectables],
            StageLoots = [.. LootTables.Stages],
            WeightTableConfigs = [.. LootTables.Tables],
            LevelConfigs = [.. Levels.Curves],
            ZonePlayerLevelConfig = [.. Levels.PlayerLevels],
            TypeUnlocks = [.. Unlocks.Types],
            IdUnlocks = [.. Unlocks.Entities],
            NpcConfig = [.. Characters.Homes],
            ZoneFriendshipConfig = Characters.Friendship,
            GiftConfig = [.. Characters.Gifts],
            AdventureNpcConfig = [.. Characters.Buddies],
            SkillConfigs = [.. Characters.Skills],
            CollectionConfigs = [.. Characters.Collections],
            CinematicConfig = [.. Characters.Cinematics],
            ZoneQuestsConfig = QuestTable.Build(Story.Quests),
            ZoneBattleEncounterConfigs = [Battles.Wolves],
        };
}
