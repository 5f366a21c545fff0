using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Boat.Views;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Modules.Boat;

namespace Brindor.Game.Tests.Boat.Views;

/// <summary>The trading boat of a new player sailing its voyage in the real zone, with its signboard beside it.</summary>
public sealed class BoatVoyageTests : ShippedWorldFixture
{
    /// <summary>
    /// Both durations repeat what the shipped stage uses; if the stage changes, the waits and the
    /// expected countdown text have to change with it.
    /// </summary>
    private const int BoardingSeconds = 600;
    private const int TravelSeconds = 1800;

    // The timed tasks look every 200 ms of frame time.
    private const int TimerFrames = 10;

    // The countdown refreshes once per real second.
    private const int RealSecondFrames = 31;

    private readonly TimedTaskService _tasks;
    /// <summary>
    /// The instant poses in the order they were entered; the boat's animator appends to it while
    /// frames run.
    /// </summary>
    private readonly List<string> _boatStates = [];
    private readonly SceneObject _boat;
    private readonly Animator _boatAnimator;
    private readonly Animator _captain;
    private readonly Animator _crane;
    private readonly FerryView _ferry;
    private readonly BoatSignboardView _signboard;
    private readonly Label _timer;

    public BoatVoyageTests()
    {
        // The task service is running before the ferry and the signboard receive it, so a boarding
        // or travel timer set by them or the zone is looked at in the frames that follow.
        _tasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        _tasks.Start();
        // A new player's boat waits behind its quest; the zone gives it its entity once it is placed.
        var boatData = State.Player.BoatData;
        boatData.Entity = ShippedIds.Boat;
        State.Player.BoatData = boatData;
        _boat = new SceneObject("Boat");
        _boatAnimator = BoatAnimator(_boat, _boatStates);
        _captain = CrewAnimator("Captain");
        _crane = CrewAnimator("Crane");
        _ferry = _boat.AddComponent<FerryView>();
        TemplateInjector.Fill(_ferry, Hub);
        TemplateInjector.Fill(_ferry, Info);
        TemplateInjector.Fill(_ferry, _tasks);
        TemplateInjector.Fill(_ferry, Time);
        _ferry.Animator = _boatAnimator;
        _ferry.BoatCaptainAnimator = _captain;
        _ferry.CraneAnimator = _crane;
        _ferry.Lids =
        [
            .. Enumerable.Range(0, 3).Select(i => Part($"Lid {i}").AddComponent<MeshRenderer>()),
        ];
        _ferry.CompleteTick = [.. Enumerable.Range(0, 3).Select(i => Part($"Tick {i}").Transform)];
        // Nine slots for three crates, three in a row for each: slots 0 to 2 go with lid 0 and
        // tick 0.
        _ferry.FillSlots = [.. Enumerable.Range(0, 9).Select(i => Part($"Slot {i}").Transform)];
        _ferry.FillProgress = [Part("Progress").Transform];
        // These components carry the methods that animations call when they finish; the tests
        // fetch them later and call those methods themselves.
        TemplateInjector.Fill(_ferry.SceneObject.AddComponent<FerryAnimatorView>(), Hub);
        TemplateInjector.Fill(_captain.SceneObject.AddComponent<BoatCharacterAnimatorView>(), Hub);

        _signboard = Part("Signboard").AddComponent<BoatSignboardView>();
        _signboard.FerryView = _ferry;
        TemplateInjector.Fill(_signboard, Info);
        TemplateInjector.Fill(_signboard, Time);
        TemplateInjector.Fill(_signboard, _tasks);
        TemplateInjector.Fill(_signboard, Ticks);
        _signboard.ProductsGroup = Part("Products");
        _signboard.ProductViews = [.. Enumerable.Range(0, 9).Select(ProductSlot)];
        _signboard.TimerGroup = Part("Countdown");
        _timer = Part("Countdown label").AddComponent<Label>();
        // The size is handed to the time formatter along with the seconds, so the expected text
        // has to be made with the same number.
        _timer.FontSize = 24;
        _signboard.TimerLabel = _timer;
        _signboard.ProductTimerViews = [Part("Next product").AddComponent<ZoneTypeImage>()];
    }

    [Fact]
    public void The_boat_boards_leaves_counts_down_returns_and_docks()
    {
        // No order has been given yet; the first frame alone must put the boat at the pier, by the
        // instant pose and not by sailing in.
        Step();
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));
        Assert.Equal(["ArriveInstantly"], _boatStates);
        // Docked before its first order, the boat's signboard shows what the next order wants.
        Assert.Equal(BoatState.Arrived, BoatNow());
        Assert.True(_signboard.ProductsGroup!.ActiveSelf);
        Assert.False(_signboard.TimerGroup!.ActiveSelf);

        Hub.Publish(new ZoneBoatStartBoardingAction());
        Step(2);
        Assert.Equal(BoatState.BoardingStarted, BoatNow());
        Assert.Equal(FerryView.BoatCaptainGoingOffshoreAnimation, Activity(_captain));
        Assert.Equal(FerryView.BoatCaptainGoingOffshoreAnimation, Activity(_crane));
        Assert.True(_signboard.ProductsGroup.ActiveSelf);
        // The products are asked for at the current time, as the state is, and slot 0 must show
        // the first of them.
        var products = Info.Stage!.Boat.GetProducts(Time.GetDateTimeNow());
        Assert.Equal(products[0], _signboard.ProductViews[0].ResourceIcon!.ZoneType);

        // Wait moves the clock past the end of boarding. The ten frames after it are about 333 ms
        // at 30 frames a second, enough for the timed tasks to look once.
        Wait(BoardingSeconds);
        Step(TimerFrames);
        Assert.Equal(FerryView.BoatCaptainGoingBackToBoatAnimation, Activity(_captain));
        // The signboard counts down from the boarding timer's end, rounded up to whole seconds.
        Assert.True(_signboard.TimerGroup.ActiveSelf);
        Assert.False(_signboard.ProductsGroup.ActiveSelf);
        Assert.NotEqual("", _timer.Text);
        // Boarding is over, yet the boat still lies at the pier: it leaves when the captain is on
        // board, not when the timer ends.
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));

        // Stands for the end of the captain's walk, which nothing else would report here.
        _captain.SceneObject.GetComponent<BoatCharacterAnimatorView>()!.BoatReadyForDeparture();
        Step();
        Assert.Equal(FerryView.DepartAnimation, Activity(_boatAnimator));
        // A voyage watched from its start sails away; the jump to the away pose is for views that
        // start while the boat is gone.
        Assert.DoesNotContain("LeaveInstantly", _boatStates);

        // The lids are shown by hand first, so that finding them hidden after the return proves
        // that the arrival hides them.
        _ferry.SetLidsVisibility(true);
        Wait(TravelSeconds);
        Step(TimerFrames);
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));
        Assert.All(_ferry.Lids, lid => Assert.False(lid.SceneObject.ActiveSelf));
        Assert.True(_signboard.ProductsGroup.ActiveSelf);

        // Reports the end of the arrival, after which a second order must start the round again
        // with the captain going ashore.
        _ferry.SceneObject.GetComponent<FerryAnimatorView>()!.AnimationFinishedEvent();
        Step();
        Hub.Publish(new ZoneBoatStartBoardingAction());
        Step(2);
        Assert.Equal(BoatState.BoardingStarted, BoatNow());
        Assert.Equal(FerryView.BoatCaptainGoingOffshoreAnimation, Activity(_captain));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_voyage_resumed_while_away_jumps_to_the_away_pose_and_a_skip_brings_the_boat_back()
    {
        // With both views disabled before the first frame, the zone goes on alone and the views
        // later meet a voyage they did not see begin.
        _ferry.Enabled = false;
        _signboard.Enabled = false;
        Step();
        Hub.Publish(new ZoneBoatStartBoardingAction());
        // Follows the start of boarding with no step between, so the voyage begins without waiting
        // out the boarding time.
        Hub.Publish(new ZoneBoatSendAwayAction());
        Step();
        Assert.Equal(BoatState.SentAway, BoatNow());

        // The views start only now, as after a restart mid-voyage.
        _ferry.Enabled = true;
        _signboard.Enabled = true;
        Step();
        // The views receive no message for the departure; they have to work out the pose from the
        // boat's state when they start.
        Assert.Equal(FerryView.DepartAnimation, Activity(_boatAnimator));
        Assert.Contains("LeaveInstantly", _boatStates);
        Assert.True(_signboard.TimerGroup!.ActiveSelf);
        // A few frames into the voyage its whole travel time still shows: the seconds left are rounded up.
        Assert.Equal(
            StringViewFormatter.TimeToString(TravelSeconds, (int)_timer.FontSize),
            _timer.Text
        );
        var countdown = _timer.Text;
        // A minute on the clock changes the text only once the label refreshes, which takes one
        // second of frames.
        Wait(60);
        Step(RealSecondFrames);
        Assert.NotEqual(countdown, _timer.Text);

        Hub.Publish(new ZoneBoatSkipTravelTimeEvent());
        Step(2);
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));
        Assert.False(_signboard.TimerGroup.ActiveSelf);
        Assert.True(_signboard.ProductsGroup!.ActiveSelf);
        // Taken again after the skip: the text is expected to stand still from now on, so it must
        // not be compared with the running countdown.
        countdown = _timer.Text;
        Wait(60);
        Step(RealSecondFrames);
        Assert.Equal(countdown, _timer.Text);
        // The removed travel task no longer fires once its time has passed.
        Wait(TravelSeconds);
        Step(TimerFrames);
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_voyage_resumed_while_boarding_docks_at_once_leaves_on_send_away_and_a_skip_while_the_captain_walks_keeps_it_docked()
    {
        // As in the resumed voyage above, but the views are held back during boarding. The
        // signboard stays disabled for the whole test, which looks at the boat and its crew.
        _ferry.Enabled = false;
        _signboard.Enabled = false;
        Step();
        Hub.Publish(new ZoneBoatStartBoardingAction());
        Step();
        Assert.Equal(BoatState.BoardingStarted, BoatNow());

        _ferry.Enabled = true;
        Step();
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));
        // Exactly one entry: the boat docks by one jump, without repeating it or passing through
        // the away pose.
        Assert.Equal(["ArriveInstantly"], _boatStates);
        Assert.Equal(FerryView.BoatCaptainGoingOffshoreAnimation, Activity(_captain));

        // Sending the boat away turns the crew round in the same frame.
        Hub.Publish(new ZoneBoatSendAwayAction());
        Assert.Equal(FerryView.BoatCaptainGoingBackToBoatAnimation, Activity(_captain));
        Assert.Equal(FerryView.BoatCaptainGoingBackToBoatAnimation, Activity(_crane));

        // A skip before the captain is on board leaves the boat at the pier: his return no longer sails it.
        Hub.Publish(new ZoneBoatSkipTravelTimeEvent());
        // The callback arrives after the skip, when the voyage it belonged to is over, so it must
        // change nothing.
        _captain.SceneObject.GetComponent<BoatCharacterAnimatorView>()!.BoatReadyForDeparture();
        Step();
        Assert.Equal(FerryView.ArriveAnimation, Activity(_boatAnimator));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_crates_show_their_filled_requests_and_a_full_crate_its_tick_and_lid()
    {
        Step();
        Hub.Publish(new ZoneBoatStartBoardingAction());
        Step(2);
        var requests = Info.Stage!.Boat.GetBoatData().OrderConfig.Requests;
        // The requests are written straight into the crate's data, which tells nobody; the event
        // published afterwards is what makes the ferry look again.
        var filled = Info.Stage.Boat.GetCrateData(0);
        for (var i = 0; i < requests.Length && i < 2; i++)
            filled[i] = requests[i].Request.Value;
        Hub.Publish(new ZoneBoatDataChangedEvent());
        Step();

        // With two of the crate's three requests filled, two slots show and the third does not,
        // and the crate is not yet full.
        Assert.Equal(
            [true, true, false],
            _ferry.FillSlots.Take(3).Select(s => s.SceneObject.ActiveSelf)
        );
        Assert.False(_ferry.CompleteTick[0].SceneObject.ActiveSelf);
        Assert.False(_ferry.Lids[0].SceneObject.ActiveSelf);

        // The third request completes crate 0. The shipped order has to hold at least three
        // requests for this line to work.
        filled[2] = requests[2].Request.Value;
        Hub.Publish(new ZoneBoatDataChangedEvent());
        Step();
        Assert.True(_ferry.FillSlots[2].SceneObject.ActiveSelf);
        Assert.True(_ferry.CompleteTick[0].SceneObject.ActiveSelf);
        Assert.True(_ferry.Lids[0].SceneObject.ActiveSelf);
        // The next crate is untouched; a lid here would mean that slots or crates are counted
        // wrongly.
        Assert.False(_ferry.Lids[1].SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The state is worked out for the moment asked about, so the answer can change through Wait
    /// without any message.
    /// </summary>
    private BoatState BoatNow() => Info.Stage!.Boat.GetBoatState(Time.GetDateTimeNow());

    /// <summary>
    /// Reads the parameter the views set, not a state of the controller, so it changes as soon as a
    /// view writes it.
    /// </summary>
    private static int Activity(Animator animator) => animator.GetInteger("Activity");

    private SceneObject Part(string name)
    {
        var part = new SceneObject(name);
        // Hung under the boat with its local position kept, so it also follows the boat's active
        // state.
        part.SetParent(_boat, worldPositionStays: false);
        return part;
    }

    private BoatSignboardProductView ProductSlot(int index)
    {
        var slot = Part($"Product {index}").AddComponent<BoatSignboardProductView>();
        slot.ResourceIcon = slot.SceneObject.AddComponent<ZoneTypeImage>();
        slot.Checkmark = Part($"Check {index}");
        return slot;
    }

    private Animator CrewAnimator(string name)
    {
        var animator = Part(name).AddComponent<Animator>();
        // Holds the one parameter and no states or clips: the number can be read, but a walk never
        // ends on its own.
        animator.Controller = new AnimatorController(name).AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        return animator;
    }

    // The instant poses are states that their triggers enter, so the test sees each jump.
    private static Animator BoatAnimator(SceneObject boat, List<string> entered)
    {
        var controller = new AnimatorController("Boat")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("ArriveInstantly", AnimatorParameterType.Trigger)
            .AddParameter("LeaveInstantly", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        // The resting state that the animator starts in; its name is left out of the list below,
        // so a new boat begins with an empty record.
        layer.DefaultState = layer.AddState("Sailing");
        // Each trigger leads from any state to a state of the same name, so the name entered tells
        // which trigger was set.
        foreach (var trigger in new[] { "ArriveInstantly", "LeaveInstantly" })
            layer.AddAnyStateTransition(layer.AddState(trigger)).When(trigger, ConditionMode.If);
        var animator = boat.AddComponent<Animator>();
        animator.Controller = controller;
        animator.StateEntered += (state, _) =>
        {
            if (state.Name != "Sailing")
                entered.Add(state.Name);
        };
        return animator;
    }
}
