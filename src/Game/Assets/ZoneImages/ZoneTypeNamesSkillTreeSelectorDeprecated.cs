/*
 * Holds one ZoneTypeNames.Key, starting at None when built without an argument, and converts
 * implicitly to that key.
 */
using Brindor.Core.Utilities.Selectors;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>A stored choice of one skill-tree node.</summary>
[Serializable]
public sealed class ZoneTypeNamesSkillTreeSelectorDeprecated(ZoneTypeNames.Key selection)
    : EnumSelectorDeprecated<ZoneTypeNames.Key>(selection)
{
    public ZoneTypeNamesSkillTreeSelectorDeprecated()
        : this(ZoneTypeNames.Key.None) { }

    public static implicit operator ZoneTypeNames.Key(
        ZoneTypeNamesSkillTreeSelectorDeprecated selector
    )
    {
        // A null selector throws here, so it can't pass for a choice of None.
        ArgumentNullException.ThrowIfNull(selector);
        return selector.GetSelection();
    }
}
