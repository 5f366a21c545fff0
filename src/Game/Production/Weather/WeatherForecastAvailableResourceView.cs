using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.GameWidgets;

namespace Brindor.Game.Production.Weather;

/// <summary>A resource the weather of now brings; held, it explains the resource.</summary>
public sealed class WeatherForecastAvailableResourceView : Component
{
    public Image? Image { get; set; }

    public TooltipSource? Tooltip { get; set; }
}
