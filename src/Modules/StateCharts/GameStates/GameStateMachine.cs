using Brindor.Engine.Assets;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>Owns the root chart of the application's flow for the whole run.</summary>
public sealed class GameStateMachine : DataAsset, IGameStateMachine
{
    private IStateChart? _stateChart;

    /// <summary>The run's log level for the root chart; none logs nothing.</summary>
    [field: Inject]
    public IChartLogSettings LogSettings { get; } = null!;

    /// <summary>Takes the root chart and sets its log level; before any other call.</summary>
    public void Initialize(IStateChart stateChart)
    {
        ArgumentNullException.ThrowIfNull(stateChart);
        _stateChart = stateChart;
        stateChart.LogLevel = LogSettings?.ChartLogLevel ?? 0;
    }

    public void Start() => Chart.Start();

    public void Stop() => Chart.Stop();

    public void Trigger(IStateChartEvent stateChartEvent) => Chart.Trigger(stateChartEvent);

    public void TriggerDelayed(IStateChartEvent stateChartEvent) =>
        Chart.TriggerDelayed(stateChartEvent, SubscriptionOrigin.System);

    private IStateChart Chart =>
        _stateChart
        ?? throw new InvalidOperationException(
            $"{nameof(GameStateMachine)} has no chart yet: call {nameof(Initialize)} first"
        );
}
