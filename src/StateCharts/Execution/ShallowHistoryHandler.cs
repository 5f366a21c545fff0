/*
 * Picks the target when the completion trigger finds the vertex waiting, a phase managed by
 * PseudoStateHandler. Its own transitions count only through the default target that
 * ShallowHistory.EndEditing stored.
 */
namespace Brindor.StateCharts.Execution;

/// <summary>Re-enters the state last entered in its parent, else its default target, else the parent itself.</summary>
internal sealed class ShallowHistoryHandler : PseudoStateHandler
{
    public override bool ExecuteTrigger(
        IStateChartEvent trigger,
        in StateChartVertexContext context
    )
    {
        if (!CanTrigger(trigger, context))
            return false;
        var config = context.StateChartConfig;
        var parent = config.GetParent(context.Subject);
        if (!parent.IsValid)
            throw new NotImplementedException("A shallow history works only inside a state");
        var target = context.StateChartData.GetHistory(parent);
        // FinalHandler clears the parent's history, so after a nested final state the choice falls
        // through to the default.
        if (!target.IsValid)
            target = config.GetDefaultHistory(context.Subject);
        if (!target.IsValid)
            target = parent;
        PrepareTransition(target, context, completion: true);
        return true;
    }
}
