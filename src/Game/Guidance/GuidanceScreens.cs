using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Guidance;

/// <summary>The guidance's screens: the hints a pointer shows of where to go next.</summary>
public static class GuidanceScreens
{
    /// <summary>A pointer's hint of where to go next.</summary>
    public static readonly ScreenDeclaration Tooltip = new(
        "GenericGuidanceTooltipUi",
        LayerType.Tooltip,
        typeof(GenericGuidanceTooltipView)
    );
}
