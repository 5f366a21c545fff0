using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>A final state: its entry ends the enclosing state, or at the top level the whole chart.</summary>
internal sealed class FinalHandler : VertexHandler
{
    public override bool ExecuteTrigger(
        IStateChartEvent trigger,
        in StateChartVertexContext context
    ) => false;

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
        if (context.InnerState != InnerStates.Entering)
            return;
        context.InnerState = InnerStates.Finalizing;
        FinalizeState(context);
        context.InnerState = InnerStates.Inactive;
    }

    /// <summary>Reaching the end forgets the parent's history, so the parent starts afresh next time.</summary>
    private static void FinalizeState(in StateChartVertexContext context)
    {
        var parent = context.StateChartConfig.GetParent(context.Subject);
        if (!parent.IsValid)
        {
            context.StateChartData.Finish();
            return;
        }
        context.StateChartData.SetHistory(parent, VertexId.Invalid);
        var parentContext = context.For(parent);
        parentContext.Handler.ExecuteInnerEventDone(parentContext);
    }
}
