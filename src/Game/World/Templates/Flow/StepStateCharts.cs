/*
 * Chains child charts into a sequence: the base class turns the list from Steps into one state per
 * child and wires each success to the next state. The subclasses only supply their charts in
 * running order.
 */
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Flow;

/// <summary>Runs its steps one after the other; the first failing step fails the whole and skips the rest.</summary>
public abstract class StepSequenceStateChart : BaseStateChart
{
    /// <summary>
    /// Must yield at least one chart, because the first state is taken as the starting point
    /// without a check.
    /// </summary>
    protected abstract IEnumerable<BaseStateChart> Steps { get; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        // Read once into an array, so that steps and states share the same indexes while wiring.
        var steps = Steps.ToArray();
        var states = steps.Select((_, i) => editor.State($"Step{i + 1}")).ToArray();
        initialState.Transition().Target(states[0]);
        for (var i = 0; i < steps.Length; i++)
        {
            // With three steps, Step1 leads to Step2, Step2 to Step3, and Step3, having no
            // successor, to successState; a failure at any of them goes directly to failState.
            IStateChartVertexEditor next = i + 1 < states.Length ? states[i + 1] : successState;
            states[i].NestWithResult(steps[i], next, failState);
        }
    }
}

/// <summary>Two templates in a row.</summary>
public sealed class TwoStepStateChart : StepSequenceStateChart
{
    public BaseStateChart Step1 { get; set; } = null!;

    public BaseStateChart Step2 { get; set; } = null!;

    protected override IEnumerable<BaseStateChart> Steps => [Step1, Step2];
}

/// <summary>Three templates in a row.</summary>
public sealed class ThreeStepStateChart : StepSequenceStateChart
{
    public BaseStateChart Step1 { get; set; } = null!;

    public BaseStateChart Step2 { get; set; } = null!;

    public BaseStateChart Step3 { get; set; } = null!;

    protected override IEnumerable<BaseStateChart> Steps => [Step1, Step2, Step3];
}

/// <summary>Four templates in a row.</summary>
public sealed class FourStepsStateChart : StepSequenceStateChart
{
    public BaseStateChart Step1 { get; set; } = null!;

    public BaseStateChart Step2 { get; set; } = null!;

    public BaseStateChart Step3 { get; set; } = null!;

    public BaseStateChart Step4 { get; set; } = null!;

    protected override IEnumerable<BaseStateChart> Steps => [Step1, Step2, Step3, Step4];
}
