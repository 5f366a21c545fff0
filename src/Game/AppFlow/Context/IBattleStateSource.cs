using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.AppFlow.Context;

/// <summary>Which chart the battle runs: the app context nests it between a battle's loading and its unloading.</summary>
public interface IBattleStateSource
{
    /// <summary>A new battle chart made by <paramref name="factory"/>, filled from the battle's bindings.</summary>
    ANestedStateChartState CreateBattleState(IStateFactory factory);
}
