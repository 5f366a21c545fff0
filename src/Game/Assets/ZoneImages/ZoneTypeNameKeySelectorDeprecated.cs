/*
 * Holds one ZoneTypeNames.Key in its base class and converts implicitly both ways: a key becomes a
 * new selector, and a selector yields what GetSelection returns, throwing when the selector is
 * null.
 */
using Brindor.Core.Utilities.Selectors;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>A stored choice of one zone type.</summary>
[Serializable]
public sealed class ZoneTypeNameKeySelectorDeprecated(ZoneTypeNames.Key selection)
    : EnumSelectorDeprecated<ZoneTypeNames.Key>(selection)
{
    public static implicit operator ZoneTypeNameKeySelectorDeprecated(ZoneTypeNames.Key value) =>
        new(value);

    public static implicit operator ZoneTypeNames.Key(ZoneTypeNameKeySelectorDeprecated selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        return selector.GetSelection();
    }
}
