/*
 * Holds one ZoneTypeNames.Key in its base class; built without an argument, it starts at
 * ZoneTypeNames.Key.None.
 */
using Brindor.Core.Utilities.Selectors;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>A stored choice of one good.</summary>
[Serializable]
public sealed class ZoneTypeNamesGoodsSelectorDeprecated(ZoneTypeNames.Key selection)
    : EnumSelectorDeprecated<ZoneTypeNames.Key>(selection)
{
    public ZoneTypeNamesGoodsSelectorDeprecated()
        : this(ZoneTypeNames.Key.None) { }
}
