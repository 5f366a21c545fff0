/*
 * Tests how pointer and touch input turns into swipes, pinches, drags and clicks, and how the
 * tutorial's restrictions cut them down. Some tests call the module's static calculations with
 * plain numbers. The others feed mouse or touch input to a canvas with one box, whose Recorder
 * counts what reaches it. The restriction service is started before the module is initialized with
 * it, and tests change its rules while the module runs.
 */
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Input;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Restriction;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Input;

/// <summary>
/// Pointer input and the pinch event are static and shared by the whole process, so the class joins
/// a collection that does not run in parallel with others.
/// </summary>
[Collection(nameof(InputStatics))]
public sealed class CustomInputModuleTests : GameUiFixture, IDisposable
{
    private static readonly InputConfigDataAsset Defaults = new();

    private readonly CustomInputModule _module;
    private readonly Recorder _box;
    private readonly InputRestrictionService _restrictions;

    public CustomInputModuleTests()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        _box = Box(root, "Box", new Vector2(400, 400)).AddComponent<Recorder>();
        _restrictions = TemplateInjector.Fill(new InputRestrictionService(), Hub);
        _restrictions.Start();
        _module = new CustomInputModule();
        _module.Initialize(_restrictions);
        Frames(1);
    }

    private Vector2 BoxCentre => CentreOf(_box.SceneObject);

    /// <summary>
    /// A tenth of a second is too short even for 150 units, and 90 units are too few even at 0.2
    /// seconds. The longer axis gives the direction: (-30, 120) is Up and (60, -110) is Down.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 150, 0, null)]
    [InlineData(0.2f, 150, 0, MoveDirection.Right)]
    [InlineData(0.2f, 90, 0, null)]
    [InlineData(0.2f, -30, 120, MoveDirection.Up)]
    [InlineData(0.2f, -150, 10, MoveDirection.Left)]
    [InlineData(0.2f, 60, -110, MoveDirection.Down)]
    public void A_release_swipes_only_when_long_and_far_enough(
        float seconds,
        float x,
        float y,
        MoveDirection? expected
    ) => Assert.Equal(expected, CustomInputModule.FindSwipe(seconds, new Vector2(x, y), Defaults));

    /// <summary>
    /// The scale matches the squared difference of the two movements: (2, 0) against (-2, 0) differ
    /// by 4, which gives 16; one unit each gives 4. The small pinch is still returned, since the
    /// threshold is not applied in this calculation.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 0, false, 0, false)] // same way
    [InlineData(0, 0, 2, 0, false, 0, false)] // one still
    [InlineData(2, 0, -2, 0, true, 16, true)] // apart by two each
    [InlineData(1, 0, -1, 0, true, 4, true)] // apart by one each, below the threshold
    [InlineData(-2, 0, 2, 0, true, 16, false)] // together
    public void Two_fingers_pinch_only_when_moving_against_each_other(
        float d1x,
        float d1y,
        float d2x,
        float d2y,
        bool pinches,
        float scale,
        bool zoomIn
    )
    {
        // Finger one right of finger two.
        var pinch = CustomInputModule.FindPinch(
            new Vector2(600, 300),
            new Vector2(400, 300),
            new Vector2(d1x, d1y),
            new Vector2(d2x, d2y)
        );
        Assert.Equal(pinches, pinch is not null);
        if (pinch is null)
            return;
        Assert.Equal(scale, pinch.Scale);
        Assert.Equal(zoomIn, pinch.IsZoomIn);
        // Halfway between the fingers at 600 and 400, whichever way they move.
        Assert.Equal(new Vector2(500, 300), pinch.MiddlePosition);
    }

    /// <summary>
    /// The rows fit threshold * dpi / 160 with the given threshold as the least: 480 dpi gives 30,
    /// while 120 dpi would give 7.5 and stays at 10.
    /// </summary>
    [Theory]
    [InlineData(10, 480, 30)]
    [InlineData(10, 120, 10)]
    [InlineData(10, 160, 10)]
    public void The_drag_threshold_grows_with_the_screen_density(
        int threshold,
        float dpi,
        int expected
    ) => Assert.Equal(expected, CustomInputModule.ScaledDragThreshold(threshold, dpi));

    [Fact]
    public void Two_real_fingers_moving_apart_raise_one_pinch_step_above_the_threshold()
    {
        var steps = new List<PinchEventData>();
        CustomInputModule.OnPinch += steps.Add;
        Touches(Finger(0, 600, 300, TouchPhase.Began), Finger(1, 400, 300, TouchPhase.Began));
        // One unit each gives a scale of 4, too little to raise the event. The next frame moves
        // two each, which gives 16 and the only step.
        Touches(Finger(0, 601, 300, TouchPhase.Moved), Finger(1, 399, 300, TouchPhase.Moved));
        Touches(Finger(0, 603, 300, TouchPhase.Moved), Finger(1, 397, 300, TouchPhase.Moved));

        var step = Assert.Single(steps);
        Assert.Equal(16, step.Scale);
        Assert.True(step.IsZoomIn);
        // The event is static and would keep this list beyond the test. Removal works because two
        // delegates for the same method and list are equal.
        CustomInputModule.OnPinch -= steps.Add;
    }

    [Fact]
    public void A_quick_mouse_fling_swipes_the_pressed_element_and_a_slow_drag_does_not()
    {
        Drag(BoxCentre, BoxCentre + new Vector2(180, 0), steps: 6);
        var swipe = Assert.Single(_box.Swipes);
        Assert.Equal(MoveDirection.Right, swipe.Direction);
        Assert.True(swipe.Duration > Defaults.SwipeDurationThreshold);

        MoveTo(BoxCentre);
        Press(BoxCentre);
        // Only 10 units from the press, far too short for a swipe, so the count stays at the one
        // from the fling.
        Release(BoxCentre + new Vector2(0, 10));
        Assert.Single(_box.Swipes);
    }

    [Fact]
    public void With_all_dragging_disabled_the_mouse_still_clicks_but_drags_only_freed_elements()
    {
        Drag(BoxCentre, BoxCentre + new Vector2(120, 0));
        Assert.Equal(1, _box.Drags);

        // Changes the rules on the service the module already holds; the module is not initialized
        // again.
        _restrictions.WhitelistObjects(
            new RestrictPlayerObjectInteractionData { AllDraggingDisabled = true }
        );
        Drag(BoxCentre, BoxCentre + new Vector2(120, 0));
        Assert.Equal(1, _box.Drags);
        // A press that may not drag stays a click.
        Assert.Equal(1, _box.Clicks);
        Click(_box.SceneObject);
        Assert.Equal(2, _box.Clicks);

        // The tag frees this one element while dragging stays disabled for the rest, so the same
        // movement now counts as a drag.
        _box.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        Drag(BoxCentre, BoxCentre + new Vector2(120, 0));
        Assert.Equal(2, _box.Drags);
    }

    [Fact]
    public void An_element_the_tutorial_locks_takes_no_press_from_mouse_or_finger()
    {
        _restrictions.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                UiInteraction = RestrictPlayerObjectInteractionAsset.AllowedPlayerInput.Nothing,
            }
        );
        Click(_box.SceneObject);
        // Pressing and lifting a finger is tried after the mouse, because touches have to obey the
        // lock too.
        Touches(Finger(0, BoxCentre.X, BoxCentre.Y, TouchPhase.Began));
        Touches(Finger(0, BoxCentre.X, BoxCentre.Y, TouchPhase.Ended));

        Assert.Equal(0, _box.Downs);
        Assert.Equal(0, _box.Clicks);
    }

    [Fact]
    public void Without_a_running_restriction_service_the_mouse_does_not_drag()
    {
        _restrictions.Stop();
        Drag(BoxCentre, BoxCentre + new Vector2(120, 0));
        Assert.Equal(0, _box.Drags);
        // The press still arrives: a stopped service takes away dragging, not pressing.
        Assert.Equal(1, _box.Downs);
    }

    /// <summary>
    /// The class lists IDisposable itself, so a call through the interface lands here. The plain
    /// call inside reaches the inherited Dispose and not this method, which cannot be called by its
    /// simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
    }

    /// <summary>
    /// The movement is left at zero because Touches works it out.
    /// </summary>
    private static Touch Finger(int id, float x, float y, TouchPhase phase) =>
        new(id, new Vector2(x, y), Vector2.Zero, phase);

    /// <summary>
    /// Feeds one frame of touches and steps the host once, so each call stands for one frame.
    /// </summary>
    private void Touches(params Touch[] touches)
    {
        // Deltas follow from the last frame's positions, as a device reports them.
        for (var i = 0; i < touches.Length; i++)
        {
            var touch = touches[i];
            // A finger that has just begun keeps a zero movement, even if its id was used before.
            // Going from 600 to 601 gives a movement of 1.
            if (touch.Phase != TouchPhase.Began && _last.TryGetValue(touch.FingerId, out var last))
                touches[i] = touch with { Delta = touch.Position - last };
            _last[touch.FingerId] = touch.Position;
        }
        PointerInput.FeedTouches(touches);
        Host.Step();
    }

    private readonly Dictionary<int, Vector2> _last = [];

    /// <summary>
    /// Counts the events that reach the box.
    /// </summary>
    private sealed class Recorder
        : Component,
            IPointerDownHandler,
            IPointerClickHandler,
            IBeginDragHandler,
            IDragHandler,
            ISwipeHandler
    {
        public List<SwipeEventData> Swipes { get; } = [];

        public int Downs { get; private set; }

        public int Clicks { get; private set; }

        public int Drags { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Downs++;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;

        /// <summary>
        /// Counts the start of a drag, so a drag of several steps adds one.
        /// </summary>
        public void OnBeginDrag(PointerEventData eventData) => Drags++;

        /// <summary>
        /// Empty because single movements do not matter here.
        /// </summary>
        public void OnDrag(PointerEventData eventData) { }

        public void OnSwipe(SwipeEventData eventData) => Swipes.Add(eventData);
    }
}

/// <summary>
/// Carries only the name and the setting that keeps this collection from running beside others;
/// test classes join it by that name.
/// </summary>
[CollectionDefinition(nameof(InputStatics), DisableParallelization = true)]
public sealed class InputStatics;
