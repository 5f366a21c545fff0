// Callers decide whether the debug levels exist; once called, they always forward.
#define DEBUG
using System.Diagnostics;
using Brindor.Foundation.Logging.Tags;

namespace Brindor.Foundation.Logging;

/// <summary>The game's logging front: every entry goes to <see cref="CoreLogger"/> under BrindorClient_Unspecified.</summary>
public abstract class BrindorCoreLogger : CoreLogger
{
    protected BrindorCoreLogger() { }

    private const BrindorClientLoggerCategory Tag =
        BrindorClientLoggerCategory.BrindorClient_Unspecified;

    public static void Error(string message) => CoreLogger.Error(Tag, message, null);

    public static void Error(object? context, string message) =>
        CoreLogger.Error(Tag, message, context);

    public static void Exception(Exception exception) => CoreLogger.Exception(Tag, exception, null);

    /// <summary>Logs the message as an error, then the exception.</summary>
    public static void Exception(object? message, Exception exception)
    {
        CoreLogger.Error(Tag, message, null);
        CoreLogger.Exception(Tag, exception, null);
    }

    [Conditional("DEBUG")]
    public static void Warning(object? message) => CoreLogger.Warning(Tag, message, null);

    [Conditional("DEBUG")]
    public static void Warning(object? context, string message) =>
        CoreLogger.Warning(Tag, message, context);

    [Conditional("DEBUG")]
    public static void Info(object? message) => CoreLogger.Info(Tag, message, null);

    [Conditional("DEBUG")]
    public static void Log(object? message) => CoreLogger.Log(Tag, message, null);

    [Conditional("DEBUG")]
    public static void Verbose(object? message) => CoreLogger.Verbose(Tag, message, null);
}
