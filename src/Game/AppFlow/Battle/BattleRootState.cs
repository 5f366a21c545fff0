using Brindor.Game.Battle.States;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.AppFlow.Battle;

/// <summary>A root chart that is only the battle, so a battle can run by itself without the island around it.</summary>
public sealed class BattleRootState : GameState
{
    public StateFactory? AppStateFactory { get; set; }

    public IStateChartIdentifier Id => new StateChartIdentifier<BattleRootState>(string.Empty);

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var battle = StateChartHelper.AddState(
            this.Require(AppStateFactory).CreateBattleState<BattleStateChart>(),
            editor,
            typeof(BattleStateChart).FullName
        );
        editor.Initial("Initial").Transition().Target(battle);
    }
}
