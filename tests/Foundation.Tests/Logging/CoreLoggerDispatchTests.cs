// The debug-only levels are compiled into this file whatever the build, so that they can be tested.
#define DEBUG
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;

namespace Brindor.Foundation.Tests.Logging;

/// <summary>
/// Tests how CoreLogger hands entries to its handlers: order, registration by class, removal,
/// failures and history. The test framework makes a new instance per test, so each one starts with
/// an empty journal and a game scope of its own, and handlers do not carry over to the next.
/// </summary>
public sealed class CoreLoggerDispatchTests : IDisposable
{
    /// <summary>
    /// Shared by the handlers of a test, so the order of its lines is the order in which they were
    /// called.
    /// </summary>
    private readonly List<string> _journal = [];

    public CoreLoggerDispatchTests() => GameScope.Begin();

    /// <summary>
    /// The scope returned by Begin is not stored; it is found again as the current one.
    /// </summary>
    public void Dispose() => GameScope.Current?.Dispose();

    [Fact]
    public void EveryLevelReachesItsHandlersInRegistrationOrderWithTheArgumentsUnchanged()
    {
        Assert.True(CoreLogger.AddHandler(new RecordingHandler(_journal)));
        Assert.True(CoreLogger.AddHandler(new OtherRecordingHandler(_journal)));

        // The plain calls take the message before the context, the format calls take the context
        // before the format. A context left out or null shows up as the blank at the end of the
        // expected line.
        CoreLogger.Verbose(TestTag.Test_First, "v", "ctx");
        CoreLogger.VerboseFormat(TestTag.Test_Second, "ctx", "v{0}", 1);
        CoreLogger.Log(TestTag.Test_First, "l");
        CoreLogger.LogFormat(TestTag.Test_First, null, "l{0}", 2);
        CoreLogger.Info(TestTag.Test_First, "i");
        CoreLogger.InfoFormat(TestTag.Test_First, null, "i{0}", 3);
        CoreLogger.Warning(TestTag.Test_First, "w");
        CoreLogger.WarningFormat(TestTag.Test_First, null, "w{0}", 4);
        CoreLogger.Error(TestTag.Test_First, "e");
        CoreLogger.ErrorFormat(TestTag.Test_First, null, "e{0}", 5);
        CoreLogger.Exception(TestTag.Test_First, new InvalidOperationException("x"), "ctx");

        string[] lines =
        [
            "Verbose Test_First v ctx",
            "VerboseFormat Test_Second v1 ctx",
            "Log Test_First l ",
            "LogFormat Test_First l2 ",
            "Info Test_First i ",
            "InfoFormat Test_First i3 ",
            "Warning Test_First w ",
            "WarningFormat Test_First w4 ",
            "Error Test_First e ",
            "ErrorFormat Test_First e5 ",
            "Exception Test_First x ctx",
        ];
        // Every entry must reach both handlers before the next one is sent, so the 11 entries make
        // 22 lines in pairs.
        Assert.Equal(lines.SelectMany(line => new[] { line, "other:" + line }), _journal);
    }

    [Fact]
    public void ALevelWithoutHandlersDoesNothing()
    {
        CoreLogger.AddHandler(new ErrorsOnlyHandler(_journal));

        CoreLogger.Verbose(TestTag.Test_First, "v");
        // The format asks for an argument that is not given, so formatting it would throw. Passing
        // shows that an entry without a handler is not formatted at all.
        CoreLogger.WarningFormat(TestTag.Test_First, null, "{0}");
        CoreLogger.Error(TestTag.Test_First, "e");

        Assert.Equal(["errors:Error e"], _journal);
    }

    [Fact]
    public void AHandlerClassIsRegisteredOncePerLevel()
    {
        var handler = new RecordingHandler(_journal);
        Assert.True(CoreLogger.AddHandler(handler));
        Assert.False(CoreLogger.AddHandler(handler));
        // A new instance does not help: the class is what counts, and it is already registered for
        // its levels.
        Assert.False(CoreLogger.AddHandler(new RecordingHandler(_journal)));
        // Refused as well, although no handler of this class was registered before.
        Assert.False(CoreLogger.AddHandler(new MarkerOnlyHandler()));

        CoreLogger.Error(TestTag.Test_First, "once");

        Assert.Equal(["Error Test_First once "], _journal);
    }

    [Fact]
    public void APartialHandlerTakesPartInItsLevelsOnly()
    {
        Assert.True(CoreLogger.AddHandler(new ErrorsOnlyHandler(_journal)));

        // No handler has registered for this level, so the entry leaves no line, while the format
        // and exception entries do.
        CoreLogger.Log(TestTag.Test_First, "l");
        CoreLogger.ErrorFormat(TestTag.Test_First, null, "e{0}", 1);
        CoreLogger.Exception(TestTag.Test_First, new InvalidOperationException("x"));

        Assert.Equal(["errors:ErrorFormat e1", "errors:Exception x"], _journal);
    }

    [Fact]
    public void RemovingGoesByClassNotByInstance()
    {
        CoreLogger.AddHandler(new RecordingHandler(_journal));
        CoreLogger.AddHandler(new ErrorsOnlyHandler(_journal));

        // The instance passed in was never registered; its class picks out the one that was. The
        // next two calls answer false, the first because that handler is now gone, the second
        // because its class was never added.
        Assert.True(CoreLogger.RemoveHandler(new RecordingHandler(_journal)));
        Assert.False(CoreLogger.RemoveHandler(typeof(RecordingHandler)));
        Assert.False(CoreLogger.RemoveHandler(typeof(OtherRecordingHandler)));

        CoreLogger.Log(TestTag.Test_First, "l");
        CoreLogger.Error(TestTag.Test_First, "e");
        Assert.Equal(["errors:Error e"], _journal);
    }

    [Fact]
    public void AFailingHandlerEndsTheDispatchAndReachesTheCaller()
    {
        var failing = new RecordingHandler(_journal)
        {
            OnCall = () => throw new InvalidOperationException("handler broke"),
        };
        CoreLogger.AddHandler(failing);
        CoreLogger.AddHandler(new OtherRecordingHandler(_journal));

        var thrown = Assert.Throws<InvalidOperationException>(() =>
            CoreLogger.Error(TestTag.Test_First, "e")
        );

        Assert.Equal("handler broke", thrown.Message);
        // The failing handler noted the entry before it threw, and the one registered after it was
        // never called.
        Assert.Equal(["Error Test_First e "], _journal);
    }

    [Fact]
    public void AHandlerRegisteredDuringADispatchHearsFromTheNextEntryOn()
    {
        var handler = new RecordingHandler(_journal);
        // Set after construction because the callback refers to the handler itself.
        handler.OnCall = () =>
        {
            // Cleared first, so that the second entry does not try to register the other handler
            // again.
            handler.OnCall = null;
            CoreLogger.AddHandler(new OtherRecordingHandler(_journal));
        };
        CoreLogger.AddHandler(handler);
        // Stands behind the handler that changes the registration, to show that the running
        // dispatch still goes on to the handlers it started with.
        CoreLogger.AddHandler(new ErrorsOnlyHandler(_journal));

        CoreLogger.Error(TestTag.Test_First, "e");
        CoreLogger.Error(TestTag.Test_First, "f");

        Assert.Contains("errors:Error e", _journal);
        // Compared by the start of the line only, since the recorded lines end with the context.
        Assert.DoesNotContain(
            _journal,
            line => line.StartsWith("other:Error Test_First e", StringComparison.Ordinal)
        );
        Assert.Contains(
            _journal,
            line => line.StartsWith("other:Error Test_First f", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void HistoryIsReplayedByTheFirstHandlerThatKeepsOne()
    {
        // With no handler that keeps a history, the call throws instead of doing nothing.
        var error = Assert.Throws<KeyNotFoundException>(() =>
            CoreLogger.LogHistoryWithCurrentSettings()
        );
        Assert.Equal("No history logger handler found", error.Message);

        // Registered first but keeps no history, so the search has to pass over it.
        CoreLogger.AddHandler(new ErrorsOnlyHandler(_journal));
        var history = new HistoryRecordingHandler(_journal);
        CoreLogger.AddHandler(history);

        CoreLogger.LogHistoryWithCurrentSettings();

        Assert.Equal(1, history.Replays);
    }

    [Fact]
    public void ALevelLeftWithoutHandlersKeepsItsPlaceInTheHistoryOrder()
    {
        // The order of these two matters: the error level is filled first, so its history is found
        // first.
        CoreLogger.AddHandler(new ErrorHistoryHandler(_journal));
        CoreLogger.AddHandler(new WarningHistoryHandler(_journal));
        CoreLogger.LogHistoryWithCurrentSettings();

        CoreLogger.RemoveHandler(typeof(ErrorHistoryHandler));
        CoreLogger.LogHistoryWithCurrentSettings();
        // Now registered later than the warning handler, yet it is replayed first again. The order
        // follows the place a level took when first filled; by order of registration the third
        // line would be the warning history.
        CoreLogger.AddHandler(new ErrorHistoryHandler(_journal));
        CoreLogger.LogHistoryWithCurrentSettings();

        Assert.Equal(["error history", "warning history", "error history"], _journal);
    }

    [Fact]
    public void TheGameFrontLogsUnderItsUnspecifiedTag()
    {
        CoreLogger.AddHandler(new RecordingHandler(_journal));
        var failure = new InvalidOperationException("boom");

        BrindorCoreLogger.Error("plain");
        // Here the context comes before the message, the reverse of CoreLogger.Error.
        BrindorCoreLogger.Error("ctx", "with context");
        BrindorCoreLogger.Exception(failure);
        // A message with an exception becomes two entries, an error with the text and then the
        // exception itself, which is why 8 calls give 9 lines.
        BrindorCoreLogger.Exception("while loading", failure);
        BrindorCoreLogger.Warning("ctx", "careful");
        BrindorCoreLogger.Info("info");
        BrindorCoreLogger.Log("log");
        BrindorCoreLogger.Verbose("verbose");

        const string tag = nameof(BrindorClientLoggerCategory.BrindorClient_Unspecified);
        Assert.Equal(
            [
                $"Error {tag} plain ",
                $"Error {tag} with context ctx",
                $"Exception {tag} boom ",
                $"Error {tag} while loading ",
                $"Exception {tag} boom ",
                $"Warning {tag} careful ctx",
                $"Info {tag} info ",
                $"Log {tag} log ",
                $"Verbose {tag} verbose ",
            ],
            _journal
        );
    }
}
