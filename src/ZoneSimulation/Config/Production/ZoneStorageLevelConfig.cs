namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>A storage's capacity at one level.</summary>
public record struct ZoneStorageLevelConfig
{
    public int Level { get; set; }

    public int Capacity { get; set; }
}
