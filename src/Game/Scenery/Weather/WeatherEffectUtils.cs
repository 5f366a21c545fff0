using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.Scenery.Weather;

/// <summary>Writes a <see cref="WeatherSetting"/> into the renderer: the sun, the ambient light and the global shader values.</summary>
public static class WeatherEffectUtils
{
    public const string WaterEdgeWidth = "_WaterEdgeWidth";
    public const string WaterEdgeBias = "_WaterEdgeBias";
    public const string WaterEdgeRippleThickness = "_WaterEdgeRippleThickness";
    public const string WaterDensity = "_WaterDensity";
    public const string WaveStrength = "_WaveStrength";
    public const string FoamIntensity = "_FoamIntensity";
    public const string SunReflectionColor = ShaderProperties.SunReflectionColor;
    public const string AmbientOcclusionColor = "_AmbientOcclusionColor";
    public const string WaterColor = ShaderProperties.WaterColor;
    public const string WaterEdgeColor = "_WaterEdgeColor";
    public const string WindStrength = "_WindStrength";
    public const string SunReflectionDirection = ShaderProperties.SunReflectionDirection;
    public const string CloudsTexture = ShaderProperties.CloudsTexture;
    public const string CloudsTextureTransform = ShaderProperties.CloudsTextureTransform;
    public const string FogColor = ShaderProperties.FogColor;
    public const string TerrainColorTexture = "_TerrainColorTexture";
    public const string TerrainCoords = "_TerrainCoords";
    public const string TerrainColor = "_TerrainColor";

    /// <summary>Seconds of one turn of the weather's curves.</summary>
    public const float WeatherLoopLength = 60;

    private static readonly Vector4 NoTerrainCoords = Vector4.One;

    /// <summary>A 1×1 picture that tints nothing, used while no terrain colour is known.</summary>
    public static Texture2D DefaultTerrainColorTexture =>
        Current.DefaultTerrainColorTexture ??= OnePixel(
            "DefaultTerrainColorTexture",
            new Vector4(0.5f, 0.5f, 0, 0)
        );

    /// <summary>Plain white: clouds that shade nothing.</summary>
    public static Texture2D WhiteTexture => Current.White ??= OnePixel("White", Vector4.One);

    /// <summary>Applies the setting and looks the scene's terrain up for the terrain tint.</summary>
    public static void ApplyWeatherSetting(WeatherSetting setting) =>
        ApplyWeatherSetting(setting, null, NoTerrainCoords);

    /// <summary>Applies the setting with the given terrain colour picture and its (x, z, width, depth) on the ground.</summary>
    public static void ApplyWeatherSetting(
        WeatherSetting setting,
        Texture2D? terrainColorTexture,
        Vector4 terrainCoords
    )
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (RenderSettings.Sun is { } sun)
        {
            ApplySunColor(setting);
            sun.ShadowStrength = setting.ShadowStrength;
            sun.Transform.Rotation = Angles.FromEuler(setting.SunRotation);
        }
        RenderSettings.Fog = false;
        RenderSettings.AmbientEquatorColor = setting.AmbientEquatorColor;
        RenderSettings.AmbientGroundColor = setting.AmbientGroundColor;
        RenderSettings.AmbientSkyColor = setting.AmbientSkyColor;
        ShaderGlobals.SetColor(AmbientOcclusionColor, setting.AmbientOcclusionColor);
        ShaderGlobals.SetColor(SunReflectionColor, setting.SunReflectionColor);
        var reflection = Vector3.Transform(
            Vector3.UnitZ,
            Angles.FromEuler(setting.SunReflectionRotation)
        );
        ShaderGlobals.SetVector(SunReflectionDirection, new Vector4(reflection, 0));
        ShaderGlobals.SetTexture(CloudsTexture, setting.CloudsTexture ?? WhiteTexture);
        ShaderGlobals.SetVector(CloudsTextureTransform, CloudsTransform(setting));
        // Our terrain is vertex coloured and has no colour picture: only its place on the ground is known.
        if (terrainColorTexture is null && LoadedTerrain.First() is { Data: { } data } terrain)
            terrainCoords = new Vector4(
                terrain.Position.X,
                terrain.Position.Z,
                data.Size.X,
                data.Size.Z
            );
        ShaderGlobals.SetTexture(
            TerrainColorTexture,
            terrainColorTexture ?? DefaultTerrainColorTexture
        );
        ShaderGlobals.SetVector(TerrainCoords, terrainCoords);
        ShaderGlobals.SetVector(TerrainColor, setting.TerrainColor);
        ShaderGlobals.SetVector(FogColor, setting.FogColor);
        ApplyWind(setting);
        ApplyWaterSetting(setting);
    }

    /// <summary>
    /// (speed x, speed z, repeats a metre, strength). A scale of 0 would divide by zero and spread non-finite
    /// values through every lit pixel, so it gives clouds that neither repeat nor move.
    /// </summary>
    public static Vector4 CloudsTransform(WeatherSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var scale = setting.CloudsScale;
        return scale == 0
            ? new Vector4(0, 0, 0, setting.CloudsStrength)
            : new Vector4(
                setting.CloudsSpeed.X / scale,
                setting.CloudsSpeed.Y / scale,
                1 / scale,
                setting.CloudsStrength
            );
    }

    public static void ApplyDefaultTerrainColorTexture() =>
        ShaderGlobals.SetTexture(TerrainColorTexture, DefaultTerrainColorTexture);

    public static void ApplySunColor(WeatherSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (RenderSettings.Sun is not { } sun)
            return;
        var brightness = setting.SunBrightnessOverTime?.Evaluate(LoopTime) ?? 1;
        sun.Color = setting.SunColor * brightness;
    }

    public static void ApplyWind(WeatherSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ShaderGlobals.SetFloat(WindStrength, setting.WindStrengthOverTime?.Evaluate(LoopTime) ?? 0);
    }

    public static void ApplyWaterSetting(WeatherSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ShaderGlobals.SetFloat(WaterEdgeWidth, setting.WaterEdgeWidth);
        ShaderGlobals.SetFloat(WaterEdgeBias, setting.WaterEdgeBias);
        ShaderGlobals.SetFloat(WaterEdgeRippleThickness, setting.WaterEdgeRippleThickness);
        ShaderGlobals.SetFloat(WaveStrength, setting.WaterWaveStrength);
        ShaderGlobals.SetFloat(FoamIntensity, setting.WaterFoamIntensity);
        ShaderGlobals.SetFloat(WaterDensity, setting.WaterDensity);
        ShaderGlobals.SetColor(WaterColor, setting.WaterColor);
        ShaderGlobals.SetColor(WaterEdgeColor, setting.WaterEdgeColor);
    }

    /// <summary>The game time in turns of the weather loop, where the curves are sampled.</summary>
    private static float LoopTime => EngineTime.Time / WeatherLoopLength;

    private static Texture2D OnePixel(string name, Vector4 colour)
    {
        var texture = new Texture2D(1, 1) { Name = name };
        texture.SetPixel(0, 0, colour);
        texture.Apply();
        return texture;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Texture2D? DefaultTerrainColorTexture { get; set; }
        public Texture2D? White { get; set; }
    }
}
