using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.State;

/// <summary>The weather of a stage over a period, as the weather rules answer it.</summary>
public record struct ZoneWeatherInfo
{
    public ZoneTypeNames.Key WeatherCondition { get; set; }

    public TimeSpan Duration { get; set; }

    public DateTime StartTime { get; set; }

    public DateTime EndTime { get; set; }

    public override readonly string ToString() =>
        $"WeatherCondition: {WeatherCondition}, Duration: {Duration}, StartTime: {StartTime}, EndTime: {EndTime}";
}
