/*
 * Checks what switching a battlefield ground on and off does to the global render state, the grass
 * and the mirrored water. The constructor starts a PerformanceTuningService at the best level and
 * places three grass components; Battlefield then builds an inactive ground, which a test may
 * still alter before activating it. Results are read back from the static RenderSettings and
 * ShaderGlobals and from the components themselves.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Performance;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Scenery.Weather;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Scenery.Weather;

public sealed class BattlefieldWeatherTests : SceneryFixture
{
    private const int BestLevel = 0;
    private const int LevelWithoutGrass = 3;

    private static readonly Vector4 BattleSky = new(0.3f, 0.35f, 0.5f, 1);
    /// <summary>
    /// Planted before each test and different from BattleSky, so a test can tell whether the
    /// weather wrote the ambient sky at all.
    /// </summary>
    private static readonly Vector4 UntouchedSky = new(0.9f, 0.1f, 0.1f, 1);

    private readonly PerformanceTuningService _tuning;
    private readonly WeatherSetting _setting = new() { AmbientSkyColor = BattleSky };
    private readonly Texture2D _colorTexture = new(4, 4) { Name = "Battlefield colours" };
    private readonly Component[] _grass;

    public BattlefieldWeatherTests()
    {
        // These are static, so each test points them at its own hub and ticks; otherwise they
        // would still hold those of an earlier test.
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        _tuning = TemplateInjector.Fill(new PerformanceTuningService(), Hub, Preferences, Routines);
        _tuning.Start();
        // Starting from the best level makes a later step to LevelWithoutGrass a real change, and
        // leaves the grass on for the tests that expect it.
        _tuning.SetPerformanceLevel(BestLevel);
        RenderSettings.AmbientSkyColor = UntouchedSky;

        var field = new SceneObject("Field grass");
        var hidden = new SceneObject("Reserve grass");
        // One grass object is inactive itself and the third hangs below it, so a search that
        // skipped inactive objects would find only the first.
        hidden.SetActive(false);
        _grass =
        [
            field.AddComponent<MicroVegetationRenderer>(),
            hidden.AddComponent<MicroVegetationRenderer>(),
            new SceneObject("Edge grass", hidden).AddComponent<MicroVegetationView>(),
        ];
    }

    protected override void CleanUp() => _tuning.Stop();

    /// <summary>A battlefield ground of 40 × 30 metres whose corner lies at (12, −2).</summary>
    private BattlefieldWeather Battlefield(bool withGround = true)
    {
        var ground = new SceneObject("Battlefield ground");
        // The ground stays inactive while it is put together, so the weather is not enabled before
        // its setting, texture and tuning service are in place. Each test activates it when ready.
        ground.SetActive(false);
        ground.Transform.Position = new Vector3(2, 0, 3);
        if (withGround)
        {
            var mesh = new Mesh("Battlefield");
            // The corners span x 10 to 50 and z −5 to 25. Moved by the position (2, 0, 3), the low
            // corner becomes (12, −2), while the size stays 50 − 10 = 40 by 25 + 5 = 30.
            mesh.SetData(
                [new(10, 0, -5), new(50, 0, -5), new(10, 0, 25), new(50, 0, 25)],
                [0, 2, 1, 1, 2, 3]
            );
            ground.AddComponent<MeshRenderer>().Mesh = mesh;
        }
        var weather = ground.AddComponent<BattlefieldWeather>();
        weather.WeatherSetting = _setting;
        weather.ColorTexture = _colorTexture;
        TemplateInjector.Fill(weather, _tuning);
        return weather;
    }

    [Fact]
    public void Enabling_shows_the_battle_weather_with_its_colours_over_the_ground()
    {
        var weather = Battlefield();
        weather.SceneObject.SetActive(true);

        Assert.Equal(BattleSky, RenderSettings.AmbientSkyColor);
        Assert.Same(
            _colorTexture,
            ShaderGlobals.GetTexture(WeatherEffectUtils.TerrainColorTexture)
        );
        // Packed as corner x, corner z, width and depth in world space, so a result that ignored
        // the object's position would give 10 and −5 first.
        Assert.Equal(
            new Vector4(12, -2, 40, 30),
            ShaderGlobals.GetVector(WeatherEffectUtils.TerrainCoords)
        );
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Without_its_ground_setting_or_colours_only_the_neutral_terrain_colour_is_shown(
        bool withGround,
        bool withSetting,
        bool withTexture
    )
    {
        var weather = Battlefield(withGround);
        if (!withSetting)
            weather.WeatherSetting = null;
        if (!withTexture)
            weather.ColorTexture = null;
        weather.SceneObject.SetActive(true);

        // One missing part is enough to hold back the whole weather: even with a valid setting the
        // ambient sky keeps the planted colour.
        Assert.Equal(UntouchedSky, RenderSettings.AmbientSkyColor);
        Assert.Same(
            WeatherEffectUtils.DefaultTerrainColorTexture,
            ShaderGlobals.GetTexture(WeatherEffectUtils.TerrainColorTexture)
        );
    }

    [Fact]
    public void The_quality_level_switches_all_grass_of_the_scene_inactive_included()
    {
        _tuning.SetPerformanceLevel(LevelWithoutGrass);
        var weather = Battlefield();
        // The grass is switched on by hand after the level was lowered, so finding it off later
        // proves that enabling the weather applied the level.
        foreach (var grass in _grass)
            grass.Enabled = true;

        // Enabling applies the current level at once.
        weather.SceneObject.SetActive(true);
        Assert.Equal(_grass, weather.MicroVegetation);
        Assert.All(_grass, grass => Assert.False(grass.Enabled));

        _tuning.SetPerformanceLevel(BestLevel);
        Assert.All(_grass, grass => Assert.True(grass.Enabled));
        _tuning.SetPerformanceLevel(LevelWithoutGrass);
        Assert.All(_grass, grass => Assert.False(grass.Enabled));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Disabling_brings_back_the_neutral_terrain_colour_and_stops_following_the_quality_level()
    {
        var weather = Battlefield();
        weather.SceneObject.SetActive(true);
        Assert.All(_grass, grass => Assert.True(grass.Enabled));

        // Only the component is disabled; its object stays active.
        weather.Enabled = false;
        Assert.Same(
            WeatherEffectUtils.DefaultTerrainColorTexture,
            ShaderGlobals.GetTexture(WeatherEffectUtils.TerrainColorTexture)
        );
        // This level would switch the grass off if the weather were still listening, so grass that
        // stays on shows that it has let go.
        _tuning.SetPerformanceLevel(LevelWithoutGrass);
        Assert.All(_grass, grass => Assert.True(grass.Enabled));
        Assert.NotNull(weather.GroundRenderer);
    }

    [Fact]
    public void The_field_has_no_water_so_the_mirrored_picture_stops_while_it_is_on()
    {
        var water = TemplateInjector.Fill(
            new Brindor.Game.Scenery.Water.ReflectionRenderService(),
            Hub
        );
        // The tuning service gets the water only now, so the current level has to be applied again
        // before the water becomes active.
        TemplateInjector.Fill(_tuning, water);
        _tuning.ApplyCurrentPerformanceLevel();
        Assert.True(water.IsActive);
        var weather = Battlefield();

        weather.SceneObject.SetActive(true);
        Assert.False(water.IsActive);
        // Going one level down and back makes the tuning service apply the best level afresh, the
        // one that had the water active before. The battlefield's hold on the water must outlast
        // that.
        _tuning.SetPerformanceLevel(BestLevel + 1);
        _tuning.SetPerformanceLevel(BestLevel);
        Assert.False(water.IsActive);

        weather.Enabled = false;
        Assert.True(water.IsActive);
        water.Stop();
        Assert.Empty(Errors);
    }
}
