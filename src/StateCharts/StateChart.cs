/*
 * Building happens entirely inside the constructor: the callback gets an editor tied to this
 * chart, vertices are recorded through AddVertex, and two passes finish and compile them before
 * the handler is made from the result. After that the class is a thin front, sending start,
 * trigger, stop and log settings to the handler and raising the handler's notifications as its own
 * events with this chart as sender. The vertex list and the incoming-transition table serve
 * building alone.
 */
using System.Runtime.CompilerServices;
using Brindor.StateCharts.Data;
using Brindor.StateCharts.Editing;
using Brindor.StateCharts.Execution;

namespace Brindor.StateCharts;

/// <summary>
/// A chart built from a building callback: it records the callback's vertices, compiles them into a fixed
/// structure and runs that structure through its handler.
/// </summary>
public sealed class StateChart : IStateChart
{
    private readonly List<IStateChartVertex> _vertices = [];
    private readonly StateChartHandler _handler;
    /// <summary>
    /// Null marks the end of building: lookups then answer null and additions throw.
    /// </summary>
    private Dictionary<VertexId, List<TransitionId>>? _vertexToIncomingTransition = [];

    public StateChart(StateChartEditDelegate editorDelegate, string? stateChartName = null)
    {
        ArgumentNullException.ThrowIfNull(editorDelegate);
        Name = stateChartName ?? ChartNames.Of(editorDelegate);
        var editData = new StateChartEditData();
        // The handler does not exist yet while the callback runs, so starting, triggering or
        // setting the log level has to wait until the constructor returns.
        editorDelegate(new StateChartEditor(Name, null, this, editData, null));
        // Two separate loops, so no vertex is compiled while another is still being edited.
        // Neither pass may add a vertex, because a list that grows during a foreach makes the
        // enumerator throw.
        foreach (Vertex vertex in _vertices)
            vertex.EndEditing();
        foreach (Vertex vertex in _vertices)
            vertex.Compile();
        // Must follow the last Compile, since incoming transitions can be neither read nor added
        // from here on.
        CleanupTransitions();
        StateChartConfig = editData.ToRuntimeData();
        _handler = new StateChartHandler(StateChartConfig);
        _handler.OnFinishEvent += OnFinish;
        _handler.OnTerminateEvent += OnTerminate;
        _handler.OnStopEvent += OnStop;
        _handler.OnStateEntryEvent += OnStateEntry;
        _handler.OnStateExitEvent += OnStateExit;
        // Vertices exposes this same list object, so a reference kept from the callback also turns
        // empty; zero capacity releases the backing array.
        _vertices.Clear();
        _vertices.Capacity = 0;
    }

    public event EventHandler<VertexId>? StateEntryEvent;

    public event EventHandler<VertexId>? StateExitEvent;

    public event EventHandler<StateChartEventArgs>? FinishEvent;

    public event EventHandler<StateChartEventArgs>? StopEvent;

    public event EventHandler<StateChartEventArgs>? TerminateEvent;

    public string Name { get; }

    /// <summary>The compiled structure, shared with the handler and never changed.</summary>
    public StateChartConfig StateChartConfig { get; }

    /// <summary>The data of the current run; null before the first start.</summary>
    public StateChartData? StateChartData => _handler.Data;

    public IReadOnlyList<IStateChartVertex> Vertices => _vertices;

    public IStateChartHandler Handler => _handler;

    public int LogLevel
    {
        get => _handler.LogLevel;
        set => _handler.LogLevel = value;
    }

    public string? LogCategory
    {
        get => _handler.LogCategory;
        set => _handler.LogCategory = value;
    }

    public IReadOnlyList<TransitionId>? GetIncomingTransitionsForVertex(VertexId vertexId) =>
        _vertexToIncomingTransition?.GetValueOrDefault(vertexId);

    /// <summary>
    /// Transitions are kept in call order without a check for duplicates: adding 4 and then 7 for
    /// vertex 2 gives [4, 7].
    /// </summary>
    public void AddIncomingTransitionForVertex(VertexId vertexId, TransitionId transition)
    {
        if (_vertexToIncomingTransition is null)
            throw new InvalidOperationException($"State chart '{Name}' is already built");
        if (!_vertexToIncomingTransition.TryGetValue(vertexId, out var incoming))
        {
            incoming = [];
            _vertexToIncomingTransition[vertexId] = incoming;
        }
        incoming.Add(transition);
    }

    public void Start() => _handler.Start(null);

    public void Start(object lockTarget) => _handler.Start(lockTarget);

    public void Trigger(IStateChartEvent fmsEvent) => _handler.Trigger(fmsEvent);

    public void Stop() => _handler.Stop();

    /// <summary>
    /// A second call does nothing, because the table is already null.
    /// </summary>
    public void CleanupTransitions()
    {
        _vertexToIncomingTransition?.Clear();
        _vertexToIncomingTransition = null;
    }

    /// <summary>Made once for the whole program, before the first chart is edited; defined by this file.</summary>
    internal static IStateChartEvent CreateCompletionTrigger(
        [CallerFilePath] string? path = null
    ) => StateChartFactory.CreateEvent("CompletionTrigger", path);

    internal void AddVertex(Vertex vertex) => _vertices.Add(vertex);

    private void OnStateEntry(VertexId vertex) => StateEntryEvent?.Invoke(this, vertex);

    private void OnStateExit(VertexId vertex) => StateExitEvent?.Invoke(this, vertex);

    private void OnFinish() => Raise(FinishEvent);

    private void OnStop() => Raise(StopEvent);

    private void OnTerminate() => Raise(TerminateEvent);

    /// <summary>
    /// Without listeners the argument object is not even created.
    /// </summary>
    private void Raise(EventHandler<StateChartEventArgs>? listeners) =>
        listeners?.Invoke(this, new StateChartEventArgs(this));
}
