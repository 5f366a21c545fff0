using System.Globalization;

namespace Brindor.Core.Network.Stomp;

public partial class StompSocketService
{
    private const char HeartBeatSeparator = ',';

    public void OnWebsocketOpened()
    {
        _state = StompSocketServiceState.Openend;
        var headers = StompHeaders ?? throw new InvalidOperationException(HeadersNotSet);
        if (!headers.ContainsKey(StompConstants.HeaderAcceptVersion))
            throw new InvalidOperationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    HeaderNotSet,
                    StompConstants.HeaderAcceptVersion
                )
            );
        headers.TryAdd(StompConstants.HeaderHost, _uri!.Host);
        headers.TryAdd(StompConstants.HeaderHeartBeat, NoHeartBeats);
        _state = StompSocketServiceState.Connecting;
        SendMessage(new StompMessage(StompConstants.CommandConnect, headers))
            .OnSent(sent =>
            {
                if (!sent)
                    ReportError(
                        ConnectNotSent,
                        ConnectNotSentDetail,
                        StompSocketServiceErrorLevel.Stomp
                    );
            })
            .OnError(answer =>
            {
                ReportServerError(answer);
                CloseSocket();
            });
    }

    public void OnWebsocketClosed(bool wasClean)
    {
        StopHeartBeats();
        _state = StompSocketServiceState.Closed;
        NotifyConnection(listener => listener.OnDisconnected(wasClean));
    }

    public void OnWebsocketError(string exception, string errorMessage)
    {
        ReportError(exception, errorMessage, StompSocketServiceErrorLevel.Socket);
        if (
            !_socket.IsOpened
            && _state
                is >= StompSocketServiceState.Opening
                    and <= StompSocketServiceState.Disconnecting
        )
            OnWebsocketClosed(false);
    }

    public void OnWebsocketConnectionRetryAttempt(int attempt) =>
        NotifyConnection(listener => listener.OnConnectionRetryAttempt(attempt));

    public void OnWebsocketConnectionRetriesFailed() =>
        NotifyConnection(listener => listener.OnConnectionRetriesFailed());

    public virtual void OnWebsocketMessageReceived(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (_state > StompSocketServiceState.Disconnecting)
            return;
        // While disconnecting only the answer to the DISCONNECT matters: its receipt closes the socket.
        if (_state == StompSocketServiceState.Disconnecting)
        {
            if (message.Length > 0 && message[0] != '\n' && Read(message) is { } answer)
                AnswerWhileDisconnecting(answer);
            return;
        }
        _incomingHeartBeats.Acknowledge();
        if (message.Length == 0 || message[0] == '\n' || Read(message) is not { } frame)
            return;
        switch (frame.Command)
        {
            // Only the answer to this connection's CONNECT connects; another would start a second set of
            // heart-beats beside the first.
            case StompConstants.CommandConnected when _state != StompSocketServiceState.Connecting:
                ReportError(
                    UnexpectedConnected,
                    UnexpectedConnectedDetail,
                    StompSocketServiceErrorLevel.Stomp
                );
                break;
            case StompConstants.CommandConnected:
                _state = StompSocketServiceState.Connected;
                NotifyConnection(listener => listener.OnConnected());
                StartHeartBeats(frame);
                break;
            case StompConstants.CommandReceipt:
            case StompConstants.CommandError:
                _incomingHeartBeats.Acknowledge();
                Answer(frame);
                break;
            default:
                foreach (var listener in _messageListeners.ToArray())
                    listener.OnStompFrameReceived(frame);
                break;
        }
    }

    // A frame the protocol cannot read is told to the listeners and goes no further.
    private StompMessage? Read(string message)
    {
        try
        {
            return StompMessage.FromMessage(message);
        }
        catch (FormatException exception)
        {
            ReportError(FrameNotRead, exception.Message, StompSocketServiceErrorLevel.Stomp);
            return null;
        }
    }

    private void AnswerWhileDisconnecting(StompMessage frame)
    {
        if (frame.Command is StompConstants.CommandReceipt or StompConstants.CommandError)
            Answer(frame);
    }

    private void Answer(StompMessage frame)
    {
        var receipt = frame[StompConstants.HeaderReceiptId];
        if (string.IsNullOrEmpty(receipt) || !_receipts.Remove(receipt, out var promises))
        {
            ReportServerError(frame);
            return;
        }
        if (frame.Command == StompConstants.CommandReceipt)
            promises.Succeeded(frame);
        else
            promises.Failed(frame);
    }

    private void StartHeartBeats(StompMessage connected)
    {
        var (clientOutgoing, clientIncoming) = ReadHeartBeat(
            StompHeaders?.GetValueOrDefault(StompConstants.HeaderHeartBeat)
        );
        var (serverOutgoing, serverIncoming) = ReadHeartBeat(
            connected[StompConstants.HeaderHeartBeat]
        );
        HeartBeatOutgoingIntervalInMilliseconds = 0;
        HeartBeatIncomingIntervalInMilliseconds = 0;
        if (clientOutgoing != 0 && serverIncoming != 0)
        {
            _outgoingHeartBeats.Initialize(_coroutineService, clientOutgoing, serverIncoming);
            HeartBeatOutgoingIntervalInMilliseconds = _outgoingHeartBeats.IntervalInMilliseconds;
            // Once each, however often the timers are started.
            _outgoingHeartBeats.OnHeartBeat -= SendHeartBeat;
            _outgoingHeartBeats.OnHeartBeat += SendHeartBeat;
            _outgoingHeartBeats.OnTimeOut -= OnHeartBeatTimeOut;
            _outgoingHeartBeats.OnTimeOut += OnHeartBeatTimeOut;
        }
        if (serverOutgoing != 0 && clientIncoming != 0)
        {
            _incomingHeartBeats.Initialize(_coroutineService, serverOutgoing, clientIncoming);
            HeartBeatIncomingIntervalInMilliseconds = _incomingHeartBeats.IntervalInMilliseconds;
            _incomingHeartBeats.OnTimeOut -= OnHeartBeatTimeOut;
            _incomingHeartBeats.OnTimeOut += OnHeartBeatTimeOut;
        }
    }

    /// <summary>Two numbers split by a comma; anything else asks for no heart-beats.</summary>
    private static (long Outgoing, long Incoming) ReadHeartBeat(string? value)
    {
        var parts = value?.Trim().Split(HeartBeatSeparator);
        if (parts is not { Length: >= 2 })
            return (0, 0);
        return (ReadInterval(parts[0]), ReadInterval(parts[1]));
    }

    private static long ReadInterval(string part) =>
        long.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var interval)
            ? interval
            : 0;

    private void SendHeartBeat() =>
        _socket.SendMessage(HeartBeatMessage, _ => _outgoingHeartBeats.Acknowledge());

    private void OnHeartBeatTimeOut()
    {
        StopHeartBeats();
        _state = StompSocketServiceState.Closing;
        NotifyConnection(listener => listener.OnHeartbeatTimeout());
        _socket.Close(true);
    }

    private void StopHeartBeats()
    {
        _incomingHeartBeats.Stop();
        _outgoingHeartBeats.Stop();
    }
}
