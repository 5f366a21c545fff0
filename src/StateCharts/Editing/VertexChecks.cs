namespace Brindor.StateCharts.Editing;

/// <summary>The structural rules shared by the pseudo-state kinds.</summary>
internal static class VertexChecks
{
    public const string InvalidNumberOfTransitions = "Error, invalid number of transitions";
    public const string NoTransition = "Error, can't have transition";

    /// <summary>A count rule, then for each transition: no events, no conditions, a target.</summary>
    public static void ValidateTransitions(this Vertex vertex, Func<int, bool> countIsValid)
    {
        var data = vertex.StateChartEditConfig;
        if (!countIsValid(data.GetTransitionsCount(vertex.Id)))
            throw new StateChartException(InvalidNumberOfTransitions);
        foreach (var transition in data.ForEachTransition(vertex.Id))
        {
            NoEvents(data, transition);
            NoConditions(data, transition);
            HasTarget(data, transition);
        }
    }

    /// <summary>Adds the sources of the transitions that enter a fork or join, in the order their targets were set.</summary>
    public static void RecordSyncSources(this Vertex vertex)
    {
        // A fork or join that nothing enters is never reached; it simply waits for nobody.
        var incoming =
            vertex.StateChartEditorInternal.GetIncomingTransitionsForVertex(vertex.Id) ?? [];
        foreach (var transition in incoming)
            vertex.AddSyncingState(vertex.StateChartEditConfig.GetSourceVertex(transition));
    }

    public static void NoEvents(StateChartEditData data, TransitionId transition)
    {
        if (data.GetTransitionsEventsCount(transition) > 0)
            throw new StateChartException("Error, can't have events");
    }

    public static void NoConditions(StateChartEditData data, TransitionId transition)
    {
        if (data.GetConditionActionCount(transition) > 0)
            throw new StateChartException("Error, can't have condition");
    }

    public static void HasTarget(StateChartEditData data, TransitionId transition)
    {
        if (!data.GetTargetVertex(transition).IsValid)
            throw new StateChartException("Error, must have target");
    }
}
