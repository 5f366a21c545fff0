namespace Brindor.Game.Performance;

/// <summary>How a light casts shadows at a quality level.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/// <summary>The side of the square shadow map, in texels.</summary>
public enum ShadowResolution
{
    Low = 512,
    Medium = 1024,
    High = 2048,
    VeryHigh = 4096,
}

/// <summary>One graphics quality level: what it draws and at what cost.</summary>
public readonly record struct PerformanceTuningLevel(
    LightShadows Shadows,
    ShadowResolution ShadowResolution,
    bool WaterReflections,
    bool MicroVegetation,
    bool MicroVegetationShadow,
    float ResolutionScaleFactor,
    int ShaderLodLevel,
    bool CameraDepthTexture
);
