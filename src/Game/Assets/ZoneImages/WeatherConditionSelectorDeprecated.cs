using Brindor.Core.Utilities.Selectors;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>A stored choice of one weather; a new one selects sunshine.</summary>
[Serializable]
public sealed class WeatherConditionSelectorDeprecated(ZoneTypeNames.Key selection)
    : EnumSelectorDeprecated<ZoneTypeNames.Key>(selection)
{
    public WeatherConditionSelectorDeprecated()
        : this(ZoneTypeNames.Key.Sun) { }

    public static implicit operator WeatherConditionSelectorDeprecated(ZoneTypeNames.Key value) =>
        new(value);
}
