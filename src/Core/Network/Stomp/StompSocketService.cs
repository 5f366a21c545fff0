using System.Collections;
using System.Globalization;
using System.Text;
using Brindor.Core.Network.Sockets;
using Brindor.Core.Routines;
using Brindor.Engine.Routines;

namespace Brindor.Core.Network.Stomp;

/// <summary>
/// A messaging client over a socket connection. Every frame it sends carries a receipt, whose answer runs the
/// frame's promises; frames leave one frame of the main loop after they were sent, in order. Heart-beats are
/// those both sides ask for. Errors never reach the sender: they go to the connection listeners.
/// </summary>
public partial class StompSocketService : IStompSocketService, IWebsocketCallbacks
{
    protected const string HeadersNotSet = "Stomp Headers is not set!";
    protected static readonly CompositeFormat HeaderNotSet = CompositeFormat.Parse(
        "Header: {0} is not set!"
    );

    private const string NotConnected = "not connected error";
    private const string NotConnectedDetail = "trying to send message while socket not connected";
    private const string ConnectNotSent = "Could not send CONNECT";
    private const string ConnectNotSentDetail =
        "The socket layer wasn't able to send the connect message or there was an internal exception raised. Please try again.";
    private const string DisconnectNotSent = "Could not send DISCONNECT";
    private const string DisconnectNotSentDetail =
        "The socket layer wasn't able to send the disconnect message or there was an internal exception raised. Please try again.";
    private const string FrameNotWritten = "frame not sent";
    private const string FrameNotRead = "frame not read";
    private const string UnexpectedConnected = "unexpected CONNECTED";
    private const string UnexpectedConnectedDetail =
        "The server confirmed a connection that was not being made; the frame was ignored.";
    private const string NoHeartBeats = "0,0";
    private const string HeartBeatMessage = "\n";

    // Without settings of the caller's: no retry, 5 s to connect and 10 s in all.
    private const int DefaultConnectionTimeoutInMilliseconds = 5000;
    private const int DefaultTimeoutInMilliseconds = 10000;

    private readonly ICoroutineService _coroutineService;
    private readonly IWebsocket _socket;
    private readonly Dictionary<string, StompMessagePromises> _receipts = [];
    private readonly List<IStompSocketServiceConnectionCallbacks> _connectionListeners = [];
    private readonly List<IStompSocketServiceMessageCallback> _messageListeners = [];
    private readonly Queue<IStompMessage> _outgoingFrames = new();
    private readonly Queue<StompMessagePromises> _outgoingPromises = new();
    private readonly StompHeartBeats _incomingHeartBeats = new();
    private readonly StompHeartBeats _outgoingHeartBeats = new();
    private int _receiptCounter;
    private StompSocketServiceState _state = StompSocketServiceState.None;
    private Uri? _uri;
    private Routine? _sendRoutine;

    public StompSocketService(IWebsocket socket, ICoroutineService coroutineService)
    {
        ArgumentNullException.ThrowIfNull(socket);
        ArgumentNullException.ThrowIfNull(coroutineService);
        _socket = socket;
        _coroutineService = coroutineService;
        socket.RegisterCallbacks(this);
    }

    /// <summary>Runs with each outgoing heart-beat; dropped whenever that timer stops.</summary>
    public event Action? OnOutgoingHeartBeat
    {
        add => _outgoingHeartBeats.OnHeartBeat += value;
        remove => _outgoingHeartBeats.OnHeartBeat -= value;
    }

    /// <summary>Milliseconds past a heart-beat interval before the peer counts as lost, on both timers.</summary>
    public int HeartBeatConnectionLostTimeoutMargin
    {
        set
        {
            _incomingHeartBeats.ConnectionLostTimeoutMargin = value;
            _outgoingHeartBeats.ConnectionLostTimeoutMargin = value;
        }
    }

    /// <summary>The CONNECT headers given to <see cref="Connect"/>.</summary>
    public Dictionary<string, string>? StompHeaders { get; private set; }

    public StompSocketServiceState State => _state;

    public bool IsConnected => _state == StompSocketServiceState.Connected;

    public long HeartBeatOutgoingIntervalInMilliseconds { get; private set; }

    public long HeartBeatIncomingIntervalInMilliseconds { get; private set; }

    public virtual bool Connect(
        Uri uri,
        SocketConfiguration? socketConfiguration,
        Dictionary<string, string>? stompHeaders
    )
    {
        ArgumentNullException.ThrowIfNull(uri);
        _uri = uri;
        StompHeaders = stompHeaders;
        _state = StompSocketServiceState.Opening;
        return _socket.Open(
            uri,
            socketConfiguration
                ?? new SocketConfiguration(
                    null,
                    0,
                    0,
                    DefaultConnectionTimeoutInMilliseconds,
                    DefaultTimeoutInMilliseconds
                )
        );
    }

    public void RegisterConnectionCallbacks(IStompSocketServiceConnectionCallbacks callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        _connectionListeners.Add(callbacks);
    }

    public void UnregisterConnectionCallbacks(IStompSocketServiceConnectionCallbacks callbacks) =>
        _connectionListeners.Remove(callbacks);

    public void RegisterMessageCallbacks(IStompSocketServiceMessageCallback callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        _messageListeners.Add(callbacks);
    }

    public void UnregisterMessageCallbacks(IStompSocketServiceMessageCallback callbacks) =>
        _messageListeners.Remove(callbacks);

    public virtual bool Disconnect(bool blocking)
    {
        if (_state >= StompSocketServiceState.Disconnecting)
            return false;
        StopHeartBeats();
        _state = StompSocketServiceState.Disconnecting;
        if (!_socket.IsOpened)
        {
            _state = StompSocketServiceState.Closing;
            OnWebsocketClosed(false);
            return true;
        }
        var disconnect = new StompMessage(StompConstants.CommandDisconnect, null);
        if (blocking)
        {
            _socket.SendMessage(disconnect.ToString());
            _state = StompSocketServiceState.Closing;
            _socket.Close(true);
            return true;
        }
        SendMessage(disconnect)
            .OnSent(sent =>
            {
                if (!sent)
                    ReportError(
                        DisconnectNotSent,
                        DisconnectNotSentDetail,
                        StompSocketServiceErrorLevel.Stomp
                    );
            })
            .OnSuccess(_ => CloseSocket())
            .OnError(answer =>
            {
                ReportServerError(answer);
                CloseSocket();
            });
        return true;
    }

    public IStompMessagePromises SendMessage(IStompMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var promises = new StompMessagePromises();
        if (
            _state != StompSocketServiceState.Connected
            && message.Command
                is not (StompConstants.CommandConnect or StompConstants.CommandDisconnect)
        )
        {
            ReportError(NotConnected, NotConnectedDetail, StompSocketServiceErrorLevel.Stomp);
            return promises;
        }
        try
        {
            _ = message.ToString();
        }
        catch (FormatException exception)
        {
            ReportError(FrameNotWritten, exception.Message, StompSocketServiceErrorLevel.Stomp);
            return promises;
        }
        var receipt = _receiptCounter.ToString(CultureInfo.InvariantCulture);
        _receiptCounter++;
        message.SetHeader(StompConstants.HeaderReceipt, receipt);
        _receipts[receipt] = promises;
        _outgoingFrames.Enqueue(message);
        _outgoingPromises.Enqueue(promises);
        // A routine ended by a throwing callback must not hold the queue up for good.
        if (_sendRoutine is null or { IsDone: true })
            _sendRoutine = _coroutineService.StartCoroutine(SendQueued());
        return promises;
    }

    private IEnumerator SendQueued()
    {
        yield return null;
        while (_outgoingFrames.TryDequeue(out var frame))
        {
            var promises = _outgoingPromises.Dequeue();
            _socket.SendMessage(frame.ToString(), promises.Sent);
        }
        _sendRoutine = null;
    }

    private void CloseSocket()
    {
        _state = StompSocketServiceState.Closing;
        _socket.Close(false);
    }

    private void ReportServerError(IStompMessage answer) =>
        ReportError(
            answer[StompConstants.HeaderMessage] ?? string.Empty,
            answer.Body ?? string.Empty,
            StompSocketServiceErrorLevel.Stomp
        );

    private void ReportError(
        string shortDescription,
        string detailedInformation,
        StompSocketServiceErrorLevel level
    ) =>
        NotifyConnection(listener =>
            listener.OnError(shortDescription, detailedInformation, level)
        );

    private void NotifyConnection(Action<IStompSocketServiceConnectionCallbacks> notify)
    {
        foreach (var listener in _connectionListeners.ToArray())
            notify(listener);
    }
}
