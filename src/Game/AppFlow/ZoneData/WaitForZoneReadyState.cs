/*
 * Loops between a check and a nested one-tick wait until the network provider holds the start-up
 * answer. The check comes first, so an answer that is already there ends the chart without waiting
 * a tick.
 */
using Brindor.Game.AppFlow.Waits;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.ZoneData;

/// <summary>Polls once per tick until the start-up answer is there; no time limit, the session chart owns failures.</summary>
public sealed class WaitForZoneReadyState : GameState
{
    [field: Inject]
    private INetworkDataProvider NetworkDataProvider { get; } = null!;

    /// <summary>
    /// Left at its default of 0 seconds, the wait ends on the next tick, which sets the polling
    /// rate.
    /// </summary>
    public WaitState WaitAFrameState { get; set; } = new();

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var ready = editor.Choice("ZoneReadyChoice");
        var wait = editor.State("WaitForZoneReady");

        editor.Initial("Initial").Transition().Target(ready);
        ready.Transition().Condition(HasStartupData).Target(editor.Final("Final"));
        ready.Transition().Target(wait);
        WaitAFrameState.SetupStateChart(wait.Nest());
        wait.Transition().Target(ready);
    }

    /// <summary>
    /// A missing provider counts as not ready, so the loop goes on instead of throwing.
    /// </summary>
    private bool HasStartupData() => NetworkDataProvider?.InitialPlayerData is not null;
}
