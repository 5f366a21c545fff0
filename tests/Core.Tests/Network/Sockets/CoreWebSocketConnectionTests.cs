/*
 * Drives a real CoreWebSocketConnection against a loopback Relay or the message broker and
 * compares what its callbacks told with the expected lines. The constructor registers a Recorder,
 * which writes each notification as text into Events. A test sets the relay's behaviour before it
 * calls Open, steps frames until a first sign of progress, acts, and often steps on for a while so
 * that a late notification would show. The order matters: a relay told to hold or refuse only
 * after Open could already have let the opening through.
 */
using Brindor.Core.Network.Sockets;
using Brindor.Core.Tests.Network.Stomp;

namespace Brindor.Core.Tests.Network.Sockets;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// StompBrokerTests, which names the same collection.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class CoreWebSocketConnectionTests : SocketFixture
{
    private readonly CoreWebSocketConnection _connection;

    public CoreWebSocketConnectionTests()
    {
        _connection = new CoreWebSocketConnection(Provider);
        _connection.RegisterCallbacks(new Recorder(Events));
    }

    [Fact]
    public void A_close_while_a_retry_waits_cancels_the_retry()
    {
        using var relay = new Relay();
        // A caller uses up one refusal, so a count this high keeps the relay answering 503 for the
        // whole test.
        relay.Refuse(int.MaxValue);

        Assert.True(_connection.Open(relay.Url, Settings(retries: 3, retryInterval: 300)));
        // The first error marks the start of the 300 ms wait before the retry, so the Close below
        // falls inside that wait.
        StepUntil(() => Events.Count > 0);
        Assert.False(_connection.Close(blocking: false));
        // Longer than two retry intervals: a retry that survived the close would have reached the
        // relay by now and raised Accepted to 2.
        StepFor(TimeSpan.FromMilliseconds(800));

        Assert.Equal(["error Error Status:503"], Events.Select(line => line.Split(" / ")[0]));
        Assert.Equal(1, relay.Accepted);
        Assert.Equal(SocketStates.Closed, _connection.State);
    }

    [SkippableFact]
    public void A_close_while_the_opening_is_under_way_gives_the_opening_up()
    {
        Broker.Require();
        using var relay = new Relay();
        // Held before Open, so the broker's answer to the handshake stays in the relay and the
        // socket is still opening when Close is called.
        relay.Hold();

        _connection.Open(relay.Url, Settings(retries: 3, retryInterval: 0));
        StepUntil(() => relay.Accepted > 0);
        Assert.False(_connection.Close(blocking: false));
        // Lets the late answer through after the close; the steps that follow give a wrong
        // "opened" time to appear.
        relay.Release();
        StepFor(TimeSpan.FromMilliseconds(500));

        Assert.Empty(Events);
        Assert.Equal(SocketStates.Closed, _connection.State);
        Assert.False(_connection.IsOpened);
    }

    [Fact]
    public void Without_retries_a_failed_opening_is_one_error()
    {
        using var relay = new Relay();
        relay.Refuse(int.MaxValue);

        _connection.Open(relay.Url, Settings(retries: 0, retryInterval: 0));
        StepUntil(() => Events.Count > 0);
        StepFor(TimeSpan.FromMilliseconds(300));

        Assert.Single(Events);
        Assert.Equal(1, relay.Accepted);
    }

    [SkippableFact]
    public void An_empty_message_is_an_error_that_leaves_the_socket_open_and_a_listener_may_leave_while_told()
    {
        Broker.Require();
        // Registered between two Recorders that write to the same list, so a listener that leaves
        // in the middle of a round must not cost the one after it its turn.
        var leaving = new Leaving(_connection, Events);
        _connection.RegisterCallbacks(leaving);
        _connection.RegisterCallbacks(new Recorder(Events));
        var sent = new List<bool>();

        _connection.Open(Broker.Url, Settings(retries: 0, retryInterval: 0));
        StepUntil(() => _connection.IsOpened);
        _connection.SendMessage("", sent.Add);
        _connection.SendMessage("\n", sent.Add);

        // The first Recorder, Leaving and the second Recorder write the three opening lines. The
        // empty message then gives one error for each Recorder. The message "\n" gives none, and
        // its callback supplies the single true in sent.
        Assert.Equal(
            [
                "opened",
                "leaving",
                "opened",
                "error Error Status:101 / Message body cannot be empty",
                "error Error Status:101 / Message body cannot be empty",
            ],
            Events
        );
        Assert.Equal([true], sent);
        Assert.True(_connection.IsOpened);
        Assert.True(_connection.Close(blocking: true));
        Assert.Equal("closed clean=True", Events[^1]);
        // The socket is closed already, so a second close has nothing to do and returns false.
        Assert.False(_connection.Close(blocking: true));
    }

    [Fact]
    public void Settings_read_as_text_line_by_line()
    {
        var settings = new SocketConfiguration(
            new Dictionary<string, string> { ["X-One"] = "1" },
            3,
            250,
            5000,
            10000
        );

        Assert.Equal(
            "HandShakeHeaders:\n{X-One, 1}\nConnectionRetryAttempts: 3\nConnectionRetryIntervalInMilliseconds: 250\nConnectionTimeoutInMilliseconds: 5000\nTimeoutInMilliseconds: 10000",
            settings.ToString()
        );
    }

    private static SocketConfiguration Settings(int retries, int retryInterval) =>
        new(null, retries, retryInterval, 5000, 10000);

    /// <summary>Leaves at its first notification.</summary>
    private sealed class Leaving(IWebsocket socket, List<string> events) : IWebsocketCallbacks
    {
        public void OnWebsocketOpened()
        {
            events.Add("leaving");
            socket.UnregisterCallbacks(this);
        }

        public void OnWebsocketClosed(bool wasClean) => events.Add("left too late");

        /// <summary>
        /// A line from here would break the exact list that the test compares after its two sends.
        /// </summary>
        public void OnWebsocketError(string exception, string errorMessage) =>
            events.Add("left too late");

        public void OnWebsocketConnectionRetryAttempt(int attempt) => events.Add("left too late");

        public void OnWebsocketConnectionRetriesFailed() => events.Add("left too late");

        public void OnWebsocketMessageReceived(string message) => events.Add("left too late");
    }
}
