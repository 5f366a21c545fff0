/*
 * Drives the boat's scene objects through a state chart. Start subscribes to boat data changes,
 * then builds and starts the chart, whose first choices read the zone's boat to pick the state
 * that fits the moment the view opens. From there zone messages, animation events and two timed
 * tasks move it on, and entry actions and transition effects set the animators and arm or drop the
 * tasks. The crate marks run apart from the chart: UpdateUI redraws them from the zone's boat on
 * each data change message. OnDestroy unsubscribes and stops the chart.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Boat.Charts;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Boat.Views;

/// <summary>
/// The trading boat's voyage: docked at the pier, boarding with captain and crane at work, sailing off, away for
/// the travel time and back; with the crates' fill marks, ticks and lids on board.
/// </summary>
public sealed class FerryView : Component, IFerryView
{
    /// <summary>
    /// Values for the "Activity" integer. 1 takes boat and crew towards leaving and 2 towards the
    /// stay at the pier, but each animator gets its own pair, sent at different steps of the chart.
    /// </summary>
    public const int DepartAnimation = 1;
    public const int ArriveAnimation = 2;
    public const int BoatCaptainGoingBackToBoatAnimation = 1;
    public const int BoatCaptainGoingOffshoreAnimation = 2;

    public const int CrateCount = 3;
    public const int SlotsPerCrate = 3;

    /// <summary>
    /// Shared by all ferries as mere identities: the chart on which Trigger is called decides which
    /// ferry reacts.
    /// </summary>
    private static readonly IStateChartEvent BoardingTimerComplete =
        StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent TravelTimerComplete = StateChartFactory.CreateEvent();

    /// <summary>
    /// One hash serves the boat, captain and crane animators, so the parameter must bear the same
    /// name in all three.
    /// </summary>
    private readonly int _animationActivity = Animator.Hash("Activity");
    private readonly int _arriveInstantly = Animator.Hash("ArriveInstantly");
    private readonly int _leaveInstantly = Animator.Hash("LeaveInstantly");

    /// <summary>
    /// Held only so that the exit actions can cancel the task; each is set on entering its state,
    /// arrived for boarding and departed for travel.
    /// </summary>
    private TimedTask _boardingTask;
    private TimedTask _travelTask;
    private IStateChart? _stateChart;

    /// <summary>
    /// Injection fills the backing field, so despite the non-null type this can be null when
    /// nothing was injected; Start checks for that.
    /// </summary>
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    /// <summary>One point a crate, in crate order, over which the boat window stands the crate's bubble.</summary>
    public Transform[] CrateUIAnchors { get; set; } = [];

    public MeshRenderer[] SwimMeshes { get; set; } = [];

    public MeshRenderer? BoatMesh { get; set; }

    public MeshRenderer[] Lids { get; set; } = [];

    /// <summary>
    /// Indexed by crate, like Lids: UpdateUI needs at least CrateCount entries in both, and
    /// CrateCount × SlotsPerCrate (9) in FillSlots, or the indexing throws.
    /// </summary>
    public Transform[] CompleteTick { get; set; } = [];

    /// <summary>Three per crate, crate by crate: slot i of crate c is entry 3·c + i.</summary>
    public Transform[] FillSlots { get; set; } = [];

    public Transform[] FillProgress { get; set; } = [];

    public Animator? Animator { get; set; }

    public Animator? BoatCaptainAnimator { get; set; }

    public Animator? CraneAnimator { get; set; }

    IReadOnlyList<MeshRenderer> IFerryView.SwimMeshes => SwimMeshes;

    /// <summary>The voyage's chart; none before the view starts.</summary>
    public IStateChart? StateChart => _stateChart;

    /// <summary>
    /// Each choice below pairs a condition with its own negation, so one way out is open whatever
    /// the boat's state.
    /// </summary>
    private void CreateStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial();
        var featureChoice = editor.Choice("IsFeatureInitializedChoice");
        var waitingForFeature = editor.State("WaitingForInitialization");
        var travelChoice = editor.Choice("IsTravelTimerOver");
        var boardingChoice = editor.Choice("HasBoardingStarted");
        var docked = editor.State("WaitingForInitialization");
        var waitingForArrival = editor.State("WaitingForArrivalState");
        var arrived = editor.State("HasArrivedState");
        var boardingComplete = editor.Choice("BoardingCompleteChoice");
        var departing = editor.State("DepartingState");
        var departed = editor.State("DepartedState");

        initial.Transition().Target(featureChoice);
        featureChoice.Transition().NotCondition(IsFeatureInitialized).Target(waitingForFeature);
        featureChoice.Transition().Condition(IsFeatureInitialized).Target(travelChoice);

        // Before the feature is active the boat already lies at the pier, and the first boarding
        // action leads straight to arrived.
        waitingForFeature.Entry(SendBoatInInstant);
        waitingForFeature.EventDelayed<ZoneBoatStartBoardingAction>().Target(arrived);

        // A boat already on its trip is put out of sight at once, with no sailing animation, and
        // departed then arms the timer for what is left: with 4 of 10 minutes gone, 360 seconds.
        travelChoice
            .Transition()
            .NotCondition(IsTravelOver)
            .Effect(SendBoatAwayInstant)
            .Target(departed);
        travelChoice.Transition().Condition(IsTravelOver).Target(boardingChoice);

        // Both ways show the boat at the pier at once; they differ only in whether the boarding
        // timer and crew start.
        boardingChoice
            .Transition()
            .Condition(HasBoardingStarted)
            .Effect(SendBoatInInstant)
            .Target(arrived);
        boardingChoice
            .Transition()
            .NotCondition(HasBoardingStarted)
            .Effect(SendBoatInInstant)
            .Target(docked);

        docked.EventDelayed<ZoneBoatStartBoardingAction>().Target(arrived);

        arrived.Entry(StartBoardingTimer);
        arrived.Entry(SendCaptainBackOffShore);
        // Leaving by the send-away action comes before the timer ends, so the task must go, or it
        // would still fire for a boarding that is over.
        arrived.Exit(RemoveBoardingTask);
        arrived.Event(BoardingTimerComplete).Target(boardingComplete);
        arrived.Event<ZoneBoatSendAwayAction>().Target(departing);

        // The end of boarding doesn't by itself send the boat off: it departs only if the zone now
        // counts it as sent away, and otherwise goes back to docked.
        boardingComplete.Transition().NotCondition(IsTravelOver).Target(departing);
        boardingComplete.Transition().Condition(IsTravelOver).Target(docked);

        departing.Entry(SendCaptainBackToTheBoat);
        // The crew goes aboard first; the boat's own animation starts only once the ready event
        // comes.
        departing.Event<BoatReadyForDepartureEvent>().Effect(SendBoatAwaySlow).Target(departed);
        // The boat has not been told to leave yet, so docked needs no arrival animation here.
        departing.Event<ZoneBoatSkipTravelTimeEvent>().Target(docked);

        departed.Entry(StartTravelTimer);
        departed.Exit(RemoveTravelTimer);
        departed.Event(TravelTimerComplete).Target(waitingForArrival);
        departed.EventDelayed<ZoneBoatSkipTravelTimeEvent>().Target(waitingForArrival);

        waitingForArrival.Entry(SendBoatInSlow);
        waitingForArrival.Event<BoatArrivedEvent>().Target(docked);
        // Boarding may start before the arrival animation reports its end; the chart then doesn't
        // wait for BoatArrivedEvent.
        waitingForArrival.Event<ZoneBoatStartBoardingAction>().Target(arrived);
    }

    /// <summary>
    /// Without the trigger the activity value alone plays the normal arrival. Lids are hidden on
    /// either path, and a completed crate gets its lid back at the next UpdateUI.
    /// </summary>
    public void SendBoatIn(bool instantly)
    {
        Animator?.SetInteger(_animationActivity, ArriveAnimation);
        if (instantly)
            Animator?.SetTrigger(_arriveInstantly);
        SetLidsVisibility(false);
    }

    public void SendBoatInInstant() => SendBoatIn(true);

    public void SendBoatInSlow() => SendBoatIn(false);

    /// <summary>
    /// Leaves the lids as they are, so completed crates sail off closed.
    /// </summary>
    public void SendBoatAway(bool instant)
    {
        Animator?.SetInteger(_animationActivity, DepartAnimation);
        if (instant)
            Animator?.SetTrigger(_leaveInstantly);
    }

    public void SendBoatAwayInstant() => SendBoatAway(true);

    public void SendBoatAwaySlow() => SendBoatAway(false);

    public void SendCaptainBackOffShore() => SetCrewActivity(BoatCaptainGoingOffshoreAnimation);

    public void SendCaptainBackToTheBoat() => SetCrewActivity(BoatCaptainGoingBackToBoatAnimation);

    private void SetCrewActivity(int activity)
    {
        BoatCaptainAnimator?.SetInteger(_animationActivity, activity);
        CraneAnimator?.SetInteger(_animationActivity, activity);
    }

    public void Set3dUIActive(bool active)
    {
        SetActive(CompleteTick, active);
        SetActive(FillProgress, active);
    }

    public void SetLidsVisibility(bool visible)
    {
        foreach (var lid in Lids)
            lid.SceneObject.SetActive(visible);
    }

    public Transform[] GetCrateUIAnchors() => CrateUIAnchors;

    public MeshRenderer[] GetSwimMeshes() => SwimMeshes;

    /// <summary>Redraws each crate's fill marks, tick and lid from the zone's boat.</summary>
    public void UpdateUI()
    {
        var boat = Stage.Boat;
        // Without requests the count stays 0, so marks, ticks and lids are all hidden.
        var requests = boat.GetBoatData().OrderConfig.Requests ?? [];
        for (var crate = 0; crate < CrateCount; crate++)
        {
            var filled = boat.GetCrateData(crate);
            var count = 0;
            // Stops at the shorter list, so a request with no filled amount yet counts as open.
            // Requests of 5, 3 and 4 with 5, 2 and 4 filled give a count of 2.
            for (var i = 0; i < requests.Length && i < filled.Count; i++)
            {
                if (filled[i] >= requests[i].Request.Value)
                    count++;
            }
            SetSlotFillCount(crate, count);
            // Complete from three filled requests on, the same number that lights every slot.
            SetContainerCompleted(crate, count > SlotsPerCrate - 1);
        }
    }

    /// <summary>
    /// Marks show how many requests are filled, not which ones: crate 1 with a count of 2 lights
    /// entries 3 and 4 and hides 5, even if the second request is the open one.
    /// </summary>
    private void SetSlotFillCount(int crate, int count)
    {
        for (var i = 0; i < SlotsPerCrate; i++)
            FillSlots[SlotsPerCrate * crate + i].SceneObject.SetActive(i < count);
    }

    private void SetContainerCompleted(int crate, bool completed)
    {
        CompleteTick[crate].SceneObject.SetActive(completed);
        Lids[crate].SceneObject.SetActive(completed);
    }

    protected override void Start()
    {
        // A ferry shown without a zone, such as in a preview of the models, stays at its jetty.
        if (MessageHub is null || InfoService?.Stage is null)
            return;
        MessageHub.Subscribe<ZoneBoatDataChangedEvent>(OnBoatDataChanged, this);
        // The field is set before the chart starts, so a callback raised during the start already
        // finds the chart.
        _stateChart = StateChartFactory.Create(CreateStateChart);
        _stateChart.Start();
    }

    protected override void OnDestroy()
    {
        MessageHub?.Unsubscribe<ZoneBoatDataChangedEvent>(OnBoatDataChanged, this);
        _stateChart?.Stop();
    }

    private void OnBoatDataChanged(ZoneBoatDataChangedEvent _) => UpdateUI();

    private bool IsFeatureInitialized() => State() != BoatState.Inactive;

    /// <summary>
    /// True in every state but SentAway, so also for a boat that has not left at all.
    /// </summary>
    private bool IsTravelOver() => State() != BoatState.SentAway;

    private bool HasBoardingStarted() =>
        Stage.Process.IsRunning(Stage.Boat.GetBoatData().BoardingProcess, Now());

    /// <summary>
    /// Asked anew with the current time on each call, so the answer can change between two
    /// transitions without any message.
    /// </summary>
    private BoatState State() => Stage.Boat.GetBoatState(Now());

    private void StartBoardingTimer() =>
        _boardingTask = AddTask(Stage.Boat.GetBoatData().BoardingProcess, DispatchEndBoardingEvent);

    private void StartTravelTimer() =>
        _travelTask = AddTask(Stage.Boat.GetBoatData().TravelProcess, DispatchEndTravelEvent);

    private void DispatchEndBoardingEvent() => _stateChart?.Trigger(BoardingTimerComplete);

    private void DispatchEndTravelEvent() => _stateChart?.Trigger(TravelTimerComplete);

    /// <summary>
    /// Measures from now to the process's end rather than its full length, so a state entered
    /// midway waits only for the rest.
    /// </summary>
    private TimedTask AddTask(ZoneSimulation.Ids.ProcessId process, Action callback)
    {
        var remaining = Stage.Process.GetTimeUntilProcessFinished(process, Now());
        return TimedTaskService.AddTask((float)remaining.TotalSeconds, callback);
    }

    /// <summary>
    /// Passed by ref, so the service can also change the stored handle.
    /// </summary>
    private void RemoveBoardingTask() => TimedTaskService.RemoveTask(ref _boardingTask);

    private void RemoveTravelTimer() => TimedTaskService.RemoveTask(ref _travelTask);

    private static void SetActive(Transform[] objects, bool active)
    {
        foreach (var item in objects)
            item.SceneObject.SetActive(active);
    }

    private DateTime Now() => TimeService.GetDateTimeNow();

    /// <summary>
    /// Looked up on each use instead of being kept; throws when there is no stage, which Start
    /// rules out before the chart runs.
    /// </summary>
    private IZoneStageDataProvider Stage => InfoService?.Stage ?? throw Missing("zone stage");

    private InvalidOperationException Missing(string what) => new($"{Name} has no {what}");
}
