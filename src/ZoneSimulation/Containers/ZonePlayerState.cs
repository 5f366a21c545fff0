using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The player's zone state that belongs to no stage, read from one JSON text.</summary>
/// <remarks>A member left out of the text keeps its default, but an explicit null is refused: the rules expect every list.</remarks>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed class ZonePlayerState
{
    /// <summary>The player's id; empty marks a debug account.</summary>
    public string Id { get; set; } = "";

    /// <summary>The sequence from which runtime entity, process and boost ids are drawn.</summary>
    public uint IdSequence { get; set; }

    /// <summary>When the player was created; energy refills from here until it is first spent.</summary>
    public DateTime CreationTime { get; set; }

    public int SoftCurrency { get; set; }

    public int HardCurrency { get; set; }

    /// <summary>Memory fragments available to the skill tree.</summary>
    public int MemoryFragments { get; set; }

    public ZoneEnergyState EnergyData { get; set; } = new();

    [ForeignKey]
    public EntityId PlayerCharacterEntity { get; set; }

    [ForeignKey]
    public EntityId CurrentStage { get; set; }

    /// <summary>The furthest stage reached.</summary>
    [ForeignKey]
    public EntityId MaxProgressionStage { get; set; }

    /// <summary>Carried in the save; read by no rule.</summary>
    public List<ZoneStorageState> Storages { get; set; } = [];

    /// <summary>Stored amount per item type.</summary>
    public List<ZoneIntData> StorageContent { get; set; } = [];

    public List<ZoneBuildingInventoryState> BuildingInventory { get; set; } = [];

    public List<ZonePremiumWorkerState> BoughtWorkers { get; set; } = [];

    public List<ZoneLevelState> LevelData { get; set; } = [];

    /// <summary>Player levels reached and not yet confirmed.</summary>
    public List<int> UnconfirmedLevelUps { get; set; } = [];

    public List<ZoneFriendshipLevelUpState> UnconfirmedFriendshipLevelUps { get; set; } = [];

    /// <summary>The random generator's stored position.</summary>
    public ZoneRandomNumberGenerator.ZoneRandomState RngState { get; set; }

    public bool IsFemale { get; set; }

    public int SkinTone { get; set; }

    public string Name { get; set; } = "";

    public string Language { get; set; } = "";

    public bool PremiumDisabled { get; set; }

    /// <summary>Counts of new unlocks per group.</summary>
    public List<ZoneNewUnlocksGroupState> NewBuildingGroups { get; set; } = [];

    /// <summary>Newly unlocked buildings not yet seen.</summary>
    public List<ZoneTypeNames.Key> NewBuildings { get; set; } = [];

    public List<EntityId> SeenReadyQuests { get; set; } = [];

    public List<EntityId> UnseenNewQuests { get; set; } = [];

    public List<EntityId> UnseenCompletedQuestGoals { get; set; } = [];

    /// <summary>Scheduled cinematics not yet played.</summary>
    public List<ZoneCinematicState> NewCinematics { get; set; } = [];

    public List<ZoneSkillState> SkillData { get; set; } = [];

    public List<ZoneTypeNames.Key> UnlockedFeatures { get; set; } = [];

    public List<ZoneStageMetaState> StageData { get; set; } = [];

    public List<ZonePurchaseHistoryState> PurchaseHistory { get; set; } = [];

    public List<ZoneRestrictionState> RestrictionData { get; set; } = [];

    public ZoneMarketState MarketData { get; set; } = new();

    public List<ZoneMarketOfferSlotData> OfferSlots { get; set; } = [];

    /// <summary>Market offer slots unlocked beyond the starting ones.</summary>
    public int OfferUnlockedSlotsValue { get; set; }

    public List<ZoneOrderBoardSlotState> OrderSlots { get; set; } = [];

    public int OrderUnlockedSlotsByLevel { get; set; }

    /// <summary>Order slots bought.</summary>
    public int OrderUnlockedSlotsByPremium { get; set; }

    public int GeneratedOrdersLevelBucketIndex { get; set; }

    /// <summary>Scripted orders waiting for a slot.</summary>
    public List<ZoneOrderConfigData> QueuedScriptedOrders { get; set; } = [];

    public List<EntityId> CompletedOrders { get; set; } = [];

    public List<EntityId> DeletedScriptedOrders { get; set; } = [];

    public ZoneBoatState BoatData { get; set; }

    public List<ZoneBoatCrateState> BoatCrates { get; set; } = [];

    public List<EntityId> CompletedQuests { get; set; } = [];

    /// <summary>The chosen adventure companion's type.</summary>
    [ForeignKey]
    public ZoneTypeNames.Key AdventureBuddy { get; set; }

    [ForeignKey]
    public EntityId AdventureBuddyEntity { get; set; }

    /// <summary>Daily limit of friendship orders.</summary>
    public ZoneDailyLimitState FriendshipOrderLimit { get; set; }

    public List<ZoneProcessSpeedBoostState> ProcessSpeedBoosts { get; set; } = [];

    public List<ZoneProductionAmountBoostState> ProductionAmountBoosts { get; set; } = [];

    public List<ZoneOrderRewardBoostState> OrderRewardBoosts { get; set; } = [];

    public List<ZoneBuddyDropBoostState> BuddyDropBoosts { get; set; } = [];
}
