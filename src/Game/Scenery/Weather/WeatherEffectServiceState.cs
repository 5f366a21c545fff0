using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.Base;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Scenery.Weather;

/// <summary>What the weather service holds between its start and stop.</summary>
public sealed class WeatherEffectServiceState : IServiceData
{
    /// <summary>The condition to show.</summary>
    public ZoneTypeNames.Key ActiveWeatherCondition { get; set; } = ZoneTypeNames.Key.Sun;

    /// <summary>The condition whose setting the running load asks for.</summary>
    public ZoneTypeNames.Key LoadingWeatherCondition { get; set; } = ZoneTypeNames.Key.None;

    public WeatherSetting? ActiveWeatherSetting { get; set; }

    public SceneObject? ActiveParticleObject { get; set; }

    public ParticleSystem? ActiveParticleSystem { get; set; }

    public IStateChart? StateMachine { get; set; }

    public IStateChartDoActivity? LoadingActivity { get; set; }
}
