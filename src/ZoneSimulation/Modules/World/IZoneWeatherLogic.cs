using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Reads the weather and whether it suits a collectable.</summary>
public interface IZoneWeatherDataProvider
{
    ZoneWeatherInfo GetCurrentWeather(DateTime atTime);

    List<ZoneTypeNames.Key> GetResourcesAvailableIn(ZoneTypeNames.Key condition);

    List<ZoneWeatherInfo> GetForecastFor(DateTime atTime);

    float GetRemainingBufferTime(EntityId collectableId, DateTime time);

    bool IsCorrectWeatherWithBufferTime(EntityId collectableId, DateTime time);

    bool IsCorrectWeather(EntityId collectableId, DateTime time);
}

/// <summary>The weather module's changing side, which has no operations of its own yet.</summary>
public interface IZoneWeatherLogic : IZoneWeatherDataProvider;
