/*
 * Checks how a draggable seed and a drop target answer simulated mouse and touch input. The
 * constructor registers a builder for the farming panel and opens that screen, so a test starts
 * with one seed and one plot and looks both up with Find. Tests subscribe to the seed's callbacks
 * first, then feed pointer positions, and finally compare the recorded event names and the seed's
 * place with what they noted beforehand. The mouse tests use the fixture's helpers, while the
 * touch test feeds its own frames through Finger.
 */
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.GameWidgets;

namespace Brindor.Game.Tests.UI.GameWidgets;

public sealed class DraggableViewTests : GameUiFixture
{
    private static readonly Vector2 SeedPlace = new(-400, 0);
    private static readonly Vector2 PlotPlace = new(300, 0);

    public DraggableViewTests()
    {
        UseTemplate(Screens.FarmingPanelUi!, BuildFarmingPanel);
        OpenAndWait(Screens.FarmingPanelUi!);
    }

    private static SceneObject BuildFarmingPanel()
    {
        var panel = ScreenRoot<DummyUiPresenter>("Farming");
        var bar = Box(panel.SceneObject, "SeedBar", new Vector2(300, 200), SeedPlace);
        // The drag layer is a sibling of the bar and stretches over the panel, which gives the
        // seed a parent outside the bar while it is dragged.
        var dragLayer = UiObjects.CreateRect("DragLayer", panel.SceneObject, Vector2.Zero);
        dragLayer.Stretch();
        var seed = Box(bar, "Seed", new Vector2(100, 100));
        var group = bar.AddComponent<DraggableGroup>();
        // The seed is switched off while its fields are assigned, so the view wakes with its
        // group, drag parent and scale target already in place.
        seed.SetActive(false);
        var draggable = seed.AddComponent<DraggableView>();
        draggable.DraggableGroup = group;
        draggable.OptionalParent = dragLayer.Transform;
        draggable.DragScaleTarget = seed.Transform;
        seed.SetActive(true);
        Box(panel.SceneObject, "Plot", new Vector2(200, 200), PlotPlace)
            .AddComponent<DragTargetView>();
        return panel.SceneObject;
    }

    [Fact]
    public void A_seed_dragged_onto_a_plot_drops_once_and_goes_back_to_its_bar()
    {
        var seed = Find<DraggableView>();
        var plot = Find<DragTargetView>();
        // Parent and centre are read before the press, because the closing assertions compare
        // against them once the drag has moved the seed.
        var bar = seed.SceneObject.Parent;
        var home = CentreOf(seed.SceneObject);
        var drops = new List<DraggableView>();
        var events = new List<string>();
        plot.OnDraggableDrop = drops.Add;
        seed.OnPointerDownCallback += _ => events.Add("down");
        seed.OnDragStartCallback += _ => events.Add("start");
        seed.OnPointerUpCallback += _ => events.Add("up");
        seed.OnDragStopCallback += _ => events.Add("stop");
        // Click is recorded although it is not expected: its absence from the final list shows
        // that releasing after a drag does not count as a click.
        seed.OnPointerClickCallback += _ => events.Add("click");

        MoveTo(home);
        Press(home);
        // The group remembers the pressed seed from the press on and has forgotten it after the
        // release, as the null check below shows.
        Assert.Same(seed, Find<DraggableGroup>().FirstPointerDownItem);
        var target = CentreOf(plot.SceneObject);
        // The bar sits at x -400 and the plot at 300, so the first move covers 350 of the 700
        // units between them. That is enough to start the drag, and the faded alpha and the larger
        // scale are checked while it is still running.
        MoveTo(Vector2.Lerp(home, target, 0.5f));
        Assert.Equal(0.7f, seed.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(new Vector3(1.5f), seed.Transform.LocalScale);
        MoveTo(target);
        Assert.Equal(target, CentreOf(seed.SceneObject));
        Release(target);
        Frames(2);

        Assert.Same(seed, Assert.Single(drops));
        Assert.Null(Find<DraggableGroup>().FirstPointerDownItem);
        // The release reports "up" before "stop", so a handler of the first runs before the drag
        // is declared over.
        Assert.Equal(["down", "start", "up", "stop"], events);
        Assert.Same(bar, seed.SceneObject.Parent);
        Assert.Equal(home, CentreOf(seed.SceneObject));
        Assert.Equal(Vector3.One, seed.Transform.LocalScale);
        Assert.True(seed.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void A_press_and_release_in_place_clicks_and_leaves_the_seed_where_it_was()
    {
        var seed = Find<DraggableView>();
        var home = CentreOf(seed.SceneObject);
        var events = new List<string>();
        // The callback measures the seed's height at the moment it runs. "down 10" therefore means
        // the seed has already been lifted 10 units when the press is announced, and the last
        // assertion shows it coming down again.
        seed.OnPointerDownCallback += s => events.Add($"down {CentreOf(s.SceneObject).Y - home.Y}");
        seed.OnPointerUpCallback += _ => events.Add("up");
        seed.OnPointerClickCallback += _ => events.Add("click");

        Click(seed.SceneObject);

        Assert.Equal(["down 10", "up", "click"], events);
        Assert.Equal(home, CentreOf(seed.SceneObject));
    }

    [Fact]
    public void The_start_of_a_drag_waits_for_the_distance_and_drags_follow_it()
    {
        var seed = Find<DraggableView>();
        PointerInput.Dpi = 320;
        // The distance acts as inches: 0.5 at 320 dots per inch is 160 pixels. It counts from
        // where the drag began, 20 pixels from home, so 179 (159 travelled) is too short and 180
        // (160 travelled) is just enough.
        seed.MinDragDistance = 0.5f;
        var events = new List<string>();
        seed.OnDragStartCallback += _ => events.Add("start");
        seed.OnDragCallback += (_, _) => events.Add("drag");
        var home = CentreOf(seed.SceneObject);

        MoveTo(home);
        Press(home);
        // The drag begins here, past the event system's threshold.
        MoveTo(home + new Vector2(20, 0));
        MoveTo(home + new Vector2(179, 0));
        Assert.Empty(events);
        MoveTo(home + new Vector2(180, 0));
        Assert.Equal(["start"], events);
        MoveTo(home + new Vector2(200, 0));
        Release(home + new Vector2(200, 0));

        // The move that reaches the distance raises only "start". The next one, to 200, raises the
        // single "drag", and the earlier moves leave nothing.
        Assert.Equal(["start", "drag"], events);
    }

    [Fact]
    public void A_disabled_seed_ignores_presses_and_drags_but_still_reports_its_click()
    {
        var seed = Find<DraggableView>();
        var events = new List<string>();
        seed.OnPointerDownCallback += _ => events.Add("down");
        seed.OnDragBeginCallback += _ => events.Add("begin");
        seed.OnPointerClickCallback += _ => events.Add("click");
        seed.Disable(true);

        Click(seed.SceneObject);
        // The list still holds one click after this, so the drag adds neither a press, a begin nor
        // a second click.
        Drag(CentreOf(seed.SceneObject), CentreOf(Find<DragTargetView>().SceneObject));

        Assert.Equal(["click"], events);
    }

    [Fact]
    public void A_finger_that_vanishes_mid_drag_ends_the_drag_on_the_next_frame()
    {
        var seed = Find<DraggableView>();
        var stops = 0;
        seed.OnDragStopCallback += _ => stops++;
        var from = CentreOf(seed.SceneObject);
        var to = CentreOf(Find<DragTargetView>().SceneObject);

        Finger(from, TouchPhase.Began);
        Finger(Vector2.Lerp(from, to, 0.5f), TouchPhase.Moved);
        Finger(to, TouchPhase.Moved);
        Assert.Equal(0, stops);
        // A null position feeds an empty touch list, so the phase given here never reaches the
        // input. The drag has to end because finger 1 is missing.
        Finger(null, TouchPhase.Ended);

        Assert.Equal(1, stops);
        Assert.Equal(from, CentreOf(seed.SceneObject));
    }

    // Finger 1 only; a frame without it is a finger the platform lost without telling.
    private void Finger(Vector2? position, TouchPhase phase)
    {
        // Each call is one frame: a zero mouse sample and the touches are fed first, then the host
        // steps once to process them.
        PointerInput.Feed(new PointerSample(Vector2.Zero, 0, 0));
        PointerInput.FeedTouches(position is { } at ? [new Touch(1, at, Vector2.Zero, phase)] : []);
        Host.Step();
    }
}
