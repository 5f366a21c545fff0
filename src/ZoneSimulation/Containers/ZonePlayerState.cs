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
    public string Id = "";

    /// <summary>The sequence from which runtime entity, process and boost ids are drawn.</summary>
    public uint IdSequence;

    /// <summary>When the player was created; energy refills from here until it is first spent.</summary>
    public DateTime CreationTime;

    public int SoftCurrency;

    public int HardCurrency;

    /// <summary>Memory fragments available to the skill tree.</summary>
    public int MemoryFragments;

    public ZoneEnergyState EnergyData = new();

    [ForeignKey]
    public EntityId PlayerCharacterEntity;

    [ForeignKey]
    public EntityId CurrentStage;

    /// <summary>The furthest stage reached.</summary>
    [ForeignKey]
    public EntityId MaxProgressionStage;

    /// <summary>Carried in the save; read by no rule.</summary>
    public List<ZoneStorageState> Storages = [];

    /// <summary>Stored amount per item type.</summary>
    public List<ZoneIntData> StorageContent = [];

    public List<ZoneBuildingInventoryState> BuildingInventory = [];

    public List<ZonePremiumWorkerState> BoughtWorkers = [];

    public List<ZoneLevelState> LevelData = [];

    /// <summary>Player levels reached and not yet confirmed.</summary>
    public List<int> UnconfirmedLevelUps = [];

    public List<ZoneFriendshipLevelUpState> UnconfirmedFriendshipLevelUps = [];

    /// <summary>The random generator's stored position.</summary>
    public ZoneRandomNumberGenerator.ZoneRandomState RngState;

    public bool IsFemale;

    public int SkinTone;

    public string Name = "";

    public string Language = "";

    public bool PremiumDisabled;

    /// <summary>Counts of new unlocks per group.</summary>
    public List<ZoneNewUnlocksGroupState> NewBuildingGroups = [];

    /// <summary>Newly unlocked buildings not yet seen.</summary>
    public List<ZoneTypeNames.Key> NewBuildings = [];

    public List<EntityId> SeenReadyQuests = [];

    public List<EntityId> UnseenNewQuests = [];

    public List<EntityId> UnseenCompletedQuestGoals = [];

    /// <summary>Scheduled cinematics not yet played.</summary>
    public List<ZoneCinematicState> NewCinematics = [];

    public List<ZoneSkillState> SkillData = [];

    public List<ZoneTypeNames.Key> UnlockedFeatures = [];

    public List<ZoneStageMetaState> StageData = [];

    public List<ZonePurchaseHistoryState> PurchaseHistory = [];

    public List<ZoneRestrictionState> RestrictionData = [];

    public ZoneMarketState MarketData = new();

    public List<ZoneMarketOfferSlotData> OfferSlots = [];

    /// <summary>Market offer slots unlocked beyond the starting ones.</summary>
    public int OfferUnlockedSlotsValue;

    public List<ZoneOrderBoardSlotState> OrderSlots = [];

    public int OrderUnlockedSlotsByLevel;

    /// <summary>Order slots bought.</summary>
    public int OrderUnlockedSlotsByPremium;

    public int GeneratedOrdersLevelBucketIndex;

    /// <summary>Scripted orders waiting for a slot.</summary>
    public List<ZoneOrderConfigData> QueuedScriptedOrders = [];

    public List<EntityId> CompletedOrders = [];

    public List<EntityId> DeletedScriptedOrders = [];

    public ZoneBoatState BoatData;

    public List<ZoneBoatCrateState> BoatCrates = [];

    public List<EntityId> CompletedQuests = [];

    /// <summary>The chosen adventure companion's type.</summary>
    [ForeignKey]
    public ZoneTypeNames.Key AdventureBuddy;

    [ForeignKey]
    public EntityId AdventureBuddyEntity;

    /// <summary>Daily limit of friendship orders.</summary>
    public ZoneDailyLimitState FriendshipOrderLimit;

    public List<ZoneProcessSpeedBoostState> ProcessSpeedBoosts = [];

    public List<ZoneProductionAmountBoostState> ProductionAmountBoosts = [];

    public List<ZoneOrderRewardBoostState> OrderRewardBoosts = [];

    public List<ZoneBuddyDropBoostState> BuddyDropBoosts = [];
}
