/*
 * Chooses between two child charts by the object's weather and switches between them as weather
 * messages arrive. On entry a choice state tests the condition once; after that, only the two
 * events move the chart. A change that breaks the condition starts a grace period with two
 * triggers, leaving the screen and a timed task, and both end in the same handler, which clears
 * the wait and tests the weather again. The timer handle is shared state: while it is valid, the
 * weather counts as right whatever the stage says.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Scenery.Weather;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Weather;

/// <summary>
/// Runs one child while the object's weather condition holds and the other while it does not; a change that breaks
/// the condition lets the object stay valid until it leaves the screen or its grace period runs out.
/// </summary>
public sealed class WeatherStateChart : BaseStateChart
{
    /// <summary>The object turns invalid this long before the weather's own buffer time runs out.</summary>
    public const float BufferLeadSeconds = 5f;

    public static readonly IStateChartEvent ValidWeatherEvent = StateChartFactory.CreateEvent(
        "ValidWeatherEvent"
    );

    public static readonly IStateChartEvent InvalidWeatherEvent = StateChartFactory.CreateEvent(
        "InvalidWeatherEvent"
    );

    private TimedTask _bufferTimerTask;
    /// <summary>
    /// Set only while a grace period is being waited out; null tells the stop method that there is
    /// nothing to cancel.
    /// </summary>
    private CullingView? _cullingView;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    /// <summary>
    /// Both children must be assigned before the nested chart is created, since they are wired into
    /// its states there.
    /// </summary>
    public BaseStateChart ValidWeather { get; set; } = null!;

    public BaseStateChart InvalidWeather { get; set; } = null!;

    /// <summary>Whether a grace period is running.</summary>
    public bool IsBuffering => _bufferTimerTask.IsValid;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("WeatherChoice");
        var valid = editor.State("ValidWeatherState");
        var invalid = editor.State("InvalidWeatherState");
        initialState.Transition().Target(choice);
        // The two conditions are exact opposites, so one branch is open whenever the choice is
        // reached.
        choice.Transition().Condition(IsValidWeather).Target(valid);
        choice.Transition().Condition(IsInvalidWeather).Target(invalid);
        // Each state listens only for the opposite event, so a repeated ValidWeatherEvent has no
        // transition to take here and the running child goes on.
        valid.Event(InvalidWeatherEvent).Target(invalid);
        invalid.Event(ValidWeatherEvent).Target(valid);
        valid.NestWithResult(ValidWeather, successState, failState);
        invalid.NestWithResult(InvalidWeather, successState, failState);
    }

    public bool IsValidWeather() =>
        _bufferTimerTask.IsValid
        || Required(InfoService.Stage, "zone stage").Weather.IsCorrectWeather(Entity, Now());

    public bool IsInvalidWeather() => !IsValidWeather();

    protected override void OnInitializeNestingLevel() =>
        MessageHub.Subscribe<WeatherChangedEvent>(OnWeatherChanged, this);

    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        StopWeatherBufferTimer();
        MessageHub?.Unsubscribe<WeatherChangedEvent>(OnWeatherChanged, this);
    }

    private void OnWeatherChanged(WeatherChangedEvent message)
    {
        if (!IsValidWeather())
        {
            StartWeatherBufferTimer();
            return;
        }
        StopWeatherBufferTimer();
        StateChart?.Trigger(ValidWeatherEvent);
    }

    private void StartWeatherBufferTimer()
    {
        _cullingView = SceneObject.GetComponentInChildren<CullingView>();
        if (_cullingView is null)
        {
            OnInvalidWeather();
            return;
        }
        _cullingView.WaitUntilObjectIsOffScreen(OnInvalidWeather, 0f);
        var remaining = Required(InfoService.Stage, "zone stage")
            .Weather.GetRemainingBufferTime(Entity, Now());
        // With 30 seconds of buffer left the grace is 25; with 3 left it is clamped to 0 rather
        // than going negative.
        var grace = Math.Max(0f, remaining - BufferLeadSeconds);
        _bufferTimerTask = TimedTaskService.AddTask(grace, OnInvalidWeather);
    }

    private void StopWeatherBufferTimer()
    {
        if (_cullingView is null)
            return;
        _cullingView.StopWaitUntilObjectIsOffScreen();
        _cullingView = null;
        TimedTaskService?.RemoveTask(ref _bufferTimerTask);
        _bufferTimerTask = default;
    }

    private void OnInvalidWeather()
    {
        // The timer has to be cleared before the test below: a handle that is still valid would
        // make IsValidWeather true and the invalid event would not be raised.
        StopWeatherBufferTimer();
        if (!IsValidWeather())
            StateChart?.Trigger(InvalidWeatherEvent);
    }

    private Brindor.ZoneSimulation.Ids.EntityId Entity => WorldObject?.EntityId ?? default;

    private DateTime Now() => TimeService.GetDateTimeNow();
}
