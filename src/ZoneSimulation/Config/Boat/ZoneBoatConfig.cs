namespace Brindor.ZoneSimulation.Config.Boat;

/// <summary>Boat times, crates and scripted boat orders.</summary>
public record struct ZoneBoatConfig
{
    public int BoardingTimeSeconds;

    public int TravelTimeSeconds;

    /// <summary>Crates per trip.</summary>
    public int CrateCount;

    /// <summary>Deposit price of a consumable into a crate, in coupons.</summary>
    public int FertilizerCost;

    /// <summary>Entry n is for player level n + 1.</summary>
    public List<ZoneBoatOrderLevelConfig> ScriptedOrdersByLevel;
}
