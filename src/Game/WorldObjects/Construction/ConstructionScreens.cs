using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>The screens of the buildings under construction.</summary>
public static class ConstructionScreens
{
    /// <summary>The hint of a building still to be finished, which the guidance shows.</summary>
    public static readonly ScreenDeclaration GuidanceTooltip = new(
        "GuidanceConstructionTooltipUi",
        LayerType.Tooltip,
        typeof(GuidanceConstructionTooltipView)
    )
    {
        Slot = ScreenSlot.ConstructionTooltip,
    };
}
