/*
 * Begins a drag on a Draggable whose card sits on one canvas while ParentCanvas names another, and
 * checks that the helper image lands on the named canvas with the configured scale and pointer
 * offset.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.DragDrop;

namespace Brindor.Game.Tests.UI.DragDrop;

public sealed class DraggableTests
{
    [Fact]
    public void The_drag_image_goes_on_the_canvas_it_is_given_scaled_and_offset_from_the_pointer()
    {
        var layer = UiObjects.CreateCanvas("layer", sortingOrder: 0);
        var other = UiObjects.CreateCanvas("other", sortingOrder: 1);
        var card = UiObjects.CreateRect("card", layer.SceneObject, new Vector2(100, 50));
        var drag = card.SceneObject.AddComponent<Card>();
        drag.ParentCanvas = other;
        drag.DragScaleFactor = 1.5f;
        drag.DragPositionOffset = new Vector2(20, -10);

        drag.OnBeginDrag(new PointerEventData(0) { Position = new Vector2(300, 400) });

        // Single also fails if the drag left two helpers on this canvas.
        var helper = other.SceneObject.Children.Single(c => c.Name == Draggable.DragHelperName);
        Assert.Equal(new Vector3(1.5f), helper.Transform.LocalScale);
        // Pointer (300, 400) plus offset (20, -10) gives (320, 390).
        Assert.Equal(
            new Vector2(320, 390),
            new Vector2(helper.Transform.Position.X, helper.Transform.Position.Y)
        );
        // A helper that carried the Card component would itself be draggable.
        Assert.Null(helper.GetComponent<Card>());
    }

    private sealed class Card : Draggable;
}
