using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Payments.MissingResources;

/// <summary>The popups for what the player lacks.</summary>
public static class MissingScreens
{
    /// <summary>The goods a purchase lacks and their price in gems.</summary>
    public static readonly ScreenDeclaration Resources = new(
        "MissingResourcesPopUpUi",
        LayerType.PopUp,
        typeof(MissingResourcesPopUp)
    )
    {
        Slot = ScreenSlot.MissingResources,
    };

    /// <summary>The building a purchase needs first.</summary>
    public static readonly ScreenDeclaration Building = new(
        "MissingBuildingPopupUi",
        LayerType.PopUp,
        typeof(MissingBuildingPopUp)
    )
    {
        Slot = ScreenSlot.MissingBuilding,
    };
}
