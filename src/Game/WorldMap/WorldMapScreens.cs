using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.WorldMap;

/// <summary>The world map's screens.</summary>
public static class WorldMapScreens
{
    /// <summary>The islands to travel to, opened from the HUD's map button; it leads on to a finished stage's popup.</summary>
    public static readonly ScreenDeclaration Map = new(
        "WorldMapScreenUi",
        LayerType.Screen,
        typeof(WorldMapScreenView)
    )
    {
        Hud = new HudTransition("WorldMapScreen"),
        Slot = ScreenSlot.WorldMap,
    };

    /// <summary>A stage the player finished, opened from the world map; it leads back to the map or the hub.</summary>
    public static readonly ScreenDeclaration CompleteStage = new(
        "CompleteStagePopupUi",
        LayerType.PopUp,
        typeof(CompleteStagePopupView)
    )
    {
        Slot = ScreenSlot.CompleteStage,
    };

    /// <summary>A workshop's goods, shown while its icon on the map is held.</summary>
    public static readonly ScreenDeclaration ProductionTooltip = new(
        "MapProductionTooltipUi",
        LayerType.Tooltip,
        typeof(MapProductionTooltipView)
    );
}
