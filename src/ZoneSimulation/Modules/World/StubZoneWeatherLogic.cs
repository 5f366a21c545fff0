/*
 * Answers weather queries with fixed values: the entity and time arguments are ignored, no state
 * is read, and so the same call gives the same result at any moment.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>The weather as it is for now: always sunny, and never in the way of collecting.</summary>
public sealed class StubZoneWeatherLogic : IZoneWeatherLogic
{
    /// <summary>
    /// Handed out whole on each call; it does not count down as atTime moves on.
    /// </summary>
    private static readonly TimeSpan SunnySpell = TimeSpan.FromHours(10);

    public ZoneWeatherInfo GetCurrentWeather(DateTime atTime) =>
        new() { WeatherCondition = ZoneTypeNames.Key.Sun, Duration = SunnySpell };

    public List<ZoneTypeNames.Key> GetResourcesAvailableIn(ZoneTypeNames.Key condition) => [];

    public List<ZoneWeatherInfo> GetForecastFor(DateTime atTime) => [];

    public float GetRemainingBufferTime(EntityId collectableId, DateTime time) => 0f;

    /// <summary>
    /// True for any entity, so the zero buffer time above holds nothing back.
    /// </summary>
    public bool IsCorrectWeatherWithBufferTime(EntityId collectableId, DateTime time) => true;

    public bool IsCorrectWeather(EntityId collectableId, DateTime time) => true;
}
