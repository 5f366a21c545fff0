using Brindor.Modules.Services.Base;

namespace Brindor.Game.Scenery.Weather;

/// <summary>What placement modes need of the weather: hiding its particles while the player places things.</summary>
public interface IWeatherEffectsService : IBaseService
{
    /// <summary>Plays the weather particles, or stops their emission and lets the falling ones run out.</summary>
    void SetParticleSystemVisibility(bool visible);
}
