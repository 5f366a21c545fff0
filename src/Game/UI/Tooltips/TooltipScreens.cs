using Brindor.Game.Friendship;
using Brindor.Game.Guidance;
using Brindor.Game.Market;
using Brindor.Game.Production;
using Brindor.Game.Storage;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.World.Energy;
using Brindor.Game.WorldMap;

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

    /// <summary>A gift's worth to a friend, shown while it is held.</summary>
    public static readonly ScreenDeclaration FriendshipGift = new(
        "FriendshipGiftTooltipUi",
        LayerType.Tooltip,
        typeof(FriendshipGiftTooltipView)
    );

    /// <summary>A pointer's hint of where to go next.</summary>
    public static readonly ScreenDeclaration Guidance = new(
        "GenericGuidanceTooltipUi",
        LayerType.Tooltip,
        typeof(GenericGuidanceTooltipView)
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

    /// <summary>The hint of a building still to be finished.</summary>
    public static readonly ScreenDeclaration GuidanceConstruction = new(
        "GuidanceConstructionTooltipUi",
        LayerType.Tooltip,
        typeof(GuidanceConstructionTooltipView)
    );

    /// <summary>The energy's refill time, shown while its counter is held.</summary>
    public static readonly ScreenDeclaration Energy = new(
        "HUDEnergyTooltipUi",
        LayerType.Tooltip,
        typeof(EnergyTooltipView)
    );

    /// <summary>What unlocks a recipe not yet unlocked.</summary>
    public static readonly ScreenDeclaration LockedRecipe = new(
        "LockedRecipeTooltipUi",
        LayerType.Tooltip,
        typeof(LockedRecipeTooltipView)
    );

    /// <summary>What a stored good sells for.</summary>
    public static readonly ScreenDeclaration StorageSell = new(
        "Tooltip_Storage_SellUi",
        LayerType.Tooltip,
        typeof(StorageSellTooltipView)
    );
}
