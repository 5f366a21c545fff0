using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Farming.Screens;

/// <summary>The farming's screens.</summary>
public static class FarmingScreens
{
    /// <summary>The seeds and the sickle beside a selected field.</summary>
    public static readonly ScreenDeclaration ActionPanel = new(
        "FarmingPanelUi",
        LayerType.Hud,
        typeof(FarmingActionPanelView)
    )
    {
        Slot = ScreenSlot.CropFarming,
    };
}
