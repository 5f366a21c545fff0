namespace Brindor.StateCharts.Editing;

/// <summary>The initial pseudo-state of a chart or of a state's nested chart.</summary>
internal sealed class Initial(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    public override void EndEditing() =>
        AddCompletionTriggerToTransitions(onlyWithoutEvents: false);

    public override void Validate() => this.ValidateTransitions(count => count == 1);
}

/// <summary>A branch point whose guards are read when it is reached.</summary>
internal sealed class Choice(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    public override void EndEditing() =>
        AddCompletionTriggerToTransitions(onlyWithoutEvents: false);

    public override void Validate()
    {
        var data = StateChartEditConfig;
        if (data.GetTransitionsCount(Id) < 2)
            throw new StateChartException(
                $"Error, {nameof(Choice)}:{Id.Id} has invalid number of transitions"
            );
        foreach (var transition in data.ForEachTransition(Id))
        {
            VertexChecks.NoEvents(data, transition);
            if (data.GetConditionActionCount(transition) == 0)
                throw new StateChartException("Error, must have condition");
            VertexChecks.HasTarget(data, transition);
        }
    }
}

/// <summary>A junction; at run time it behaves as a choice.</summary>
internal sealed class Junction(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    public override void EndEditing() =>
        AddCompletionTriggerToTransitions(onlyWithoutEvents: false);

    public override void Validate() => this.ValidateTransitions(count => count == 1);
}

/// <summary>Splits one transition into several targets entered together.</summary>
internal sealed class Fork(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    public override void Compile() => this.RecordSyncSources();

    public override void Validate() => this.ValidateTransitions(count => count >= 2);
}

/// <summary>Waits until every state with a transition to it is ready, then moves on.</summary>
internal sealed class Join(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    public override void Compile() => this.RecordSyncSources();

    public override void Validate() => this.ValidateTransitions(count => count == 1);
}

/// <summary>Re-enters the state last active in its parent, or its default target.</summary>
internal sealed class ShallowHistory(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    /// <summary>The last outgoing transition names the default target.</summary>
    public override void EndEditing()
    {
        foreach (var transition in StateChartEditConfig.ForEachTransition(Id))
            StateChartEditConfig.SetDefaultHistory(
                Id,
                StateChartEditConfig.GetTargetVertex(transition)
            );
    }

    public override void Validate() => this.ValidateTransitions(count => count <= 1);
}

/// <summary>Deep history; it has no run-time behaviour, so a chart holding one cannot start.</summary>
internal sealed class DeepHistory(
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(null, editConfig, editor, id)
{
    public override void Validate()
    {
        var data = StateChartEditConfig;
        if (data.GetTransitionsCount(Id) > 1)
            throw new StateChartException(VertexChecks.InvalidNumberOfTransitions);
        foreach (var transition in data.ForEachTransition(Id))
        {
            VertexChecks.NoEvents(data, transition);
            VertexChecks.NoConditions(data, transition);
        }
    }
}

/// <summary>A final state: it ends its enclosing state, or at the top level the chart.</summary>
internal sealed class Final(
    State? parent,
    StateChartEditData editConfig,
    StateChartEditor editor,
    VertexId id
) : Vertex(parent, editConfig, editor, id)
{
    public override IStateChartTransitionEditor Transition() =>
        throw new StateChartException(VertexChecks.NoTransition);
}

/// <summary>Ends the whole chart, at whatever nesting level it is reached.</summary>
internal sealed class Terminate(StateChartEditData editConfig, StateChartEditor editor, VertexId id)
    : Vertex(null, editConfig, editor, id)
{
    public override IStateChartTransitionEditor Transition() =>
        throw new StateChartException(VertexChecks.NoTransition);
}
