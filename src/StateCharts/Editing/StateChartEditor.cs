/*
 * Creates the vertices of one nesting level and records them in edit data that the vertices and
 * their transitions also write to. Each factory method takes an id from NewVertex, builds the
 * vertex, whose base constructor links it to the parent state if one is passed, and hands it to
 * AddVertex, which stores the names and registers it with the chart. Overloads without a name pass
 * null. Incoming transitions are passed on to the chart, where forks and joins look up their
 * sources.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Editing;

/// <summary>Creates vertices in a chart, or in the chart nested in one of its states.</summary>
internal sealed class StateChartEditor(
    string? stateChartName,
    string? nestingName,
    IStateChart stateChart,
    StateChartEditData configEditor,
    State? state
) : IStateChartEditor
{
    private readonly StateChartEditData _configEditor = configEditor;
    /// <summary>
    /// Null at the top level; otherwise the state whose nested chart is being filled, which new
    /// vertices get as parent, except deep histories and terminates.
    /// </summary>
    private readonly State? _state = state;
    private readonly string? _stateChartName = stateChartName;
    private readonly string? _nestingName = nestingName;

    /// <summary>Set by <see cref="OnAbort"/>; recorded for the nesting state when editing ends.</summary>
    public StateChartAction? OnAbortCallback { get; private set; }

    public IStateChart StateChart { get; } = stateChart;

    public IStateChartStateEditor State() => State(null);

    public IStateChartStateEditor State(string? name) =>
        AddVertex(new State(_state, _configEditor, this, NewVertex(VertexType.State)), name);

    public IStateChartVertexEditor Initial() => Initial(null);

    public IStateChartVertexEditor Initial(string? name)
    {
        var initial = new Initial(_state, _configEditor, this, NewVertex(VertexType.Initial));
        // The level decides where the starting point is stored: a top-level initial goes to
        // MainInitial, from which StateChartHandler enters the chart, and a nested one is kept
        // under its enclosing state's id.
        if (_state is null)
            _configEditor.MainInitial = initial.Id;
        else
            _configEditor.SetInitialState(_state.Id, initial.Id);
        return AddVertex(initial, name);
    }

    public IStateChartVertexEditor Final() => Final(null);

    public IStateChartVertexEditor Final(string? name) =>
        AddVertex(new Final(_state, _configEditor, this, NewVertex(VertexType.Final)), name);

    public IStateChartVertexEditor Junction() => Junction(null);

    public IStateChartVertexEditor Junction(string? name) =>
        AddVertex(new Junction(_state, _configEditor, this, NewVertex(VertexType.Junction)), name);

    public IStateChartVertexEditor Fork() => Fork(null);

    public IStateChartVertexEditor Fork(string? name) =>
        AddVertex(new Fork(_state, _configEditor, this, NewVertex(VertexType.Fork)), name);

    public IStateChartVertexEditor Join() => Join(null);

    public IStateChartVertexEditor Join(string? name) =>
        AddVertex(new Join(_state, _configEditor, this, NewVertex(VertexType.Join)), name);

    public IStateChartVertexEditor Choice() => Choice(null);

    public IStateChartVertexEditor Choice(string? name) =>
        AddVertex(new Choice(_state, _configEditor, this, NewVertex(VertexType.Choice)), name);

    public IStateChartVertexEditor Terminate() => Terminate(null);

    /// <summary>
    /// No parent is passed here or in DeepHistory, so construction records no parent or child link
    /// even inside a nested chart; AddVertex still stores the nesting name.
    /// </summary>
    public IStateChartVertexEditor Terminate(string? name) =>
        AddVertex(new Terminate(_configEditor, this, NewVertex(VertexType.Terminate)), name);

    public IStateChartVertexEditor ShallowHistory() => ShallowHistory(null);

    public IStateChartVertexEditor ShallowHistory(string? name) =>
        AddVertex(
            new ShallowHistory(_state, _configEditor, this, NewVertex(VertexType.ShallowHistory)),
            name
        );

    public IStateChartVertexEditor DeepHistory() => DeepHistory(null);

    public IStateChartVertexEditor DeepHistory(string? name) =>
        AddVertex(new DeepHistory(_configEditor, this, NewVertex(VertexType.DeepHistory)), name);

    public void OnAbort(StateChartAction? onAbort) => OnAbortCallback = onAbort;

    /// <summary>
    /// The result can be null, which RecordSyncSources treats as an empty list.
    /// </summary>
    public IReadOnlyList<TransitionId>? GetIncomingTransitionsForVertex(VertexId vertexId) =>
        StateChart.GetIncomingTransitionsForVertex(vertexId);

    public void AddIncomingTransitionForVertex(VertexId vertexId, TransitionId transition) =>
        StateChart.AddIncomingTransitionForVertex(vertexId, transition);

    private VertexId NewVertex(VertexType vertexType) => _configEditor.CreateNewVertex(vertexType);

    /// <summary>
    /// Returns the vertex under its own type, so that State can offer the wider state editor.
    /// StateChart must be the concrete class: another implementation fails the cast after the names
    /// have been stored.
    /// </summary>
    private TVertex AddVertex<TVertex>(TVertex vertex, string? nodeName)
        where TVertex : Vertex
    {
        _configEditor.SetName(vertex.Id, nodeName);
        _configEditor.SetNestingName(vertex.Id, _nestingName);
        _configEditor.SetStatechartName(_stateChartName);
        ((StateChart)StateChart).AddVertex(vertex);
        return vertex;
    }
}
