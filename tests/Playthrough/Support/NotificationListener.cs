using System.Collections.Concurrent;
using System.Diagnostics;
using Brindor.Engine.Desktop.Notifications;
using Tmds.DBus.Protocol;

namespace Brindor.Playthrough.Support;

/// <summary>
/// A session bus of the test's own, with a listener that owns the desktop's notification service on it and
/// records each notice it is asked to show.
/// </summary>
public sealed class NotificationListener : IDisposable, IPathMethodHandler
{
    private static readonly TimeSpan StartGuard = TimeSpan.FromSeconds(10);

    private readonly Process _daemon;
    private readonly DBusConnection _connection;
    private uint _lastId;

    private NotificationListener(Process daemon, string address, bool owned)
    {
        _daemon = daemon;
        Address = address;
        _connection = new DBusConnection(address);
        Within(_connection.ConnectAsync().AsTask(), "connect to the bus");
        if (!owned)
            return;
        _connection.AddMethodHandler(this);
        Within(_connection.RequestNameAsync(DesktopNotifier.Service), "own the service's name");
    }

    /// <summary>Starts the bus and the listener; fails where dbus-daemon is not installed.</summary>
    public static NotificationListener Start() => Start(owned: true);

    /// <summary>A bus on which nobody owns the notification service, as on a desktop without one.</summary>
    public static NotificationListener StartWithoutService() => Start(owned: false);

    private static NotificationListener Start(bool owned)
    {
        var info = new ProcessStartInfo("dbus-daemon")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--session", "--nofork", "--print-address" })
            info.ArgumentList.Add(arg);
        var daemon =
            Process.Start(info)
            ?? throw new InvalidOperationException("dbus-daemon did not start.");
        try
        {
            var address =
                daemon.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException("dbus-daemon named no address.");
            return new NotificationListener(daemon, address.Trim(), owned);
        }
        catch
        {
            daemon.Kill();
            daemon.Dispose();
            throw;
        }
    }

    /// <summary>The bus's address, for the game's session bus.</summary>
    public string Address { get; }

    /// <summary>The notices shown so far: the program's name, the title and the text.</summary>
    public ConcurrentQueue<(string App, string Title, string Text)> Shown { get; } = new();

    /// <summary>The ids of the notices the program took back, in the order it asked.</summary>
    public ConcurrentQueue<uint> Closed { get; } = new();

    /// <summary>The id given to the last notice shown.</summary>
    public uint LastId => _lastId;

    /// <summary>What the desktop does when the player clicks the notice itself.</summary>
    public void Click(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteSignalHeader(
            destination: null,
            path: DesktopNotifier.ObjectPath,
            @interface: DesktopNotifier.Service,
            member: DesktopNotifier.ActionSignal,
            signature: "us"
        );
        writer.WriteUInt32(id);
        writer.WriteString(DesktopNotifier.DefaultAction);
        if (!_connection.TrySendMessage(writer.CreateMessage()))
            throw new InvalidOperationException("The listener's bus is closed.");
    }

    public string Path => DesktopNotifier.ObjectPath;

    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var reader = context.Request.GetBodyReader();
        if (context.Request.MemberAsString == DesktopNotifier.CloseMethod)
        {
            Closed.Enqueue(reader.ReadUInt32());
            using var done = context.CreateReplyWriter(null);
            context.Reply(done.CreateMessage());
            return default;
        }
        if (context.Request.MemberAsString != DesktopNotifier.NotifyMethod)
        {
            context.ReplyUnknownMethodError();
            return default;
        }
        var app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var title = reader.ReadString();
        var text = reader.ReadString();
        Shown.Enqueue((app, title, text));
        using var reply = context.CreateReplyWriter("u");
        reply.WriteUInt32(Interlocked.Increment(ref _lastId));
        context.Reply(reply.CreateMessage());
        return default;
    }

    private static void Within(Task step, string what)
    {
        if (!step.Wait(StartGuard))
            throw new TimeoutException($"The listener did not {what} in time.");
    }

    public void Dispose()
    {
        _connection.Dispose();
        if (!_daemon.HasExited)
            _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }
}
