using System.Collections.Concurrent;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Tmds.DBus.Protocol;

namespace Brindor.Engine.Desktop.Notifications;

/// <summary>
/// Shows notices through the desktop's notification service on the session bus. A desktop without a session bus
/// or without the service is told in one log line, and nothing more is tried.
/// </summary>
public sealed class DesktopNotifier : ISystemNotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string NotifyMethod = "Notify";
    public const string CloseMethod = "CloseNotification";
    public const string ActionSignal = "ActionInvoked";

    // The action a click on the notice itself invokes; its label is shown only by servers that draw it as a button.
    public const string DefaultAction = "default";
    private const string DefaultActionLabel = "Open";
    public const string AppName = "Brindor";
    public const string Unavailable = "No desktop notifications";
    public const string SessionBusVariable = "DBUS_SESSION_BUS_ADDRESS";

    // The server decides how long a notice stays.
    private const int ServerTimeout = -1;

    // Pairs of action key and label.
    private static readonly string[] Actions = [DefaultAction, DefaultActionLabel];

    // app name, replaced id, icon, summary, body, actions, hints, timeout.
    private const string NotifySignature = "susssasa{sv}i";

    private readonly string? _address;
    private readonly string _icon;
    private readonly Lock _gate = new();

    // The ids the service gave the notices still on the desktop, with the game's own number of each.
    private readonly Dictionary<uint, int> _shown = [];
    private readonly ConcurrentQueue<int> _clicked = new();
    private IDisposable? _clicks;
    private int _bringForward;
    private Task<DBusConnection?>? _connection;
    private Task _sent = Task.CompletedTask;
    private bool _given;

    /// <param name="address">The session bus; by default the one the desktop names.</param>
    /// <param name="icon">The icon's name or path shown beside the notice; none by default.</param>
    public DesktopNotifier(string? address = null, string icon = "")
    {
        _address = address ?? SessionAddress();
        _icon = icon;
    }

    public void Show(int id, string title, string text)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(text);
        lock (_gate)
        {
            if (_given)
                return;
            // Off the game's thread, so that no reply waits on the frame loop's own context.
            _connection ??= Task.Run(ConnectAsync);
            // One after another, in the order the game gave them.
            Enqueue(connection => SendAsync(connection, id, title, text));
        }
    }

    public void CloseAll()
    {
        lock (_gate)
        {
            if (_given || _connection is null)
                return;
            Enqueue(CloseShownAsync);
        }
    }

    public bool TryTakeClicked(out int id) => _clicked.TryDequeue(out id);

    /// <summary>Whether a notice was clicked since the last call: the window then comes forward.</summary>
    public bool TakeBringForward() => Interlocked.Exchange(ref _bringForward, 0) != 0;

    /// <summary>Waits a bounded time for the notices handed over so far to reach the bus.</summary>
    public bool Flush(TimeSpan wait)
    {
        Task sent;
        lock (_gate)
            sent = _sent;
        return sent.Wait(wait);
    }

    public void Dispose()
    {
        Task<DBusConnection?>? connection;
        lock (_gate)
        {
            _given = true;
            connection = _connection;
            _clicks?.Dispose();
        }
        if (connection is { IsCompletedSuccessfully: true, Result: { } open })
            open.Dispose();
    }

    // The bus library keeps the first session address it read for the whole process; a window opened later on
    // another session (a second run in one host) must reach that one, so the variable is read afresh.
    private static string? SessionAddress() =>
        Environment.GetEnvironmentVariable(SessionBusVariable) is { Length: > 0 } named
            ? named
            : DBusAddress.Session;

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (string.IsNullOrEmpty(_address))
        {
            GiveUp("no session bus is named");
            return null;
        }
        var connection = new DBusConnection(_address);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            var clicks = await connection
                .AddMatchAsync(
                    new MatchRule
                    {
                        Type = MessageType.Signal,
                        Sender = Service,
                        Path = ObjectPath,
                        Interface = Service,
                        Member = ActionSignal,
                    },
                    static (message, _) =>
                    {
                        var reader = message.GetBodyReader();
                        return (Id: reader.ReadUInt32(), Action: reader.ReadString());
                    },
                    clicked =>
                    {
                        if (clicked.HasValue)
                            OnActionInvoked(clicked.Value.Id, clicked.Value.Action);
                    },
                    emitOnCapturedContext: false,
                    ObserverFlags.None
                )
                .ConfigureAwait(false);
            lock (_gate)
                _clicks = clicks;
            return connection;
        }
        // Whatever keeps the bus away (no socket, a refused login, a malformed address) ends the same way.
        catch (Exception exception)
        {
            connection.Dispose();
            GiveUp($"the session bus cannot be reached ({exception.Message})");
            return null;
        }
    }

    // Called under the gate, with the connection asked for.
    private void Enqueue(Func<DBusConnection, Task> step)
    {
        var connection = _connection!;
        _sent = _sent.ContinueWith(_ => RunAsync(connection, step), TaskScheduler.Default).Unwrap();
    }

    private async Task RunAsync(Task<DBusConnection?> opening, Func<DBusConnection, Task> step)
    {
        var connection = await opening.ConfigureAwait(false);
        if (connection is null || _given)
            return;
        try
        {
            await step(connection).ConfigureAwait(false);
        }
        catch (DBusErrorReplyException exception)
        {
            GiveUp($"{Service} answered {exception.ErrorName}");
        }
        catch (Exception exception)
            when (exception is DBusExceptionBase or IOException or ObjectDisposedException)
        {
            GiveUp($"the session bus failed ({exception.Message})");
        }
    }

    // The service tells every program on the bus of every click; only a click on one of ours is taken.
    private void OnActionInvoked(uint busId, string action)
    {
        if (action != DefaultAction)
            return;
        lock (_gate)
        {
            if (!_shown.TryGetValue(busId, out var id))
                return;
            _clicked.Enqueue(id);
        }
        Interlocked.Exchange(ref _bringForward, 1);
    }

    private async Task SendAsync(DBusConnection connection, int gameId, string title, string text)
    {
        var id = await connection
            .CallMethodAsync(
                Notify(connection, title, text),
                static (message, _) => message.GetBodyReader().ReadUInt32()
            )
            .ConfigureAwait(false);
        lock (_gate)
            _shown[id] = gameId;
    }

    private async Task CloseShownAsync(DBusConnection connection)
    {
        uint[] shown;
        lock (_gate)
        {
            shown = [.. _shown.Keys];
            _shown.Clear();
        }
        foreach (var id in shown)
            await connection.CallMethodAsync(Close(connection, id)).ConfigureAwait(false);
    }

    private static MessageBuffer Close(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: Service,
            path: ObjectPath,
            @interface: Service,
            signature: "u",
            member: CloseMethod
        );
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private MessageBuffer Notify(DBusConnection connection, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: Service,
            path: ObjectPath,
            @interface: Service,
            signature: NotifySignature,
            member: NotifyMethod
        );
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(_icon);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Actions);
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(ServerTimeout);
        return writer.CreateMessage();
    }

    private void GiveUp(string why)
    {
        lock (_gate)
        {
            if (_given)
                return;
            _given = true;
        }
        EngineLog.LogWarning($"{Unavailable}: {why}; the game goes on without them.");
    }
}
