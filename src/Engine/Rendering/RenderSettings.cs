using System.Numerics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>The scene's light apart from the sun: three-colour ambient light, and distance fog. Colours are RGBA 0 to 1.</summary>
public static class RenderSettings
{
    private static readonly Vector4 DefaultSky = new(0.62f, 0.72f, 0.86f, 1);
    private static readonly Vector4 DefaultEquator = new(0.5f, 0.55f, 0.6f, 1);
    private static readonly Vector4 DefaultGround = new(0.3f, 0.28f, 0.26f, 1);
    private static readonly Vector4 DefaultFog = new(0.8f, 0.86f, 0.9f, 1);
    private static readonly Vector4 DefaultBackground = new(0.6f, 0.8f, 0.92f, 1);
    private const float DefaultFogStart = 60;
    private const float DefaultFogEnd = 200;

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Ambient light from above.</summary>
    public static Vector4 AmbientSkyColor
    {
        get => Current.AmbientSkyColor;
        set => Current.AmbientSkyColor = value;
    }

    /// <summary>Ambient light from the sides.</summary>
    public static Vector4 AmbientEquatorColor
    {
        get => Current.AmbientEquatorColor;
        set => Current.AmbientEquatorColor = value;
    }

    /// <summary>Ambient light from below.</summary>
    public static Vector4 AmbientGroundColor
    {
        get => Current.AmbientGroundColor;
        set => Current.AmbientGroundColor = value;
    }

    /// <summary>What the first camera clears its picture to, the sky where nothing is drawn.</summary>
    public static Vector4 BackgroundColor
    {
        get => Current.BackgroundColor;
        set => Current.BackgroundColor = value;
    }

    public static bool Fog
    {
        get => Current.Fog;
        set => Current.Fog = value;
    }

    public static Vector4 FogColor
    {
        get => Current.FogColor;
        set => Current.FogColor = value;
    }

    /// <summary>Metres from the camera where fog begins, and where it hides everything.</summary>
    public static float FogStartDistance
    {
        get => Current.FogStartDistance;
        set => Current.FogStartDistance = value;
    }

    public static float FogEndDistance
    {
        get => Current.FogEndDistance;
        set => Current.FogEndDistance = value;
    }

    /// <summary>The sun: the light set here while it is enabled, else the first enabled light, else none.</summary>
    public static Light? Sun
    {
        get =>
            Current.Sun is { IsDestroyed: false, IsActiveAndEnabled: true } sun ? sun
            : Light.AllLights.Count > 0 ? Light.AllLights[0]
            : null;
        set => Current.Sun = value;
    }

    /// <summary>The ambient colour for a surface facing <paramref name="normal"/>, as the lit shader blends it.</summary>
    public static Vector4 AmbientFor(Vector3 normal)
    {
        var up = Math.Clamp(normal.Y, -1, 1);
        return up >= 0
            ? Vector4.Lerp(AmbientEquatorColor, AmbientSkyColor, up)
            : Vector4.Lerp(AmbientEquatorColor, AmbientGroundColor, -up);
    }

    private sealed class State
    {
        public Light? Sun { get; set; }
        public Vector4 AmbientSkyColor { get; set; } = DefaultSky;
        public Vector4 AmbientEquatorColor { get; set; } = DefaultEquator;
        public Vector4 AmbientGroundColor { get; set; } = DefaultGround;
        public Vector4 BackgroundColor { get; set; } = DefaultBackground;
        public bool Fog { get; set; }
        public Vector4 FogColor { get; set; } = DefaultFog;
        public float FogStartDistance { get; set; } = DefaultFogStart;
        public float FogEndDistance { get; set; } = DefaultFogEnd;
    }
}
