namespace Brindor.StateCharts;

/// <summary>A transition while its chart is built; every call answers the same editor, so calls chain.</summary>
public interface IStateChartTransitionEditor
{
    IStateChartTransitionEditor Condition(StateChartConditionDelegate condition);

    IStateChartTransitionEditor Effect(StateChartEffectDelegate effect);

    IStateChartTransitionEditor Target(IStateChartVertexEditor target);
}
