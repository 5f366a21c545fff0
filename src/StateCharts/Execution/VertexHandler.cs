using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>
/// The run-time behaviour of one vertex kind. Handlers hold no data: everything per vertex lives in the run
/// reached through the context, so one instance serves every chart.
/// </summary>
internal abstract class VertexHandler
{
    public virtual bool ExecuteTrigger(
        IStateChartEvent trigger,
        in StateChartVertexContext context
    ) => CanTrigger(trigger, context) && BaseExecuteTrigger(trigger, context);

    /// <summary>False when the vertex is left in a state it must not stay in between calls.</summary>
    public virtual bool Validate(in StateChartVertexContext context) => true;

    public virtual bool CanTrigger(IStateChartEvent trigger, in StateChartVertexContext context) =>
        false;

    public virtual bool CanTrigger(in StateChartVertexContext context) => false;

    public virtual bool CanSynchronize(in StateChartVertexContext context) => false;

    /// <summary>The source side of a transition: whether the vertex accepts leaving for the target.</summary>
    public virtual bool ExecuteTransition(
        VertexId target,
        bool completion,
        bool local,
        in StateChartVertexContext context
    ) => false;

    public virtual void ExecuteInnerEventLeave(
        bool isSubState,
        in StateChartVertexContext context
    ) { }

    public virtual void ExecuteInnerEventPrepareEntry(
        bool allowToEnterInitialSubState,
        in StateChartVertexContext context
    ) { }

    public virtual void ExecuteInnerEventEnter(in StateChartVertexContext context) { }

    public virtual bool ExecuteInnerEventDone(in StateChartVertexContext context) => false;

    public virtual bool ExecuteInnerEventSynchronize(in StateChartVertexContext context) => false;

    public virtual bool ExecuteInnerEventSynchronized(in StateChartVertexContext context) => false;

    /// <summary>Makes the vertex inactive without any action; true when it was active.</summary>
    public virtual bool Stop(in StateChartVertexContext context)
    {
        var wasActive = IsActive(context);
        context.InnerState = InnerStates.Inactive;
        return wasActive;
    }

    public virtual IStateChartDoActivity? GetDoActivity(in StateChartVertexContext context) => null;

    public virtual bool IsDoActivityActive(in StateChartVertexContext context) => false;

    /// <summary>Tries the vertex's transitions in the order they were built; the first that fires wins.</summary>
    public bool BaseExecuteTrigger(
        IStateChartEvent stateChartEvent,
        in StateChartVertexContext context
    )
    {
        foreach (var transition in context.StateChartConfig.ForEachTransition(context.Subject))
        {
            if (TransitionHandler.ExecuteTrigger(this, stateChartEvent, transition, context))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Carries out a chosen transition from the subject: the source accepts or declines, the states between it
    /// and the innermost common ancestor are left, then its substates, and the target is prepared for entry.
    /// </summary>
    public void PrepareTransition(
        VertexId target,
        in StateChartVertexContext context,
        bool completion
    )
    {
        var config = context.StateChartConfig;
        var targetType = config.GetVertexType(target);
        if (targetType == VertexType.Terminate)
        {
            context.StateChartData.Terminate();
            return;
        }
        var source = context.Subject;
        var local = config.ContainsAncestor(target, source);
        var accepted = ExecuteTransition(target, completion, local, context);
        if (!local && !accepted)
            return;
        if (completion)
            context.StateChartData.OnCompletion();
        if (targetType is not (VertexType.Fork or VertexType.Join))
        {
            LeaveAncestors(source, target, context);
            LeaveSubstates(source, context);
        }
        var targetContext = context.For(target);
        targetContext.Handler.ExecuteInnerEventPrepareEntry(true, targetContext);
    }

    /// <summary>Prepares a fork's or join's target, as a transition's target.</summary>
    public static void PrepareEntry(VertexId target, in StateChartVertexContext context)
    {
        var targetContext = context.For(target);
        targetContext.Handler.ExecuteInnerEventPrepareEntry(true, targetContext);
    }

    public static bool IsActive(in StateChartVertexContext context) =>
        context.InnerState != InnerStates.Inactive;

    public static bool IsComposite(in StateChartVertexContext context) =>
        context.StateChartConfig.HasChildren(context.Subject);

    private static void LeaveAncestors(
        VertexId source,
        VertexId target,
        in StateChartVertexContext context
    )
    {
        var config = context.StateChartConfig;
        foreach (var ancestor in config.ForEachAncestors(source))
        {
            if (config.ContainsAncestor(target, ancestor))
                return;
            var ancestorContext = context.For(ancestor);
            ancestorContext.Handler.ExecuteInnerEventLeave(false, ancestorContext);
        }
    }

    private static void LeaveSubstates(VertexId source, in StateChartVertexContext context)
    {
        var data = context.StateChartData;
        foreach (
            var substate in context.StateChartConfig.ForEachDescendant(
                source,
                data.DescendantScratch
            )
        )
        {
            var substateContext = context.For(substate);
            substateContext.Handler.ExecuteInnerEventLeave(true, substateContext);
        }
    }
}
