namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Preference points of order generation.</summary>
public record struct ZoneOrderPreferencePointsConfig
{
    public int LowerThreshold;

    public int BasePoints;

    public int InventoryAwarenessEasy;

    public int InventoryAwarenessMedium;

    public int InventoryAwarenessHeavy;

    public int NewUnlockAffinityTrue;

    public int FillUpStorageTrue;

    public int ActiveOrderHasGood;

    public int DeletedOrderHadGood;
}
