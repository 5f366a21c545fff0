using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Scenery.Weather;

/// <summary>
/// How one weather condition looks: sun, ambient light, clouds, wind, water, haze and terrain tints, and the
/// particles that travel with the camera. Colours are RGBA 0 to 1; angles are Euler degrees.
/// </summary>
public sealed class WeatherSetting : DataAsset
{
    /// <summary>Made afresh while the setting is shown, under the point the camera follows.</summary>
    public Func<SceneObject>? ParticleTemplate { get; set; }

    public float ShadowStrength { get; set; } = 0.5f;

    /// <summary>A factor on <see cref="SunColor"/> over the weather loop; 1 without it.</summary>
    public AnimationCurve? SunBrightnessOverTime { get; set; }

    public Vector3 SunRotation { get; set; } = new(140, -170, 85);

    public Vector3 SunReflectionRotation { get; set; } = new(140, -170, 85);

    public Vector4 SunColor { get; set; }

    public Vector4 SunReflectionColor { get; set; }

    public Vector4 AmbientSkyColor { get; set; }

    public Vector4 AmbientEquatorColor { get; set; }

    public Vector4 AmbientGroundColor { get; set; }

    public Vector4 AmbientOcclusionColor { get; set; } = new(0.6f, 0.3f, 0, 1);

    /// <summary>The haze towards the horizon; its alpha is how much of it the farthest ground takes.</summary>
    public Vector4 FogColor { get; set; } = new(1.68f, 1.88f, 1.94f, 0.16f);

    public Vector4 TerrainColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    public float WaterEdgeWidth { get; set; }

    public float WaterEdgeBias { get; set; }

    public float WaterEdgeRippleThickness { get; set; }

    public float WaterWaveStrength { get; set; } = 1;

    public float WaterFoamIntensity { get; set; } = 10;

    public float WaterDensity { get; set; } = 0.8f;

    /// <summary>Multiplies the water's own colours; white leaves them as they are.</summary>
    public Vector4 WaterColor { get; set; }

    public Vector4 WaterEdgeColor { get; set; }

    /// <summary>Wind over the weather loop; none is calm.</summary>
    public AnimationCurve? WindStrengthOverTime { get; set; }

    /// <summary>Cloud shadow drifting over the ground; white (no shadow) without it.</summary>
    public Texture2D? CloudsTexture { get; set; }

    /// <summary>Metres one repeat of <see cref="CloudsTexture"/> spans.</summary>
    public float CloudsScale { get; set; }

    /// <summary>How much of the sunlight the thickest cloud takes, 0 to 1.</summary>
    public float CloudsStrength { get; set; }

    /// <summary>Metres a second the clouds drift, along x and z.</summary>
    public Vector2 CloudsSpeed { get; set; }
}
