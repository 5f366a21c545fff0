using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Waits;

/// <summary>A nested chart that waits at least one tick, and until a single tick's delta reaches the wait.</summary>
public sealed class WaitState : GameState
{
    /// <summary>Seconds that one tick's delta must reach; 0 waits exactly one tick.</summary>
    public float WaitInSeconds { get; set; }

    /// <summary>Which tick list the wait listens on.</summary>
    public SubscriptionOrigin Origin { get; set; } = SubscriptionOrigin.System;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var wait = editor.State("Wait");
        editor.Initial().Transition().Target(wait);
        wait.TransitionDelayed(editor.Final(), WaitInSeconds, Origin);
    }
}
