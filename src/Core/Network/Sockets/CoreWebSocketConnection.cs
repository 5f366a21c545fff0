using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Brindor.Core.Network.WebSockets;
using Brindor.Core.Routines;
using Brindor.Engine.Routines;
using Brindor.Foundation.Logging;
using BaseSocketConfiguration = Brindor.Core.Network.Sockets.SocketConfiguration;

namespace Brindor.Core.Network.Sockets;

/// <summary>
/// A socket connection over <see cref="WebSocketClient"/>: retries an opening that fails, closes gently or by
/// force, confirms sends and tells its listeners, each on a copy of the list so they may come and go meanwhile.
/// </summary>
public partial class CoreWebSocketConnection : IWebsocket
{
    private const string StatusPrefix = "Error Status:";
    private const string EmptyMessage = "Message body cannot be empty";
    private const string ForcedCloseError = "Error when forced closing";
    private const int ForcedCloseLimitInMilliseconds = 1500;
    private const int CleanForcedCloseInMilliseconds = 1000;

    // Each pass of a forced close leaves the background a moment to finish the handshake.
    private static readonly TimeSpan ForcedClosePass = TimeSpan.FromMilliseconds(1);

    private readonly ICoroutineService _coroutineService;
    private readonly List<IWebsocketCallbacks> _listeners = [];
    private int _retries;
    private SocketStates _state = SocketStates.None;
    private Uri? _uri;
    private WebSocketClient? _socket;
    private Routine? _pendingRetry;
    private BaseSocketConfiguration? _configuration;

    public CoreWebSocketConnection(ICoroutineService coroutineService)
    {
        ArgumentNullException.ThrowIfNull(coroutineService);
        _coroutineService = coroutineService;
    }

    public SocketStates State => _socket is null ? SocketStates.Closed : _state;

    public bool IsOpened => _socket is { IsOpen: true } && _state == SocketStates.Openend;

    public bool Open(Uri uri, BaseSocketConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(uri);
        ArgumentNullException.ThrowIfNull(configuration);
        _uri = uri;
        _configuration = configuration;
        _retries = 0;
        if (_socket is { IsOpen: true })
            return false;
        OpenAttempt();
        return true;
    }

    public void RegisterCallbacks(IWebsocketCallbacks callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        _listeners.Add(callbacks);
    }

    public void UnregisterCallbacks(IWebsocketCallbacks callbacks) => _listeners.Remove(callbacks);

    public void SendMessage(string? message, Action<bool>? onSent = null)
    {
        if (_socket is not { IsOpen: true } socket || _state != SocketStates.Openend)
            return;
        if (string.IsNullOrEmpty(message))
        {
            CoreLogger.Error(NetworkLoggerEnum.Network_CoreWebsocket, EmptyMessage);
            OnError(socket, EmptyMessage);
            return;
        }
        try
        {
            socket.Send(message);
        }
        catch (Exception exception)
        {
            onSent?.Invoke(false);
            OnError(socket, exception.Message);
            return;
        }
        onSent?.Invoke(true);
    }

    public bool Close(bool blocking)
    {
        if (_socket is not { IsOpen: true } socket)
        {
            if (_state == SocketStates.Openend)
                OnClosed(_socket, WebSocketClient.NormalClosure);
            // Nothing may reconnect after a close: neither a retry waiting nor an opening under way.
            CancelRetry();
            if (_state == SocketStates.Opening)
                Drop();
            _state = SocketStates.Closed;
            return false;
        }
        _state = SocketStates.Closing;
        CancelRetry();
        if (blocking)
            ForceClose(socket);
        else
            socket.Close();
        return true;
    }

    /// <summary>The facility's socket of one attempt.</summary>
    protected virtual WebSocketClient GetNewWebSocket(Uri uri) => new(uri);

    private void OpenAttempt()
    {
        Drop();
        _state = SocketStates.Opening;
        var configuration = _configuration!;
        var socket = GetNewWebSocket(_uri!);
        if (configuration is SocketConfiguration secure)
            socket.Handshake.CertificateVerifier = secure.CertificateVerifyer;
        socket.Handshake.ConnectTimeoutInMilliseconds =
            configuration.ConnectionTimeoutInMilliseconds;
        socket.Handshake.TimeoutInMilliseconds = configuration.TimeoutInMilliseconds;
        socket.Opened += OnOpened;
        socket.MessageReceived += OnMessage;
        socket.Closed += OnClosed;
        socket.Error += OnError;
        foreach (var (name, value) in configuration.HandShakeHeaders)
            socket.Handshake.Headers[name] = value;
        _socket = socket;
        socket.Open();
    }

    private void OnOpened(WebSocketClient socket)
    {
        _retries = 0;
        _state = SocketStates.Openend;
        Notify(listener => listener.OnWebsocketOpened());
    }

    private void OnMessage(WebSocketClient socket, string message)
    {
        if (_socket is null || _state != SocketStates.Openend)
            return;
        Notify(listener => listener.OnWebsocketMessageReceived(message));
    }

    private void OnError(WebSocketClient? socket, string description)
    {
        if (_socket is null || _state == SocketStates.Closed || !WebSocketPump.IsRunning)
            return;
        var status = socket?.Handshake.ResponseStatus ?? WebSocketClient.NoStatusReceived;
        var before = _state;
        if (!_socket.IsOpen)
            _state = SocketStates.Closed;
        var text = StatusPrefix + status.ToString(CultureInfo.InvariantCulture);
        Notify(listener => listener.OnWebsocketError(text, description));
        if (before == SocketStates.Opening)
            Retry();
    }

    private void OnClosed(WebSocketClient? socket, int code)
    {
        if (_state == SocketStates.Closed)
            return;
        Detach();
        var before = _state;
        _state = SocketStates.Closed;
        var clean = code is 0 or WebSocketClient.NormalClosure or WebSocketClient.NoStatusReceived;
        Notify(listener => listener.OnWebsocketClosed(clean));
        if (clean)
            CancelRetry();
        else if (before == SocketStates.Opening && _state == SocketStates.Closed)
            Retry();
    }

    private void Retry()
    {
        var attempts = _configuration!.ConnectionRetryAttempts;
        if (_pendingRetry is not null || attempts < 1 || _retries > attempts)
            return;
        var before = _retries++;
        if (before < attempts)
        {
            _pendingRetry = _coroutineService.StartCoroutine(DelayedRetry(_retries));
            return;
        }
        Notify(listener => listener.OnWebsocketConnectionRetriesFailed());
        Close(false);
    }

    private IEnumerator DelayedRetry(int attempt)
    {
        yield return new RealTimeWait(_configuration!.ConnectionRetryIntervalInMilliseconds);
        Notify(listener => listener.OnWebsocketConnectionRetryAttempt(attempt));
        OpenAttempt();
        _pendingRetry = null;
    }

    private void CancelRetry()
    {
        if (_pendingRetry is null)
            return;
        _coroutineService.StopCoroutine(_pendingRetry);
        _pendingRetry = null;
    }

    private void ForceClose(WebSocketClient socket)
    {
        try
        {
            socket.Handshake.Abort();
            socket.Close();
            Detach();
            var clock = Stopwatch.StartNew();
            while (socket.IsOpen && clock.ElapsedMilliseconds < ForcedCloseLimitInMilliseconds)
            {
                WebSocketPump.Process();
                if (socket.IsOpen)
                    Thread.Sleep(ForcedClosePass);
            }
            var clean = clock.ElapsedMilliseconds <= CleanForcedCloseInMilliseconds;
            OnClosed(null, clean ? WebSocketClient.NormalClosure : WebSocketClient.AbnormalClosure);
        }
        catch (Exception)
        {
            OnError(_socket, ForcedCloseError);
            OnClosed(null, WebSocketClient.AbnormalClosure);
        }
    }

    /// <summary>Forgets the socket held, giving it up should it still be opening.</summary>
    private void Drop()
    {
        var socket = _socket;
        Detach();
        socket?.Dispose();
    }

    private void Detach()
    {
        if (_socket is not { } socket)
            return;
        socket.Opened -= OnOpened;
        socket.MessageReceived -= OnMessage;
        socket.Closed -= OnClosed;
        socket.Error -= OnError;
        _socket = null;
    }

    private void Notify(Action<IWebsocketCallbacks> notify)
    {
        foreach (var listener in _listeners.ToArray())
            notify(listener);
    }
}
