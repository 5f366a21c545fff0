/*
 * Lays out a 400-high viewport over 1400-high content by hand, steps once, and has CollectionsView
 * centre a shelf. The result is read from the content's anchored position, since scrolling moves
 * the content and leaves the viewport where it is.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Collections;
using Brindor.Game.Tests.UI.Animation;

namespace Brindor.Game.Tests.Collections;

public sealed class CollectionsViewTests : WidgetTest
{
    private const float ShelfHeight = 200;
    private const float ShelfDepth = 700;

    [Fact]
    public void Centring_on_a_shelf_moves_the_content_by_the_shelfs_offset_and_lowers_it_by_the_shelfs_height()
    {
        var viewport = Rect("viewport", new Vector2(600, 400));
        var content = Rect("content", new Vector2(600, 1400), parent: viewport.SceneObject);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        var shelf = Rect("shelf", new Vector2(600, ShelfHeight), parent: content.SceneObject);
        // The shelf's middle stands this far below the content's top, where the content's pivot is.
        shelf.AnchorMin = shelf.AnchorMax = new Vector2(0.5f, 1);
        shelf.AnchoredPosition = new Vector2(0, -ShelfDepth);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var view = Rect("collections", Vector2.Zero).SceneObject.AddComponent<CollectionsView>();
        view.ScrollRect = scroll;
        view.Content = content;
        Step();

        view.CenterOnCollection(shelf);

        // 700 - 200 = 500, upwards because the content hangs from its top edge. The content can
        // travel 1400 - 400 = 1000, so 500 is reached without touching either end of the scroll
        // range.
        Assert.Equal(new Vector2(0, ShelfDepth - ShelfHeight), content.AnchoredPosition);
        Assert.Empty(Errors);
    }
}
