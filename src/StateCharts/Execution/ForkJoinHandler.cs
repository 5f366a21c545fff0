/*
 * Switches between Inactive and Synchronizing as StateChartHandler sweeps the vertices.
 * ExecuteInnerEventPrepareEntry starts the wait, and the synchronisation sweep of a step then
 * tests the sources that RecordSyncSources collected. Once they are ready, the targets are
 * prepared and the entry sweep, which runs next in the same step, can enter them. Otherwise the
 * vertex waits for a later step, or gives up when no source is active.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>
/// A fork or join: once every state with a transition to it waits for it, it enters all its targets and
/// releases those states. The guards and effects of its own transitions are never read.
/// </summary>
internal sealed class ForkJoinHandler : VertexHandler
{
    public override void ExecuteInnerEventPrepareEntry(
        bool allowToEnterInitialSubState,
        in StateChartVertexContext context
    )
    {
        if (context.InnerState == InnerStates.Inactive)
            context.InnerState = InnerStates.Synchronizing;
    }

    public override void ExecuteInnerEventLeave(bool isSubState, in StateChartVertexContext context)
    {
        if (context.InnerState == InnerStates.Synchronizing)
            context.InnerState = InnerStates.Inactive;
    }

    public override bool CanSynchronize(in StateChartVertexContext context)
    {
        // With one source or none there is nobody further to wait for. With three sources of which
        // two are ready, the loop returns false at the unready one.
        if (context.StateChartConfig.SyncStateCount(context.Subject) <= 1)
            return true;
        foreach (var state in context.StateChartConfig.ForEachSyncState(context.Subject))
        {
            var stateContext = context.For(state);
            if (!stateContext.Handler.CanSynchronize(stateContext))
                return false;
        }
        return true;
    }

    /// <summary>
    /// False means that no wait was under way; true covers synchronised, still waiting and given up
    /// alike.
    /// </summary>
    public override bool ExecuteInnerEventSynchronize(in StateChartVertexContext context)
    {
        if (context.InnerState != InnerStates.Synchronizing)
            return false;
        if (CanSynchronize(context))
        {
            Synchronize(context);
            context.InnerState = InnerStates.Inactive;
        }
        else if (IsAbandoned(context))
        {
            // Reached only with two or more sources, since fewer always pass CanSynchronize. The
            // reset lets a later arrival start a new wait, because ExecuteInnerEventPrepareEntry
            // acts only on an inactive vertex.
            context.InnerState = InnerStates.Inactive;
        }
        return true;
    }

    /// <summary>Readies the outgoing targets, then lets every state waiting on this vertex leave.</summary>
    private static void Synchronize(in StateChartVertexContext context)
    {
        // A missing target throws here, before any source is released and with this vertex still
        // Synchronizing.
        ExecuteSynchronize(context);
        foreach (var state in context.StateChartConfig.ForEachSyncState(context.Subject))
        {
            var stateContext = context.For(state);
            stateContext.Handler.ExecuteInnerEventSynchronized(stateContext);
        }
    }

    private static void ExecuteSynchronize(in StateChartVertexContext context)
    {
        var config = context.StateChartConfig;
        foreach (var transition in config.ForEachTransition(context.Subject))
        {
            var target = config.GetTargetVertex(transition);
            if (!target.IsValid)
                throw new StateChartException(
                    $"A transition out of '{VertexUtils.ToString(config, context.Subject)}' has no target"
                );
            PrepareEntry(target, context);
        }
    }

    private static bool IsAbandoned(in StateChartVertexContext context)
    {
        foreach (var state in context.StateChartConfig.ForEachSyncState(context.Subject))
        {
            if (IsActive(context.For(state)))
                return false;
        }
        return true;
    }
}
