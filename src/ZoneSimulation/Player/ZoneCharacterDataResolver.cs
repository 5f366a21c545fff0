/*
 * Puts one player state behind many narrow interfaces, so that a rule module can be handed this
 * object and see only the members of its own interface. Each property forwards straight to the
 * wrapped state, which means that modules sharing the state see each other's writes at once. Lists
 * are exposed through getters only and are changed through their own methods, while numbers, ids
 * and single records are replaced through setters.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Player;

/// <summary>Reads and writes the player state for the rule modules, member by member, with no copy or check.</summary>
/// <remarks>Keeps nothing of its own, so every read sees the player state's current values.</remarks>
public sealed class ZoneCharacterDataResolver(ZonePlayerState playerState)
    : IZoneCharacterDataResolver,
        INewUnlocksDataResolver,
        IStageDataResolver,
        ISkillDataResolver,
        IStorageDataResolver,
        ILevelDataResolver,
        IFriendshipLevelDataResolver,
        IPurchaseHistoryResolver,
        IRestrictionDataResolver,
        ICinematicDataResolver,
        ICurrencyDataResolver,
        IEnergyDataResolver,
        IMarketDataResolver,
        IOrderBoardDataResolver,
        IPlayerDataResolver,
        IBoatDataResolver,
        IZoneFriendshipDataResolver
{
    /// <summary>
    /// A missing state fails here, at construction, and not later at the first property read. The
    /// members use this field and not the constructor parameter, so the reference is held once.
    /// </summary>
    private readonly ZonePlayerState _state =
        playerState ?? throw new ArgumentNullException(nameof(playerState));

    public string Id => _state.Id;

    public EntityId PlayerCharacterEntity => _state.PlayerCharacterEntity;

    public bool IsFemale
    {
        get => _state.IsFemale;
        set => _state.IsFemale = value;
    }

    public int SkinTone
    {
        get => _state.SkinTone;
        set => _state.SkinTone = value;
    }

    public string Name
    {
        get => _state.Name;
        set => _state.Name = value;
    }

    public string Language
    {
        get => _state.Language;
        set => _state.Language = value;
    }

    /// <summary>
    /// With no setter, a caller can add, remove or clear entries but cannot swap in another list;
    /// the same holds for the other list properties.
    /// </summary>
    public List<ZoneTypeNames.Key> UnlockedFeatures => _state.UnlockedFeatures;

    public List<ZoneNewUnlocksGroupState> NewBuildingGroups => _state.NewBuildingGroups;

    public List<ZoneTypeNames.Key> NewBuildings => _state.NewBuildings;

    public List<EntityId> SeenReadyQuests => _state.SeenReadyQuests;

    public List<EntityId> UnseenNewQuests => _state.UnseenNewQuests;

    public List<EntityId> UnseenCompletedQuestGoals => _state.UnseenCompletedQuestGoals;

    /// <summary>
    /// Setting this does not touch MaxProgressionStage; the two are stored separately and the
    /// caller keeps them in step.
    /// </summary>
    public EntityId CurrentStage
    {
        get => _state.CurrentStage;
        set => _state.CurrentStage = value;
    }

    public EntityId MaxProgressionStage
    {
        get => _state.MaxProgressionStage;
        set => _state.MaxProgressionStage = value;
    }

    public List<ZoneSkillState> SkillData => _state.SkillData;

    public int MemoryFragments
    {
        get => _state.MemoryFragments;
        set => _state.MemoryFragments = value;
    }

    public List<ZoneStorageState> Storages => _state.Storages;

    public List<ZoneIntData> StorageContent => _state.StorageContent;

    public List<ZoneBuildingInventoryState> BuildingInventory => _state.BuildingInventory;

    public List<ZoneLevelState> LevelData => _state.LevelData;

    public List<int> UnconfirmedLevelUps => _state.UnconfirmedLevelUps;

    public List<ZoneFriendshipLevelUpState> UnconfirmedFriendshipLevelUps =>
        _state.UnconfirmedFriendshipLevelUps;

    public List<ZonePurchaseHistoryState> PurchaseHistory => _state.PurchaseHistory;

    public List<ZoneRestrictionState> RestrictionData => _state.RestrictionData;

    public List<ZoneCinematicState> NewCinematics => _state.NewCinematics;

    /// <summary>
    /// A plain assignment with no lower bound or overflow check, so a caller that spends must
    /// compare the balance first. Spending 30 of 100 reads 100 and writes back 70.
    /// </summary>
    public int SoftCurrency
    {
        get => _state.SoftCurrency;
        set => _state.SoftCurrency = value;
    }

    public int HardCurrency
    {
        get => _state.HardCurrency;
        set => _state.HardCurrency = value;
    }

    /// <summary>
    /// Only reported here: the HardCurrency getter and setter work the same whatever this flag
    /// says.
    /// </summary>
    public bool PremiumDisabled => _state.PremiumDisabled;

    /// <summary>
    /// Backed by EnergyData. To change one field, read the record, alter the copy and assign it
    /// back whole.
    /// </summary>
    public ZoneEnergyState EnergyState
    {
        get => _state.EnergyData;
        set => _state.EnergyData = value;
    }

    /// <summary>
    /// Backed by MarketData. IMarketDataResolver declares only the getter, so replacing the record
    /// needs a reference to this class.
    /// </summary>
    public ZoneMarketState MarketState
    {
        get => _state.MarketData;
        set => _state.MarketData = value;
    }

    public List<ZoneMarketOfferSlotData> OfferSlots => _state.OfferSlots;

    public int OfferUnlockedSlotsValue
    {
        get => _state.OfferUnlockedSlotsValue;
        set => _state.OfferUnlockedSlotsValue = value;
    }

    /// <summary>
    /// Kept apart from the slots unlocked by premium; no total is formed here, so a reader that
    /// needs one must combine both values.
    /// </summary>
    public int OrderUnlockedSlotsByLevel
    {
        get => _state.OrderUnlockedSlotsByLevel;
        set => _state.OrderUnlockedSlotsByLevel = value;
    }

    public int OrderUnlockedSlotsByPremium
    {
        get => _state.OrderUnlockedSlotsByPremium;
        set => _state.OrderUnlockedSlotsByPremium = value;
    }

    public int GeneratedOrdersLevelBucketIndex
    {
        get => _state.GeneratedOrdersLevelBucketIndex;
        set => _state.GeneratedOrdersLevelBucketIndex = value;
    }

    /// <summary>
    /// Reading does not advance the sequence. A caller that takes a number must also store the next
    /// one, or the following read returns the same value.
    /// </summary>
    public uint IdSequence
    {
        get => _state.IdSequence;
        set => _state.IdSequence = value;
    }

    public DateTime CreationTime => _state.CreationTime;

    /// <summary>
    /// Backed by BoatData, and replaced as a whole by the setter.
    /// </summary>
    public ZoneBoatState BoatState
    {
        get => _state.BoatData;
        set => _state.BoatData = value;
    }

    public ZoneTypeNames.Key AdventureBuddy
    {
        get => _state.AdventureBuddy;
        set => _state.AdventureBuddy = value;
    }

    /// <summary>
    /// Has no setter, so assigning AdventureBuddy changes the key and leaves this entity id as it
    /// was.
    /// </summary>
    public EntityId AdventureBuddyEntity => _state.AdventureBuddyEntity;

    public ZoneDailyLimitState FriendshipOrderLimit
    {
        get => _state.FriendshipOrderLimit;
        set => _state.FriendshipOrderLimit = value;
    }
}
