/*
 * Records what is declared on one state into the StateChartEditData it was given, under the
 * state's own id. Event and Events open a transition, while Entry, Do and Exit append to the
 * state's lists in call order. Nest creates an editor that writes to the same edit data with this
 * state as its owner. EndEditing then stores what the nested editor collected for the state, and
 * Validate checks the recorded result.
 */
namespace Brindor.StateCharts.Editing;

/// <summary>A state while its chart is built: its transitions, actions, do-activities and nested chart.</summary>
internal sealed class State(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id), IStateChartStateEditor
{
    /// <summary>
    /// Null until Nest is first called, and null again after EndEditing.
    /// </summary>
    private StateChartEditor? _nestedEditor;

    public IStateChart StateChart { get; } = editor.StateChart;

    public IStateChartEditor StateChartEditor => StateChartEditorInternal;

    public VertexId VertexId => Id;

    public IStateChartTransitionEditor Event(IStateChartEvent stateChartEvent)
    {
        ArgumentNullException.ThrowIfNull(stateChartEvent);
        return NewTransition().OnEvent(stateChartEvent);
    }

    public IStateChartTransitionEditor Events(IReadOnlyList<IStateChartEvent> stateChartEvents)
    {
        ArgumentNullException.ThrowIfNull(stateChartEvents);
        return NewTransition().OnEvents(stateChartEvents);
    }

    public void Entry(StateChartAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        StateChartEditConfig.AddOnEntryAction(Id, action);
    }

    public void Do(StateChartDoActivityDelegate action)
    {
        ArgumentNullException.ThrowIfNull(action);
        StateChartEditConfig.AddDoActivityAction(Id, action);
    }

    public void Exit(StateChartAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        StateChartEditConfig.AddOnExitAction(Id, action);
    }

    /// <summary>The nested chart's editor; made on the first call, whose nesting name it keeps.</summary>
    public IStateChartEditor Nest(string? nestingName = null) =>
        _nestedEditor ??= new StateChartEditor(
            StateChartEditConfig.GetStateChartName(),
            SourceFileName.WithoutExtension(nestingName),
            StateChart,
            StateChartEditConfig,
            this
        );

    /// <summary>
    /// The abort callback is read from the nested editor only now, so one set at any time before
    /// editing ends is picked up. Clearing the field keeps a repeated call from appending a second
    /// callback to the state's list.
    /// </summary>
    public override void EndEditing()
    {
        AddCompletionTriggerToTransitions(onlyWithoutEvents: true);
        if (_nestedEditor is null)
            return;
        StateChartEditConfig.SetOnChildAbortDelegate(Id, _nestedEditor.OnAbortCallback);
        _nestedEditor = null;
    }

    public override void Validate()
    {
        var data = StateChartEditConfig;
        // A vertex with at least one child counts as composite here; a do-activity is accepted
        // only on a state without children.
        if (data.GetChildrenCount(Id) > 0 && data.GetDoActivityActions(Id) is not null)
            throw new StateChartException("Error, composite state can't have Do action");
        foreach (var transition in data.ForEachTransition(Id))
        {
            var hasTarget = data.GetTargetVertex(transition).IsValid;
            if (data.GetTransitionsEventsCount(transition) > 0)
            {
                // A transition with an event may lack a target if it has an effect. With neither,
                // it would have nothing to do.
                if (!hasTarget && data.GetTransitionEffects(transition) is null)
                    throw new StateChartException("Error, must have effect");
                continue;
            }
            // A transition without events must have a target and no guards, and an effect does not
            // make up for a missing target.
            if (data.GetConditionActionCount(transition) > 0)
                throw new StateChartException("Error, can't have condition");
            if (!hasTarget)
                throw new StateChartException("Error, must have target");
        }
    }
}
