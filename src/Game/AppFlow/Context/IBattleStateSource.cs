using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.AppFlow.Context;

/// <summary>Makes the battle's chart, which the app context runs between a battle's loading and its unloading.</summary>
public interface IBattleStateSource
{
    /// <summary>A new battle chart, filled from the battle's bindings.</summary>
    ANestedStateChartState CreateBattleState();
}
