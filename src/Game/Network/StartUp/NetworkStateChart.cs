using Brindor.Engine.Assets;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Session;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.Network.StartUp;

/// <summary>
/// The login and session machinery in waiting: on the first start message it runs the session chart for the
/// rest of the process, and triggers on it the events that the session states publish.
/// </summary>
public sealed class NetworkStateChart : DataAsset
{
    /// <summary>Labels the chart's closing transition; nothing raises it.</summary>
    public static readonly IStateChartEvent DisposeEvent = StateChartFactory.CreateAnonymousEvent();

    private NetworkStatus _currentNetworkStatus;
    private IStateChart? _stateChart;

    /// <summary>Creates the session state with its services.</summary>
    [field: Inject]
    public IStateFactory StateFactory { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    /// <summary>Stores the status and announces it, also when it is unchanged.</summary>
    public NetworkStatus CurrentNetworkStatus
    {
        get => _currentNetworkStatus;
        set
        {
            _currentNetworkStatus = value;
            Hub.Publish(new NetworkMessages.NetworkStatusChangedMessage(value));
        }
    }

    /// <summary>The running chart; none until the start message.</summary>
    public IStateChart? StateChart => _stateChart;

    /// <summary>Listens for the start message and the session states' reports; once per process.</summary>
    public void WaitForStartUp()
    {
        var hub = Hub;
        hub.Subscribe<NetworkMessages.StartNetworkStateChartMessage>(StartStateMachine, this);
        hub.Subscribe<NetworkMessages.UpdateNetworStateChartState>(UpdateState, this);
        hub.Subscribe<NetworkMessages.TriggerNetworkStateChartEvent>(TriggerStateChartEvent, this);
    }

    public void TriggerEvent(IStateChartEvent stateChartEvent)
    {
        ArgumentNullException.ThrowIfNull(stateChartEvent);
        _stateChart?.Trigger(stateChartEvent);
    }

    private void StartStateMachine(NetworkMessages.StartNetworkStateChartMessage message)
    {
        Hub.Unsubscribe<NetworkMessages.StartNetworkStateChartMessage>(StartStateMachine, this);
        _stateChart = StateChartFactory.Create(SetupStateChart);
        _stateChart.LogLevel = 0;
        _stateChart.Start();
    }

    private void SetupStateChart(IStateChartEditor editor)
    {
        var factory =
            StateFactory
            ?? throw new InvalidOperationException(
                $"{nameof(NetworkStateChart)} has no state factory"
            );
        var session = StateChartHelper.AddState(factory.Create<SessionState>(), editor);

        editor.Initial().Transition().Target(session);
        session.Event(DisposeEvent).Target(editor.Final());
    }

    private void TriggerStateChartEvent(NetworkMessages.TriggerNetworkStateChartEvent message) =>
        TriggerEvent(message.EventName);

    private void UpdateState(NetworkMessages.UpdateNetworStateChartState message) =>
        CurrentNetworkStatus = message.Status;

    private IMessageHubService Hub =>
        MessageHubService
        ?? throw new InvalidOperationException($"{nameof(NetworkStateChart)} has no message hub");
}
