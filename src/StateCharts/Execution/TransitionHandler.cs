using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>Tries one transition: its event, its guards, its effects, and hands it to the source to carry out.</summary>
internal static class TransitionHandler
{
    public static bool ExecuteTrigger(
        VertexHandler handler,
        IStateChartEvent stateChartEvent,
        TransitionId transitionId,
        in StateChartVertexContext context
    )
    {
        var config = context.StateChartConfig;
        if (!config.ContainsTransitionEvent(transitionId, stateChartEvent))
            return false;
        if (!TestCondition(config, transitionId))
            return false;
        var target = config.GetTargetVertex(transitionId);
        var effects = config.GetTransitionEffects(transitionId);
        var data = context.StateChartData;
        if (target.IsValid)
        {
            AddAll(effects, data.TransitionEffectSequence);
            handler.PrepareTransition(
                target,
                context,
                StateChartCompletionTrigger.Is(stateChartEvent)
            );
        }
        else
        {
            // Without a target nothing is left or entered; the effects run before the step's exits.
            AddAll(effects, data.EventEffectSequence);
        }
        return true;
    }

    /// <summary>The guards in the order they were added; the first false one ends the test.</summary>
    public static bool TestCondition(StateChartConfig stateChartConfig, TransitionId transitionId)
    {
        foreach (var condition in stateChartConfig.ForEachCondition(transitionId))
        {
            if (!condition())
                return false;
        }
        return true;
    }

    private static void AddAll(
        IReadOnlyList<StateChartEffectDelegate>? effects,
        List<StateChartEffectDelegate> into
    )
    {
        if (effects is null)
            return;
        for (var i = 0; i < effects.Count; i++)
            into.Add(effects[i]);
    }
}
