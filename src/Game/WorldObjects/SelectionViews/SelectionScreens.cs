using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.WorldObjects.SelectionViews;

/// <summary>The panels over a selected object in the world.</summary>
public static class SelectionScreens
{
    /// <summary>How many gifts an animal has left to give, shown over the selected animal.</summary>
    public static readonly ScreenDeclaration AnimalGiftCounter = new(
        "AnimalGiftCounterInfoPanelUi",
        LayerType.Tooltip,
        typeof(AnimalGiftCountView)
    );

    /// <summary>A collectable's name and worth, shown over the selected collectable.</summary>
    public static readonly ScreenDeclaration CollectableInfo = new(
        "CollectableInfoPanelUi",
        LayerType.Tooltip,
        typeof(CollectableInfoPanelView)
    );

    /// <summary>The selected object's name and state, shown on the HUD.</summary>
    public static readonly ScreenDeclaration InfoPanel = new(
        "HUD_InfoPanelViewUi",
        LayerType.Hud,
        typeof(InfoPanelView)
    )
    {
        Slot = ScreenSlot.InfoPanel,
    };
}
