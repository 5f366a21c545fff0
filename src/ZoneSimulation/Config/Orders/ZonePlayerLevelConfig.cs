/*
 * Holds one row of order generation settings per player level, keyed by a plain integer rather
 * than a catalogue key. The setters check nothing, so a minimum weight above its maximum is stored
 * as given.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order generation parameters of one player level.</summary>
public record struct ZonePlayerLevelConfig
{
    [PrimaryKey]
    public int PlayerLevel { get; set; }

    public int MinQuestWeight { get; set; }

    public int MaxQuestWeight { get; set; }

    public int MinStackWeight { get; set; }

    public int MaxStackWeight { get; set; }

    /// <summary>
    /// Null in a default instance; the record's generated equality compares the array by reference,
    /// so equal keys in separate arrays make two rows unequal.
    /// </summary>
    public ZoneTypeNames.Key[] UnlockedResourcesAndRecipes { get; set; }

    public ZoneTypeNames.Key[] UnlockedBuildings { get; set; }

    public bool InventoryAwareness { get; set; }

    public bool OrderRewardDistributionFlag { get; set; }

    public bool StorageAwareness { get; set; }

    public bool FillUpStorage { get; set; }

    public bool NewUnlockAffinity { get; set; }

    public int CharacterXpHeavyOrderDistribution { get; set; }

    public int SoftCurrencyHeavyDistribution { get; set; }

    public int BalancedOrderDistribution { get; set; }

    public int FriendshipPointsHeavyOrderDistribution { get; set; }

    public int RareItemsOrderDistribution { get; set; }

    /// <summary>
    /// Nothing here makes the three difficulty weights add up to a fixed total.
    /// </summary>
    public int DifficultyEasyWeight { get; set; }

    public int DifficultyMediumWeight { get; set; }

    public int DifficultyDifficultWeight { get; set; }

    /// <summary>Reaching the level unlocks the difference to the previous level's value.</summary>
    public int OrderSlots { get; set; }
}
