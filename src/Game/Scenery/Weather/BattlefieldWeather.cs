using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Performance;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Scenery.Weather;

/// <summary>
/// Sits on a battlefield's ground: shows the battle's own weather tinted by the battlefield's colour picture,
/// and shows or hides the scene's grass with the quality level. The island's falling weather stops while it is on,
/// so only the battle's own weather shows over the field, and so does the water's mirrored picture, as the field
/// has no water.
/// </summary>
public class BattlefieldWeather : Component
{
    private List<Component>? _microVegetation;
    private MeshRenderer? _groundRenderer;

    public WeatherSetting? WeatherSetting { get; set; }

    /// <summary>The battlefield's terrain colour, spread over the ground's world bounds.</summary>
    public Texture2D? ColorTexture { get; set; }

    [field: Inject]
    public PerformanceTuningService PerformanceTuningService { get; } = null!;

    /// <summary>The island's weather, whose particles would otherwise follow the camera onto the field.</summary>
    [field: Inject]
    public IWeatherEffectsService WeatherEffectsService { get; } = null!;

    /// <summary>Every grass renderer and view of the scene, inactive ones too.</summary>
    public IReadOnlyList<Component> MicroVegetation
    {
        get
        {
            FindSceneParts();
            return _microVegetation!;
        }
    }

    public MeshRenderer? GroundRenderer
    {
        get
        {
            FindSceneParts();
            return _groundRenderer;
        }
    }

    protected override void OnEnable()
    {
        if (EngineTime.IsPlaying && PerformanceTuningService is { } tuning)
        {
            tuning.OnPerformanceLevelChanged += OnPerformanceLevelChanged;
            tuning.SceneHasWater = false;
            tuning.ApplyCurrentPerformanceLevel();
        }
        if (EngineTime.IsPlaying)
            WeatherEffectsService?.SetParticleSystemVisibility(false);
        ApplySettings();
    }

    protected override void OnDisable()
    {
        WeatherEffectUtils.ApplyDefaultTerrainColorTexture();
        if (EngineTime.IsPlaying && PerformanceTuningService is { } tuning)
        {
            tuning.OnPerformanceLevelChanged -= OnPerformanceLevelChanged;
            tuning.SceneHasWater = true;
            // At the game's end the service may have stopped before the field.
            if (tuning.IsActive)
                tuning.ApplyCurrentPerformanceLevel();
        }
        if (EngineTime.IsPlaying)
            WeatherEffectsService?.SetParticleSystemVisibility(true);
    }

    private void ApplySettings()
    {
        if (
            GroundRenderer is not { } ground
            || WeatherSetting is not { } setting
            || ColorTexture is not { } texture
        )
        {
            WeatherEffectUtils.ApplyDefaultTerrainColorTexture();
            return;
        }
        var bounds = ground.Bounds;
        WeatherEffectUtils.ApplyWeatherSetting(
            setting,
            texture,
            new Vector4(bounds.Min.X, bounds.Min.Z, bounds.Size.X, bounds.Size.Z)
        );
    }

    private void OnPerformanceLevelChanged()
    {
        if (PerformanceTuningService is not { } tuning)
            return;
        var enabled = tuning.IsMicroVegetationEnabled();
        foreach (var behaviour in MicroVegetation)
        {
            if (!behaviour.IsDestroyed)
                behaviour.Enabled = enabled;
        }
    }

    private void FindSceneParts()
    {
        if (_microVegetation is not null)
            return;
        _groundRenderer = SceneObject.GetComponent<MeshRenderer>();
        _microVegetation = [];
        foreach (var root in SceneObject.Scene.RootObjects)
        {
            _microVegetation.AddRange(root.GetComponentsInChildren<MicroVegetationRenderer>(true));
            _microVegetation.AddRange(root.GetComponentsInChildren<MicroVegetationView>(true));
        }
    }
}
