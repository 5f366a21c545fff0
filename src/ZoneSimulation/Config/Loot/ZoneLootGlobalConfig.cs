namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>The number of resource factors: the row length of the resource output matrix.</summary>
public record struct ZoneLootGlobalConfig
{
    public int ResourceFactorsAmount { get; set; }
}
