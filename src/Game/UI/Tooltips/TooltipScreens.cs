using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.UI.Tooltips;

/// <summary>The tooltips shown while a good, a recipe or a map icon is held.</summary>
public static class TooltipScreens
{
    /// <summary>A resource's name and what it is for.</summary>
    public static readonly ScreenDeclaration Resource = new(
        "ResourceTooltipUi",
        LayerType.Tooltip,
        typeof(ResourceTooltipView)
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

    /// <summary>A good's name over a short text.</summary>
    public static readonly ScreenDeclaration Header = new(
        "GenericHeaderTooltipUi",
        LayerType.Tooltip,
        typeof(GenericHeaderTooltipView)
    );

    /// <summary>A short text.</summary>
    public static readonly ScreenDeclaration Text = new(
        "GenericTextTooltipUi",
        LayerType.Tooltip,
        typeof(GenericTooltipView)
    );
}
