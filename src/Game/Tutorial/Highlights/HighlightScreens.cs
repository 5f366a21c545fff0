using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Tutorial.Highlights;

/// <summary>The tutorial's pointing hands.</summary>
public static class HighlightScreens
{
    /// <summary>The tutorial's tapping hand.</summary>
    public static readonly ScreenDeclaration TapHand = new(
        "TutorialTapHighlightUi",
        LayerType.Tooltip,
        typeof(TutorialHighlightView)
    )
    {
        Slot = ScreenSlot.TapHand,
    };

    /// <summary>The tutorial's dragging hand.</summary>
    public static readonly ScreenDeclaration DragHand = new(
        "TutorialDragHighlightUi",
        LayerType.Tooltip,
        typeof(TutorialHighlightView)
    )
    {
        Slot = ScreenSlot.DragHand,
    };
}
