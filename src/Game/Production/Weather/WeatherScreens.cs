using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Production.Weather;

/// <summary>The weather's screens.</summary>
public static class WeatherScreens
{
    /// <summary>The coming weather and what it yields, opened by a tap on the repaired weather vane.</summary>
    public static readonly ScreenDeclaration Forecast = new(
        "WeatherForecastUi",
        LayerType.Screen,
        typeof(WeatherForecastScreen)
    )
    {
        Hud = new HudTransition("WeatherForecastScreen"),
        Slot = ScreenSlot.WeatherForecast,
    };

    /// <summary>A coming weather's resources, shown while its card in the forecast is held.</summary>
    public static readonly ScreenDeclaration Tooltip = new(
        "WeatherForecastTooltipUi",
        LayerType.Tooltip,
        typeof(WeatherForecastTooltipView)
    );
}
