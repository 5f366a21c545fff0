namespace Brindor.StateCharts.Execution;

/// <summary>A choice or junction: one of its branches must fire when the completion pass reaches it.</summary>
internal sealed class ChoiceHandler : PseudoStateHandler
{
    public override bool ExecuteTrigger(
        IStateChartEvent trigger,
        in StateChartVertexContext context
    )
    {
        if (!CanTrigger(trigger, context))
            return false;
        if (BaseExecuteTrigger(trigger, context))
            return true;
        throw new StateChartException(
            "No conditions were met and 'Choice' could not transition to any of the options"
        );
    }
}
