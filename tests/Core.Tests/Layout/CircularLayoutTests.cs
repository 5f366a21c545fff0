/*
 * Checks a layout that spreads its children along an arc around a top point, shrinks those far
 * from it, and turns or releases them when dragged. A test sets the layout's options, adds
 * children through AddElements and steps the headless host so that positions are worked out, then
 * reads positions, scales or the angle. Drags are simulated by calling an element's pointer
 * handlers directly. The last test covers a separate component that sizes an image to cover its
 * parent.
 */
using System.Numerics;
using Brindor.Core.Layout;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Core.Tests.Layout;

public sealed class CircularLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root = new("Layout");
    private readonly CircularLayout _layout;

    public CircularLayoutTests()
    {
        _root.AddComponent<RectTransform>();
        _layout = _root.AddComponent<CircularLayout>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// MaxAngle is half the arc. Three elements have two gaps of the largest size, 45 degrees, so
    /// 90 / 2 = 45. Ten elements would not fit at 45, so each gap is 360 / 10 = 36, and 9 * 36 / 2
    /// = 162. A single element has no gap and stays at the top.
    /// </summary>
    [Theory]
    [InlineData(3, 45f)]
    [InlineData(10, 162f)]
    [InlineData(1, 0f)]
    public void Elements_share_the_arc_up_to_the_largest_gap(int count, float maxAngle)
    {
        var elements = AddElements(count);
        _host.Step();

        Assert.Equal(maxAngle, _layout.MaxAngle, 3);
        if (count == 3)
        {
            // On a radius of 700, 45 degrees from the top is 700 * sin 45 = 494.97 in both
            // directions.
            AssertAt(elements[0], -494.97f, 494.97f);
            AssertAt(elements[1], 0, 700);
            AssertAt(elements[2], 494.97f, 494.97f);
        }
        if (count == 1)
            AssertAt(elements[0], 0, 700);
    }

    [Fact]
    public void Elements_far_from_the_top_shrink_and_fade()
    {
        // With a threshold of 0 the fade applies even to three elements.
        _layout.FadeOutIfGE = 0;
        _layout.MaxDegreesGap = 60;
        var elements = AddElements(3);
        _host.Step();

        // The outer two sit 60 degrees from the top: 700 units away, past the fade.
        Assert.Equal(1, elements[1].Transform.LocalScale.X, 3);
        Assert.Equal(0, elements[0].Transform.LocalScale.X, 3);
        // The outer elements are still 700 away, which now falls inside the gradient instead of
        // beyond it, so they show at half size.
        _layout.FadeOutDistance = 650;
        // Marks the positions as outdated so that the next step works out the scales again.
        _layout.SetPositionsDirty();
        _host.Step();
        Assert.Equal(0.5f, elements[2].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Without_a_gradient_an_element_is_shown_only_nearer_than_the_fade_distance()
    {
        _layout.FadeOutIfGE = 0;
        _layout.FadeOutGradientDistance = 0;
        // The comparison is strict: distance 0 is not nearer than 0, so even the top element
        // vanishes, while a fade distance of 1 shows it at full size.
        _layout.FadeOutDistance = 0;
        var elements = AddElements(3);
        _host.Step();

        // The middle element sits on the top point itself, at distance 0.
        Assert.Equal(0, elements[1].Transform.LocalScale.X);
        _layout.FadeOutDistance = 1;
        _layout.SetPositionsDirty();
        _host.Step();
        Assert.Equal(1, elements[1].Transform.LocalScale.X);
    }

    [Fact]
    public void Dragging_sideways_turns_the_arc_a_tenth_of_a_degree_per_pixel_within_its_limits()
    {
        var elements = AddElements(3);
        _host.Step();
        var element = elements[1].GetComponent<CircularLayoutElement>()!;

        element.OnBeginDrag(new PointerEventData(0) { Position = new Vector2(100, 100) });
        element.OnDrag(new PointerEventData(0) { Position = new Vector2(150, 100) });
        // 50 pixels to the right at a tenth of a degree each give -5: a drag to the right lowers
        // the angle.
        Assert.Equal(-5, _layout.Angle, 3);

        // A further 1000 pixels would turn the arc by 100 degrees more, but it stops at -45, the
        // negative of MaxAngle for three elements.
        element.OnDrag(new PointerEventData(0) { Position = new Vector2(1150, 100) });
        Assert.Equal(-45, _layout.Angle, 3);
    }

    [Fact]
    public void Too_few_elements_hold_the_angle_and_a_drag_pulls_the_element_out_leaving_a_copy()
    {
        // Two elements are not more than 3, so the angle is held and the assignment of 30 below
        // has no effect.
        _layout.AngleLockedIfLE = 3;
        _layout.DragZoneRadius = 100;
        var dragParent = new SceneObject("Drag");
        _layout.DragParent = dragParent;
        var elements = AddElements(2);
        _host.Step();
        var element = elements[0].GetComponent<CircularLayoutElement>()!;
        _layout.Angle = 30;
        Assert.Equal(0, _layout.Angle);

        element.OnBeginDrag(new PointerEventData(0) { Position = Vector2.Zero });
        element.OnDrag(new PointerEventData(0) { Position = new Vector2(10, 0) });

        Assert.True(element.InFreeDrag);
        Assert.Same(dragParent, elements[0].Parent);
        // The original object moves to the drag parent under a new name, and the copy takes over
        // its old name and its place among the children.
        Assert.Equal("Dragged0", elements[0].Name);
        Assert.Equal(["0", "1"], _root.Children.Select(child => child.Name));
        // AngleLocked follows the drag and not the element count: it is false again after the
        // drag, though the count limit has not changed.
        Assert.True(_layout.AngleLocked);

        element.OnEndDrag(new PointerEventData(0) { Position = new Vector2(10, 0) });
        // Dropping the element ends in the destruction of the dragged original, which is checked
        // after a step.
        _host.Step();
        Assert.True(elements[0].IsDestroyed);
        Assert.False(_layout.AngleLocked);
    }

    /// <summary>
    /// The sprite is square, so covering the parent takes a square with the parent's longer side:
    /// 400 for 400 x 200, and 300 for 100 x 300.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 400, 400)]
    [InlineData(100, 300, 300, 300)]
    public void An_image_covers_its_parent_at_its_own_aspect_ratio(
        float width,
        float height,
        float x,
        float y
    )
    {
        _root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, height);
        var picture = new SceneObject("Picture", _root);
        // The object stays inactive until its sprite and fitter are in place, so the fitter finds
        // both the image and the parent size when it is activated.
        picture.SetActive(false);
        var rect = picture.AddComponent<RectTransform>();
        picture.AddComponent<Image>().Sprite = new Engine.Assets.Catalogue.Sprite(
            "square",
            new Vector2(50, 50)
        );
        picture.AddComponent<AspectRatioFitterRuntime>();

        picture.SetActive(true);

        Assert.Equal(new Vector2(x, y), rect.Size);
    }

    /// <summary>
    /// Names each child by its index, which the drag test relies on. The children are not placed
    /// yet; the caller steps the host for that.
    /// </summary>
    private List<SceneObject> AddElements(int count)
    {
        var elements = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var child = new SceneObject(
                i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                _root
            );
            child.AddComponent<RectTransform>();
            child.AddComponent<CircularLayoutElement>();
            elements.Add(child);
        }
        return elements;
    }

    private static void AssertAt(SceneObject element, float x, float y)
    {
        var position = element.GetComponent<RectTransform>()!.AnchoredPosition;
        // Compared to one decimal place, which absorbs the rounding of the sines.
        Assert.Equal(x, position.X, 1);
        Assert.Equal(y, position.Y, 1);
    }
}
