using Brindor.Game.AppFlow.Context;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Battle.States;

/// <summary>Makes the battle's chart from the battle's bindings.</summary>
public sealed class BattleStateSource(IStateFactory factory) : IBattleStateSource
{
    public ANestedStateChartState CreateBattleState() =>
        factory.CreateBattleState<BattleStateChart>();
}
