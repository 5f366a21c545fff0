namespace Brindor.Engine.Navigation;

/// <summary>How hard an agent works to keep clear of other agents.</summary>
public enum ObstacleAvoidanceType
{
    /// <summary>It walks through others; they still keep clear of it.</summary>
    None = 0,
    LowQuality = 1,
    MediumQuality = 2,
    GoodQuality = 3,
    HighQuality = 4,
}
