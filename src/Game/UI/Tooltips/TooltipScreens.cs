using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.UI.Tooltips;

/// <summary>The tooltips shown while a good, a recipe or a map icon is held.</summary>
public static class TooltipScreens
{
    /// <summary>What a boost adds to a good, shown while its badge is held.</summary>
    public static readonly ScreenDeclaration Boosted = new(
        "BoostedTooltipUi",
        LayerType.Tooltip,
        typeof(BoostedTooltipView)
    );

    /// <summary>A resource's name and what it is for.</summary>
    public static readonly ScreenDeclaration Resource = new(
        "ResourceTooltipUi",
        LayerType.Tooltip,
        typeof(ResourceTooltipView)
    );

    /// <summary>A recipe's name and the goods it takes.</summary>
    public static readonly ScreenDeclaration Recipe = new(
        "RecipeTooltipUi",
        LayerType.Tooltip,
        typeof(RecipeTooltipView)
    );

    /// <summary>A workshop's goods, shown while its icon on the map is held.</summary>
    public static readonly ScreenDeclaration MapProduction = new(
        "MapProductionTooltipUi",
        LayerType.Tooltip,
        typeof(MapProductionTooltipView)
    );

    /// <summary>The storage, shown while its icon on the map is held.</summary>
    public static readonly ScreenDeclaration MapStorage = new(
        "MapStorageTooltipUi",
        LayerType.Tooltip,
        typeof(MapStorageTooltipView)
    );

    /// <summary>A collectable, shown while its icon on the map is held.</summary>
    public static readonly ScreenDeclaration MapCollectable = new(
        "MapCollectableTooltipUi",
        LayerType.Tooltip,
        typeof(MapCollectableTooltipView)
    );
}
