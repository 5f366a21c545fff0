/*
 * Holds the stage-independent design tables as one object that Json.NET fills from text and
 * ZoneConfigContainer carries as Player. Property names serve as the JSON names, so renaming one
 * cuts it off from existing texts, and under default settings the unmatched entry is skipped
 * without an error. Nothing here looks records up or checks keys: the keys are only marked on the
 * record types, so a reader must search a list itself. The DataSource attributes tell where a
 * table is maintained and have no effect on reading.
 */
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
    /// <summary>
    /// Json.NET by default adds to a list that already exists, so populating an instance that is
    /// already filled appends records instead of replacing them.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneStorageConfig> StorageConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneSkipTimeConfig> SkipTimeConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneRecipeConfig> RecipeConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneProductionBuildingConfig> ProductionBuildingConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneAutoProductionConfig> AutoProductionConfigs { get; set; } = [];

    /// <summary>
    /// Each record holds a single step: a chain from A to B to C takes one record for A to B and
    /// another for B to C.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneUpgradableConfig> UpgradableConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneConstructionConfig> ConstructionConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneConstructionStepsConfig> ConstructionStepsConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneWeightTableConfig> WeightTableConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZonePlayerLevelConfig> ZonePlayerLevelConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public OrderRewardsConfig OrderRewardsData { get; set; }

    /// <summary>
    /// ResourceFactorsAmount in here is the row width of ResourceOutputMatrix, so changing it means
    /// laying the matrix out again. With width 5, energy 2 and factor 3 stand at 3 + 5 × 1 − 1 = 7;
    /// with width 6 the same pair stands at 8.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public ZoneLootGlobalConfig ZoneLootGlobalConfig { get; set; }

    [DataSource(DataSource.Balancing)]
    public ZoneScriptedOrdersConfig ZoneScriptedOrdersConfig { get; set; }

    [DataSource(DataSource.Balancing)]
    public ZoneOrderBoardConfig ZoneOrderBoardConfig { get; set; }

    [DataSource(DataSource.Balancing)]
    public ZoneBoatConfig ZoneBoatConfig { get; set; }

    /// <summary>
    /// A value record without an initializer: when the text leaves it out, its limits are all 0 and
    /// no error is raised, since DisallowNull permits absent members.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public ZoneFriendshipConfig ZoneFriendshipConfig { get; set; }

    /// <summary>
    /// A flat list, not a nested tree: Dependencies in one record name the SkillType of others, so
    /// renaming a skill means changing the records that depend on it.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneSkillConfig> SkillConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZonePricingConfig> Pricing { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneStorageItemConfig> StorageItemConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public ZoneMarketConfig ZoneMarketConfig { get; set; }

    [DataSource(DataSource.Balancing)]
    public List<ZoneAnimalConfig> AnimalConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneHardCurrencyConversionConfig> HardCurrencyConversion { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneLevelConfigs> LevelConfigs { get; set; } = [];

    /// <summary>
    /// The refusal of null covers this class's own members, not those of the records inside: a
    /// collection whose text leaves out Rewards carries a null array.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneCollectionConfig> CollectionConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneConversionBuildingConfig> ConversionBuildings { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneCollectableLootConfig> CollectableLootConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneEnergyCostConfig> EnergyCosts { get; set; } = [];

    /// <summary>Loot amounts by energy spent and resource factor: the amount for energy e and factor f stands at f + width × (e − 1) − 1, the width being ZoneLootGlobalConfig.ResourceFactorsAmount.</summary>
    [DataSource(DataSource.Balancing)]
    public List<int> ResourceOutputMatrix { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneMarketPriceConfig> MarketPriceConfigs { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneEnergyConsumablesConfig> EnergyConsumablesConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneTraderConfig> TraderConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneNpcConfig> NpcConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneAdventureNpcConfig> AdventureNpcConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneSpecialOfferShopConfig> SpecialShopOffers { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneDynamiteConfig> DynamiteConfig { get; set; } = [];

    /// <summary>Per building type, the number of workers one such building provides.</summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneIntData> WorkerBuildingsConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneChildOffsetConfig> ChildOffsetConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneLocalBranchConfig> LocalBranchConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneFootprintConfig> FootprintConfig { get; set; } = [];

    /// <summary>
    /// Reading keeps the order of the text, although the records compare by FriendshipPoint. Points
    /// 30, 10, 20 stay so until the list is sorted into 10, 20, 30; gifts with equal points compare
    /// as 0 even when they are different gifts.
    /// </summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneGiftConfig> GiftConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneProductionAmountBoostConfig> ProductionAmountBoostConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneProcessSpeedBoostConfig> ProcessSpeedBoostConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneOrderRewardBoostConfig> OrderRewardBoostConfig { get; set; } = [];

    [DataSource(DataSource.Balancing)]
    public List<ZoneBuddyDropBoostConfig> BuddyDropBoostConfig { get; set; } = [];

    /// <summary>Carried with the design; read by no rule.</summary>
    [DataSource(DataSource.Balancing)]
    public List<ZoneRecipeOrderConfig> RecipeOrderConfig { get; set; } = [];

    /// <summary>
    /// Maintained apart from the balancing tables, so a lasting change belongs in the source that
    /// the attribute names.
    /// </summary>
    [DataSource(DataSource.Other)]
    public List<ZoneAnimalSpawnPointConfig> AnimalSpawnPointConfig { get; set; } = [];

    [DataSource(DataSource.Other)]
    public List<ZoneFeedingSlotConfig> FeedingSlotConfigs { get; set; } = [];

    [DataSource(DataSource.Other)]
    public List<ZoneStageLootConfig> StageLoots { get; set; } = [];

    [DataSource(DataSource.Other)]
    public ZoneQuestsConfig ZoneQuestsConfig { get; set; } = new();

    /// <summary>
    /// These records mark no primary key, so a cinematic's key is not declared to be unique in this
    /// list.
    /// </summary>
    [DataSource(DataSource.Other)]
    public List<ZoneCinematicConfig> CinematicConfig { get; set; } = [];

    [DataSource(DataSource.Other)]
    public List<ZoneStageMetaConfig> StageMetaConfig { get; set; } = [];

    /// <summary>
    /// Keyed by single entity, where TypeUnlocks is keyed by zone type.
    /// </summary>
    [DataSource(DataSource.Other)]
    public List<ZoneUnlockByQuestConfig> IdUnlocks { get; set; } = [];

    /// <summary>
    /// Needs a record for every type of the archetypes that ZoneUnlockConfig marks as required.
    /// </summary>
    [DataSource(DataSource.Other)]
    public List<ZoneUnlockConfig> TypeUnlocks { get; set; } = [];

    /// <summary>Carried with the design; the rules read the encounters of the stage configurations.</summary>
    [DataSource(DataSource.Other)]
    public List<ZoneBattleEncounterConfig> ZoneBattleEncounterConfigs { get; set; } = [];
}
