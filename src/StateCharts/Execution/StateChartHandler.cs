using System.Globalization;
using System.Text;
using Brindor.StateCharts.Data;
using Brindor.StateCharts.Logging;

namespace Brindor.StateCharts.Execution;

/// <summary>
/// Runs one chart. Every start, trigger, do-activity completion and stop performs its whole step, with all the
/// completion passes that follow from it, under the chart's interaction lock, and only then raises the chart's
/// terminate and finish notifications.
/// </summary>
/// <remarks>
/// Re-entrancy: a call of the chart made from game code that the chart itself is running (an action, effect,
/// guard, do-activity start, abort or notification listener) is settled as follows.
/// <list type="bullet">
/// <item><see cref="Trigger"/> always fails with the re-entrance error and is not queued, whichever call is running
/// (start, trigger, completion or stop, notifications included); the running step goes on when the caller catches
/// it. Defer such triggers to a later frame.</item>
/// <item>A do-activity completion is only recorded. It is handled when the running step has run all its queued
/// actions, so a state whose activity completes at once becomes done after every do-activity of that step has
/// started; the validity and end checks run once, at the end of the outer call.</item>
/// <item><see cref="Stop"/> takes effect at once: the rest of the running call runs no further game code and raises
/// nothing.</item>
/// <item><see cref="Start"/> of a running chart does nothing; restarting a stopped chart from inside its own step
/// fails.</item>
/// </list>
/// An exception from game code leaves the call with the chart as far as the step got; the next call works.
/// </remarks>
internal sealed partial class StateChartHandler : IStateChartHandler
{
    private static readonly CompositeFormat ReentrantTrigger = CompositeFormat.Parse(
        "Incorrect StateChart flow: Trigger '{0}', automatically called Trigger '{1}' in the same StackTrace."
    );
    private const string StartCall = "Start";
    private const string StopCall = "Stop";

    private readonly object _interactionLock = new();
    private readonly Action<VertexId> _activityCompleted;
    private object _contextLock = new();

    /// <summary>The trigger, or the name of the call, being processed; a trigger meanwhile is refused.</summary>
    private object? _runningCall;

    /// <summary>Calls of this chart in progress inside the interaction lock; only touched while holding it.</summary>
    private int _depth;

    public StateChartHandler(StateChartConfig stateChartConfig)
    {
        Config = stateChartConfig;
        _activityCompleted = DoActivityCompleted;
    }

    public event Action? OnTerminateEvent;

    public event Action? OnFinishEvent;

    public event Action? OnStopEvent;

    public event Action<VertexId>? OnStateEntryEvent;

    public event Action<VertexId>? OnStateExitEvent;

    public StateChartConfig Config { get; }

    /// <summary>The current run; null before the first start, replaced by every start.</summary>
    public StateChartData? Data { get; private set; }

    public StateChartLogger Logger { get; } = new();

    public string? LogCategory
    {
        get => Logger.LogCategory;
        set => Logger.LogCategory = value;
    }

    public int LogLevel
    {
        get => Logger.LogLevel;
        set => Logger.LogLevel = value;
    }

    private string ChartName => Config.GetStateChartName() ?? nameof(StateChart);

    public void Start(object? contextLock)
    {
        if (Data is { Started: true })
            return;
        var previousCall = _runningCall;
        try
        {
            Ending ending;
            lock (_interactionLock)
            {
                if (Data is { Started: true })
                    return;
                if (_depth > 0)
                    throw new InvalidOperationException(
                        $"State chart '{ChartName}' cannot be started again from inside one of its own steps"
                    );
                if (!Config.MainInitial.IsValid)
                    throw new StateChartException(
                        $"State chart '{ChartName}' has no initial vertex at its top level"
                    );
                if (contextLock is not null)
                    _contextLock = contextLock;
                var data = new StateChartData(Config.VertexCount)
                {
                    ActivityCompletedCallback = _activityCompleted,
                    Started = true,
                };
                Data = data;
                _runningCall = StartCall;
                ending = RunCall(data, Work.Start, null, VertexId.Invalid);
            }
            Raise(ending);
        }
        finally
        {
            _runningCall = previousCall;
        }
    }

    public void Trigger(IStateChartEvent? trigger)
    {
        if (trigger is null || Data is null)
            return;
        if (_runningCall is { } running)
            throw new StateChartException(
                string.Format(CultureInfo.InvariantCulture, ReentrantTrigger, running, trigger)
            );
        _runningCall = trigger;
        try
        {
            Ending ending;
            lock (_interactionLock)
            {
                var data = Data;
                if (!data.Started)
                    return;
                ending = RunCall(data, Work.Trigger, trigger, VertexId.Invalid);
            }
            Raise(ending);
        }
        finally
        {
            _runningCall = null;
        }
    }

    /// <summary>Stops the chart: every vertex becomes inactive and running do-activities are aborted; no exit action runs.</summary>
    public void Stop()
    {
        var previousCall = _runningCall;
        try
        {
            lock (_interactionLock)
            {
                var data = Data;
                if (data is null || !data.Started)
                    return;
                _runningCall = StopCall;
                _depth++;
                try
                {
                    data.Started = false;
                    if (StopSweep(data))
                        OnStopEvent?.Invoke();
                }
                finally
                {
                    _depth--;
                }
            }
        }
        finally
        {
            _runningCall = previousCall;
        }
    }

    /// <summary>The do-activity of the state has completed; called through the activity's handle.</summary>
    public void DoActivityCompleted(VertexId state)
    {
        var previousCall = _runningCall;
        try
        {
            Ending ending;
            lock (_interactionLock)
            {
                var data = Data;
                if (data is null || !data.Started)
                    return;
                if (_depth > 0)
                {
                    data.DoneStates.Add(new PendingCompletion(state, data.GetDoActivity(state)));
                    return;
                }
                _runningCall = StateChartCompletionTrigger.CompletionTrigger;
                ending = RunCall(data, Work.Completion, null, state);
            }
            Raise(ending);
        }
        finally
        {
            _runningCall = previousCall;
        }
    }

    public bool IsActive(VertexId state) =>
        state.IsValid && Data is { } data && data.GetInnerState(state) != InnerStates.Inactive;

    public string GetTriggerableStatesAsString() => string.Join(", ", GetTriggerableStates());

    /// <summary>The labels of the vertices that can react to a trigger now, in vertex order.</summary>
    public List<string> GetTriggerableStates()
    {
        var labels = new List<string>();
        if (Data is not { } data)
            return labels;
        foreach (var vertex in Config.ForEachVertexExceptTerminate())
        {
            var context = GenerateContext(data, vertex);
            if (context.Handler.CanTrigger(context))
                labels.Add(VertexUtils.ToString(Config, vertex));
        }
        return labels;
    }

    public string GetStringDescription(VertexId vertexId)
    {
        var prefix = Config.GetVertexType(vertexId) switch
        {
            VertexType.Initial => "<<pseudo>>",
            VertexType.Final => "<<final>>",
            VertexType.ShallowHistory => "<<shallow history>>",
            VertexType.Fork or VertexType.Join => "<<sync>>",
            _ => "",
        };
        return prefix + GetBasicStringDescription(vertexId);
    }

    public string GetBasicStringDescription(VertexId vertexId) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}@status:{1}",
            vertexId.Id,
            Data?.GetInnerState(vertexId) ?? InnerStates.Inactive
        );

    private enum Work
    {
        Start,
        Trigger,
        Completion,
    }

    /// <summary>What a call ended with, raised after the interaction lock was left.</summary>
    private readonly record struct Ending(bool Terminated, bool Finished);

    private StateChartVertexContext GenerateContext(StateChartData data, VertexId vertex) =>
        new(vertex, data, Config, Logger);
}
