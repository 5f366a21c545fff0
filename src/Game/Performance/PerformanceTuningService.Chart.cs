/*
 * Steps the graphics quality by the measured frame rate through a state chart. The outer state
 * starts measuring and applies the saved level on entry, and stops measuring on exit;
 * OnFpsStatistic turns each published statistic into a low, medium or high event. Low steps the
 * quality down, while high tries a better level, which is given up if the next statistic is not
 * high. Level 0 is the best, and MinPerformanceLevel is the best level tuning may still try. These
 * steps change the level only while automatic tuning is on.
 */
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Performance;

public partial class PerformanceTuningService : IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<PerformanceTuningService>);

    void IStateChartSetup.SetupStateChart(IStateChartEditor editor) => SetupStateChart(editor);

    private static readonly IStateChartEvent EvLowPerformance = StateChartFactory.CreateEvent(
        "evLowPerformance"
    );
    private static readonly IStateChartEvent EvMediumPerformance = StateChartFactory.CreateEvent(
        "evMediumPerformance"
    );
    private static readonly IStateChartEvent EvHighPerformance = StateChartFactory.CreateEvent(
        "evHighPerformance"
    );
    private static readonly IStateChartEvent EvStopService = StateChartFactory.CreateEvent(
        "evStopService"
    );

    private void SetupStateChart(IStateChartEditor editor)
    {
        var tuning = editor.State("PerformanceTuningState");
        editor.Initial("Initial").Transition().Target(tuning);
        tuning.Entry(StartMeasuring);
        tuning.Entry(ApplySavedPerformanceSettings);
        tuning.Exit(StopMeasuring);
        tuning.Event(EvStopService).Target(editor.Final("Final"));

        var nested = tuning.Nest();
        var waiting = nested.State("WaitingForStatisticsState");
        var reduce = nested.State("ReduceQualityState");
        var better = nested.Choice("BetterQualityChoice");
        var evaluate = nested.State("EvaluateBetterQualityState");
        nested.Initial("Initial").Transition().Target(waiting);

        // A medium event has no transition from here, so the level stays as it is.
        waiting.Event(EvLowPerformance).Target(reduce);
        waiting.Event(EvHighPerformance).Target(better);

        reduce.Entry(ReduceRenderingQuality);
        reduce.Transition().Target(waiting);

        better.Transition().Condition(IsAtMaxQuality).Target(waiting);
        better.Transition().Target(evaluate);

        evaluate.Entry(IncreaseRenderingQuality);
        // The effect runs before the entry action of the reduce state, so ReduceMinQuality still
        // sees the level that failed, not the one fallen back to.
        evaluate.Event(EvLowPerformance).Effect(ReduceMinQuality).Target(reduce);
        evaluate.Event(EvMediumPerformance).Effect(ReduceMinQuality).Target(reduce);
        // Another high statistic goes back to the choice, so quality climbs one level per
        // statistic until the limit is reached.
        evaluate.Event(EvHighPerformance).Target(better);
    }

    private void StartMeasuring()
    {
        var state = State;
        state.FpsRoutine = Routines.StartCoroutine(MeasureFrameRate());
        state.StatisticRoutine = Routines.StartCoroutine(PublishStatistics());
        Hub.Subscribe<FpsStatisticSampledEvent>(OnFpsStatistic, this);
    }

    private void StopMeasuring()
    {
        var state = State;
        if (state.FpsRoutine is { } fps)
            Routines.StopCoroutine(fps);
        if (state.StatisticRoutine is { } statistic)
            Routines.StopCoroutine(statistic);
        Hub.Unsubscribe<FpsStatisticSampledEvent>(OnFpsStatistic, this);
    }

    /// <summary>
    /// Every start begins with automatic tuning off: the stored switch is written for the settings, never read
    /// back, until the player switches it on again.
    /// </summary>
    private void ApplySavedPerformanceSettings()
    {
        var state = State;
        // Loaded before the level is set, since applying a level reads the switches laid over it.
        Switches.Load(Preferences);
        state.AutomaticPerformanceTuningEnabled = false;
        // Without a stored level, a high-end device starts at the best level and others one step
        // below it.
        var fallback = PerformanceTuningServiceUtils.IsHighEndDevice(Device) ? 0 : 1;
        var level = Preferences.GetInt(PerformanceLevelKey, fallback);
        state.MinPerformanceLevel = 0;
        SetPerformanceLevel(level);
    }

    /// <summary>The band with the most samples decides; ties are not high, and low wins a tie with mid.</summary>
    private void OnFpsStatistic(FpsStatisticSampledEvent statistic)
    {
        var chart = State.StateMachine;
        // With 10 low, 25 mid and 25 high samples, high does not beat mid and low is below mid, so
        // the event is medium; with 20 of each it is low.
        if (
            statistic.HighFpsMode > statistic.MidFpsMode
            && statistic.HighFpsMode > statistic.LowFpsMode
        )
            chart?.Trigger(EvHighPerformance);
        else if (statistic.LowFpsMode >= statistic.MidFpsMode)
            chart?.Trigger(EvLowPerformance);
        else
            chart?.Trigger(EvMediumPerformance);
    }

    private void ReduceRenderingQuality()
    {
        var state = State;
        if (
            state.AutomaticPerformanceTuningEnabled
            && state.CurrentPerformanceLevel < Levels.Count - 1
        )
            SetPerformanceLevel(state.CurrentPerformanceLevel + 1);
    }

    /// <summary>
    /// Needs no lower bound of its own: the choice lets it run only while the current level is
    /// above MinPerformanceLevel, which is at least 0.
    /// </summary>
    private void IncreaseRenderingQuality()
    {
        if (State.AutomaticPerformanceTuningEnabled)
            SetPerformanceLevel(State.CurrentPerformanceLevel - 1);
    }

    private bool IsAtMaxQuality() => State.MinPerformanceLevel >= State.CurrentPerformanceLevel;

    /// <summary>
    /// Keeps tuning from trying the failed level again. Say level 2 was raised to 1 and the rate
    /// dropped: the limit becomes 2, the reduce state returns to level 2, and the next high
    /// statistic finds 2 &gt;= 2 and goes back to waiting. The next start of the service sets the
    /// limit to 0 again.
    /// </summary>
    private void ReduceMinQuality() =>
        State.MinPerformanceLevel = Math.Min(State.CurrentPerformanceLevel + 1, Levels.Count - 1);
}
