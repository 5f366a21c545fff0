namespace Brindor.Game.Performance;

/// <summary>What the current quality level shows.</summary>
public interface IPerformanceTuningService
{
    bool IsMicroVegetationEnabled();

    bool IsMicroVegetationShadowEnabled();

    bool IsWaterReflectionEnabled();
}
