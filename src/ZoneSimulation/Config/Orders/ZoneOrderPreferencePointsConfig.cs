/*
 * Carries the point values as independent integers without a key; nothing here orders or bounds
 * them, and a default instance holds 0 in each.
 */
namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Preference points of order generation.</summary>
public record struct ZoneOrderPreferencePointsConfig
{
    public int LowerThreshold { get; set; }

    public int BasePoints { get; set; }

    public int InventoryAwarenessEasy { get; set; }

    public int InventoryAwarenessMedium { get; set; }

    public int InventoryAwarenessHeavy { get; set; }

    public int NewUnlockAffinityTrue { get; set; }

    public int FillUpStorageTrue { get; set; }

    public int ActiveOrderHasGood { get; set; }

    public int DeletedOrderHadGood { get; set; }
}
