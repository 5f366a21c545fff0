using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Editing;

/// <summary>A vertex while its chart is built; the kinds differ in their end-of-editing, compile and check steps.</summary>
internal abstract class Vertex : IStateChartVertexEditor, IStateChartVertex
{
    protected Vertex(
        State? parent,
        StateChartEditData editConfig,
        StateChartEditor editor,
        VertexId id
    )
    {
        StateChartEditConfig = editConfig;
        StateChartEditorInternal = editor;
        Id = id;
        if (parent is not null)
            SetParent(parent);
    }

    public StateChartEditor StateChartEditorInternal { get; }

    public StateChartEditData StateChartEditConfig { get; }

    public VertexId Id { get; }

    public virtual IStateChartTransitionEditor Transition() => NewTransition();

    /// <summary>Runs once the building code has returned, before any vertex compiles.</summary>
    public virtual void EndEditing() { }

    /// <summary>Checks the vertex as the building code edited it; construction never calls it.</summary>
    public virtual void Validate() { }

    public virtual void Compile() { }

    public void SetParent(Vertex parent)
    {
        StateChartEditConfig.SetParent(Id, parent.Id);
        parent.AddChild(Id);
    }

    public void AddChild(VertexId child) => StateChartEditConfig.AddChild(Id, child);

    public void AddSyncingState(VertexId state) => StateChartEditConfig.AddSyncState(Id, state);

    protected Transition NewTransition()
    {
        var id = StateChartEditConfig.CreateNewTransitionRecord();
        var transition = new Transition(id, this, StateChartEditConfig, StateChartEditorInternal);
        StateChartEditConfig.AddTransitionForVertex(Id, id);
        return transition;
    }

    /// <summary>Gives every outgoing transition the completion trigger, so that it fires without an outside event.</summary>
    protected void AddCompletionTriggerToTransitions(bool onlyWithoutEvents)
    {
        foreach (var transition in StateChartEditConfig.ForEachTransition(Id))
        {
            if (
                !onlyWithoutEvents
                || StateChartEditConfig.GetTransitionsEventsCount(transition) == 0
            )
                StateChartEditConfig.AddTransitionEvents(
                    transition,
                    StateChartCompletionTrigger.CompletionTrigger
                );
        }
    }
}
