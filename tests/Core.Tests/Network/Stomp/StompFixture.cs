/*
 * Runs a STOMP client over a real socket connection as the base for tests that talk to a broker.
 * The client is handed a recording wrapper instead of the bare socket, and this class registers
 * itself for both kinds of callback. Connection events therefore end up as text lines in Events,
 * and received frames in Frames. A test usually calls ConnectToBroker first, then acts and steps
 * frames until what it waits for has arrived.
 */
using Brindor.Core.Network.Sockets;
using Brindor.Core.Network.Stomp;
using Brindor.Core.Tests.Network.Sockets;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Tests.Network.Stomp;

/// <summary>
/// A headless engine whose frames drive a messaging client over a real socket connection; every event the
/// client tells is written down in order.
/// </summary>
public abstract class StompFixture
    : SocketFixture,
        IStompSocketServiceConnectionCallbacks,
        IStompSocketServiceMessageCallback
{
    protected StompFixture()
    {
        Socket = new CoreWebSocketConnection(Provider);
        Watched = new WatchedSocket(Socket);
        // The client gets the wrapper, so its sends and closes are recorded, while the bare
        // connection stays reachable through Socket for its state.
        Service = new CoreStompSocketService(Watched, Provider);
        Service.RegisterConnectionCallbacks(this);
        Service.RegisterMessageCallbacks(this);
    }

    protected CoreWebSocketConnection Socket { get; }

    /// <summary>The socket as the client sees it.</summary>
    protected WatchedSocket Watched { get; }

    protected CoreStompSocketService Service { get; }

    /// <summary>
    /// Kept apart from Events, so the order between a frame and a connection event is not recorded.
    /// </summary>
    protected List<IStompMessage> Frames { get; } = [];

    protected static Dictionary<string, string> LoginHeaders(string? heartBeat = null)
    {
        var headers = new Dictionary<string, string>
        {
            [StompConstants.HeaderAcceptVersion] =
                CoreStompSocketConstants.STOMP_SERVER_API_VERSION,
            [StompConstants.HeaderLogin] = Broker.Login,
            [StompConstants.HeaderPasscode] = Broker.Passcode,
            // The broker reads the host as its virtual host.
            [StompConstants.HeaderHost] = Broker.VirtualHost,
        };
        // Without a value the header is left out altogether rather than sent empty.
        if (heartBeat is not null)
            headers[StompConstants.HeaderHeartBeat] = heartBeat;
        return headers;
    }

    protected static SocketConfiguration Settings(int retries = 0, int retryInterval = 0) =>
        new(null, retries, retryInterval, 5000, 10000);

    /// <summary>
    /// A fresh GUID in each name keeps tests and repeated runs from reading one another's messages.
    /// </summary>
    protected static string NewQueue() => $"/queue/brindor-{Guid.NewGuid():N}";

    /// <summary>Connects with the tests' passcode and steps frames until the broker has answered.</summary>
    protected void ConnectToBroker(Uri? url = null, string? heartBeat = null, int retries = 0)
    {
        Broker.Require();
        // A true result does not yet mean connected; the broker's answer is only seen in later
        // frames, hence the stepping that follows.
        Assert.True(
            Service.Connect(url ?? Broker.Url, Settings(retries, 100), LoginHeaders(heartBeat))
        );
        StepUntil(() => Service.IsConnected);
    }

    protected override string Progress =>
        $"in {Service.State}, socket {Socket.State}; {base.Progress}";

    /// <summary>
    /// Only errors and exceptions count here; log lines of other types pass.
    /// </summary>
    protected void AssertNoErrorLogged() =>
        Assert.DoesNotContain(Logged, line => line.Type is LogType.Error or LogType.Exception);

    public void OnConnected() => Events.Add("connected");

    public void OnDisconnected(bool wasClean) => Events.Add($"disconnected clean={wasClean}");

    public void OnError(
        string shortDescription,
        string detailedInformation,
        StompSocketServiceErrorLevel level
    ) => Events.Add($"error {level}: {shortDescription} / {detailedInformation}");

    public void OnHeartbeatTimeout() => Events.Add("heart-beat time-out");

    public void OnConnectionRetryAttempt(int attempt) => Events.Add($"retry {attempt}");

    public void OnConnectionRetriesFailed() => Events.Add("retries failed");

    public void OnStompFrameReceived(IStompMessage message) => Frames.Add(message);
}
