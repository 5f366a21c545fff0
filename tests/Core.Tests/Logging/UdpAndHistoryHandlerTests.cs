// The debug-only levels are compiled into this file whatever the build, so that they can be tested.
#define DEBUG
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brindor.Core.Logging.Handlers;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Tests.Logging;

/// <summary>
/// xUnit does not run the classes of one collection in parallel. These tests reset and enable
/// static logger state, so another class using it at the same time would disturb them.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class UdpAndHistoryHandlerTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so no fixed number can clash with another program;
    /// Udp() reads the chosen port back.
    /// </summary>
    private readonly UdpClient _viewer = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CapturingLogHandler _engine = new();

    public UdpAndHistoryHandlerTests()
    {
        LoggerStatics.ResetAll();
        // Receive blocks, so a datagram that never arrives has to end the test with a socket error
        // after five seconds instead of hanging the run.
        _viewer.Client.ReceiveTimeout = (int)TimeSpan.FromSeconds(5).TotalMilliseconds;
    }

    public void Dispose()
    {
        _viewer.Dispose();
        LoggerStatics.ResetAll();
    }

    /// <summary>
    /// Four sends are matched by four receives in the same order. Each Receive takes exactly one
    /// datagram, so an entry split in two or left out would shift the later checks onto the wrong
    /// text.
    /// </summary>
    [Fact]
    public void EveryEntryTravelsAsOneDatagramWithTagMemberEnumerationAndColour()
    {
        var udp = Udp();

        udp.Error(ProbeTag.Probe_Shown, "e", null);
        udp.WarningFormat(ProbeTag.Probe_Quiet, null, "w{0}", 1);
        // A null message has to travel as the text Null, and a tag the settings do not list gets
        // the grey 0.698, which is about 178 of 255.
        udp.Info(ProbeTag.Probe_Unlisted, null, null);
        udp.Exception(ProbeTag.NoCategory, new InvalidOperationException("x"), null);

        Assert.StartsWith(
            "[Level]:error|[Category]:Probe_Shown|[Tag]:Brindor.Core.Tests.Logging.ProbeTag|"
                + "[Color]:RGBA(1.000, 0.000, 0.000, 1.000)|[Content]:e|[Stacktrace]:",
            Receive(),
            StringComparison.Ordinal
        );
        Assert.StartsWith(
            "[Level]:warning|[Category]:Probe_Quiet|",
            Receive(),
            StringComparison.Ordinal
        );
        // Kept in a variable because two checks read this datagram, and a second Receive would
        // consume the next one.
        var unlisted = Receive();
        Assert.Contains(
            "[Color]:RGBA(0.698, 0.698, 0.698, 1.000)|[Content]:Null|",
            unlisted,
            StringComparison.Ordinal
        );
        Assert.EndsWith("|", unlisted, StringComparison.Ordinal);
        Assert.StartsWith(
            "[Level]:exception|[Category]:NoCategory|",
            Receive(),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void AnAddressThatIsNoAddressIsRefused() =>
        Assert.Throws<FormatException>(() =>
            new CoreLoggerUdpHandler("log-viewer.local", 9000, null)
        );

    [Fact]
    public void HistoryRecordsQuietlyAndReplaysEverythingEachTime()
    {
        var history = new CoreLoggerConsoleHistoryHandler(_engine, LoggerFixtures.ProbeSettings());
        var failure = new InvalidOperationException("x");
        var asset = new ProbeAsset();

        // The braces must survive: Error takes its message literally, so "x {y}" is replayed
        // unchanged, while LogFormat below turns "l{0}" into "l1".
        history.Error(ProbeTag.Probe_Quiet, "x {y}", asset);
        // The context here is a string and not an engine object, so the replay hands the engine
        // null in its place.
        history.LogFormat(ProbeTag.Probe_Shown, "not engine", "l{0}", 1);
        history.Exception(ProbeTag.Probe_Shown, failure, asset);
        // This entry is missing from the expected replay, unlike the one tagged Probe_Quiet, which
        // does come back.
        history.Warning(ProbeTag.Probe_Unlisted, "unlisted", null);
        Assert.Empty(_engine.Lines);

        history.LogHistory();
        // The second call yields the same entries again, so replaying does not empty the history.
        history.LogHistory();

        (LogType, object?, string)[] replay =
        [
            (LogType.Error, asset, "<color=#FF0000FF>[Probe][Quiet] x {y}</color>"),
            (LogType.Log, null, "<color=#FF0000FF>[Probe][Shown] l1</color>"),
        ];
        Assert.Equal([.. replay, .. replay], _engine.Lines);
        Assert.Equal([(failure, (object?)asset), (failure, asset)], _engine.Exceptions);
    }

    /// <summary>
    /// Recording accepts a format without its argument, and the failure comes only at replay. It
    /// leaves LogHistory at once, so the valid entry recorded after it does not reach the engine
    /// either.
    /// </summary>
    [Fact]
    public void AReplayThatCannotFormatAnEntryFails()
    {
        var history = new CoreLoggerConsoleHistoryHandler(_engine, LoggerFixtures.ProbeSettings());
        history.ErrorFormat(ProbeTag.Probe_Shown, null, "{0}");
        history.Error(ProbeTag.Probe_Shown, "after", null);

        Assert.Throws<FormatException>(history.LogHistory);
        Assert.Empty(_engine.Lines);
    }

    [Fact]
    public void AReplayIntoTheRedirectGoesToTheEngineOnce()
    {
        LoggerStatics.EnableWith(LoggerFixtures.ProbeSettings());
        var lines = new List<string>();
        EngineLog.MessageReceived += (text, _, _) => lines.Add(text);
        // The handler is read after EnableWith, so the history writes to whatever EngineLog holds
        // once logging is enabled.
        var history = new CoreLoggerConsoleHistoryHandler(
            EngineLog.Handler,
            LoggerFixtures.ProbeSettings()
        );
        Brindor.Foundation.Logging.CoreLogger.AddHandler(history);
        Brindor.Foundation.Logging.CoreLogger.Error(ProbeTag.Probe_Shown, "recorded", null);

        history.LogHistory();

        // One line comes from the live entry and one from the replay. A replay that was taken for
        // a new log entry would add more.
        Assert.Equal(
            [
                "<color=#FF0000FF>[Probe][Shown] recorded</color>",
                "<color=#FF0000FF>[Probe][Shown] recorded</color>",
            ],
            lines
        );
    }

    private CoreLoggerUdpHandler Udp()
    {
        var port = ((IPEndPoint)_viewer.Client.LocalEndPoint!).Port;
        return new CoreLoggerUdpHandler(
            IPAddress.Loopback.ToString(),
            port,
            LoggerFixtures.ProbeSettings()
        );
    }

    private string Receive()
    {
        // Receive overwrites this with the sender's address, which the tests do not look at.
        var from = new IPEndPoint(IPAddress.Any, 0);
        return Encoding.UTF8.GetString(_viewer.Receive(ref from));
    }
}
