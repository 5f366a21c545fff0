using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Orders;

/// <summary>The order board's screens.</summary>
public static class OrderScreens
{
    /// <summary>The villagers' orders, opened by a tap on the order board; the home stage's HUD leads on from it to the shop and back.</summary>
    public static readonly ScreenDeclaration OrderBoard = new(
        "OrderboardScreenUi",
        LayerType.Screen,
        typeof(TaskboardView)
    )
    {
        Slot = ScreenSlot.OrderBoard,
    };
}
