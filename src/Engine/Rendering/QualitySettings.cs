using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>What the performance levels trade: shadows and their sharpness and reach, and the drawing resolution.</summary>
public static class QualitySettings
{
    public const int DefaultShadowResolution = 2048;
    public const float DefaultShadowDistance = 60;

    /// <summary>Below this a picture would be too coarse to read.</summary>
    public const float MinimumRenderScale = 0.25f;

    private static State Current => EngineContext.Current.Get<State>();

    public static bool Shadows
    {
        get => Current.Shadows;
        set => Current.Shadows = value;
    }

    /// <summary>Skinned meshes cast no shadows and are skinned only when a camera sees them.</summary>
    public static bool LightSkinnedMeshes
    {
        get => Current.LightSkinnedMeshes;
        set => Current.LightSkinnedMeshes = value;
    }

    /// <summary>Whether shadow edges are blended from several lookups, or cut hard from one, which is cheaper.</summary>
    public static bool SoftShadows
    {
        get => Current.SoftShadows;
        set => Current.SoftShadows = value;
    }

    /// <summary>The shadow map's width and height in pixels, a power of two from 256 to 4096.</summary>
    public static int ShadowResolution
    {
        get => Current.ShadowResolution;
        set
        {
            if (value is < 256 or > 4096 || (value & (value - 1)) != 0)
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    "A shadow resolution is a power of two from 256 to 4096."
                );
            Current.ShadowResolution = value;
        }
    }

    /// <summary>Metres from the camera within which shadows are cast.</summary>
    public static float ShadowDistance
    {
        get => Current.ShadowDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Current.ShadowDistance = value;
        }
    }

    /// <summary>The share of the window's resolution the world is drawn at, from 0.25 to 1.</summary>
    public static float RenderScale
    {
        get => Current.RenderScale;
        set => Current.RenderScale = Math.Clamp(value, MinimumRenderScale, 1);
    }

    private sealed class State
    {
        public int ShadowResolution { get; set; } = DefaultShadowResolution;
        public float ShadowDistance { get; set; } = DefaultShadowDistance;
        public float RenderScale { get; set; } = 1;
        public bool Shadows { get; set; } = true;
        public bool LightSkinnedMeshes { get; set; }
        public bool SoftShadows { get; set; } = true;
    }
}
