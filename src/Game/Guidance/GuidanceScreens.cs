using Brindor.Game.Guidance.Highlight;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Guidance;

/// <summary>The guidance's screens: the hints a pointer shows of where to go next, and its layer over the world.</summary>
public static class GuidanceScreens
{
    /// <summary>A pointer's hint of where to go next.</summary>
    public static readonly ScreenDeclaration Tooltip = new(
        "GenericGuidanceTooltipUi",
        LayerType.Tooltip,
        typeof(GenericGuidanceTooltipView)
    );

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
