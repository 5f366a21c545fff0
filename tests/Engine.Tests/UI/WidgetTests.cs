/*
 * Drives buttons, toggles, sliders and scroll views through fed pointer frames and checks what
 * they report and how they look. The widgets sit around the canvas centre, so the points given to
 * At can be read as offsets from the middle of the widget. Listeners append to a list, which lets
 * a test check the order of the calls and the absence of extra ones. The scroll tests share the
 * List helper, which builds a content taller than its viewport.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;

namespace Brindor.Engine.Tests.UI;

public sealed class WidgetTests : UiTest
{
    [Fact]
    public void A_button_clicks_its_listeners_in_order_only_while_interactable_and_not_after_a_drag()
    {
        var button = Rect("button", new Vector2(200, 80)).SceneObject;
        button.AddComponent<Image>();
        var control = button.AddComponent<Button>();
        var calls = new List<string>();
        control.OnClick.AddListener(() => calls.Add("first"));
        control.OnClick.AddListener(() => calls.Add("second"));

        Click(At(0, 0));
        Assert.Equal(["first", "second"], calls);

        // Two separate causes are tried in turn: first the button's own flag, then, with that flag
        // restored, a group on the same object. The count staying at 2 covers both clicks.
        control.Interactable = false;
        Click(At(0, 0));
        control.Interactable = true;
        button.AddComponent<CanvasGroup>().Interactable = false;
        Click(At(0, 0));
        Assert.Equal(2, calls.Count);
        button.GetComponent<CanvasGroup>()!.Interactable = true;

        // A card that is also dragged: the drag rules the click out.
        button.AddComponent<ScrollRect>();
        // The button reaches 40 up from its centre, so the release at 30 is still over it. The
        // click is lost to the drag and not to the pointer leaving the button.
        Drag(At(0, 0), At(0, 30));
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_button_looks_usable_again_once_the_group_above_allows_input()
    {
        var panel = Rect("panel", new Vector2(400, 200));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var button = Rect("button", new Vector2(200, 80), parent: panel.SceneObject).SceneObject;
        var image = button.AddComponent<Image>();
        var control = button.AddComponent<Button>();
        // The tint is read after a frame, both here and after the group is opened again. The
        // button's own Interactable is never touched, so both tints come from the group on the
        // parent.
        Host.Step();
        Assert.Equal(control.Colors.Disabled, image.Tint);

        group.Interactable = true;
        Host.Step();

        Assert.Equal(control.Colors.Normal, image.Tint);
    }

    [Fact]
    public void Toggles_in_a_group_report_the_old_one_off_before_the_new_one_on_and_only_real_changes()
    {
        var group = Rect("group", new Vector2(400, 100)).SceneObject.AddComponent<ToggleGroup>();
        var calls = new List<string>();
        Toggle Make(string name, float x)
        {
            // Each toggle is 100 wide, so the one at 100 covers 50 to 150 and a click at 100 hits
            // b alone.
            var rect = Rect(name, new Vector2(100, 100), new Vector2(x, 0), group.SceneObject);
            rect.SceneObject.AddComponent<Image>();
            var toggle = rect.SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(on => calls.Add($"{name} {(on ? "on" : "off")}"));
            return toggle;
        }
        var a = Make("a", -100);
        var b = Make("b", 100);

        a.IsOn = true;
        // Setting the value it already has must report nothing.
        a.IsOn = true;
        Click(At(100, 0));
        // With b already on and the group not allowing a switch-off, this second click changes
        // nothing and adds no call.
        Click(At(100, 0));

        Assert.Equal(["a on", "a off", "b on"], calls);
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        // The same click now turns b off, since the group may be left with no toggle on.
        Click(At(100, 0));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_places_its_fill()
    {
        var track = Rect("slider", new Vector2(400, 40));
        track.SceneObject.AddComponent<Image>();
        var fillArea = Rect("fill area", Vector2.Zero, parent: track.SceneObject);
        fillArea.Stretch();
        var fill = Rect("fill", Vector2.Zero, parent: fillArea.SceneObject);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track runs from -200 to 200. At -80 the pointer is 120 / 400 = 0.3 along, which is 3
        // of 10; at 100 it is 0.75 along, and 7.5 is rounded to 8. The release at the same point
        // reports no further value.
        Press(At(-80, 0));
        MoveTo(At(100, 0));
        Release(At(100, 0));

        Assert.Equal([3, 8], values);
        // The fill shows the rounded value, 8 / 10, and not the pointer's 0.75.
        Assert.Equal(new Vector2(0.8f, 1), fill.AnchorMax);
        // Values above MaxValue are cut to it, also when set from code.
        slider.Value = 42;
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_scroll_view_drags_glides_springs_back_and_reports_one_at_the_top()
    {
        var (scroll, content) = List(rows: 20);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        // Dragging upwards raises the content and shows lower rows, so both its Y and the velocity
        // are positive.
        Drag(At(0, -100), At(0, 100), steps: 8);
        var afterDrag = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0);
        Host.Step(3);
        Assert.True(content.AnchoredPosition.Y > afterDrag, "glides on after release");
        // Long enough for the glide to end: the velocity must reach exactly zero and the position
        // must lie within the list.
        Host.Step(120);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 1);

        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        // Pulled past the bottom, it springs back.
        Drag(At(0, -100), At(0, 200), steps: 8);
        // The check is looser here, two decimals, because the spring is given 60 frames to bring
        // the content back.
        Host.Step(60);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_and_clamped_lists_stop_at_the_edge()
    {
        var (scroll, _) = List(rows: 20);
        scroll.MovementType = MovementType.Clamped;

        // Negative notches scroll down, away from 1 at the top. The 30 notches back are far more
        // than the 3 that were scrolled, so only the clamp keeps the position at 1 in that same
        // frame.
        Wheel(At(0, 0), -3);
        Assert.True(scroll.VerticalNormalizedPosition < 1);
        Wheel(At(0, 0), 30);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Builds a 300 by 300 viewport over a column of rows 50 high. Twenty rows ask for 1000, which
    /// leaves something to scroll.
    /// </summary>
    private (ScrollRect Scroll, RectTransform Content) List(int rows)
    {
        var viewport = Rect("viewport", new Vector2(300, 300));
        viewport.SceneObject.AddComponent<Image>();
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Rect("content", Vector2.Zero, parent: viewport.SceneObject);
        // The content hangs from the viewport's top edge over its full width. With the pivot on
        // top, the height set by the fitter grows downwards and the first row stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep their preferred 50 and are not stretched to fill spare height.
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < rows; i++)
        {
            var row = Rect($"row {i}", Vector2.Zero, parent: content.SceneObject);
            row.SceneObject.AddComponent<Image>();
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        }
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // One frame runs the layout, so that the content has its height before a test reads or
        // sets the scroll position.
        Host.Step();
        return (scroll, content);
    }
}
