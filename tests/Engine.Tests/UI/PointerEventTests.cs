using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.Tests.UI;

public sealed class PointerEventTests : UiTest
{
    [Fact]
    public void A_click_sends_enter_down_up_click_and_bubbles_to_the_nearest_handler()
    {
        var panel = Rect("panel", new Vector2(400, 400));
        panel.SceneObject.AddComponent<Image>();
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        var icon = Rect("icon", new Vector2(50, 50), parent: panel.SceneObject);
        icon.SceneObject.AddComponent<Image>();

        MoveTo(At(0, 0));
        Click(At(0, 0));
        MoveTo(At(500, 0));

        Assert.Equal(
            ["enter panel", "down icon", "potential icon", "up icon", "click icon", "exit panel"],
            recorder.Events
        );
    }

    [Fact]
    public void A_drag_past_the_threshold_ends_with_up_drop_and_end_and_no_click()
    {
        var card = Rect("card", new Vector2(100, 100), new Vector2(-300, 0));
        card.SceneObject.AddComponent<Image>();
        var source = card.SceneObject.AddComponent<Recorder>();
        var slot = Rect("slot", new Vector2(100, 100), new Vector2(300, 0));
        slot.SceneObject.AddComponent<Image>();
        var target = slot.SceneObject.AddComponent<Recorder>();

        Drag(At(-300, 0), At(300, 0));

        Assert.Equal(
            [
                "enter card",
                "down card",
                "potential card",
                "exit card",
                "begin card",
                "drag card",
                "up card",
                "end card",
            ],
            source
                .Events.Where(e =>
                    !e.StartsWith("drag", StringComparison.Ordinal) || e == "drag card"
                )
                .Distinct()
        );
        Assert.Contains("drop slot", target.Events);
        Assert.DoesNotContain("click card", source.Events);
        // Release order: up, then drop on the target, then end.
        Assert.True(
            Journal.Entries.ToList().IndexOf("up card")
                < Journal.Entries.ToList().IndexOf("drop slot")
        );
        Assert.True(
            Journal.Entries.ToList().IndexOf("drop slot")
                < Journal.Entries.ToList().IndexOf("end card")
        );
    }

    [Fact]
    public void A_move_under_the_threshold_still_clicks()
    {
        var button = Rect("button", new Vector2(100, 100));
        button.SceneObject.AddComponent<Image>();
        var recorder = button.SceneObject.AddComponent<Recorder>();

        Press(At(0, 0));
        MoveTo(At(5, 5));
        Release(At(5, 5));

        Assert.Contains("click button", recorder.Events);
        Assert.DoesNotContain("begin button", recorder.Events);
    }

    [Fact]
    public void Topmost_hits_win_by_canvas_order_then_sibling_order_and_groups_let_hits_through()
    {
        var lower = Rect("lower", new Vector2(200, 200));
        lower.SceneObject.AddComponent<Image>();
        var upper = Rect("upper", new Vector2(200, 200));
        var upperImage = upper.SceneObject.AddComponent<Image>();
        upperImage.Color = System.Drawing.Color.Transparent;
        var popup = UiObjects.CreateCanvas("popup", sortingOrder: 10);
        var cover = Rect("cover", new Vector2(100, 100), parent: popup.SceneObject);
        cover.SceneObject.AddComponent<Image>();
        Host.Step();
        var hits = new List<RaycastResult>();

        Assert.Equal("cover", UiRaycaster.RaycastTop(At(0, 0), hits)?.SceneObject.Name);
        Assert.Equal(["cover", "upper", "lower"], hits.Select(h => h.SceneObject.Name));
        // Outside the popup, the later sibling catches even though it is fully transparent.
        Assert.Equal("upper", UiRaycaster.RaycastTop(At(80, 80), hits)?.SceneObject.Name);

        upper.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        upperImage.RaycastTarget = true;
        Assert.Equal("lower", UiRaycaster.RaycastTop(At(80, 80), hits)?.SceneObject.Name);
        popup.SceneObject.SetActive(false);
        Assert.Equal("lower", UiRaycaster.RaycastTop(At(0, 0), hits)?.SceneObject.Name);
    }

    [Fact]
    public void A_rect_mask_hides_hits_outside_it()
    {
        var viewport = Rect("viewport", new Vector2(100, 100));
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Rect("content", new Vector2(100, 400), parent: viewport.SceneObject);
        content.SceneObject.AddComponent<Image>();
        var hits = new List<RaycastResult>();

        Assert.Equal("content", UiRaycaster.RaycastTop(At(0, 40), hits)?.SceneObject.Name);
        Assert.Null(UiRaycaster.RaycastTop(At(0, 150), hits));
    }

    [Fact]
    public void The_pointer_over_ui_query_and_the_wheel_reach_what_is_under_the_pointer()
    {
        var list = Rect("list", new Vector2(200, 200));
        list.SceneObject.AddComponent<Image>();
        var recorder = list.SceneObject.AddComponent<Recorder>();

        MoveTo(At(500, 0));
        Assert.False(Events.IsPointerOverUI());
        MoveTo(At(0, 0));
        Assert.True(Events.IsPointerOverUI());
        Wheel(At(0, 0), 2);

        Assert.Contains("scroll list 2", recorder.Events);
    }

    [Fact]
    public void Losing_focus_releases_a_held_pointer_without_a_click()
    {
        var button = Rect("button", new Vector2(100, 100));
        button.SceneObject.AddComponent<Image>();
        var recorder = button.SceneObject.AddComponent<Recorder>();

        Press(At(0, 0));
        PointerInput.Feed(
            new PointerSample(At(0, 0), PointerSample.Bit(PointerButton.Left), 0, HasFocus: false)
        );
        Host.Step();

        Assert.Contains("up button", recorder.Events);
        Assert.DoesNotContain("click button", recorder.Events);
        Assert.Null(Events.GetPointer(PointerId.MouseLeft)!.PointerPress);
    }

    [Fact]
    public void Fingers_are_pointers_of_their_own_and_the_mouse_is_finger_zero_in_the_touch_list()
    {
        var left = Rect("left", new Vector2(100, 100), new Vector2(-300, 0));
        left.SceneObject.AddComponent<Image>();
        var leftRecorder = left.SceneObject.AddComponent<Recorder>();

        Press(At(-300, 0));
        Assert.Equal(
            new Touch(0, At(-300, 0), Vector2.Zero, TouchPhase.Began),
            PointerInput.Touches.Single()
        );
        Release(At(-300, 0));
        Assert.Equal(TouchPhase.Ended, PointerInput.Touches.Single().Phase);
        leftRecorder.Events.Clear();

        PointerInput.Feed(new PointerSample(Vector2.Zero, 0, 0));
        PointerInput.FeedTouches([new Touch(1, At(-300, 0), Vector2.Zero, TouchPhase.Began)]);
        Host.Step();
        PointerInput.Feed(new PointerSample(Vector2.Zero, 0, 0));
        PointerInput.FeedTouches([new Touch(1, At(-300, 0), Vector2.Zero, TouchPhase.Ended)]);
        Host.Step();

        Assert.Equal(
            ["enter left", "down left", "potential left", "up left", "click left", "exit left"],
            leftRecorder.Events
        );
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_one_still_runs()
    {
        var button = Rect("button", new Vector2(100, 100));
        button.SceneObject.AddComponent<Image>();
        button.SceneObject.AddComponent<Thrower>();
        var recorder = button.SceneObject.AddComponent<Recorder>();

        Click(At(0, 0));

        Assert.Contains("click button", recorder.Events);
        Assert.Contains(Log.Exceptions, e => e.Message == "boom");
    }

    [Fact]
    public void An_event_trigger_hands_events_to_listeners_added_in_code()
    {
        var tile = Rect("tile", new Vector2(100, 100));
        tile.SceneObject.AddComponent<Image>();
        var trigger = tile.SceneObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.PointerDown.AddListener(_ => seen.Add("down"));
        trigger.PointerClick.AddListener(e => seen.Add($"click {e.PointerId}"));

        Click(At(0, 0));

        Assert.Equal(["down", "click -1"], seen);
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) =>
            throw new InvalidOperationException("boom");
    }

    /// <summary>Writes every event it takes to its list and to the journal.</summary>
    internal sealed class Recorder
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerEnterHandler,
            IPointerExitHandler,
            IInitializePotentialDragHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler,
            IDropHandler,
            IScrollHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Note("down", eventData);

        public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);

        public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);

        public void OnPointerEnter(PointerEventData eventData) => Add($"enter {Name}");

        public void OnPointerExit(PointerEventData eventData) => Add($"exit {Name}");

        public void OnInitializePotentialDrag(PointerEventData eventData) =>
            Note("potential", eventData);

        public void OnBeginDrag(PointerEventData eventData) => Note("begin", eventData);

        public void OnDrag(PointerEventData eventData) => Note("drag", eventData);

        public void OnEndDrag(PointerEventData eventData) => Note("end", eventData);

        public void OnDrop(PointerEventData eventData) => Add($"drop {Name}");

        public void OnScroll(PointerEventData eventData) =>
            Add($"scroll {Name} {eventData.ScrollDelta.Y}");

        private void Note(string what, PointerEventData data) =>
            Add(
                $"{what} {data.PointerPressRaycast?.SceneObject.Name ?? data.RawPointerPress?.Name ?? Name}"
            );

        private void Add(string entry)
        {
            Events.Add(entry);
            Journal.Write(entry);
        }
    }
}
