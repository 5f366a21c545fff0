/*
 * Answers structural questions about a built chart by using the number inside a vertex or
 * transition id as an array position. A list, such as a vertex's children or a transition's
 * guards, is a chain of nodes: a record or a dictionary holds the position of the first node, and
 * NextId leads from node to node until an invalid id ends it. The instance methods pick the head
 * and the matching heap and pass both to the static ForEach, Count and Contains helpers at the end
 * of the class. What changes during a run is kept apart, in StateChartData.
 */
namespace Brindor.StateCharts.Data;

/// <summary>
/// The compiled structure of a chart: vertex and transition records and the chart's lists threaded through a
/// few flat node arrays. Built once per chart and only read afterwards.
/// </summary>
public class StateChartConfig(
    IReadOnlyDictionary<VertexId, VertexId> defaultHistory,
    IReadOnlyDictionary<VertexId, VertexId> syncStates,
    LinkedListNode<VertexId, VertexId>[] nodesHeap,
    LinkedListNode<TransitionId, TransitionId>[] transitionsHeap,
    LinkedListNode<TransitionId, IStateChartEvent>[] transitionEventsHeap,
    LinkedListNode<VertexId, StateChartAction?>[] onEntryOnExitActionsHeap,
    LinkedListNode<TransitionId, StateChartConditionDelegate>[] transitionToConditionsActionsHeap,
    IReadOnlyDictionary<VertexId, VertexId> onEntryActions,
    IReadOnlyDictionary<VertexId, List<StateChartDoActivityDelegate>> doActivityActions,
    IReadOnlyDictionary<VertexId, VertexId> onExitActions,
    IReadOnlyDictionary<VertexId, VertexId> onAbortChild,
    VertexRecord[] vertices,
    TransitionRecord[] transitions,
    IReadOnlyDictionary<TransitionId, List<StateChartEffectDelegate>> transitionEffects,
    VertexId mainInitial,
    string? stateChartName
) : IStateChartConfig
{
    /// <summary>
    /// The value is the target vertex itself, unlike the other vertex-to-vertex dictionaries here,
    /// whose values are node positions.
    /// </summary>
    private readonly IReadOnlyDictionary<VertexId, VertexId> _defaultHistory = defaultHistory;
    /// <summary>
    /// The value is the position of the first node in the nodes heap, not a vertex, although both
    /// have the type VertexId. The sync state is that node's NodeValue.
    /// </summary>
    private readonly IReadOnlyDictionary<VertexId, VertexId> _syncStates = syncStates;
    /// <summary>
    /// Holds children chains and sync-state chains side by side. They may interleave, because a
    /// walk follows NextId and never moves on to the neighbouring slot.
    /// </summary>
    private readonly LinkedListNode<VertexId, VertexId>[] _nodesHeap = nodesHeap;
    private readonly LinkedListNode<TransitionId, TransitionId>[] _transitionsHeap =
        transitionsHeap;
    private readonly LinkedListNode<TransitionId, IStateChartEvent>[] _transitionEventsHeap =
        transitionEventsHeap;
    /// <summary>
    /// Shared by the entry, exit and child-abort lists, each reached through its own head
    /// dictionary. NodeValue is nullable because a nested chart may have no abort callback.
    /// </summary>
    private readonly LinkedListNode<VertexId, StateChartAction?>[] _onEntryOnExitActionsHeap =
        onEntryOnExitActionsHeap;
    private readonly LinkedListNode<
        TransitionId,
        StateChartConditionDelegate
    >[] _transitionToConditionsActionsHeap = transitionToConditionsActionsHeap;
    private readonly IReadOnlyDictionary<VertexId, VertexId> _onEntryActions = onEntryActions;
    private readonly IReadOnlyDictionary<
        VertexId,
        List<StateChartDoActivityDelegate>
    > _doActivityActions = doActivityActions;
    private readonly IReadOnlyDictionary<VertexId, VertexId> _onExitActions = onExitActions;
    private readonly IReadOnlyDictionary<VertexId, VertexId> _onAbortChild = onAbortChild;
    private readonly VertexRecord[] _vertices = vertices;
    private readonly TransitionRecord[] _transitions = transitions;
    private readonly IReadOnlyDictionary<
        TransitionId,
        List<StateChartEffectDelegate>
    > _transitionEffects = transitionEffects;
    private readonly VertexId _mainInitial = mainInitial;
    private readonly string? _stateChartName = stateChartName;

    public int VertexCount => _vertices.Length;

    public virtual VertexId MainInitial => _mainInitial;

    public virtual VertexId GetInitialState(VertexId vertex) => _vertices[vertex.Id].InitialState;

    public virtual VertexId GetParent(VertexId vertex) => _vertices[vertex.Id].Parent;

    /// <summary>
    /// A vertex without an entry gives Invalid instead of the default value that a failed lookup
    /// leaves in target, so callers can test IsValid.
    /// </summary>
    public virtual VertexId GetDefaultHistory(VertexId vertex) =>
        _defaultHistory.TryGetValue(vertex, out var target) ? target : VertexId.Invalid;

    public virtual VertexType GetVertexType(VertexId vertex) => _vertices[vertex.Id].VertexType;

    /// <summary>
    /// Null, not an empty list, when no do-activity was recorded for the vertex.
    /// </summary>
    public virtual IReadOnlyList<StateChartDoActivityDelegate>? GetDoActivityActions(
        VertexId vertex
    ) => _doActivityActions.GetValueOrDefault(vertex);

    /// <summary>
    /// Reads the head node only, so the first callback recorded for a vertex is the one returned.
    /// Null has two causes: the vertex has no entry, or its node holds an absent callback.
    /// </summary>
    public virtual StateChartAction? GetOnChildAbortDelegate(VertexId vertex) =>
        _onAbortChild.TryGetValue(vertex, out var head)
            ? _onEntryOnExitActionsHeap[head.Id].NodeValue
            : null;

    public virtual VertexId GetTargetVertex(TransitionId transitionId) =>
        _transitions[transitionId.Id].TargetVertex;

    /// <summary>
    /// Null when the transition has no effects; a list that exists holds at least one, since the
    /// edit data creates it together with its first item.
    /// </summary>
    public virtual IReadOnlyList<StateChartEffectDelegate>? GetTransitionEffects(
        TransitionId transitionId
    ) => _transitionEffects.GetValueOrDefault(transitionId);

    public virtual string? GetName(VertexId vertex) => _vertices[vertex.Id].Name;

    public virtual string? GetNestingName(VertexId vertex) => _vertices[vertex.Id].NestingName;

    public virtual string? GetStateChartName() => _stateChartName;

    /// <summary>
    /// Walks the whole chain of direct children, so the cost grows with their number. HasChildren
    /// answers the plain yes-or-no question from the head alone.
    /// </summary>
    public virtual int ChildrenCount(VertexId vertexId) =>
        Count(_vertices[vertexId.Id].Children, _nodesHeap);

    /// <summary>Whether the vertex has nested vertices, without walking its children.</summary>
    public bool HasChildren(VertexId vertexId) => _vertices[vertexId.Id].Children.IsValid;

    public virtual int SyncStateCount(VertexId vertexId) =>
        Count(vertexId, _syncStates, _nodesHeap);

    /// <summary>
    /// The walk starts at the parent, so a vertex does not count as its own ancestor. With A
    /// holding B and B holding C, asking for C in A looks at B, then A, and answers true; asking
    /// for A in A answers false once the parents run out.
    /// </summary>
    public virtual bool ContainsAncestor(VertexId vertexId, VertexId containingItem)
    {
        for (var parent = GetParent(vertexId); parent.IsValid; parent = GetParent(parent))
        {
            if (parent == containingItem)
                return true;
        }
        return false;
    }

    public virtual bool ContainsTransitionEvent(
        TransitionId transitionId,
        IStateChartEvent stateChartEvent
    ) =>
        Contains(
            _transitions[transitionId.Id].TransitionEvents,
            stateChartEvent,
            _transitionEventsHeap
        );

    /// <summary>
    /// Copies the chain into a new list on each call, so a caller that changes the list leaves the
    /// chart untouched.
    /// </summary>
    public virtual List<IStateChartEvent> GetTransitionEvents(TransitionId transitionId) =>
        [.. ForEach(_transitions[transitionId.Id].TransitionEvents, _transitionEventsHeap)];

    public virtual LinkedListNodeInArrayIterator<VertexId, VertexId> ForEachSyncState(
        VertexId vertexId
    ) => ForEach(vertexId, _syncStates, _nodesHeap);

    public virtual LinkedListNodeInArrayIterator<VertexId, VertexId> ForEachChildren(
        VertexId vertexId
    ) => ForEach(_vertices[vertexId.Id].Children, _nodesHeap);

    public virtual AncestorIterator ForEachAncestors(VertexId vertexId) => new(vertexId, this);

    public virtual DescendantIterator ForEachDescendant(VertexId vertexId) =>
        new(vertexId, _vertices, _nodesHeap);

    /// <summary>The descendant walk on a borrowed stack.</summary>
    internal DescendantIterator ForEachDescendant(VertexId vertexId, Stack<VertexId> scratch) =>
        new(vertexId, _vertices, _nodesHeap, scratch);

    /// <summary>
    /// The record's TransitionId is a node position in the transitions heap, not a transition. The
    /// node's value is the id to look up in the transition table: if transition 1 is the first one
    /// linked in the chart, node 0 holds 1.
    /// </summary>
    public virtual LinkedListNodeInArrayIterator<TransitionId, TransitionId> ForEachTransition(
        VertexId vertexId
    ) => ForEach(_vertices[vertexId.Id].TransitionId, _transitionsHeap);

    public virtual LinkedListNodeInArrayIterator<VertexId, StateChartAction?> ForEachEntryAction(
        VertexId vertexId
    ) => ForEach(vertexId, _onEntryActions, _onEntryOnExitActionsHeap);

    public virtual LinkedListNodeInArrayIterator<VertexId, StateChartAction?> ForEachExitAction(
        VertexId vertexId
    ) => ForEach(vertexId, _onExitActions, _onEntryOnExitActionsHeap);

    /// <summary>
    /// The guards come in the order they were added, because the edit data appends at the end of
    /// the chain.
    /// </summary>
    public virtual LinkedListNodeInArrayIterator<
        TransitionId,
        StateChartConditionDelegate
    > ForEachCondition(TransitionId transition) =>
        ForEach(
            _transitions[transition.Id].TransitionConditions,
            _transitionToConditionsActionsHeap
        );

    public virtual VertexIterator ForEachVertexExceptTerminate() => new(_vertices);

    public static LinkedListNodeInArrayIterator<TKey, TValue> ForEach<TKey, TValue>(
        TKey startIndex,
        LinkedListNode<TKey, TValue>[] heap
    )
        where TKey : struct, IItem<TKey> => new(startIndex, heap);

    /// <summary>
    /// A key without a head becomes an invalid start, which stands for an empty list. The default
    /// TIndex serves only as the instance through which generic code reads Invalid.
    /// </summary>
    public static LinkedListNodeInArrayIterator<TIndex, TValue> ForEach<TKey, TIndex, TValue>(
        TKey key,
        IReadOnlyDictionary<TKey, TIndex> heads,
        LinkedListNode<TIndex, TValue>[] heap
    )
        where TIndex : struct, IItem<TIndex> =>
        new(heads.TryGetValue(key, out var head) ? head : default(TIndex).Invalid, heap);

    /// <summary>
    /// Counts by following NextId. With a head of 2, node 2 pointing to 5 and node 5 ending the
    /// chain, the result is 2; an invalid head gives 0 without touching the heap.
    /// </summary>
    public static int Count<TKey, TValue>(TKey startIndex, LinkedListNode<TKey, TValue>[] heap)
        where TKey : struct, IItem<TKey>
    {
        var count = 0;
        for (var index = startIndex; index.IsValid; index = heap[index.Id].NextId)
            count++;
        return count;
    }

    public static int Count<TKey, TIndex, TValue>(
        TKey key,
        IReadOnlyDictionary<TKey, TIndex> heads,
        LinkedListNode<TIndex, TValue>[] heap
    )
        where TIndex : struct, IItem<TIndex> =>
        heads.TryGetValue(key, out var head) ? Count(head, heap) : 0;

    /// <summary>
    /// Compares with the type's default equality: an Equals override or IEquatable decides where
    /// there is one, otherwise two references match only if they are the same object. The walk
    /// stops at the first match.
    /// </summary>
    public static bool Contains<TKey, TValue>(
        TKey startIndex,
        TValue element,
        LinkedListNode<TKey, TValue>[] heap
    )
        where TKey : struct, IItem<TKey>
    {
        var comparer = EqualityComparer<TValue>.Default;
        for (var index = startIndex; index.IsValid; index = heap[index.Id].NextId)
        {
            if (comparer.Equals(heap[index.Id].NodeValue, element))
                return true;
        }
        return false;
    }
}
