namespace Brindor.Engine.Rendering;

/// <summary>What the performance levels trade: shadows and their sharpness and reach, and the drawing resolution.</summary>
public static class QualitySettings
{
    public const int DefaultShadowResolution = 2048;
    public const float DefaultShadowDistance = 60;

    /// <summary>Below this a picture would be too coarse to read.</summary>
    public const float MinimumRenderScale = 0.25f;

    private static int s_shadowResolution = DefaultShadowResolution;
    private static float s_shadowDistance = DefaultShadowDistance;
    private static float s_renderScale = 1;

    public static bool Shadows { get; set; } = true;

    /// <summary>Skinned meshes cast no shadows and are skinned only when a camera sees them.</summary>
    public static bool LightSkinnedMeshes { get; set; }

    /// <summary>Whether shadow edges are blended from several lookups, or cut hard from one, which is cheaper.</summary>
    public static bool SoftShadows { get; set; } = true;

    /// <summary>The shadow map's width and height in pixels, a power of two from 256 to 4096.</summary>
    public static int ShadowResolution
    {
        get => s_shadowResolution;
        set
        {
            if (value is < 256 or > 4096 || (value & (value - 1)) != 0)
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    "A shadow resolution is a power of two from 256 to 4096."
                );
            s_shadowResolution = value;
        }
    }

    /// <summary>Metres from the camera within which shadows are cast.</summary>
    public static float ShadowDistance
    {
        get => s_shadowDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            s_shadowDistance = value;
        }
    }

    /// <summary>The share of the window's resolution the world is drawn at, from 0.25 to 1.</summary>
    public static float RenderScale
    {
        get => s_renderScale;
        set => s_renderScale = Math.Clamp(value, MinimumRenderScale, 1);
    }

    public static void Reset()
    {
        Shadows = true;
        LightSkinnedMeshes = false;
        SoftShadows = true;
        s_shadowResolution = DefaultShadowResolution;
        s_shadowDistance = DefaultShadowDistance;
        s_renderScale = 1;
    }
}
