namespace Brindor.ZoneSimulation.State;

/// <summary>The player's energy: what was left at the last spending and how fast it refills.</summary>
public sealed class ZoneEnergyState
{
    /// <summary>When energy was last spent; absent before the first spending, when refilling counts from the player's creation.</summary>
    public DateTime? LastEnergyConsumptionTimestamp { get; set; }

    public int LastEnergyValue { get; set; }

    public int MaxEnergy { get; set; }

    /// <summary>Seconds to regenerate one energy.</summary>
    public int EnergyFillDuration { get; set; }
}
