using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Scenery.Weather;

/// <summary>The island's weather turned to another condition.</summary>
public readonly record struct WeatherChangedEvent(ZoneTypeNames.Key NewWeatherCondition) : IMessage;
