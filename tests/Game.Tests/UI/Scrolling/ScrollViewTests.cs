/*
 * Exercises the scroll view, the scroll area entries and two layout helpers with simulated input:
 * a test builds widgets with a local helper, feeds mouse or touch samples, and reads positions,
 * scales and sizes back. ScrollView and Entry assemble their widget on an inactive object and
 * activate it once the fields are set, so the components start with their final settings. Each
 * Fingers call is one frame of touch input, so the order of the calls is the gesture. Group is a
 * minimal IScrollAreaGroup that records which entries are registered at the moment.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.Scrolling;

namespace Brindor.Game.Tests.UI.Scrolling;

public sealed class ScrollViewTests : WidgetTest
{
    [Fact]
    public void The_mouse_drags_a_one_finger_scroll_view()
    {
        var (scroll, content) = ScrollView(zoom: false);

        Drag(At(0, 0), At(-200, 0));

        Assert.True(content.AnchoredPosition.X < -100);
        Assert.False(scroll.FollowsPointer);
    }

    /// <summary>
    /// Finger 0 makes three moves of -50 and finger 1 makes two. Without multi-touch finger 0 alone
    /// counts, less the move that begins its drag: -100. With multi-touch the result equals the sum
    /// of the five moves, -250. With zoom, finger 0's last move is lost as well, which leaves the
    /// single -50 made in the frame where finger 1 lands.
    /// </summary>
    [Theory]
    // The first move of a finger begins its drag; the content follows from there.
    [InlineData(false, false, -100)]
    [InlineData(true, false, -250)]
    [InlineData(false, true, -50)]
    public void A_second_finger_is_ignored_unless_multi_touch_and_with_zoom_it_freezes_the_first(
        bool multiTouch,
        bool zoom,
        float expectedX
    )
    {
        var (scroll, content) = ScrollView(zoom);
        scroll.MultiTouchEnabled = multiTouch;
        var (a, b) = (At(0, 0), At(100, 0));

        Fingers((0, a, TouchPhase.Began));
        Fingers((0, a += new Vector2(-50, 0), TouchPhase.Moved));
        Fingers((0, a += new Vector2(-50, 0), TouchPhase.Moved), (1, b, TouchPhase.Began));
        Fingers((0, a, TouchPhase.Stationary), (1, b += new Vector2(-50, 0), TouchPhase.Moved));
        Fingers((0, a, TouchPhase.Stationary), (1, b += new Vector2(-50, 0), TouchPhase.Moved));
        Fingers((0, a += new Vector2(-50, 0), TouchPhase.Moved), (1, b, TouchPhase.Stationary));
        Fingers((0, a, TouchPhase.Ended), (1, b, TouchPhase.Ended));

        Assert.Equal(expectedX, content.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// The scale starts at 1. At 30 notches the first pinch stops at 1.25 and the second meets the
    /// upper bound, 1.5; at -30 the first stops at 0.75 and the second at 0.7. A single notch adds
    /// 0.025 each time, and the exact comparison tells 1.05 from the 1.050625 that multiplying
    /// twice by 1.025 would give.
    /// </summary>
    [Theory]
    [InlineData(-30, 0.7f)]
    [InlineData(30, 1.5f)]
    [InlineData(1, 1.05f)]
    public void The_wheel_pinches_the_content_about_the_pointer_within_the_zoom_bounds(
        float notches,
        float scale
    )
    {
        var (scroll, content) = ScrollView(zoom: true);
        var pointer = At(100, 50);
        // The content point under the pointer is kept in local space, so mapping it back after the
        // zoom shows whether the same point is still there.
        var under = content.Transform.InverseTransformPoint(new Vector3(pointer, 0));

        // One pinch changes the scale by a quarter at most, so the bounds need two.
        Wheel(pointer, notches);
        Wheel(pointer, notches);

        Assert.Equal(new Vector3(scale), scroll.ScaleTransform!.LocalScale);
        var after = content.Transform.TransformPoint(under);
        Assert.Equal(pointer.X, after.X, 2);
        Assert.Equal(pointer.Y, after.Y, 2);
        // After the zoom the content must hang directly under the view, not under the pivot that
        // carries the scale.
        Assert.Equal(scroll.SceneObject, content.SceneObject.Parent);
    }

    [Fact]
    public void Scroll_area_entries_scale_by_their_place_and_report_their_index()
    {
        // The curve gives 0.5 at 0 and 1 at 0.5, so the expected scales mean that x = -960 maps to
        // the start of the curve and x = 0 to its middle.
        var group = new Group(AnimationCurve.Linear(0, 0.5f, 1, 1.5f));
        var left = Entry("left", -960, group);
        var middle = Entry("middle", 0, group);
        var selected = new List<int>();
        middle.OnItemSelected += selected.Add;
        middle.Init(4);

        Click(At(middle.RectTransform!));

        Assert.Equal(0.5f, left.Transform.LocalScale.X, 2);
        Assert.Equal(1f, middle.Transform.LocalScale.X, 2);
        Assert.Equal([4], selected);
        Assert.Equal(2, group.Items.Count);
        // Deactivating an entry has to unregister it, which leaves the middle one.
        left.SceneObject.SetActive(false);
        Assert.Single(group.Items);
    }

    [Fact]
    public void A_late_layout_pass_sizes_active_subtrees_and_skips_inactive_ones()
    {
        var root = Rect("list", new Vector2(300, 300));
        root.SceneObject.SetActive(false);
        var shown = Row("shown", root.SceneObject);
        var hidden = Row("hidden", root.SceneObject);
        // This row is switched off itself, so activating the root later does not bring it back.
        hidden.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<ContentFitterRefresh>();
        // Both rows start from zero size, so a width of 160, two cells of 80, has to come from the
        // layout after activation.
        shown.SizeDelta = hidden.SizeDelta = Vector2.Zero;

        root.SceneObject.SetActive(true);
        Step(2);

        Assert.Equal(160, shown.SizeDelta.X, 1);
        Assert.Equal(0, hidden.SizeDelta.X);
    }

    [Theory]
    [InlineData(500, 300)]
    [InlineData(200, 200)]
    public void A_width_cap_reports_the_smaller_of_the_groups_preferred_width_and_its_limit(
        float preferred,
        float reported
    )
    {
        var row = Rect("row", new Vector2(100, 50));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var child = Rect("child", new Vector2(10, 10), parent: row.SceneObject);
        var element = child.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferred;
        var cap = row.SceneObject.AddComponent<LayoutSizeLimitter>();
        cap.LayoutGroup = layout;
        cap.preferredWidthLimit = 300;

        cap.CalculateLayoutInputHorizontal();

        Assert.Equal(reported, cap.PreferredWidth);
        // The group on the same row prefers 500 in the first case, so this passes only if the
        // utility takes the cap's 300 over it for axis 0, the width.
        Assert.Equal(reported, LayoutUtility.GetPreferredSize(row, 0));
    }

    private RectTransform Row(string name, SceneObject parent)
    {
        var row = Rect(name, Vector2.Zero, parent: parent);
        row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < 2; i++)
        {
            var cell = Rect($"{name} {i}", new Vector2(10, 10), parent: row.SceneObject);
            cell.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 80;
        }
        return row;
    }

    private ScrollAreaItem Entry(string name, float x, Group group)
    {
        var rect = Panel(name, new Vector2(100, 100), new Vector2(x, 0));
        rect.SceneObject.SetActive(false);
        var item = rect.SceneObject.AddComponent<ScrollAreaItem>();
        item.ScrollAreaGroup = group;
        rect.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>
    /// Runs one frame with the given touches. The mouse sample fed before them has no button down,
    /// so it adds no press of its own.
    /// </summary>
    private void Fingers(params (int Id, Vector2 Position, TouchPhase Phase)[] fingers)
    {
        PointerInput.Feed(new PointerSample(Vector2.Zero, 0, 0));
        PointerInput.FeedTouches([
            .. fingers.Select(f => new Touch(f.Id, f.Position, Vector2.Zero, f.Phase)),
        ]);
        Step();
    }

    private (CustomScrollRect Scroll, RectTransform Content) ScrollView(bool zoom)
    {
        var view = Panel("map", new Vector2(600, 400));
        view.SceneObject.SetActive(false);
        var content = Panel("content", new Vector2(2000, 400), parent: view.SceneObject);
        var scroll = view.SceneObject.AddComponent<CustomScrollRect>();
        scroll.Content = content;
        // With no vertical movement, inertia or elastic limits, the content moves by finger travel
        // alone, so tests can state exact offsets.
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        scroll.ZoomEnabled = zoom;
        scroll.ScaleTransform = new SceneObject("pivot", view.SceneObject).Transform;
        view.SceneObject.SetActive(true);
        // A zero threshold lets even a short first move begin a drag.
        Events.PixelDragThreshold = 0;
        Step();
        return (scroll, content);
    }

    private sealed class Group(AnimationCurve curve) : IScrollAreaGroup
    {
        public List<ScrollAreaItem> Items { get; } = [];

        public AnimationCurve ScaleCurve { get; } = curve;

        public void RegisterItem(ScrollAreaItem item) => Items.Add(item);

        public void UnregisterItem(ScrollAreaItem item) => Items.Remove(item);
    }
}
