using Brindor.Game.AppFlow.Root;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;

namespace Brindor.Game.Battle.States;

/// <summary>
/// A root whose chart is only the battle, for running a battle by itself; the game's own start always runs
/// <see cref="CompositionRootState"/>.
/// </summary>
public sealed class BattleRootState : GameState, IStateChartSetup
{
    [field: Inject]
    public IStateFactory AppStateFactory { get; } = null!;

    public IStateChartIdentifier Id => new StateChartIdentifier<BattleRootState>();

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var battle = StateChartHelper.AddState(
            AppStateFactory.CreateBattleState<BattleStateChart>(),
            editor,
            typeof(BattleStateChart).FullName
        );
        editor.Initial().Transition().Target(battle);
    }
}
