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
    public ZoneTypeNames.Key ActiveWeatherCondition = ZoneTypeNames.Key.Sun;

    /// <summary>The condition whose setting the running load asks for.</summary>
    public ZoneTypeNames.Key LoadingWeatherCondition = ZoneTypeNames.Key.None;

    public WeatherSetting? ActiveWeatherSetting;

    public SceneObject? ActiveParticleObject;

    public ParticleSystem? ActiveParticleSystem;

    public IStateChart? StateMachine;

    public IStateChartDoActivity? LoadingActivity;
}
