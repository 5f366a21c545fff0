/*
 * Runs WeatherEffectsService on an asset service whose two settings, sunny and rainy, come from
 * the content catalogue. A test publishes StageLoadedEvent or sets a condition, steps the host
 * until the load has completed, and then reads the sun light, RenderSettings and ShaderGlobals.
 * The WeatherChangedEvent messages gathered in _changes show which conditions were announced, and
 * in what order.
 */
using System.Numerics;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Cameras;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Scenery.Weather;

public sealed class WeatherEffectsServiceTests : SceneryFixture
{
    private static readonly Vector4 SunnySky = new(0.5f, 0.6f, 0.8f, 1);
    private static readonly Vector4 RainySky = new(0.4f, 0.42f, 0.45f, 1);

    private readonly Light _sun;
    private readonly AssetService _assets;
    private readonly List<ZoneTypeNames.Key> _changes = [];
    /// <summary>
    /// Kept in a field because the particle test adds a template to this same registered instance
    /// before it is loaded.
    /// </summary>
    private readonly WeatherSetting _rainy = Setting(RainySky, new Vector4(0.6f, 0.6f, 0.65f, 1));

    public WeatherEffectsServiceTests()
    {
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        // The sun is not handed to the service; the tests expect its colour and shadow strength to
        // change all the same.
        _sun = new SceneObject("Sun").AddComponent<Light>();
        // Registered under the string that Entry uses as GUID, which is how a database entry leads
        // to its setting.
        ContentCatalogue.Register(
            KeyOf(ZoneTypeNames.Key.Sun),
            Setting(SunnySky, new Vector4(1, 0.9f, 0.7f, 1))
        );
        ContentCatalogue.Register(KeyOf(ZoneTypeNames.Key.Rain), _rainy);
        _assets = new AssetService { CoroutineService = Routines };
        _assets.Start();
        _assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(Routines),
            new GameAssetDatabase([Entry(ZoneTypeNames.Key.Sun), Entry(ZoneTypeNames.Key.Rain)])
        );
        Hub.Subscribe<WeatherChangedEvent>(
            message => _changes.Add(message.NewWeatherCondition),
            this
        );
    }

    /// <summary>
    /// Leaves out the world reference service, so only the particle test, which fills its own
    /// instance, has a camera cursor to hang particles on.
    /// </summary>
    private WeatherEffectsService Start()
    {
        var service = TemplateInjector.Fill(new WeatherEffectsService(), Hub, _assets);
        service.Start();
        return service;
    }

    [Fact]
    public void A_loaded_stage_without_a_condition_shows_the_sunny_setting_on_the_sun_and_the_sky()
    {
        var service = Start();
        Host.Step(5);
        // Starting alone announces nothing, even after several steps; the stage has to be loaded
        // first.
        Assert.Empty(_changes);

        Hub.Publish(new StageLoadedEvent());
        Host.Step(5);

        Assert.Equal([ZoneTypeNames.Key.Sun], _changes);
        Assert.Equal(ZoneTypeNames.Key.Sun, service.GetActiveWeatherCondition());
        Assert.Equal(SunnySky, RenderSettings.AmbientSkyColor);
        Assert.Equal(new Vector4(1, 0.9f, 0.7f, 1), _sun.Color);
        Assert.Equal(0.3f, _sun.ShadowStrength);
        Assert.Equal(SunnySky, ShaderGlobals.GetVector(WeatherEffectUtils.FogColor));
        // The test setting names no cloud texture, yet one has to be bound.
        Assert.NotNull(ShaderGlobals.GetTexture(WeatherEffectUtils.CloudsTexture));
        service.Stop();
    }

    [Fact]
    public void A_condition_set_while_a_setting_loads_is_loaded_next_so_the_shown_weather_is_the_set_one()
    {
        var service = Start();
        Hub.Publish(new StageLoadedEvent());
        // The sunny setting is still on its way: the load completes on a later frame.
        service.SetActiveWeatherCondition(ZoneTypeNames.Key.Rain);
        Host.Step(10);

        Assert.Equal(RainySky, RenderSettings.AmbientSkyColor);
        // Rain is the single entry: the sunny setting that was already loading is passed over
        // without being announced.
        Assert.Equal([ZoneTypeNames.Key.Rain], _changes);

        service.SetActiveWeatherCondition(ZoneTypeNames.Key.Sun);
        Host.Step(10);
        Assert.Equal(SunnySky, RenderSettings.AmbientSkyColor);
        Assert.Equal([ZoneTypeNames.Key.Rain, ZoneTypeNames.Key.Sun], _changes);
        service.Stop();
    }

    [Fact]
    public void A_condition_set_before_the_stage_has_loaded_gives_way_to_the_stage_condition()
    {
        var service = Start();
        // Set before the stage event, this choice is lost: loading the stage puts the condition
        // back to sunny. In the test above the order is reversed, and rain wins.
        service.SetActiveWeatherCondition(ZoneTypeNames.Key.Rain);
        Hub.Publish(new StageLoadedEvent());
        Host.Step(10);

        Assert.Equal(ZoneTypeNames.Key.Sun, service.GetActiveWeatherCondition());
        Assert.Equal(SunnySky, RenderSettings.AmbientSkyColor);
        service.Stop();
    }

    [Fact]
    public void Weather_particles_follow_the_camera_pause_for_placing_and_go_with_a_setting_without_them()
    {
        // The template is a factory, so the drops object does not exist until the service calls
        // it. It has to be set before rain is requested.
        _rainy.ParticleTemplate = () =>
        {
            var drops = new SceneObject("Rain drops");
            drops.AddComponent<ParticleSystem>();
            return drops;
        };
        var references = new GameWorldReferenceService();
        references.Start();
        var rig = new SceneObject("Game camera").AddComponent<GameCamera>();
        var cursor = new SceneObject("Cursor");
        // The particles are expected below this cursor, not below the camera object itself.
        rig.BuildModeCursorTransform = cursor.Transform;
        references.SetGameCamera(rig);
        var service = TemplateInjector.Fill(new WeatherEffectsService(), Hub, _assets, references);
        service.Start();
        Hub.Publish(new StageLoadedEvent());
        Host.Step(10);

        service.SetActiveWeatherCondition(ZoneTypeNames.Key.Rain);
        Host.Step(10);
        Assert.Equal(ZoneTypeNames.Key.Rain, service.GetActiveWeatherCondition());
        Assert.Equal(RainySky, RenderSettings.AmbientSkyColor);
        Assert.Empty(Errors);
        // Exactly one child also shows that the particles were not created twice.
        var drops = Assert.Single(cursor.Children);
        var particles = drops.GetComponent<ParticleSystem>()!;
        Assert.True(particles.IsPlaying);
        // Hiding stops new drops from being emitted without removing the object, so showing it
        // again resumes the same particle system.
        service.SetParticleSystemVisibility(false);
        Assert.False(particles.IsEmitting);
        service.SetParticleSystemVisibility(true);
        Assert.True(particles.IsEmitting);

        // The sunny setting has no particle template, so the drops of the rain must be destroyed
        // and not merely stopped.
        service.SetActiveWeatherCondition(ZoneTypeNames.Key.Sun);
        Host.Step(10);
        Assert.True(drops.IsDestroyed);
        service.Stop();
        references.Stop();
    }

    /// <summary>
    /// With scale 20 and speed (2, 1), the drift is 2 / 20 = 0.1 and 1 / 20 = 0.05, and the repeat
    /// is 1 / 20 = 0.05. At scale 0 these three become 0 instead of a division by zero, while the
    /// strength passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(20, 2, 1, 0.5f, 0.1f, 0.05f, 0.05f, 0.5f)]
    [InlineData(0, 2, 1, 0.5f, 0, 0, 0, 0.5f)]
    public void The_cloud_transform_is_drift_and_repeat_per_metre_and_stays_finite_at_scale_zero(
        float scale,
        float speedX,
        float speedZ,
        float strength,
        float x,
        float y,
        float z,
        float w
    )
    {
        var setting = new WeatherSetting
        {
            CloudsScale = scale,
            CloudsSpeed = new Vector2(speedX, speedZ),
            CloudsStrength = strength,
        };
        Assert.Equal(new Vector4(x, y, z, w), WeatherEffectUtils.CloudsTransform(setting));
    }

    /// <summary>
    /// The fog takes the sky colour, which is why the fog is compared with SunnySky.
    /// </summary>
    private static WeatherSetting Setting(Vector4 sky, Vector4 sun) =>
        new()
        {
            AmbientSkyColor = sky,
            SunColor = sun,
            ShadowStrength = 0.3f,
            FogColor = sky,
            CloudsScale = 30,
            CloudsStrength = 0.4f,
        };

    /// <summary>
    /// The filters hold the category first and then the condition, both as integers; the reference
    /// carries the key under which the setting was registered.
    /// </summary>
    private static GameAsset Entry(ZoneTypeNames.Key condition) =>
        new()
        {
            Filters = [(int)AssetCategory.WeatherSetting, (int)condition],
            AssetType = AssetType.DataAsset,
            AssetReference = new AssetReference(false) { GUID = KeyOf(condition) },
        };

    private static string KeyOf(ZoneTypeNames.Key condition) => $"Weather/{condition}";

    protected override void CleanUp()
    {
        base.CleanUp();
    }
}
