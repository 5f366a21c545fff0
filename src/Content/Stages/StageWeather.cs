/*
 * Defines the sun and rain settings and makes them findable by key. Conditions pairs each weather
 * condition with the method that makes its setting; Entries turns the pairs into database rows,
 * and Register builds the settings and puts them in the content catalogue. Both take their key
 * from KeyOf, so a row's reference and its catalogue entry match. The two settings share one
 * cloud-shadow picture, drawn on first use and kept in the engine context's state.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Curves;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Game.Assets.Database;
using Brindor.Game.Scenery.Weather;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Stages;

/// <summary>
/// The look of each weather condition: a warm sunny day with a few drifting cloud shadows, and a grey, cool,
/// overcast rain with heavier cloud and duller water.
/// </summary>
public static class StageWeather
{
    /// <summary>Texels along the side of the cloud-shadow picture, which repeats seamlessly.</summary>
    public const int CloudPictureSize = 64;

    /// <summary>
    /// Light, ambient and haze come from StageSky, the same values its Sun method gives a fresh
    /// scene, so a change there reaches both.
    /// </summary>
    public static WeatherSetting Sunny() =>
        new()
        {
            Name = "Sun",
            ShadowStrength = StageSky.ShadowStrength,
            SunRotation = StageSky.SunRotation,
            SunReflectionRotation = StageSky.SunRotation,
            SunColor = StageSky.SunColour,
            SunReflectionColor = new Vector4(1, 0.96f, 0.86f, 1),
            AmbientSkyColor = StageSky.AmbientSky,
            AmbientEquatorColor = StageSky.AmbientEquator,
            AmbientGroundColor = StageSky.AmbientGround,
            FogColor = StageSky.Haze,
            WaterColor = Vector4.One,
            WaterEdgeColor = Vector4.One,
            WaterWaveStrength = 1,
            WindStrengthOverTime = AnimationCurve.EaseInOut(0, 0.2f, 1, 0.35f),
            CloudsTexture = CloudShadows,
            CloudsScale = 28,
            CloudsStrength = 0.45f,
            CloudsSpeed = new Vector2(0.6f, 0.25f),
        };

    /// <summary>
    /// Keeps the sunny setting's sun rotation, so shadows point the same way in both weathers;
    /// RainEffect.Build is handed over as a method, not called here.
    /// </summary>
    public static WeatherSetting Rainy() =>
        new()
        {
            Name = "Rain",
            ShadowStrength = 0.25f,
            SunRotation = StageSky.SunRotation,
            SunReflectionRotation = StageSky.SunRotation,
            SunColor = new Vector4(0.72f, 0.74f, 0.78f, 1),
            SunReflectionColor = new Vector4(0.5f, 0.52f, 0.56f, 1),
            AmbientSkyColor = new Vector4(0.56f, 0.6f, 0.68f, 1),
            AmbientEquatorColor = new Vector4(0.5f, 0.52f, 0.56f, 1),
            AmbientGroundColor = new Vector4(0.36f, 0.35f, 0.34f, 1),
            FogColor = new Vector4(0.6f, 0.64f, 0.68f, 1),
            TerrainColor = new Vector4(0.42f, 0.45f, 0.42f, 1),
            WaterColor = new Vector4(0.74f, 0.8f, 0.84f, 1),
            WaterEdgeColor = new Vector4(0.8f, 0.82f, 0.84f, 1),
            WaterWaveStrength = 1.6f,
            WindStrengthOverTime = AnimationCurve.EaseInOut(0, 0.6f, 1, 0.9f),
            CloudsTexture = CloudShadows,
            CloudsScale = 30,
            CloudsStrength = 0.5f,
            CloudsSpeed = new Vector2(1.4f, 0.6f),
            ParticleTemplate = RainEffect.Build,
        };

    /// <summary>The database rows: one setting for every condition of the weather group, found by its key.</summary>
    public static IEnumerable<GameAsset> Entries() =>
        Conditions()
            .Select(condition => new GameAsset
            {
                Filters = [(int)AssetCategory.WeatherSetting, (int)condition.Key],
                AssetType = AssetType.DataAsset,
                AssetReference = new AssetReference(false) { GUID = KeyOf(condition.Key) },
            });

    /// <summary>
    /// Calls each maker at once, so the first run also draws the cloud picture and needs a current
    /// engine context; Entries reads only the keys and makes no setting.
    /// </summary>
    public static void Register()
    {
        foreach (var (key, make) in Conditions())
            ContentCatalogue.Register(KeyOf(key), make());
    }

    /// <summary>
    /// A condition added here gains both its database row and its catalogue entry.
    /// </summary>
    private static IEnumerable<(ZoneTypeNames.Key Key, Func<WeatherSetting> Make)> Conditions() =>
        [(ZoneTypeNames.Key.Sun, Sunny), (ZoneTypeNames.Key.Rain, Rainy)];

    /// <summary>
    /// The enum member's name becomes part of the key, as in "Weather/Sun", so renaming a member
    /// changes the key.
    /// </summary>
    private static string KeyOf(ZoneTypeNames.Key condition) => $"Weather/{condition}";

    /// <summary>Soft patches of shade; red is the sunlight let through, 1 under a clear sky.</summary>
    private static Texture2D CloudShadows => Current.CloudShadows ??= MakeCloudShadows();

    private static Texture2D MakeCloudShadows()
    {
        var picture = new Texture2D(CloudPictureSize, CloudPictureSize)
        {
            Name = "Cloud shadows",
            WrapMode = TextureWrapMode.Repeat,
        };
        const float Turn = MathF.PI * 2;
        for (var y = 0; y < CloudPictureSize; y++)
        {
            for (var x = 0; x < CloudPictureSize; x++)
            {
                // Divided by the size, not size - 1: column 64 would equal column 0, so the last
                // column leads into the first without a doubled one.
                var u = (float)x / CloudPictureSize * Turn;
                var v = (float)y / CloudPictureSize * Turn;
                // Whole waves across the picture, so its edges meet.
                var density =
                    MathF.Sin(u + 0.7f * MathF.Sin(v)) * 0.5f
                    + MathF.Sin(2 * v + 1.3f + MathF.Cos(u)) * 0.3f
                    + MathF.Sin(3 * (u + v) + 0.4f) * 0.2f;
                // The wave weights add up to 1, so density stays within -1 to 1; up to 0.15 is
                // clear sky and from 0.65 full cloud.
                var cloud = Math.Clamp((density - 0.15f) / 0.5f, 0, 1);
                // Smoothstep eases both ends, so patches have no hard rim: density 0.275 gives
                // 0.25, then about 0.16, and light 0.84.
                cloud = cloud * cloud * (3 - 2 * cloud);
                var light = 1 - cloud;
                picture.SetPixel(x, y, new Vector4(light, light, light, 1));
            }
        }
        picture.Apply();
        return picture;
    }

    /// <summary>
    /// Held by the engine context rather than a static field; the picture is reused only while Get
    /// returns the same State.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        /// <summary>
        /// Null until a setting is first made.
        /// </summary>
        public Texture2D? CloudShadows { get; set; }
    }
}
