using System.Numerics;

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

    private static Light? s_sun;

    /// <summary>Ambient light from above.</summary>
    public static Vector4 AmbientSkyColor { get; set; } = DefaultSky;

    /// <summary>Ambient light from the sides.</summary>
    public static Vector4 AmbientEquatorColor { get; set; } = DefaultEquator;

    /// <summary>Ambient light from below.</summary>
    public static Vector4 AmbientGroundColor { get; set; } = DefaultGround;

    /// <summary>What the first camera clears its picture to, the sky where nothing is drawn.</summary>
    public static Vector4 BackgroundColor { get; set; } = DefaultBackground;

    public static bool Fog { get; set; }

    public static Vector4 FogColor { get; set; } = DefaultFog;

    /// <summary>Metres from the camera where fog begins, and where it hides everything.</summary>
    public static float FogStartDistance { get; set; } = DefaultFogStart;

    public static float FogEndDistance { get; set; } = DefaultFogEnd;

    /// <summary>The sun: the light set here while it is enabled, else the first enabled light, else none.</summary>
    public static Light? Sun
    {
        get =>
            s_sun is { IsDestroyed: false, IsActiveAndEnabled: true } sun ? sun
            : Light.AllLights.Count > 0 ? Light.AllLights[0]
            : null;
        set => s_sun = value;
    }

    /// <summary>The ambient colour for a surface facing <paramref name="normal"/>, as the lit shader blends it.</summary>
    public static Vector4 AmbientFor(Vector3 normal)
    {
        var up = Math.Clamp(normal.Y, -1, 1);
        return up >= 0
            ? Vector4.Lerp(AmbientEquatorColor, AmbientSkyColor, up)
            : Vector4.Lerp(AmbientEquatorColor, AmbientGroundColor, -up);
    }

    public static void Reset()
    {
        s_sun = null;
        AmbientSkyColor = DefaultSky;
        AmbientEquatorColor = DefaultEquator;
        AmbientGroundColor = DefaultGround;
        BackgroundColor = DefaultBackground;
        Fog = false;
        FogColor = DefaultFog;
        FogStartDistance = DefaultFogStart;
        FogEndDistance = DefaultFogEnd;
    }
}
