/*
 * Checks a pager that snaps a horizontal scroll view to whole items after a drag, a button click
 * or a call to Scroll. Most tests use ten items of 100 in a view of 500, which leaves 500 to
 * scroll, so one item is 0.2 of the normalized position and five items fit at once. After starting
 * a move, a test either runs frames until IsSnapping is false or calls FinishScrollAnimation, and
 * then reads the position.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.Scrolling;

namespace Brindor.Game.Tests.UI.Scrolling;

public sealed class ScrollRectSnapTests : WidgetTest
{
    private const float ViewWidth = 500;
    private const float ItemWidth = 100;

    [Theory]
    [InlineData(0.28f, 0.01f, 0.2f)]
    [InlineData(0.30f, 0.01f, 0.4f)]
    [InlineData(0f, 0.05f, 0.2f)]
    [InlineData(0.6f, -0.05f, 0.4f)]
    public void A_drag_snaps_to_the_nearest_item_or_one_beyond_it_when_long_enough(
        float start,
        float moved,
        float target
    )
    {
        var (pager, scroll) = Pager(items: 10);
        scroll.HorizontalNormalizedPosition = start;

        // Turns a share of the scrollable 500 pixels into a drag distance. The sign flips because
        // the content has to move left for the position to rise.
        DragContent(-moved * (ItemWidth * 10 - ViewWidth));
        Host.RunUntil(() => !pager.IsSnapping, 120);

        Assert.Equal(target, pager.SnapTarget, 3);
        Assert.Equal(target, scroll.HorizontalNormalizedPosition, 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_right_button_pages_a_view_further_reports_the_item_and_then_stops_being_pressable()
    {
        var (pager, scroll) = Pager(items: 10);
        var reported = new List<int>();
        pager.OnScroll += reported.Add;
        Assert.False(pager.LeftScrollButton!.Interactable);

        Click(At(pager.RightScrollButton!.SceneObject.GetComponent<RectTransform>()!));
        Host.RunUntil(() => !pager.IsSnapping, 120);

        Assert.Equal([9], reported);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 3);
        Assert.False(pager.RightScrollButton.Interactable);
        Assert.True(pager.LeftScrollButton.Interactable);

        Click(At(pager.LeftScrollButton.SceneObject.GetComponent<RectTransform>()!));
        Host.RunUntil(() => !pager.IsSnapping, 120);
        Assert.Equal([9, 0], reported);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void With_no_more_active_items_than_fit_nothing_scrolls_and_the_decoration_shows()
    {
        var (pager, scroll) = Pager(items: 10);
        var decoration = new SceneObject("nothing to scroll", pager.SceneObject);
        pager.NoScrollDecoration = decoration;
        for (var i = 5; i < 10; i++)
            pager.ItemContainer!.Children[i].SetActive(false);

        Step();

        Assert.False(scroll.Enabled);
        Assert.True(decoration.ActiveSelf);
        Assert.False(pager.LeftScrollButton!.SceneObject.ActiveSelf);
        Assert.False(pager.RightScrollButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Paging_a_pager_that_holds_no_more_items_than_fit_stays_on_the_first_page()
    {
        var (pager, scroll) = Pager(items: 4);
        var reported = new List<int>();
        pager.OnScroll += reported.Add;

        pager.Scroll(isScrollDirectionLeft: false, 5);
        pager.FinishScrollAnimation();

        Assert.Equal(0, pager.SnapTarget);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition);
        Assert.Equal([0], reported);
    }

    [Fact]
    public void Jumping_to_an_item_pages_left_all_the_way_then_right_by_its_index()
    {
        var (pager, scroll) = Pager(items: 10);

        pager.Scroll(isScrollDirectionLeft: true, 100);
        pager.Scroll(isScrollDirectionLeft: false, 3);
        pager.FinishScrollAnimation();

        Assert.Equal(0.6f, scroll.HorizontalNormalizedPosition, 3);
        Assert.False(pager.IsSnapping);
    }

    private void DragContent(float pixels)
    {
        var from = At(0, 0);
        // Takes the sign of the drag, so the first move crosses the threshold in the right
        // direction and the content then travels the full distance asked for.
        var threshold = Events.PixelDragThreshold * MathF.Sign(pixels);
        MoveTo(from);
        Press(from);
        // The drag begins where the threshold is crossed; the content follows from there.
        MoveTo(from + new Vector2(threshold, 0));
        MoveTo(from + new Vector2(threshold + pixels, 0));
        Release(from + new Vector2(threshold + pixels, 0));
    }

    /// <summary>
    /// Items are centred around the middle of the content: with ten, the first is at (0.5 - 5) *
    /// 100 = -450 and the last at 450. Each is 10 narrower than its slot, which leaves a gap. The
    /// closing Step gives the pager one frame to set up its buttons before a test reads them.
    /// </summary>
    private (ScrollRectSnap Pager, ScrollRect Scroll) Pager(int items)
    {
        var view = Panel("pager", new Vector2(ViewWidth, 120));
        view.SceneObject.AddComponent<RectMask>();
        var content = Rect(
            "content",
            new Vector2(ItemWidth * items, 100),
            parent: view.SceneObject
        );
        for (var i = 0; i < items; i++)
            Panel(
                $"item {i}",
                new Vector2(ItemWidth - 10, 90),
                new Vector2((i + 0.5f - items / 2f) * ItemWidth, 0),
                content.SceneObject
            );
        // Wired before it wakes, as a screen template is.
        view.SceneObject.SetActive(false);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        var pager = view.SceneObject.AddComponent<ScrollRectSnap>();
        pager.ScrollRect = scroll;
        pager.ItemContainer = content.SceneObject;
        // At 320 from the centre and 80 wide, the buttons lie outside the view, which ends at 250,
        // so they cannot catch a drag on the content.
        pager.LeftScrollButton = Button("left", new Vector2(-320, 0));
        pager.RightScrollButton = Button("right", new Vector2(320, 0));
        view.SceneObject.SetActive(true);
        Step();
        return (pager, scroll);
    }

    private Button Button(string name, Vector2 position) =>
        Panel(name, new Vector2(80, 80), position).SceneObject.AddComponent<Button>();
}
