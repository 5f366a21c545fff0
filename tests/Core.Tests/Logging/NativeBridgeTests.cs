using Brindor.Core.Logging.Native;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Tests.Logging;

public sealed class NativeBridgeTests : IDisposable
{
    private const string MessageBus = "Brindor.Foundation.Logging.Tags.CoreLoggerMessageBus";
    private readonly CoreLoggerNativeBridge _bridge = new();
    private readonly JournalHandler _logged = new();
    private readonly CapturingLogHandler _engine = new();

    public NativeBridgeTests()
    {
        LoggerStatics.ResetAll();
        CoreLogger.AddHandler(_logged);
        EngineLog.Handler = _engine;
    }

    public void Dispose() => LoggerStatics.ResetAll();

    [Fact]
    public void AnErrorRecordIsLoggedUnderItsTagWithoutContext()
    {
        _bridge.Native_CoreLogger_Error(
            Record(MessageBus, "MessageBus_General", "native said {0}")
        );

        Assert.Equal(
            ["Error CoreLoggerMessageBus.MessageBus_General native said {0} -"],
            _logged.Lines
        );
        Assert.Empty(_engine.Lines);
    }

    [Theory]
    [InlineData("messagebus_general")]
    [InlineData("0")]
    [InlineData("MessageBus_General, MessageBus_General")]
    public void ATagThatNamesNoMemberIsDroppedWithOneWarning(string tag)
    {
        _bridge.Native_CoreLogger_Error(Record(MessageBus, tag, "lost"));

        Assert.Empty(_logged.Lines);
        var warning = Assert.Single(_engine.Lines);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.StartsWith(
            $"[NativeLogger] Could not parse: {MessageBus}.{tag}\n",
            warning.Text,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void AnUnknownEnumerationWarnsOnEveryRecord()
    {
        _bridge.Native_CoreLogger_Error(Record("Nowhere.Tags", "A_B", "lost"));
        _bridge.Native_CoreLogger_Error(Record("Nowhere.Tags", "A_B", "lost"));
        _bridge.Native_CoreLogger_Error(Record("System.String", "A_B", "not an enumeration"));

        Assert.Empty(_logged.Lines);
        Assert.Equal(
            [
                "[NativeLogger] Could not find type: Nowhere.Tags",
                "[NativeLogger] Could not find type: Nowhere.Tags",
                "[NativeLogger] Could not find type: System.String",
            ],
            _engine.Lines.Select(line => line.Text)
        );
    }

    [Theory]
    [InlineData(
        """{"engineEnumType":"Brindor.Foundation.Logging.Tags.CoreLoggerMessageBus","tag":"MessageBus_General"}"""
    )]
    [InlineData(
        """{"engineEnumType":"Brindor.Foundation.Logging.Tags.CoreLoggerMessageBus","tag":"MessageBus_General","message":7}"""
    )]
    [InlineData(
        """{"engineEnumType":"Brindor.Foundation.Logging.Tags.CoreLoggerMessageBus","tag":"""
    )]
    [InlineData("""["MessageBus_General"]""")]
    [InlineData("")]
    [InlineData(null)]
    public void AnIncompleteOrMalformedRecordIsDroppedQuietly(string? record)
    {
        _bridge.Native_CoreLogger_Error(record);

        Assert.Empty(_logged.Lines);
        Assert.Empty(_engine.Lines);
    }

    [Fact]
    public void TheLowerLevelsDeliverOnlyInDebugBuilds()
    {
        _bridge.Native_CoreLogger_Verbose(Record(MessageBus, "MessageBus_General", "v"));
        _bridge.Native_CoreLogger_Log(Record(MessageBus, "MessageBus_General", "l"));
        _bridge.Native_CoreLogger_Info(Record(MessageBus, "MessageBus_General", "i"));
        _bridge.Native_CoreLogger_Warning(Record(MessageBus, "MessageBus_General", "w"));
        _bridge.Native_CoreLogger_Warning(Record(MessageBus, "Unknown_Tag", "w"));

#if DEBUG
        Assert.Equal(
            ["Verbose", "Log", "Info", "Warning"],
            _logged.Lines.Select(line => line.Split(' ')[0])
        );
#else
        Assert.Empty(_logged.Lines);
#endif
        Assert.Single(_engine.Lines);
    }

    private static string Record(string type, string tag, string message) =>
        System.Text.Json.JsonSerializer.Serialize(
            new Dictionary<string, string>
            {
                ["engineEnumType"] = type,
                ["tag"] = tag,
                ["message"] = message,
            }
        );
}
