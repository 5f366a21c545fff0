using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order generation parameters of one player level.</summary>
public record struct ZonePlayerLevelConfig
{
    [PrimaryKey]
    public int PlayerLevel;

    public int MinQuestWeight;

    public int MaxQuestWeight;

    public int MinStackWeight;

    public int MaxStackWeight;

    public ZoneTypeNames.Key[] UnlockedResourcesAndRecipes;

    public ZoneTypeNames.Key[] UnlockedBuildings;

    public bool InventoryAwareness;

    public bool OrderRewardDistributionFlag;

    public bool StorageAwareness;

    public bool FillUpStorage;

    public bool NewUnlockAffinity;

    public int CharacterXpHeavyOrderDistribution;

    public int SoftCurrencyHeavyDistribution;

    public int BalancedOrderDistribution;

    public int FriendshipPointsHeavyOrderDistribution;

    public int RareItemsOrderDistribution;

    public int DifficultyEasyWeight;

    public int DifficultyMediumWeight;

    public int DifficultyDifficultWeight;

    /// <summary>Reaching the level unlocks the difference to the previous level's value.</summary>
    public int OrderSlots;
}
