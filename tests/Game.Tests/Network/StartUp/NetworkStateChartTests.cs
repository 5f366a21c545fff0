/*
 * Drives the network state chart through a NetworkClient pointed at a loopback backend, to show
 * that it stays unbuilt until its start message and ignores events its active state does not
 * handle. xUnit creates a new instance for each test, so each gets its own backend, secrets folder
 * and client. Frames advance only when a test steps the client.
 */
using Brindor.Game.Network.Config;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Tests.Network.Session.Support;

namespace Brindor.Game.Tests.Network.StartUp;

[Collection(ProcessStatics.Name)]
public sealed class NetworkStateChartTests : IDisposable
{
    private readonly LoopbackBackend _backend = new();
    private readonly string _secrets = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly NetworkClient _client;

    public NetworkStateChartTests() =>
        _client = new NetworkClient(
            _backend,
            _secrets,
            new NetworkConfig { HttpTimeoutInSeconds = 2, OfflineTimeoutInSeconds = 30 }
        );

    [Fact]
    public void The_chart_waits_for_its_start_message_and_announces_every_status_even_an_unchanged_one()
    {
        _client.StepGameTime(1);
        Assert.Null(_client.Chart.StateChart);
        Assert.Equal(0, _backend.Registrations);

        // Publishes the same status twice, so a chart that dropped repeats would leave one entry
        // in Statuses. No frame is stepped before the asserts, so Publish must deliver before it
        // returns.
        _client.Hub.Publish(
            new NetworkMessages.UpdateNetworStateChartState(NetworkStatus.WaitingForStartup)
        );
        _client.Hub.Publish(
            new NetworkMessages.UpdateNetworStateChartState(NetworkStatus.WaitingForStartup)
        );

        Assert.Equal(
            [NetworkStatus.WaitingForStartup, NetworkStatus.WaitingForStartup],
            _client.Statuses
        );
        Assert.Equal(NetworkStatus.WaitingForStartup, _client.Chart.CurrentNetworkStatus);
    }

    [Fact]
    public void An_event_that_no_active_state_handles_leaves_the_session_where_it_is()
    {
        _client.Boot();
        _client.StepUntil(() => _client.StartUps == 1);
        var active = _client.Chart.StateChart!.Handler.GetTriggerableStatesAsString();

        _client.Hub.Publish(
            new NetworkMessages.TriggerNetworkStateChartEvent(
                NetworkStateEvents.TryToAuthenticateEvent
            )
        );
        _client.Hub.Publish(
            new NetworkMessages.TriggerNetworkStateChartEvent(
                NetworkStateEvents.StompConnectedEvent
            )
        );
        // A second of game time gives a late reaction to either event the chance to show before
        // the state is compared.
        _client.StepGameTime(1);

        Assert.Equal(active, _client.Chart.StateChart.Handler.GetTriggerableStatesAsString());
        Assert.Equal(1, _client.StartUps);
        Assert.Equal(NetworkStatus.Authenticated, _client.Chart.CurrentNetworkStatus);
        Assert.Empty(_client.Errors);
    }

    public void Dispose()
    {
        // The client stops before the server it talks to, and the folder it was given goes last.
        // Directory.Delete throws on a missing path, hence the check.
        _client.Dispose();
        _backend.Dispose();
        if (Directory.Exists(_secrets))
            Directory.Delete(_secrets, recursive: true);
    }
}
