/*
 * Checks which engine log lines and exceptions reach a crash reporter, and when. The handler holds
 * exceptions logged before the app framework reports itself available, then sends them in order.
 * LateFramework keeps the dependency callback so that a test picks that moment with Answer, and
 * RecordingReporter lists what was sent. Each test starts with both handlers initialised and the
 * framework still unanswered.
 */
using Brindor.Core.Diagnostics;
using Brindor.Core.MessageHub;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Diagnostics;

/// <summary>The crash reporter's side: what it received, in order.</summary>
public sealed class RecordingReporter : ICrashReporter
{
    public List<string> Entries { get; } = [];

    public void RecordLog(string line) => Entries.Add("log " + line);

    public void RecordException(string message, string stackTrace) =>
        Entries.Add("exception " + message);

    public void SetUserId(string userId) => Entries.Add("user " + userId);

    public void SetCustomKey(string key, string value) => Entries.Add($"key {key}={value}");
}

/// <summary>A framework whose dependency check answers when the test says so.</summary>
public sealed class LateFramework : IAppFramework
{
    /// <summary>
    /// Null until a dependency check has been asked for, so Answer may be called only after that.
    /// </summary>
    private Action<AppFrameworkStatus>? _pending;

    public void CheckAndFixDependencies(Action<AppFrameworkStatus> onChecked) =>
        _pending = onChecked;

    public void Answer(AppFrameworkStatus status) => _pending!(status);
}

public sealed class CrashReportHandlerTests : IDisposable
{
    private readonly MessageHubService _hub = new(new CoreMessageHubMainChannel());
    private readonly RecordingReporter _reporter = new();
    private readonly LateFramework _framework = new();
    private readonly AppFrameworkHandler _appFramework;
    private readonly CrashReportHandler _handler;

    public CrashReportHandlerTests()
    {
        // Both handlers share one hub, and the crash handler is given the framework handler, so
        // that one is built and initialised first.
        _appFramework = new AppFrameworkHandler(_hub, _framework);
        _appFramework.Initialize();
        _handler = new CrashReportHandler(_hub, _appFramework, _reporter);
        _handler.Initialize();
    }

    public void Dispose()
    {
        _handler.Dispose();
        EngineContext.Begin();
    }

    [Fact]
    public void Pending_reports_go_out_at_readiness_and_do_not_count_against_the_limit()
    {
        // The framework has not answered yet, so these three are held back and nothing reaches the
        // reporter.
        _handler.LogException(new InvalidOperationException("first"));
        _handler.LogExceptionWithMessage(new InvalidOperationException("second"), "about second");
        _handler.LogException(new InvalidOperationException("third"));

        _framework.Answer(AppFrameworkStatus.Available);
        // The three pending reports made four entries, because the one with a message adds a log
        // line before its exception. They use up none of the limit of 50, so errors 0 to 49 pass
        // and 50 to 59 are dropped.
        for (var i = 0; i < 60; i++)
            EngineLog.LogError($"error {i}");

        Assert.Equal(
            ["exception first", "log about second", "exception second", "exception third"],
            _reporter.Entries.Take(4)
        );
        // Of the 60 errors after readiness, the first 50 are sent.
        Assert.Equal(50, _reporter.Entries.Count - 4);
        // Only the start is compared, since a stack trace may follow the message.
        Assert.StartsWith("exception error 49", _reporter.Entries[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// In the first row the stamp is cut although a tag stands before it, and the tag stays. In the
    /// second the bracket holds too little to be a whole stamp, so the line is left alone.
    /// </summary>
    public static TheoryData<string, string> LogLines =>
        new()
        {
            { "<b>[12:00:01.1234][Game][Boot] broken</b>", "<b>[Game][Boot] broken</b>" },
            { "short [12:00]", "short [12:00]" },
            { "no bracket", "no bracket" },
        };

    [Theory]
    [MemberData(nameof(LogLines))]
    public void A_console_time_stamp_is_cut_from_a_reported_line_only_when_it_can_be_whole(
        string line,
        string reported
    ) => Assert.Equal(reported, CrashReportHandler.WithoutTimeStamp(line));

    [Fact]
    public void Warnings_are_reported_and_plain_lines_and_asserts_are_not()
    {
        _framework.Answer(AppFrameworkStatus.Available);

        EngineLog.LogWarning("careful");
        EngineLog.Log("plain");
        EngineLog.LogAssertion("asserted");

        // One entry for three lines: the plain line and the assertion leave no trace.
        Assert.Equal(["exception careful"], _reporter.Entries.Select(StackFree));
    }

    /// <summary>
    /// Keeps the first line of an entry; TrimEnd also drops a carriage return left by the split.
    /// </summary>
    private static string StackFree(string entry) => entry.Split('\n')[0].TrimEnd();
}
