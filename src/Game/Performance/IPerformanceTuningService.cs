namespace Brindor.Game.Performance;

/// <summary>What the current quality level shows.</summary>
public interface IPerformanceTuningService
{
    bool IsMicroVegetationEnabled();

    bool IsMicroVegetationShadowEnabled();

    bool IsWaterReflectionEnabled();

    /// <summary>Sets the world's detail to the quality level now in force.</summary>
    void ApplyCurrentPerformanceLevel();

    /// <summary>The quality level has changed.</summary>
    event Action? OnPerformanceLevelChanged;
}
