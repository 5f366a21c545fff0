/*
 * Supplies the battle's nested state chart by having the given factory build a BattleStateChart,
 * and rejects a null factory before using it.
 */
using Brindor.Game.AppFlow.Context;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Battle.States;

/// <summary>The battle runs <see cref="BattleStateChart"/>.</summary>
public sealed class BattleStateSource : IBattleStateSource
{
    public ANestedStateChartState CreateBattleState(IStateFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        return factory.CreateBattleState<BattleStateChart>();
    }
}
