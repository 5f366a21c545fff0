/*
 * Supplies log handlers that record what reaches them, so tests can compare exact text and order.
 * RecordingHandler takes every level and sends each call through one of two private writers; two
 * subclasses add a prefix, and one of them also counts history replays. The remaining handlers
 * implement only a few levels, or none, to show how calls are routed by interface. Handlers given
 * the same list write into it in the order they are called, so the list must outlive them and be
 * shared by reference.
 */
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Foundation.Tests.Logging;

/// <summary>Writes one line per call into a shared journal, so that order across handlers shows.</summary>
internal class RecordingHandler(List<string> journal, string name = "") : ICoreLoggerHandler
{
    public List<string> Journal { get; } = journal;

    /// <summary>
    /// Runs inside the logging call, after its line is in the journal, so a test can act while the
    /// call is still under way. An exception thrown here goes back to the caller with the line
    /// already recorded.
    /// </summary>
    public Action? OnCall { get; set; }

    public void Verbose(Enum tag, object? message, object? context) =>
        Write("Verbose", tag, message, context);

    public void VerboseFormat(Enum tag, object? context, string message, params object?[] args) =>
        WriteFormat("VerboseFormat", tag, context, message, args);

    public void Log(Enum tag, object? message, object? context) =>
        Write("Log", tag, message, context);

    public void LogFormat(Enum tag, object? context, string message, params object?[] args) =>
        WriteFormat("LogFormat", tag, context, message, args);

    public void Info(Enum tag, object? message, object? context) =>
        Write("Info", tag, message, context);

    public void InfoFormat(Enum tag, object? context, string message, params object?[] args) =>
        WriteFormat("InfoFormat", tag, context, message, args);

    public void Warning(Enum tag, object? message, object? context) =>
        Write("Warning", tag, message, context);

    public void WarningFormat(Enum tag, object? context, string message, params object?[] args) =>
        WriteFormat("WarningFormat", tag, context, message, args);

    public void Error(Enum tag, object? message, object? context) =>
        Write("Error", tag, message, context);

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        WriteFormat("ErrorFormat", tag, context, message, args);

    /// <summary>
    /// Only the message is recorded, not the type or stack. A null exception leaves that place
    /// empty instead of throwing.
    /// </summary>
    public void Exception(Enum tag, Exception? exception, object? context) =>
        Write("Exception", tag, exception?.Message, context);

    private void Write(string level, Enum tag, object? message, object? context)
    {
        // A null message or context becomes empty text but its separating space stays: tag
        // Test_First with message "e" and no context gives "Error Test_First e " with a trailing
        // space. Expected lines in tests must include it.
        Journal.Add($"{name}{level} {tag} {message} {context}");
        OnCall?.Invoke();
    }

    private void WriteFormat(string level, Enum tag, object? context, string format, object?[] args)
    {
        // The arguments are put into the format first, so "{0}" with "f" is recorded as "f". A
        // placeholder without an argument throws here, before anything is added and before OnCall
        // runs.
        Journal.Add($"{name}{level} {tag} {string.Format(format, args)} {context}");
        OnCall?.Invoke();
    }
}

/// <summary>
/// A separate type with its own prefix, so that a journal shared with a plain RecordingHandler
/// shows which of the two wrote each line.
/// </summary>
internal sealed class OtherRecordingHandler(List<string> journal)
    : RecordingHandler(journal, "other:");

internal sealed class HistoryRecordingHandler(List<string> journal)
    : RecordingHandler(journal, "history:"),
        ICoreHistoryLogger
{
    /// <summary>
    /// Replays are counted here and leave no journal line, so a history request does not disturb
    /// comparisons of the recorded calls.
    /// </summary>
    public int Replays { get; private set; }

    public void LogHistory() => Replays++;
}

/// <summary>
/// Implements the error and exception interfaces alone, so it has no method for the lower levels.
/// Its lines leave out tag and context, and therefore have no trailing space.
/// </summary>
internal sealed class ErrorsOnlyHandler(List<string> journal)
    : ICoreLoggerHandlerError,
        ICoreLoggerHandlerException
{
    public void Error(Enum tag, object? message, object? context) =>
        journal.Add($"errors:Error {message}");

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        journal.Add($"errors:ErrorFormat {string.Format(message, args)}");

    public void Exception(Enum tag, Exception? exception, object? context) =>
        journal.Add($"errors:Exception {exception?.Message}");
}

/// <summary>
/// Carries only the base interface and so offers no level at all to call.
/// </summary>
internal sealed class MarkerOnlyHandler : ICoreLoggerHandlerBase;

/// <summary>
/// Members follow the category, underscore, name pattern. The enumeration must stay without the
/// LoggerTag attribute, because the catalog test asserts that it is not found.
/// </summary>
internal enum TestTag
{
    Test_First = 0,
    Test_Second = 1,
}

/// <summary>
/// Ordinary errors are swallowed, so the only line it can add to the journal comes from a history
/// replay.
/// </summary>
internal sealed class ErrorHistoryHandler(List<string> journal)
    : ICoreLoggerHandlerError,
        ICoreHistoryLogger
{
    public void Error(Enum tag, object? message, object? context) { }

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) { }

    public void LogHistory() => journal.Add("error history");
}

/// <summary>
/// The counterpart for warnings; its different text tells the two apart when both write to one
/// journal.
/// </summary>
internal sealed class WarningHistoryHandler(List<string> journal)
    : ICoreLoggerHandlerWarning,
        ICoreHistoryLogger
{
    public void Warning(Enum tag, object? message, object? context) { }

    public void WarningFormat(Enum tag, object? context, string message, params object?[] args) { }

    public void LogHistory() => journal.Add("warning history");
}
