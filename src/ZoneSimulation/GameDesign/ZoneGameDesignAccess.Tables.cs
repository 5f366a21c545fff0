/*
 * Answers the keyed catalogue tables of the game design, from loot and prices to buildings,
 * characters and boosts. Each property passes on a view held in _views and does no work of its
 * own, so the key rules and the handling of a missing key are those of the view. Several tables
 * appear twice under different keys; the key type is often the same for both, so the choice of
 * property alone decides what an id is matched against.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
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

namespace Brindor.ZoneSimulation.GameDesign;

public sealed partial class ZoneGameDesignAccess
{
    /// <summary>
    /// The one table here with a plain string key. This member and the next two fulfil
    /// IZoneLootDesign, the rest IZoneGameDesign itself.
    /// </summary>
    public IZoneListReadAccess<ZoneWeightTableConfig, string> WeightTables => _views.WeightTables;

    public IZoneListReadAccess<ZoneAnimalConfig, ZoneTypeNames.Key> Animal => _views.Animal;

    public IZoneListReadAccess<ZoneCollectableLootConfig, ZoneTypeNames.Key> CollectableLoot =>
        _views.CollectableLoot;

    public IZoneListReadAccess<ZoneUnlockConfig, ZoneTypeNames.Key> UnlocksByType =>
        _views.UnlocksByType;

    /// <summary>
    /// Holds a different record type from UnlocksByType, so it is a separate table and not a second
    /// way into that one.
    /// </summary>
    public IZoneListReadAccess<ZoneUnlockByQuestConfig, EntityId> UnlocksById => _views.UnlocksById;

    public IZoneListReadAccess<ZonePricingConfig, ZoneTypeNames.Key> Pricing => _views.Pricing;

    public IZoneListReadAccess<ZoneStorageItemConfig, ZoneTypeNames.Key> StorageItem =>
        _views.StorageItem;

    public IZoneListReadAccess<ZoneStorageConfig, ZoneTypeNames.Key> Storages => _views.Storages;

    /// <summary>
    /// The key is the placed animal's id. The spawn point's own id would compile as well, being an
    /// EntityId, but would be matched against animals.
    /// </summary>
    public IZoneListReadAccess<ZoneAnimalSpawnPointConfig, EntityId> AnimalSpawnPoint =>
        _views.AnimalSpawnPoint;

    public IZoneListReadAccess<
        ZoneHardCurrencyConversionConfig,
        ZoneTypeNames.Key
    > HardCurrencyConversion => _views.HardCurrencyConversion;

    public IZoneListReadAccess<ZoneLevelConfigs, ZoneTypeNames.Key> LevelConfig =>
        _views.LevelConfig;

    /// <summary>
    /// The good is the whole key, so two recipes for one good could not be told apart by a lookup.
    /// </summary>
    public IZoneListReadAccess<ZoneRecipeConfig, ZoneTypeNames.Key> Recipes => _views.Recipes;

    public IZoneListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> Skills => _views.Skills;

    /// <summary>
    /// Has the record type of Skills but is asked with a skill tree's key, and one tree may answer
    /// with several skills.
    /// </summary>
    public IZoneDuplicateKeysListReadAccess<ZoneSkillConfig, ZoneTypeNames.Key> SkillsBySkillTree =>
        _views.SkillsBySkillTree;

    public IZoneListReadAccess<ZoneConstructionConfig, ZoneTypeNames.Key> Constructions =>
        _views.Constructions;

    public IZoneListReadAccess<ZoneConstructionStepsConfig, ZoneTypeNames.Key> ConstructionSteps =>
        _views.ConstructionSteps;

    public IZoneListReadAccess<ZoneFootprintConfig, ZoneTypeNames.Key> Footprints =>
        _views.Footprints;

    public IZoneListReadAccess<ZoneCollectionConfig, ZoneTypeNames.Key> Collections =>
        _views.Collections;

    public IZoneListReadAccess<
        ZoneProductionBuildingConfig,
        ZoneTypeNames.Key
    > ProductionBuildings => _views.ProductionBuildings;

    public IZoneListReadAccess<ZoneUpgradableConfig, ZoneTypeNames.Key> UpgradableConfigs =>
        _views.UpgradableConfigs;

    public IZoneListReadAccess<ZonePlayerLevelConfig, int> PlayerLevels => _views.PlayerLevels;

    public IZoneListReadAccess<ZoneStageMetaConfig, EntityId> StageConfigs => _views.StageConfigs;

    public IZoneListReadAccess<
        ZoneConversionBuildingConfig,
        ZoneTypeNames.Key
    > ConversionBuildings => _views.ConversionBuildings;

    /// <summary>
    /// Both parts of the tuple must match: the same collectable type in two stages makes two
    /// distinct keys, and neither part finds a record alone.
    /// </summary>
    public IZoneListReadAccess<
        ZoneStageLootConfig,
        (EntityId StageId, ZoneTypeNames.Key CollectableType)
    > StageLoots => _views.StageLoots;

    public IZoneListReadAccess<ZoneEnergyCostConfig, ZoneTypeNames.Key> EnergyCost =>
        _views.EnergyCost;

    public IZoneListReadAccess<ZoneMarketPriceConfig, ZoneTypeNames.Key> MarketPriceConfig =>
        _views.MarketPriceConfig;

    public IZoneListReadAccess<
        ZoneEnergyConsumablesConfig,
        ZoneTypeNames.Key
    > EnergyConsumablesConfig => _views.EnergyConsumablesConfig;

    public IZoneListReadAccess<ZoneAutoProductionConfig, ZoneTypeNames.Key> AutoProductionConfig =>
        _views.AutoProductionConfig;

    public IZoneListReadAccess<ZoneTraderConfig, ZoneTypeNames.Key> TraderConfig =>
        _views.TraderConfig;

    public IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfig => _views.NpcConfig;

    /// <summary>
    /// Expects the building's key, while NpcConfig expects the character's; both are
    /// ZoneTypeNames.Key, so a swapped key still compiles.
    /// </summary>
    public IZoneListReadAccess<ZoneNpcConfig, ZoneTypeNames.Key> NpcConfigByBuilding =>
        _views.NpcConfigByBuilding;

    public IZoneListReadAccess<ZoneAdventureNpcConfig, ZoneTypeNames.Key> AdventureNpcConfig =>
        _views.AdventureNpcConfig;

    public IZoneListReadAccess<ZoneSpecialOfferShopConfig, ZoneTypeNames.Key> SpecialShopOffers =>
        _views.SpecialShopOffers;

    public IZoneListReadAccess<ZoneDynamiteConfig, ZoneTypeNames.Key> Dynamite => _views.Dynamite;

    /// <summary>
    /// The number is for one building, so a caller must multiply by the count: three buildings of a
    /// type that gives 2 provide 6 workers.
    /// </summary>
    public IZoneListReadAccess<ZoneIntData, ZoneTypeNames.Key> WorkerBuildings =>
        _views.WorkerBuildings;

    public IZoneListReadAccess<ZoneCinematicConfig, ZoneTypeNames.Key> Cinematics =>
        _views.Cinematics;

    public IZoneListReadAccess<ZoneFeedingSlotConfig, EntityId> FeedingSlots => _views.FeedingSlots;

    public IZoneListReadAccess<ZoneChildOffsetConfig, ZoneTypeNames.Key> ChildOffsets =>
        _views.ChildOffsets;

    public IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranches =>
        _views.LocalBranches;

    /// <summary>
    /// Leads from the branch building back to the record that LocalBranches finds by the main
    /// building.
    /// </summary>
    public IZoneListReadAccess<ZoneLocalBranchConfig, ZoneTypeNames.Key> LocalBranchByBranch =>
        _views.LocalBranchByBranch;

    public IZoneListReadAccess<ZoneGiftConfig, ZoneTypeNames.Key> GiftConfig => _views.GiftConfig;

    /// <summary>
    /// The four boost tables from here on share a key type but not a record type, so a boost found
    /// in one says nothing about the others.
    /// </summary>
    public IZoneListReadAccess<ZoneProcessSpeedBoostConfig, ZoneTypeNames.Key> ProcessSpeedBoosts =>
        _views.ProcessSpeedBoosts;

    public IZoneListReadAccess<
        ZoneProductionAmountBoostConfig,
        ZoneTypeNames.Key
    > ProductionAmountBoosts => _views.ProductionAmountBoosts;

    public IZoneListReadAccess<ZoneOrderRewardBoostConfig, ZoneTypeNames.Key> OrderRewardBoosts =>
        _views.OrderRewardBoosts;

    public IZoneListReadAccess<ZoneBuddyDropBoostConfig, ZoneTypeNames.Key> BuddyDropBoosts =>
        _views.BuddyDropBoosts;
}
