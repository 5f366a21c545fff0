using Brindor.StateCharts.Activities;

namespace Brindor.StateCharts.Data;

/// <summary>The mutable data of one run of a chart; the chart's handler makes a fresh one at every start.</summary>
public class StateChartData
{
    private readonly InnerStates[] _innerState;
    private readonly VertexId[] _currentSync;
    private readonly VertexId[] _history;
    private readonly DoActivity?[] _doActivity;

    public StateChartData(int vertexAmount)
    {
        _innerState = new InnerStates[vertexAmount];
        _currentSync = new VertexId[vertexAmount];
        _history = new VertexId[vertexAmount];
        _doActivity = new DoActivity?[vertexAmount];
        Array.Fill(_currentSync, VertexId.Invalid);
        Array.Fill(_history, VertexId.Invalid);
    }

    /// <summary>Entry actions and entry notifications queued by the step in progress.</summary>
    public List<StateCall> EntrySequence { get; } = [];

    /// <summary>Exit actions and exit notifications; a left substate's block goes in front.</summary>
    public List<StateCall> ExitSequence { get; } = [];

    public List<QueuedDoActivity> DoActivitySequence { get; } = [];

    public List<StateChartEffectDelegate> TransitionEffectSequence { get; } = [];

    /// <summary>Effects of transitions without a target, which leave and enter nothing.</summary>
    public List<StateChartEffectDelegate> EventEffectSequence { get; } = [];

    /// <summary>Completions reported while a call of the chart was running, handled when its step ends.</summary>
    public List<PendingCompletion> DoneStates { get; } = [];

    /// <summary>The ready half of <see cref="DoneStates"/> while it is worked off, so new reports wait for the next round.</summary>
    internal List<PendingCompletion> DoneStatesInProgress { get; } = [];

    /// <summary>Borrowed by descendant walks, which never nest.</summary>
    internal Stack<VertexId> DescendantScratch { get; } = new();

    public bool Started { get; set; }

    public bool CompletionDone { get; set; }

    public bool Terminated { get; set; }

    public bool Finished { get; set; }

    /// <summary>The handler's entry point for a completed do-activity; handed to every new activity.</summary>
    public Action<VertexId>? ActivityCompletedCallback { get; set; }

    public DoActivity? GetDoActivity(VertexId vertex) => _doActivity[vertex.Id];

    public void SetDoActivity(VertexId vertex, DoActivity? doActivity) =>
        _doActivity[vertex.Id] = doActivity;

    public InnerStates GetInnerState(VertexId vertex) => _innerState[vertex.Id];

    public void SetInnerState(VertexId vertex, InnerStates innerState) =>
        _innerState[vertex.Id] = innerState;

    public VertexId GetHistory(VertexId vertex) => _history[vertex.Id];

    public void SetHistory(VertexId vertex, VertexId historyVertex) =>
        _history[vertex.Id] = historyVertex;

    public VertexId GetCurrentSync(VertexId vertex) => _currentSync[vertex.Id];

    public void SetCurrentSync(VertexId vertex, VertexId currentSync) =>
        _currentSync[vertex.Id] = currentSync;

    /// <summary>Queues a do-activity start; a sub-state's goes in front.</summary>
    public void AddDoActivityAction(QueuedDoActivity action, bool isSubState)
    {
        if (isSubState)
            DoActivitySequence.Insert(0, action);
        else
            DoActivitySequence.Add(action);
    }

    public void AddEntryAction(StateCall action) => EntrySequence.Add(action);

    /// <summary>Queues an exit; a sub-state's goes in front of everything queued so far.</summary>
    public void AddExitAction(StateCall action, bool isSubState)
    {
        if (isSubState)
            ExitSequence.Insert(0, action);
        else
            ExitSequence.Add(action);
    }

    public void AddTransitionEffect(StateChartEffectDelegate action) =>
        TransitionEffectSequence.Add(action);

    public void AddEventEffect(StateChartEffectDelegate action) => EventEffectSequence.Add(action);

    public void ClearSequences()
    {
        EventEffectSequence.Clear();
        TransitionEffectSequence.Clear();
        EntrySequence.Clear();
        DoActivitySequence.Clear();
        ExitSequence.Clear();
    }

    public void OnCompletion() => CompletionDone = true;

    public void Terminate() => Terminated = true;

    public void Finish() => Finished = true;
}
