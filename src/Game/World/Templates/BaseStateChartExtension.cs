using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates;

/// <summary>How a template nests a child template and branches on its result.</summary>
public static class BaseStateChartExtension
{
    /// <summary>
    /// Nests <paramref name="child"/>'s level in <paramref name="state"/>; once the child's level is final the
    /// state goes to <paramref name="succeeded"/> or <paramref name="failed"/> by the child's result.
    /// </summary>
    public static void NestWithResult(
        this IStateChartStateEditor state,
        BaseStateChart child,
        IStateChartVertexEditor succeeded,
        IStateChartVertexEditor failed
    )
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(child);
        ArgumentNullException.ThrowIfNull(succeeded);
        ArgumentNullException.ThrowIfNull(failed);
        var choice = state.StateChartEditor.Choice("WasSuccessfulChoice");
        state.Nest(child.CreateStateChart);
        state.Transition().Target(choice);
        choice.Transition().Condition(child.WasSuccessful).Target(succeeded);
        choice.Transition().Condition(child.WasNotSuccessful).Target(failed);
    }
}
