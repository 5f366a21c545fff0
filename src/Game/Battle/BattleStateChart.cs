using Brindor.Battle.Model;
using Brindor.Foundation.Messaging;
using Brindor.Game.AppFlow;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.State;
using GameMessageHub = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.Battle;

/// <summary>The battle has ended; the zone's stage is loaded again.</summary>
public readonly record struct UnloadBattleEvent : IMessage;

/// <summary>
/// The battle, as the app context runs it between unloading and reloading the stage. Battles cannot be fought in
/// this game yet, so the party retreats at once and the zone comes back with the encounter still to fight.
/// </summary>
public sealed class BattleStateChart : ANestedStateChartState
{
    [Inject]
    private GameMessageHub? _messageHub = null;

    [Inject]
    private IBattleDataProvider? _battleDataProvider = null;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var battle = editor.State("Battle");
        editor.Initial().Transition().Target(battle);
        battle.Entry(Retreat);
    }

    // Deferred: the app context is still entering this state while the entry runs.
    private void Retreat()
    {
        this.Require(_battleDataProvider).model = new BattleModel
        {
            Result = BattleState.Retreated,
        };
        this.Require(_messageHub).PublishDeferred(new UnloadBattleEvent());
    }
}
