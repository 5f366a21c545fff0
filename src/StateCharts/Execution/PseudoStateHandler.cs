using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>An initial vertex: entered in a step, it takes its first passing transition in the next completion pass.</summary>
internal class PseudoStateHandler : VertexHandler
{
    public override bool Validate(in StateChartVertexContext context) =>
        context.InnerState == InnerStates.Inactive;

    public override bool CanTrigger(IStateChartEvent trigger, in StateChartVertexContext context) =>
        context.InnerState == InnerStates.WaitingCompletion
        && StateChartCompletionTrigger.Is(trigger);

    public override bool CanTrigger(in StateChartVertexContext context) =>
        context.InnerState == InnerStates.WaitingCompletion;

    public override bool ExecuteTransition(
        VertexId target,
        bool completion,
        bool local,
        in StateChartVertexContext context
    )
    {
        if (context.InnerState != InnerStates.WaitingCompletion)
            return false;
        context.InnerState = InnerStates.Inactive;
        return true;
    }

    /// <summary>A pseudo-state prepares no ancestor: whoever targets it has already done that, or will.</summary>
    public override void ExecuteInnerEventPrepareEntry(
        bool allowToEnterInitialSubState,
        in StateChartVertexContext context
    )
    {
        if (context.InnerState == InnerStates.Inactive)
            context.InnerState = InnerStates.Entering;
    }

    public override void ExecuteInnerEventEnter(in StateChartVertexContext context)
    {
        if (context.InnerState == InnerStates.Entering)
            context.InnerState = InnerStates.WaitingCompletion;
    }
}
