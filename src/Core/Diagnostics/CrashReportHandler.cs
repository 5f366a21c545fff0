/*
 * Passes exceptions and engine log lines on to a crash reporter, holding them back until its
 * framework is up. Initialize hooks the engine log, and each error, warning or exception line then
 * takes the same path as a direct LogException call. That path queues the exception or records it
 * under a running count, depending on appFrameworkHandler.IsInitialized. When the ready message
 * arrives, SendPending empties the queue in order. Call Initialize once, and Dispose to undo its
 * subscriptions.
 */
using System.Globalization;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Diagnostics;

/// <summary>Reports exceptions, with optional messages, to the crash reporter.</summary>
public interface ICrashReportHandler
{
    void LogException(Exception exception);

    void LogExceptionWithMessage(Exception exception, string message);

    void LogCrashReportTestException();

    void LogCrashReportTestMessage();
}

/// <summary>
/// Reports every error, warning and exception of the engine log as a non-fatal exception, at most
/// <see cref="MaxExceptionToSend"/> per run; what comes before the framework is ready waits and is sent then.
/// </summary>
public sealed class CrashReportHandler(
    IMessageHubService messageHubService,
    IAppFrameworkHandler appFrameworkHandler,
    ICrashReporter crashReporter
) : ICrashReportHandler, IDisposable
{
    public const int MaxExceptionToSend = 50;
    public const string TestMessage = "Crash report test line from the local crash reporter";

    // The console handler's time stamp: "[HH:mm:ss.ffff]".
    private const int TimeStampLength = 15;

    /// <summary>
    /// The key is the index in _pendingExceptions of the exception the lines belong to, so both
    /// collections must be cleared together.
    /// </summary>
    private readonly Dictionary<int, List<string>> _pendingMessages = [];
    private readonly List<Exception> _pendingExceptions = [];
    private int _exceptionsSent;

    public void Initialize()
    {
        if (appFrameworkHandler.IsInitialized)
            SendPending();
        else
            messageHubService.Subscribe<AppFrameworkMessages.AppFrameworkInitialized>(
                OnAppFrameworkInitializedMessage,
                this
            );
        // Each call adds the handler again, so a second Initialize would report every matching
        // line twice.
        EngineLog.MessageReceived += OnLogMessage;
    }

    /// <summary>Tags later reports with the logged-in account.</summary>
    public void SetAuthenticatedUser(long accountId, string? marketId, int worldId)
    {
        crashReporter.SetUserId(accountId.ToString(CultureInfo.InvariantCulture));
        crashReporter.SetCustomKey("market", marketId ?? string.Empty);
        crashReporter.SetCustomKey("world", worldId.ToString(CultureInfo.InvariantCulture));
    }

    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (!appFrameworkHandler.IsInitialized)
        {
            _pendingExceptions.Add(exception);
            return;
        }
        LogExceptionLimited(exception);
    }

    public void LogExceptionWithMessage(Exception exception, string message)
    {
        // The message goes first: while waiting, its key is taken from the number of queued
        // exceptions, which the next call raises.
        LogMessage(message);
        LogException(exception);
    }

    public void LogCrashReportTestException()
    {
        try
        {
            // Thrown and caught because a throw fills StackTrace; an exception merely created
            // would be recorded with an empty one.
            throw new InvalidOperationException("Test exception for the local crash reporter");
        }
        catch (InvalidOperationException exception)
        {
            EngineLog.Log("Sending a test exception to the crash reporter");
            Record(exception);
        }
    }

    public void LogCrashReportTestMessage() => crashReporter.RecordLog(TestMessage);

    public void Dispose()
    {
        messageHubService.UnsubscribeAll(this);
        EngineLog.MessageReceived -= OnLogMessage;
    }

    /// <summary>The log line without the console's time stamp, found at the first "[".</summary>
    public static string WithoutTimeStamp(string condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var start = condition.IndexOf('[', StringComparison.Ordinal);
        // The length test keeps Substring in range and returns a line that is nothing but a stamp
        // unchanged. For "[12:34:56.7890] Disk full" start is 0, 15 characters go and " Disk full"
        // stays, leading space included.
        if (start < 0 || condition.Length <= start + TimeStampLength)
            return condition;
        return condition.Replace(
            condition.Substring(start, TimeStampLength),
            string.Empty,
            StringComparison.Ordinal
        );
    }

    private void OnLogMessage(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Warning or LogType.Exception))
            return;
        // The stack trace is joined to the message because this exception is never thrown: its own
        // StackTrace is null, which Record turns into an empty string.
        LogException(new ReportedLogException(WithoutTimeStamp(condition) + stackTrace));
    }

    private void LogExceptionLimited(Exception exception)
    {
        // Once 50 are counted, later calls return silently. The count rises only after Record
        // returns, so a failed call does not use up a place.
        if (_exceptionsSent >= MaxExceptionToSend)
            return;
        Record(exception);
        _exceptionsSent++;
    }

    private void LogMessage(string message)
    {
        if (appFrameworkHandler.IsInitialized)
        {
            crashReporter.RecordLog(message);
            return;
        }
        // With two exceptions waiting the key is 2, the index that the exception about to be
        // queued will get.
        var key = _pendingExceptions.Count;
        if (!_pendingMessages.TryGetValue(key, out var messages))
            _pendingMessages[key] = messages = [];
        messages.Add(message);
    }

    private void OnAppFrameworkInitializedMessage(
        AppFrameworkMessages.AppFrameworkInitialized message
    ) => SendPending();

    private void SendPending()
    {
        if (_pendingExceptions.Count == 0)
            return;
        for (var k = 0; k < _pendingExceptions.Count; k++)
        {
            // Lines go out before their exception, the same order as when nothing has to wait.
            if (_pendingMessages.TryGetValue(k, out var messages))
            {
                foreach (var line in messages)
                    crashReporter.RecordLog(line);
            }
            Record(_pendingExceptions[k]);
        }
        _pendingExceptions.Clear();
        _pendingMessages.Clear();
    }

    private void Record(Exception exception) =>
        crashReporter.RecordException(exception.Message, exception.StackTrace ?? string.Empty);
}

/// <summary>A log line reported as an exception.</summary>
public sealed class ReportedLogException(string message) : Exception(message);
