using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>The guidance's layer over the world.</summary>
public static class GuidanceScreens
{
    /// <summary>The rings that highlight objects in the world.</summary>
    public static readonly ScreenDeclaration Highlight = new(
        "HighlightOverlayUi",
        LayerType.GameWorld,
        typeof(HighlightView)
    )
    {
        Slot = ScreenSlot.HighlightOverlay,
    };
}
