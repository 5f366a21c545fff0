/*
 * Writes each building call straight into the shared edit data under the transition's id, keeping
 * no events, conditions or effects itself. Vertex.NewTransition creates the id and this object,
 * whose constructor records the source at once; the target stays unset until Target is called.
 */
namespace Brindor.StateCharts.Editing;

/// <summary>A transition while its chart is built.</summary>
internal sealed class Transition : IStateChartTransitionEditor
{
    private readonly StateChartEditData _stateChartData;
    private readonly StateChartEditor _stateChartEditor;

    public Transition(
        TransitionId transitionId,
        Vertex source,
        StateChartEditData data,
        StateChartEditor editor
    )
    {
        TransitionId = transitionId;
        _stateChartData = data;
        _stateChartEditor = editor;
        data.SetSourceVertex(transitionId, source.Id);
    }

    public TransitionId TransitionId { get; }

    public Transition OnEvent(IStateChartEvent stateChartEvent)
    {
        ArgumentNullException.ThrowIfNull(stateChartEvent);
        _stateChartData.AddTransitionEvents(TransitionId, stateChartEvent);
        return this;
    }

    /// <summary>
    /// Events are added one by one, so a null element throws after the earlier ones are stored: [a,
    /// null, b] leaves a recorded. An empty list adds nothing.
    /// </summary>
    public Transition OnEvents(IReadOnlyList<IStateChartEvent> stateChartEvents)
    {
        ArgumentNullException.ThrowIfNull(stateChartEvents);
        foreach (var stateChartEvent in stateChartEvents)
            OnEvent(stateChartEvent);
        return this;
    }

    public IStateChartTransitionEditor Condition(StateChartConditionDelegate condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        _stateChartData.AddTransitionConditions(TransitionId, condition);
        return this;
    }

    public IStateChartTransitionEditor Effect(StateChartEffectDelegate effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        _stateChartData.AddTransitionEffects(TransitionId, effect);
        return this;
    }

    public IStateChartTransitionEditor Target(IStateChartVertexEditor target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var vertex = (Vertex)target;
        // Checked before either write, so a refused target leaves the transition unchanged.
        if (vertex.StateChartEditConfig != _stateChartData)
            throw new StateChartException(
                "A transition can only target a vertex of its own state chart"
            );
        _stateChartData.SetTargetVertex(TransitionId, vertex.Id);
        // A fork or join reads this reverse link when it compiles; without it, the source would be
        // missing from the states it waits for.
        _stateChartEditor.AddIncomingTransitionForVertex(vertex.Id, TransitionId);
        return this;
    }
}
