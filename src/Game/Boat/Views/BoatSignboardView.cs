/*
 * Drives the sign beside the ferry with a state chart that follows the boat through boarding,
 * travel and arrival. Start builds the chart, and a choice picks the first state from the boat's
 * state in the zone. After that, zone messages and two timed tasks move it along. State entries
 * switch the product and timer groups, and the exits of boarding and travel undo the tasks and the
 * tick subscription their entries made, so each such pair must be changed together. The view reads
 * the zone and publishes nothing itself.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Boat.Charts;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Boat.Views;

/// <summary>
/// The boat's signboard: blank before the first boarding, the wanted products with a check mark for each the
/// player can fill, and while the boat is away the next order with a countdown to its return.
/// </summary>
public sealed class BoatSignboardView : Component, IBoatSignboardView
{
    /// <summary>
    /// The event objects are shared by all signboards, but each view triggers them on its own
    /// chart, so a timer moves only the sign that started it.
    /// </summary>
    private static readonly IStateChartEvent BoardingTimerComplete =
        StateChartFactory.CreateEvent();
    private static readonly IStateChartEvent TravelTimerComplete = StateChartFactory.CreateEvent();

    private IStateChart? _stateChart;
    /// <summary>
    /// Handles of the pending tasks, kept from state entry so that the exit can remove the same
    /// task.
    /// </summary>
    private TimedTask _boardingTask;
    private TimedTask _travelTask;

    public SceneObject? ProductsGroup { get; set; }

    /// <summary>
    /// Needs at least as many slots as the product and fillable lists have entries, because
    /// ShowProducts indexes it by their positions.
    /// </summary>
    public BoatSignboardProductView[] ProductViews { get; set; } = [];

    public SceneObject? TimerGroup { get; set; }

    public Label? TimerLabel { get; set; }

    /// <summary>
    /// The next order must have at least as many requests as there are icons here, because
    /// ShowTimerGroup reads one request per icon.
    /// </summary>
    public ZoneTypeImage[] ProductTimerViews { get; set; } = [];

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public FerryView? FerryView { get; set; }

    /// <summary>
    /// Offers the concrete property under its interface type, which is how the boat charts reach
    /// the ferry.
    /// </summary>
    IFerryView? IBoatSignboardView.FerryView => FerryView;

    /// <summary>The signboard's chart; none before the view starts.</summary>
    public IStateChart? StateChart => _stateChart;

    private void CreateStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("StateChoice");
        var unactivated = editor.State("Unactivated");
        var arrived = editor.State("BoatArrived");
        var boarding = editor.State("BoardingStarted");
        var sentAway = editor.State("SentAway");

        initial.Transition().Target(choice);
        // These guards let a sign that appears midway join at the right point: with the boat in
        // SentAway it goes straight to the countdown.
        choice.Transition().Condition(HasBoatArrived).Target(arrived);
        choice.Transition().Condition(HasBoardingStarted).Target(boarding);
        choice.Transition().Condition(HasSentAway).Target(sentAway);
        choice.Transition().Condition(IsUnactivated).Target(unactivated);

        unactivated.Entry(ShowBlank);
        unactivated.Event<ZoneBoatStartBoardingAction>().Target(boarding);

        arrived.Entry(UpdateProducts);
        arrived.Event<ZoneBoatStartBoardingAction>().Target(boarding);

        boarding.Entry(StartBoardingTimer);
        boarding.Entry(UpdateProducts);
        // Boarding can end early through ZoneBoatSendAwayAction; without this removal the task
        // would stay pending and trigger its event later.
        boarding.Exit(RemoveBoardingTask);
        boarding.Event<ZoneBoatSendAwayAction>().Target(sentAway);
        boarding.Event(BoardingTimerComplete).Target(sentAway);
        // This event and the next have an effect but no target, so the products are redrawn within
        // boarding and the boarding task is not set up again.
        boarding.Event<ZoneBoatDepositCrateAction>().Effect(UpdateProducts);
        boarding.Event<ZoneItemAddedOrRemovedEvent>().Effect(UpdateProducts);

        sentAway.Entry(StartTravelTimer);
        sentAway.Entry(ShowTimerGroup);
        sentAway.Exit(RemoveTravelTask);
        sentAway.Exit(StopUpdateTimer);
        // Skipping the journey and running out the timer both lead to arrived, and the exits above
        // clean up in either case.
        sentAway.Event<ZoneBoatSkipTravelTimeEvent>().Target(arrived);
        sentAway.Event(TravelTimerComplete).Target(arrived);
    }

    public void ShowBlank()
    {
        ProductsGroup?.SetActive(false);
        TimerGroup?.SetActive(false);
    }

    public void UpdateProducts()
    {
        // One reading of the clock serves both queries, so the products and their check marks
        // describe the same instant.
        var now = Now();
        ShowProducts(Stage.Boat.GetProducts(now), Stage.Boat.GetFillableCrate(now));
    }

    public void ShowProducts(List<ZoneTypeNames.Key> products, List<bool> fillable)
    {
        ArgumentNullException.ThrowIfNull(products);
        ArgumentNullException.ThrowIfNull(fillable);
        ProductsGroup?.SetActive(true);
        TimerGroup?.SetActive(false);
        for (var i = 0; i < products.Count; i++)
        {
            if (ProductViews[i].ResourceIcon is { } icon)
                icon.ZoneType = products[i];
        }
        // The lists are walked separately and may differ in length; index i means the same slot in
        // both.
        for (var i = 0; i < fillable.Count; i++)
            ProductViews[i].Checkmark?.SetActive(fillable[i]);
    }

    public void ShowTimerGroup()
    {
        ProductsGroup?.SetActive(false);
        TimerGroup?.SetActive(true);
        var next = Stage.Boat.GetNextOrder();
        for (var i = 0; i < ProductTimerViews.Length; i++)
            ProductTimerViews[i].ZoneType = next.Requests[i].Request.ZoneType;
        // Draws the first value at once instead of leaving old text until the first tick; the
        // delta is not used, so 0 will do.
        UpdateTimer(0);
        TickProvider.Subscribe(
            UpdateTimer,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
    }

    /// <summary>Shows the time left until the boat is back, in whole seconds rounded up.</summary>
    public void UpdateTimer(float delta)
    {
        // The remaining time is worked out from the process's end and the clock on each call, so a
        // late or missed tick adds no drift.
        var travel = Stage.Boat.GetBoatData().TravelProcess;
        var remaining = Stage.Process.GetEndTime(travel) - Now();
        if (TimerLabel is not { } label)
            return;
        // With 59.2 seconds left the formatter gets 60, and it gets 0 only once the end is
        // reached.
        label.Text = StringViewFormatter.TimeToString(
            (long)Math.Ceiling(remaining.TotalSeconds),
            (int)label.FontSize
        );
    }

    /// <summary>
    /// Names the same method and trigger type as the subscription in ShowTimerGroup; the two calls
    /// must stay matched.
    /// </summary>
    public void StopUpdateTimer() =>
        TickProvider?.Unsubscribe(UpdateTimer, TriggerType.OncePerSecondRealTime);

    protected override void Start()
    {
        // A signboard shown without a zone, such as in a preview of the models, stays blank.
        if (InfoService?.Stage is null)
            return;
        // The field is set before the chart starts because the timer callbacks registered by state
        // entries read it when they fire.
        _stateChart = StateChartFactory.Create(CreateStateChart);
        _stateChart.Start();
    }

    /// <summary>
    /// The chart is null here if Start returned early for want of a zone.
    /// </summary>
    protected override void OnDestroy() => _stateChart?.Stop();

    private bool HasBoatArrived() => State() == BoatState.Arrived;

    private bool HasBoardingStarted() => State() == BoatState.BoardingStarted;

    private bool HasSentAway() => State() == BoatState.SentAway;

    private bool IsUnactivated() => State() == BoatState.Inactive;

    private BoatState State() => Stage.Boat.GetBoatState(Now());

    private void StartBoardingTimer() =>
        _boardingTask = AddTask(
            Stage.Boat.GetBoatData().BoardingProcess,
            () => _stateChart?.Trigger(BoardingTimerComplete)
        );

    private void StartTravelTimer() =>
        _travelTask = AddTask(
            Stage.Boat.GetBoatData().TravelProcess,
            () => _stateChart?.Trigger(TravelTimerComplete)
        );

    private TimedTask AddTask(ProcessId process, Action callback)
    {
        // Waits for what is left, not the full duration: a sign that appears 40 seconds into a
        // 100-second process gets a 60-second task.
        var remaining = Stage.Process.GetTimeUntilProcessFinished(process, Now());
        return TimedTaskService.AddTask((float)remaining.TotalSeconds, callback);
    }

    private void RemoveBoardingTask() => TimedTaskService.RemoveTask(ref _boardingTask);

    private void RemoveTravelTask() => TimedTaskService.RemoveTask(ref _travelTask);

    private DateTime Now() => TimeService.GetDateTimeNow();

    /// <summary>
    /// Looked up on each use; a missing stage throws an InvalidOperationException that names this
    /// view, which is why Start checks for the stage before creating the chart.
    /// </summary>
    private IZoneStageDataProvider Stage => InfoService?.Stage ?? throw Missing("zone stage");

    private InvalidOperationException Missing(string what) => new($"{Name} has no {what}");
}
