/*
 * Collects a chart's vertices, transitions and lists while editors describe it. Creating a vertex
 * or transition returns its index as an id, and the later calls use that id to change the record
 * or extend one of its lists. List heads are kept in the record or in a dictionary, while the
 * nodes go into a few shared heaps through NodeChains. ToRuntimeData copies the heaps and records
 * into a StateChartConfig and locks the store, after which the editing methods that call
 * EnsureEditable throw.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Editing;

/// <summary>
/// The store a chart is recorded in while it is built, already in the run-time layout: records indexed by id and
/// lists threaded through node heaps. <see cref="ToRuntimeData"/> turns it into the chart's fixed structure.
/// </summary>
internal sealed class StateChartEditData
{
    private const string DuplicatedInitial = "Duplicated inital vertex";

    private string? _stateChartName;
    private VertexId _mainInitial = VertexId.Invalid;
    /// <summary>
    /// Goes from false to true in ToRuntimeData and is not reset, so a built chart stays closed to
    /// editing.
    /// </summary>
    private bool _compiled;

    /// <summary>
    /// Maps a vertex straight to its default target, whereas SyncStates, OnEntryActions,
    /// OnExitActions and OnAbortChild map a vertex to the position of a first node.
    /// </summary>
    public Dictionary<VertexId, VertexId> DefaultHistory { get; } = [];
    public Dictionary<VertexId, VertexId> SyncStates { get; } = [];
    /// <summary>
    /// Takes both child nodes and sync-state nodes, in the order they are added across the whole
    /// chart.
    /// </summary>
    public List<LinkedListNode<VertexId, VertexId>> NodesHeap { get; } = [];
    public List<LinkedListNode<TransitionId, TransitionId>> TransitionsHeap { get; } = [];
    public List<LinkedListNode<TransitionId, IStateChartEvent>> TransitionEventsHeap { get; } = [];
    public List<LinkedListNode<VertexId, StateChartAction?>> ActionsEventsHeap { get; } = [];
    public List<
        LinkedListNode<TransitionId, StateChartConditionDelegate>
    > ConditionActionsEventsHeap { get; } = [];
    public Dictionary<VertexId, VertexId> OnEntryActions { get; } = [];
    public Dictionary<VertexId, List<StateChartDoActivityDelegate>> DoActivityActions { get; } = [];
    public Dictionary<VertexId, VertexId> OnExitActions { get; } = [];
    public Dictionary<VertexId, VertexId> OnAbortChild { get; } = [];
    public List<VertexRecord> Vertices { get; } = [];
    public List<TransitionRecord> Transitions { get; } = [];
    public Dictionary<TransitionId, List<StateChartEffectDelegate>> TransitionEffects { get; } = [];

    /// <summary>
    /// Can be set once: after a valid value is stored, another assignment throws, even with the
    /// same value.
    /// </summary>
    public VertexId MainInitial
    {
        get => _mainInitial;
        set
        {
            EnsureEditable();
            if (_mainInitial.IsValid)
                throw new StateChartException(DuplicatedInitial);
            _mainInitial = value;
        }
    }

    /// <summary>
    /// The id is taken from the count before the record is added, so it equals the record's index:
    /// with three vertices present, the new one gets 3. Records must therefore not be removed or
    /// reordered, or the ids held by editors, chains and dictionaries would point at other
    /// vertices.
    /// </summary>
    public VertexId CreateNewVertex(VertexType vertexType)
    {
        EnsureEditable();
        var id = VertexId.FromIndex(Vertices.Count);
        Vertices.Add(new VertexRecord(vertexType));
        return id;
    }

    /// <summary>
    /// Numbers transitions by their index, as CreateNewVertex does for vertices. The new record has
    /// no source, target, events or guards, and belongs to no vertex's chain until
    /// AddTransitionForVertex links it.
    /// </summary>
    public TransitionId CreateNewTransitionRecord()
    {
        EnsureEditable();
        var id = TransitionId.FromIndex(Transitions.Count);
        Transitions.Add(new TransitionRecord());
        return id;
    }

    /// <summary>
    /// Like the other record setters, passes a small change to UpdateVertex or UpdateTransition,
    /// which checks for a built chart and writes the changed record back.
    /// </summary>
    public void SetInitialState(VertexId vertex, VertexId initialVertex) =>
        UpdateVertex(vertex, (ref r) => r.InitialState = initialVertex);

    public void SetParent(VertexId vertex, VertexId parent) =>
        UpdateVertex(vertex, (ref r) => r.Parent = parent);

    public void SetName(VertexId vertex, string? name) =>
        UpdateVertex(vertex, (ref r) => r.Name = name);

    public void SetNestingName(VertexId vertex, string? nestingName) =>
        UpdateVertex(vertex, (ref r) => r.NestingName = nestingName);

    public void SetSourceVertex(TransitionId transition, VertexId vertex) =>
        UpdateTransition(transition, (ref r) => r.SourceVertex = vertex);

    public void SetTargetVertex(TransitionId transition, VertexId vertex) =>
        UpdateTransition(transition, (ref r) => r.TargetVertex = vertex);

    public VertexId GetSourceVertex(TransitionId transition) =>
        Transitions[transition.Id].SourceVertex;

    public VertexId GetTargetVertex(TransitionId transition) =>
        Transitions[transition.Id].TargetVertex;

    /// <summary>
    /// A second call for the same vertex replaces the earlier target, unlike MainInitial, which
    /// refuses a second value.
    /// </summary>
    public void SetDefaultHistory(VertexId vertex, VertexId defaultVertex)
    {
        EnsureEditable();
        DefaultHistory[vertex] = defaultVertex;
    }

    public void SetStatechartName(string? name) => _stateChartName = name;

    public string? GetStateChartName() => _stateChartName;

    public void AddTransitionForVertex(VertexId vertex, TransitionId transition) =>
        AddTransitionLink(vertex, transition);

    /// <summary>
    /// Extends only the parent's children chain. The child's Parent field is separate and needs its
    /// own SetParent call, since the ancestor walk reads Parent and the children walk reads this
    /// chain.
    /// </summary>
    public void AddChild(VertexId vertex, VertexId child) => AddChildLink(vertex, child);

    /// <summary>
    /// The nodes go into the same heap as the children, but the head is kept in SyncStates because
    /// the vertex record has no field for it.
    /// </summary>
    public void AddSyncState(VertexId vertex, VertexId syncState) =>
        AddVertexLink(vertex, syncState, SyncStates);

    public void AddOnEntryAction(VertexId vertex, StateChartAction action) =>
        AddStateChartActionLink(vertex, action, OnEntryActions);

    public void AddOnExitAction(VertexId vertex, StateChartAction action) =>
        AddStateChartActionLink(vertex, action, OnExitActions);

    /// <summary>Records a nested chart's abort callback, which may be absent.</summary>
    public void SetOnChildAbortDelegate(VertexId vertex, StateChartAction? action) =>
        AddStateChartActionLink(vertex, action, OnAbortChild);

    /// <summary>
    /// Appends without looking for duplicates, so an event added twice is counted twice by
    /// GetTransitionsEventsCount.
    /// </summary>
    public void AddTransitionEvents(TransitionId transition, IStateChartEvent stateChartEvent) =>
        AddStateChartEventLink(transition, stateChartEvent);

    public void AddTransitionConditions(
        TransitionId transition,
        StateChartConditionDelegate condition
    ) => AddStateChartConditionActionLink(transition, condition);

    public void AddDoActivityAction(VertexId vertex, StateChartDoActivityDelegate action)
    {
        EnsureEditable();
        DoActivityActions.AddItemToList(vertex, action);
    }

    public void AddTransitionEffects(TransitionId transition, StateChartEffectDelegate effect)
    {
        EnsureEditable();
        TransitionEffects.AddItemToList(transition, effect);
    }

    /// <summary>
    /// Lazy: each step reads the heap when the caller asks for the next item, so a transition
    /// appended to a non-empty chain during the walk is reached too.
    /// </summary>
    public IEnumerable<TransitionId> ForEachTransition(VertexId vertex) =>
        NodeChains.ForEach(Vertices[vertex.Id].TransitionId, TransitionsHeap);

    public int GetTransitionsCount(VertexId vertex) =>
        NodeChains.Count(Vertices[vertex.Id].TransitionId, TransitionsHeap);

    /// <summary>
    /// Counts direct children only; a grandchild is in the chain of its own parent.
    /// </summary>
    public int GetChildrenCount(VertexId vertex) =>
        NodeChains.Count(Vertices[vertex.Id].Children, NodesHeap);

    public int GetTransitionsEventsCount(TransitionId transition) =>
        NodeChains.Count(Transitions[transition.Id].TransitionEvents, TransitionEventsHeap);

    public int GetConditionActionCount(TransitionId transition) =>
        NodeChains.Count(
            Transitions[transition.Id].TransitionConditions,
            ConditionActionsEventsHeap
        );

    /// <summary>
    /// Null when no do-activity was added, which State.Validate relies on to allow children.
    /// </summary>
    public List<StateChartDoActivityDelegate>? GetDoActivityActions(VertexId vertex) =>
        DoActivityActions.GetOrNull(vertex);

    public List<StateChartEffectDelegate>? GetTransitionEffects(TransitionId transition) =>
        TransitionEffects.GetOrNull(transition);

    /// <summary>
    /// The fixed structure: the lists are copied into arrays with the same indices, the dictionaries are handed
    /// over. Editing ends here, because the structure shares those dictionaries.
    /// </summary>
    public StateChartConfig ToRuntimeData()
    {
        // Locks the store before the dictionaries are handed over, since a later edit to them
        // would show through in the running chart while the copied arrays stayed as they were.
        _compiled = true;
        return new StateChartConfig(
            DefaultHistory,
            SyncStates,
            [.. NodesHeap],
            [.. TransitionsHeap],
            [.. TransitionEventsHeap],
            [.. ActionsEventsHeap],
            [.. ConditionActionsEventsHeap],
            OnEntryActions,
            DoActivityActions,
            OnExitActions,
            OnAbortChild,
            [.. Vertices],
            [.. Transitions],
            TransitionEffects,
            _mainInitial,
            _stateChartName
        );
    }

    /// <summary>Appends to the vertex's outgoing-transition chain, whose head the vertex record keeps.</summary>
    private void AddTransitionLink(VertexId vertex, TransitionId transition)
    {
        // Checked before the heap is touched. UpdateVertex checks too, but it runs only for the
        // first link and after the node has been added.
        EnsureEditable();
        // Despite its name, this is the node just added, which is the head only when the chain was
        // empty. AddItemLink walks to the end of an existing chain and links the new node there.
        var head = NodeChains.AddItemLink(
            Vertices[vertex.Id].TransitionId,
            transition,
            TransitionsHeap
        );
        // The head is stored only for the first link. In an empty heap, the first transition gets
        // node 0 and the record stores 0; the second gets node 1, node 0 points to it, and the
        // record keeps 0. Overwriting the head would drop the earlier transitions from the chain.
        if (!Vertices[vertex.Id].TransitionId.IsValid)
            UpdateVertex(vertex, (ref r) => r.TransitionId = head);
    }

    private void AddChildLink(VertexId vertex, VertexId child)
    {
        EnsureEditable();
        var head = NodeChains.AddItemLink(Vertices[vertex.Id].Children, child, NodesHeap);
        // Still unset only when this is the first child; later children are reachable through
        // NextId and must leave the head alone.
        if (!Vertices[vertex.Id].Children.IsValid)
            UpdateVertex(vertex, (ref r) => r.Children = head);
    }

    private void AddStateChartEventLink(TransitionId transition, IStateChartEvent stateChartEvent)
    {
        EnsureEditable();
        var head = NodeChains.AddItemLink(
            Transitions[transition.Id].TransitionEvents,
            stateChartEvent,
            TransitionEventsHeap
        );
        // As with children, only the first event becomes the head, so events keep the order in
        // which they were added.
        if (!Transitions[transition.Id].TransitionEvents.IsValid)
            UpdateTransition(transition, (ref r) => r.TransitionEvents = head);
    }

    private void AddStateChartConditionActionLink(
        TransitionId transition,
        StateChartConditionDelegate condition
    )
    {
        EnsureEditable();
        var head = NodeChains.AddItemLink(
            Transitions[transition.Id].TransitionConditions,
            condition,
            ConditionActionsEventsHeap
        );
        // Stores the head for the first guard only; later guards hang behind it in the order they
        // were added.
        if (!Transitions[transition.Id].TransitionConditions.IsValid)
            UpdateTransition(transition, (ref r) => r.TransitionConditions = head);
    }

    private void AddVertexLink(VertexId vertex, VertexId item, Dictionary<VertexId, VertexId> heads)
    {
        EnsureEditable();
        // The result is not needed, because this overload stores a new chain's head in the
        // dictionary itself.
        NodeChains.AddItemLink(vertex, item, heads, NodesHeap);
    }

    /// <summary>
    /// Serves entry, exit and abort lists: the dictionary passed in decides which list grows, while
    /// the nodes share one heap. A null action still gets a node.
    /// </summary>
    private void AddStateChartActionLink(
        VertexId vertex,
        StateChartAction? action,
        Dictionary<VertexId, VertexId> heads
    )
    {
        EnsureEditable();
        NodeChains.AddItemLink(vertex, action, heads, ActionsEventsHeap);
    }

    /// <summary>
    /// Takes the record by reference because records are structs; with a plain Action the lambda
    /// would change its own copy and the edit would be lost.
    /// </summary>
    private delegate void RecordChange<T>(ref T record);

    private void UpdateVertex(VertexId vertex, RecordChange<VertexRecord> change)
    {
        EnsureEditable();
        // The list's indexer returns a copy of the struct, so the copy is changed and then written
        // back to the same slot. Without the last assignment the stored record would stay as it
        // was.
        var record = Vertices[vertex.Id];
        change(ref record);
        Vertices[vertex.Id] = record;
    }

    private void UpdateTransition(TransitionId transition, RecordChange<TransitionRecord> change)
    {
        EnsureEditable();
        var record = Transitions[transition.Id];
        change(ref record);
        Transitions[transition.Id] = record;
    }

    /// <summary>
    /// Must run before a mutator's first change, so that a refused call leaves the store as it was.
    /// </summary>
    private void EnsureEditable()
    {
        if (_compiled)
            throw new InvalidOperationException(
                $"State chart '{_stateChartName}' is already built; its editors cannot change it any more"
            );
    }
}
