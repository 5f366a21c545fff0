/*
 * Wraps an asset category in a selector object that can still be assigned and read like the plain
 * enum value, through implicit conversions in both directions.
 */
using Brindor.Core.Utilities.Selectors;
using Brindor.Game.Assets.Database;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>A stored choice of one asset category.</summary>
[Serializable]
public sealed class AssetCategorySelectorDeprecated(AssetCategory selection)
    : EnumSelectorDeprecated<AssetCategory>(selection)
{
    public static implicit operator AssetCategorySelectorDeprecated(AssetCategory value) =>
        new(value);

    public static implicit operator AssetCategory(AssetCategorySelectorDeprecated selector)
    {
        // Reading a category from a null selector throws here rather than passing for None.
        ArgumentNullException.ThrowIfNull(selector);
        return selector.GetSelection();
    }
}
