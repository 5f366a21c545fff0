using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Modes.BuildMenu;

/// <summary>The build menu's screens.</summary>
public static class BuildMenuScreens
{
    /// <summary>What can be built and bought, opened from the HUD's build button; the home stage's HUD leads on from it to placing what was chosen and to the shops.</summary>
    public static readonly ScreenDeclaration Market = new(
        "MarketScreenUi",
        LayerType.Screen,
        typeof(MarketScreenView)
    )
    {
        Slot = ScreenSlot.BuildMenu,
    };

    /// <summary>The confirm and cancel buttons beside an object being placed or moved.</summary>
    public static readonly ScreenDeclaration ConfirmPanel = new(
        "BuildConfirmPanelUi",
        LayerType.Hud,
        typeof(ConfirmPanelView)
    );

    /// <summary>The buttons shown while the island's objects are moved.</summary>
    public static readonly ScreenDeclaration MoveMode = new(
        "MoveBuildingOverlayUi",
        LayerType.Hud,
        typeof(MoveModeView)
    );
}
