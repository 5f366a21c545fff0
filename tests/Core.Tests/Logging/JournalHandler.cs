/*
 * Records logger calls as single strings, so that a test can compare whole journals at once. Every
 * method of the handler ends in Add, which appends one line. The Format methods fill their places
 * first, while the plain ones pass the message on untouched.
 */
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Core.Tests.Logging;

/// <summary>Keeps one line per logger call: level, tag, text and context.</summary>
internal sealed class JournalHandler : ICoreLoggerHandler
{
    public List<string> Lines { get; } = [];

    public void Verbose(Enum tag, object? message, object? context) =>
        Add("Verbose", tag, message, context);

    /// <summary>
    /// Runs string.Format even without arguments, so a "{0}" with nothing to fill it throws to the
    /// caller, as in the other Format methods.
    /// </summary>
    public void VerboseFormat(Enum tag, object? context, string message, params object?[] args) =>
        Add("VerboseFormat", tag, string.Format(message, args), context);

    public void Log(Enum tag, object? message, object? context) =>
        Add("Log", tag, message, context);

    public void LogFormat(Enum tag, object? context, string message, params object?[] args) =>
        Add("LogFormat", tag, string.Format(message, args), context);

    public void Info(Enum tag, object? message, object? context) =>
        Add("Info", tag, message, context);

    public void InfoFormat(Enum tag, object? context, string message, params object?[] args) =>
        Add("InfoFormat", tag, string.Format(message, args), context);

    public void Warning(Enum tag, object? message, object? context) =>
        Add("Warning", tag, message, context);

    public void WarningFormat(Enum tag, object? context, string message, params object?[] args) =>
        Add("WarningFormat", tag, string.Format(message, args), context);

    public void Error(Enum tag, object? message, object? context) =>
        Add("Error", tag, message, context);

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        Add("ErrorFormat", tag, string.Format(message, args), context);

    /// <summary>
    /// Keeps the message alone; a null exception leaves that part empty.
    /// </summary>
    public void Exception(Enum tag, Exception? exception, object? context) =>
        Add("Exception", tag, exception?.Message, context);

    /// <summary>
    /// A typical line is "Error CoreLoggerMessageBus.MessageBus_General native said {0} -". The
    /// enum's type name tells apart equal members of different enums, and "-" stands for a null
    /// context.
    /// </summary>
    private void Add(string level, Enum tag, object? message, object? context) =>
        Lines.Add($"{level} {tag.GetType().Name}.{tag} {message} {context ?? "-"}");
}
