using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.World.Overlays;

/// <summary>The layers drawn over the world.</summary>
public static class OverlayScreens
{
    /// <summary>The markers standing over the world's objects.</summary>
    public static readonly ScreenDeclaration WorldOverlay = new(
        "GameWorldOverlayUi",
        LayerType.GameWorld,
        typeof(GameWorldOverlayView)
    );

    /// <summary>The world's picture behind the HUD.</summary>
    public static readonly ScreenDeclaration World = new(
        "GameWorldUi",
        LayerType.GameWorld,
        typeof(GameWorldView)
    );
}
