using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Player;

// Each rule module gets only the slice of the player state it needs. Lists are the state's own lists, which
// callers change in place; single records are copied whole.

/// <summary>The player's character: who it is and how it looks.</summary>
public interface IZoneCharacterDataResolver
{
    string Id { get; }

    EntityId PlayerCharacterEntity { get; }

    bool IsFemale { get; set; }

    int SkinTone { get; set; }

    string Name { get; set; }

    string Language { get; set; }
}

/// <summary>New unlocks and quests the player has not seen yet.</summary>
public interface INewUnlocksDataResolver
{
    List<ZoneTypeNames.Key> UnlockedFeatures { get; }

    List<ZoneNewUnlocksGroupState> NewBuildingGroups { get; }

    List<ZoneTypeNames.Key> NewBuildings { get; }

    List<EntityId> SeenReadyQuests { get; }

    List<EntityId> UnseenNewQuests { get; }

    List<EntityId> UnseenCompletedQuestGoals { get; }
}

/// <summary>The stage the player is on and the furthest reached.</summary>
public interface IStageDataResolver
{
    EntityId CurrentStage { get; set; }

    EntityId MaxProgressionStage { get; set; }
}

/// <summary>Skills and the memory fragments that pay for them.</summary>
public interface ISkillDataResolver
{
    List<ZoneSkillState> SkillData { get; }

    int MemoryFragments { get; set; }
}

/// <summary>Stored goods and stored buildings.</summary>
public interface IStorageDataResolver
{
    List<ZoneStorageState> Storages { get; }

    List<ZoneIntData> StorageContent { get; }

    List<ZoneBuildingInventoryState> BuildingInventory { get; }
}

/// <summary>Levels and the level-ups not yet confirmed.</summary>
public interface ILevelDataResolver
{
    List<ZoneLevelState> LevelData { get; }

    List<int> UnconfirmedLevelUps { get; }
}

/// <summary>Friendship level-ups not yet confirmed.</summary>
public interface IFriendshipLevelDataResolver
{
    List<ZoneFriendshipLevelUpState> UnconfirmedFriendshipLevelUps { get; }
}

/// <summary>What the player has bought, for rising prices.</summary>
public interface IPurchaseHistoryResolver
{
    List<ZonePurchaseHistoryState> PurchaseHistory { get; }
}

/// <summary>Counted restrictions.</summary>
public interface IRestrictionDataResolver
{
    List<ZoneRestrictionState> RestrictionData { get; }
}

/// <summary>Scheduled cinematics not yet played.</summary>
public interface ICinematicDataResolver
{
    List<ZoneCinematicState> NewCinematics { get; }
}

/// <summary>The two currencies.</summary>
public interface ICurrencyDataResolver
{
    int SoftCurrency { get; set; }

    int HardCurrency { get; set; }

    bool PremiumDisabled { get; }
}

/// <summary>The energy record.</summary>
public interface IEnergyDataResolver
{
    ZoneEnergyState EnergyState { get; set; }
}

/// <summary>The market and its offer slots.</summary>
public interface IMarketDataResolver
{
    ZoneMarketState MarketState { get; }

    List<ZoneMarketOfferSlotData> OfferSlots { get; }

    int OfferUnlockedSlotsValue { get; set; }
}

/// <summary>The order board's unlocked slots and its rotation.</summary>
public interface IOrderBoardDataResolver
{
    int OrderUnlockedSlotsByLevel { get; set; }

    int OrderUnlockedSlotsByPremium { get; set; }

    int GeneratedOrdersLevelBucketIndex { get; set; }
}

/// <summary>The id sequence and the player's creation time.</summary>
public interface IPlayerDataResolver
{
    uint IdSequence { get; set; }

    DateTime CreationTime { get; }
}

/// <summary>The boat record.</summary>
public interface IBoatDataResolver
{
    ZoneBoatState BoatState { get; set; }
}

/// <summary>The adventure companion and the daily friendship-order limit.</summary>
public interface IZoneFriendshipDataResolver
{
    ZoneTypeNames.Key AdventureBuddy { get; set; }

    EntityId AdventureBuddyEntity { get; }

    ZoneDailyLimitState FriendshipOrderLimit { get; set; }
}
