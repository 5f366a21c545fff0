using Brindor.ZoneSimulation.Catalogue;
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
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;

namespace Brindor.ZoneSimulation.GameDesign;

/// <summary>The zone's game design as the rules read it: scalar settings, two plain lists and keyed tables.</summary>
/// <remarks>
/// Every member is made once, when the simulation starts, and answers with the same object on every call. The
/// tables share the configuration's lists; none is copied. Weight tables, animals and collectable loot come from
/// <see cref="IZoneLootDesign"/>.
/// </remarks>
public partial interface IZoneGameDesign : IZoneLootDesign
{
    ZoneLootGlobalConfig ZoneLootGlobalConfig { get; }

    OrderRewardsConfig OrderRewardsData { get; }

    ZoneScriptedOrdersConfig ZoneScriptedOrdersConfig { get; }

    ZoneOrderBoardConfig ZoneOrderBoardConfig { get; }

    ZoneBoatConfig ZoneBoatConfig { get; }

    ZoneFriendshipConfig ZoneFriendshipConfig { get; }

    ZoneMarketConfig MarketConfig { get; }

    IZoneListReadAccess<ZoneUnlockConfig, ZoneTypeNames.Key> UnlocksByType { get; }

    IZoneListReadAccess<ZoneUnlockByQuestConfig, EntityId> UnlocksById { get; }

    IZoneListReadAccess<ZonePricingConfig, ZoneTypeNames.Key> Pricing { get; }

    IZoneListReadAccess<ZoneStorageItemConfig, ZoneTypeNames.Key> StorageItem { get; }

    IZoneListReadAccess<ZoneStorageConfig, ZoneTypeNames.Key> Storages { get; }

    /// <summary>Keyed by the animal placed at the spawn point, not by the spawn point.</summary>
    IZoneListReadAccess<ZoneAnimalSpawnPointConfig, EntityId> AnimalSpawnPoint { get; }

    IZoneListReadAccess<
        ZoneHardCurrencyConversionConfig,
        ZoneTypeNames.Key
    > HardCurrencyConversion { get; }

    IZoneListReadAccess<ZoneLevelConfigs, ZoneTypeNames.Key> LevelConfig { get; }

    /// <summary>Keyed by the produced good alone: one recipe per good.</summary>
    IZoneListReadAccess<ZoneRecipeConfig, ZoneTypeNames.Key> Recipes { get; }

    IZoneListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> Skills { get; }

    /// <summary>Every skill of a tree, in table order.</summary>
    IZoneDuplicateKeysListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> SkillsBySkillTree { get; }

    IZoneListReadAccess<ZoneConstructionConfig, ZoneTypeNames.Key> Constructions { get; }

    IZoneListReadAccess<ZoneConstructionStepsConfig, ZoneTypeNames.Key> ConstructionSteps { get; }

    IZoneListReadAccess<ZoneFootprintConfig, ZoneTypeNames.Key> Footprints { get; }

    IZoneListReadAccess<ZoneCollectionConfig, ZoneTypeNames.Key> Collections { get; }

    IZoneListReadAccess<
        ZoneProductionBuildingConfig,
        ZoneTypeNames.Key
    > ProductionBuildings { get; }

    IZoneListReadAccess<ZoneUpgradableConfig, ZoneTypeNames.Key> UpgradableConfigs { get; }

    IZoneListReadAccess<ZonePlayerLevelConfig, int> PlayerLevels { get; }

    IZoneListReadAccess<ZoneStageMetaConfig, EntityId> StageConfigs { get; }

    IZoneListReadAccess<
        ZoneConversionBuildingConfig,
        ZoneTypeNames.Key
    > ConversionBuildings { get; }

    /// <summary>Found by stage and collectable type together.</summary>
    IZoneListReadAccess<
        ZoneStageLootConfig,
        (EntityId StageId, ZoneTypeNames.Key CollectableType)
    > StageLoots { get; }

    IZoneListReadAccess<ZoneEnergyCostConfig, ZoneTypeNames.Key> EnergyCost { get; }

    IZoneListReadAccess<ZoneMarketPriceConfig, ZoneTypeNames.Key> MarketPriceConfig { get; }

    IZoneListReadAccess<
        ZoneEnergyConsumablesConfig,
        ZoneTypeNames.Key
    > EnergyConsumablesConfig { get; }

    IZoneListReadAccess<ZoneAutoProductionConfig, ZoneTypeNames.Key> AutoProductionConfig { get; }

    IZoneListReadAccess<ZoneTraderConfig, ZoneTypeNames.Key> TraderConfig { get; }

    IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfig { get; }

    /// <summary>The same characters as <see cref="NpcConfig"/>, found by their building.</summary>
    IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfigByBuilding { get; }

    IZoneListReadAccess<ZoneAdventureNpcConfig, ZoneTypeNames.Key> AdventureNpcConfig { get; }

    IZoneListReadAccess<ZoneSpecialOfferShopConfig, ZoneTypeNames.Key> SpecialShopOffers { get; }

    IZoneListReadAccess<ZoneDynamiteConfig, ZoneTypeNames.Key> Dynamite { get; }

    /// <summary>Per building type, the number of workers one such building provides.</summary>
    IZoneListReadAccess<ZoneIntData, ZoneTypeNames.Key> WorkerBuildings { get; }

    IZoneListReadAccess<ZoneCinematicConfig, ZoneTypeNames.Key> Cinematics { get; }

    IZoneListReadAccess<ZoneFeedingSlotConfig, EntityId> FeedingSlots { get; }

    /// <summary>Loot amounts by energy spent and resource factor; the configuration's own list.</summary>
    IReadOnlyList<int> ResourceOutputMatrix { get; }

    /// <summary>Skip costs in ascending remaining time; the configuration's own list.</summary>
    IReadOnlyList<ZoneSkipTimeConfig> SkipTime { get; }

    IZoneListReadAccess<ZoneChildOffsetConfig, ZoneTypeNames.Key> ChildOffsets { get; }

    /// <summary>Local branches by their main building.</summary>
    IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranches { get; }

    /// <summary>The same local branches as <see cref="LocalBranches"/>, found by the branch building.</summary>
    IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranchByBranch { get; }

    IZoneListReadAccess<ZoneGiftConfig, ZoneTypeNames.Key> GiftConfig { get; }

    IZoneListReadAccess<ZoneProcessSpeedBoostConfig, ZoneTypeNames.Key> ProcessSpeedBoosts { get; }

    IZoneListReadAccess<
        ZoneProductionAmountBoostConfig,
        ZoneTypeNames.Key
    > ProductionAmountBoosts { get; }

    IZoneListReadAccess<ZoneOrderRewardBoostConfig, ZoneTypeNames.Key> OrderRewardBoosts { get; }

    IZoneListReadAccess<ZoneBuddyDropBoostConfig, ZoneTypeNames.Key> BuddyDropBoosts { get; }
}
