namespace Brindor.ZoneSimulation.Config.Boat;

/// <summary>Boat times, crates and scripted boat orders.</summary>
public record struct ZoneBoatConfig
{
    public int BoardingTimeSeconds { get; set; }

    public int TravelTimeSeconds { get; set; }

    /// <summary>Crates per trip.</summary>
    public int CrateCount { get; set; }

    /// <summary>Deposit price of a consumable into a crate, in coupons.</summary>
    public int FertilizerCost { get; set; }

    /// <summary>Entry n is for player level n + 1.</summary>
    public List<ZoneBoatOrderLevelConfig> ScriptedOrdersByLevel { get; set; }
}
