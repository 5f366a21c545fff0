using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Quests;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The stage-independent game design of the zone, read from one JSON text.</summary>
/// <remarks>A member left out of the text keeps its default, but an explicit null is refused: the rules expect every list.</remarks>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed class ZonePlayerConfig
{
    [DataSource(DataSource.Balancing)]
    public List<ZoneStorageConfig> StorageConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneSkipTimeConfig> SkipTimeConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneRecipeConfig> RecipeConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneProductionBuildingConfig> ProductionBuildingConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneAutoProductionConfig> AutoProductionConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneUpgradableConfig> UpgradableConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneConstructionConfig> ConstructionConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneConstructionStepsConfig> ConstructionStepsConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneWeightTableConfig> WeightTableConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZonePlayerLevelConfig> ZonePlayerLevelConfig = [];

    [DataSource(DataSource.Balancing)]
    public OrderRewardsConfig OrderRewardsData;

    [DataSource(DataSource.Balancing)]
    public ZoneLootGlobalConfig ZoneLootGlobalConfig;

    [DataSource(DataSource.Balancing)]
    public ZoneScriptedOrdersConfig ZoneScriptedOrdersConfig;

    [DataSource(DataSource.Balancing)]
    public ZoneOrderBoardConfig ZoneOrderBoardConfig;

    [DataSource(DataSource.Balancing)]
    public ZoneBoatConfig ZoneBoatConfig;

    [DataSource(DataSource.Balancing)]
    public ZoneFriendshipConfig ZoneFriendshipConfig;

    [DataSource(DataSource.Balancing)]
    public List<ZoneSkillConfig> SkillConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZonePricingConfig> Pricing = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneStorageItemConfig> StorageItemConfigs = [];

    [DataSource(DataSource.Balancing)]
    public ZoneMarketConfig ZoneMarketConfig;

    [DataSource(DataSource.Balancing)]
    public List<ZoneAnimalConfig> AnimalConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneHardCurrencyConversionConfig> HardCurrencyConversion = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneLevelConfigs> LevelConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneCollectionConfig> CollectionConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneConversionBuildingConfig> ConversionBuildings = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneCollectableLootConfig> CollectableLootConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneEnergyCostConfig> EnergyCosts = [];

    /// <summary>Loot amounts by energy spent and resource factor: the amount for energy e and factor f stands at f + width × (e − 1) − 1, the width being ZoneLootGlobalConfig.ResourceFactorsAmount.</summary>
    [DataSource(DataSource.Balancing)]
    public List<int> ResourceOutputMatrix = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneMarketPriceConfig> MarketPriceConfigs = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneEnergyConsumablesConfig> EnergyConsumablesConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneTraderConfig> TraderConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneNpcConfig> NpcConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneAdventureNpcConfig> AdventureNpcConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneSpecialOfferShopConfig> SpecialShopOffers = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneDynamiteConfig> DynamiteConfig = [];

    /// <summary>Per building type, the number of workers one such building provides.</summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneIntData> WorkerBuildingsConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneChildOffsetConfig> ChildOffsetConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneLocalBranchConfig> LocalBranchConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneFootprintConfig> FootprintConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneGiftConfig> GiftConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneProductionAmountBoostConfig> ProductionAmountBoostConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneProcessSpeedBoostConfig> ProcessSpeedBoostConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneOrderRewardBoostConfig> OrderRewardBoostConfig = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneBuddyDropBoostConfig> BuddyDropBoostConfig = [];

    /// <summary>Carried with the design; read by no rule.</summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneRecipeOrderConfig> RecipeOrderConfig = [];

    [DataSource(DataSource.Other)]
    public List<ZoneAnimalSpawnPointConfig> AnimalSpawnPointConfig = [];

    [DataSource(DataSource.Other)]
    public List<ZoneFeedingSlotConfig> FeedingSlotConfigs = [];

    [DataSource(DataSource.Other)]
    public List<ZoneStageLootConfig> StageLoots = [];

    [DataSource(DataSource.Other)]
    public ZoneQuestsConfig ZoneQuestsConfig = new();

    [DataSource(DataSource.Other)]
    public List<ZoneCinematicConfig> CinematicConfig = [];

    [DataSource(DataSource.Other)]
    public List<ZoneStageMetaConfig> StageMetaConfig = [];

    [DataSource(DataSource.Other)]
    public List<ZoneUnlockByQuestConfig> IdUnlocks = [];

    [DataSource(DataSource.Other)]
    public List<ZoneUnlockConfig> TypeUnlocks = [];

    /// <summary>Carried with the design; the rules read the encounters of the stage configurations.</summary>
    [DataSource(DataSource.Other)]
    public List<ZoneBattleEncounterConfig> ZoneBattleEncounterConfigs = [];
}
