using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Waits;

/// <summary>
/// A nested chart that ends on the first tick whose own delta reaches <see cref="SecondsToWait"/>; deltas are
/// not added up, so 0 waits exactly one tick.
/// </summary>
public sealed class WaitState : GameState
{
    [field: Inject]
    private ITickProvider TickProvider { get; } = null!;

    public float SecondsToWait { get; set; }

    public TriggerType TickType { get; set; } = TriggerType.OncePerFrameGameTime;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var wait = editor.State("WaitState");
        editor.Initial().Transition().Target(wait);
        wait.Do(Wait);
        wait.Transition().Target(editor.Final());
    }

    private void Wait(IStateChartDoActivity activity)
    {
        var ticks = TickProvider;
        void OnTick(float deltaTime)
        {
            if (deltaTime < SecondsToWait)
                return;
            activity.Complete();
            ticks.Unsubscribe(OnTick, TickType);
        }
        // A wait whose state is left early must not keep listening.
        activity.AbortEvent += (_, _) => ticks.Unsubscribe(OnTick, TickType);
        ticks.Subscribe(OnTick, SubscriptionOrigin.System, TickType);
    }
}
