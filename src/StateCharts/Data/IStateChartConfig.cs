/*
 * Declares read access to a chart's structure by vertex and transition id, through single lookups
 * and ForEach walks. What a vertex is doing at run time is not asked here; InnerStates lists those
 * values.
 */
namespace Brindor.StateCharts.Data;

/// <summary>Queries over a chart's fixed structure; every id must belong to the chart.</summary>
public interface IStateChartConfig
{
    VertexId MainInitial { get; }

    VertexId GetInitialState(VertexId vertex);

    /// <summary>
    /// An invalid id means that there is no parent; AncestorIterator ends its walk on it.
    /// </summary>
    VertexId GetParent(VertexId vertex);

    VertexId GetDefaultHistory(VertexId vertex);

    VertexType GetVertexType(VertexId vertex);

    IReadOnlyList<StateChartDoActivityDelegate>? GetDoActivityActions(VertexId vertex);

    StateChartAction? GetOnChildAbortDelegate(VertexId vertex);

    VertexId GetTargetVertex(TransitionId transitionId);

    IReadOnlyList<StateChartEffectDelegate>? GetTransitionEffects(TransitionId transitionId);

    string? GetName(VertexId vertex);

    string? GetNestingName(VertexId vertex);

    string? GetStateChartName();

    int ChildrenCount(VertexId vertexId);

    int SyncStateCount(VertexId vertexId);

    /// <summary>True when <paramref name="containingItem"/> is a proper ancestor of the vertex.</summary>
    bool ContainsAncestor(VertexId vertexId, VertexId containingItem);

    /// <summary>True when this very event object is one of the transition's events.</summary>
    bool ContainsTransitionEvent(TransitionId transitionId, IStateChartEvent stateChartEvent);

    List<IStateChartEvent> GetTransitionEvents(TransitionId transitionId);

    /// <summary>
    /// The iterator is its own cursor: foreach steps a copy, so a stored value that was advanced by
    /// hand yields only the rest.
    /// </summary>
    LinkedListNodeInArrayIterator<VertexId, VertexId> ForEachSyncState(VertexId vertexId);

    LinkedListNodeInArrayIterator<VertexId, VertexId> ForEachChildren(VertexId vertexId);

    AncestorIterator ForEachAncestors(VertexId vertexId);

    /// <summary>
    /// If a state holds first and second, and each of these holds one leaf, the order is first,
    /// second, second's leaf, first's leaf. A walk that borrows a stack clears it at the start, so
    /// walks sharing one stack must not overlap.
    /// </summary>
    DescendantIterator ForEachDescendant(VertexId vertexId);

    LinkedListNodeInArrayIterator<TransitionId, TransitionId> ForEachTransition(VertexId vertexId);

    LinkedListNodeInArrayIterator<VertexId, StateChartAction?> ForEachEntryAction(
        VertexId vertexId
    );

    LinkedListNodeInArrayIterator<VertexId, StateChartAction?> ForEachExitAction(VertexId vertexId);

    LinkedListNodeInArrayIterator<TransitionId, StateChartConditionDelegate> ForEachCondition(
        TransitionId transition
    );

    VertexIterator ForEachVertexExceptTerminate();
}
