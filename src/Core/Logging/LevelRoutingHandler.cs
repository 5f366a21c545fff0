/*
 * Turns the per-level calls of a logger handler into two operations that a subclass supplies,
 * Plain and Format, with the level passed as a value. The level methods hold no state and do no
 * filtering or formatting, so whatever a subclass throws reaches the caller. Exceptions bypass
 * both operations.
 */
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Core.Logging;

/// <summary>A handler that writes every level the same way: one plain and one format write, told the level.</summary>
public abstract class LevelRoutingHandler : ICoreLoggerHandler
{
    public void Verbose(Enum tag, object? message, object? context) =>
        Plain(HandlerLevel.Verbose, tag, message, context);

    /// <summary>
    /// The text is passed on unformatted: a template "{0} of {1}" with 2 and 5 arrives in Format as
    /// that template and a two-element array.
    /// </summary>
    public void VerboseFormat(Enum tag, object? context, string message, params object?[] args) =>
        Format(HandlerLevel.Verbose, tag, context, message, args);

    public void Log(Enum tag, object? message, object? context) =>
        Plain(HandlerLevel.Log, tag, message, context);

    public void LogFormat(Enum tag, object? context, string message, params object?[] args) =>
        Format(HandlerLevel.Log, tag, context, message, args);

    public void Info(Enum tag, object? message, object? context) =>
        Plain(HandlerLevel.Info, tag, message, context);

    public void InfoFormat(Enum tag, object? context, string message, params object?[] args) =>
        Format(HandlerLevel.Info, tag, context, message, args);

    public void Warning(Enum tag, object? message, object? context) =>
        Plain(HandlerLevel.Warning, tag, message, context);

    public void WarningFormat(Enum tag, object? context, string message, params object?[] args) =>
        Format(HandlerLevel.Warning, tag, context, message, args);

    public void Error(Enum tag, object? message, object? context) =>
        Plain(HandlerLevel.Error, tag, message, context);

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        Format(HandlerLevel.Error, tag, context, message, args);

    /// <summary>
    /// Carries no level, so the subclass decides how an exception ranks.
    /// </summary>
    public abstract void Exception(Enum tag, Exception? exception, object? context);

    /// <summary>
    /// Being private protected and abstract, this limits concrete subclasses to this assembly.
    /// </summary>
    private protected abstract void Plain(
        HandlerLevel level,
        Enum tag,
        object? message,
        object? context
    );

    /// <summary>
    /// Context precedes the text here, unlike in Plain. The array is empty when the caller gives no
    /// arguments, but null when it passes a null array.
    /// </summary>
    private protected abstract void Format(
        HandlerLevel level,
        Enum tag,
        object? context,
        string format,
        object?[]? args
    );
}
