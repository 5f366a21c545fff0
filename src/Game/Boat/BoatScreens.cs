using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Boat;

/// <summary>The boat's screens.</summary>
public static class BoatScreens
{
    /// <summary>The boat's crates to load, opened by a tap on the boat; the home stage's HUD leads on from it to the shop and to sending it off.</summary>
    public static readonly ScreenDeclaration Boat = new(
        "BoatScreenUi",
        LayerType.Screen,
        typeof(BoatWindow)
    )
    {
        Slot = ScreenSlot.Boat,
    };

    /// <summary>The question whether to send the boat off, asked from the boat's window.</summary>
    public static readonly ScreenDeclaration SendConfirm = new(
        "BoatConfirmPopupUi",
        LayerType.PopUp,
        typeof(BoatSendConfirmationPopUp)
    )
    {
        Slot = ScreenSlot.BoatSendConfirm,
    };

    /// <summary>The time until the boat is back, opened by a tap on the boat while it is away.</summary>
    public static readonly ScreenDeclaration Timer = new(
        "BoatTimerPopupUi",
        LayerType.PopUp,
        typeof(BoatTimerPopup)
    )
    {
        Slot = ScreenSlot.BoatTimer,
    };

    /// <summary>The panel by a crate for loading its goods.</summary>
    public static readonly ScreenDeclaration Deposit = new(
        "LoadCrateTooltipUi",
        LayerType.PopUp,
        typeof(BoatDepositWidget)
    )
    {
        Slot = ScreenSlot.BoatDeposit,
    };
}
