using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Modules.Tests.Services.Support;

/// <summary>Keeps every entry written to the engine's log and every exception given to the core logger.</summary>
public sealed class LogRecorder : ILogHandler, ICoreLoggerHandlerException
{
    public List<(LogType Type, string Text)> Entries { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Entries.Add((logType, args.Length == 0 ? format : string.Format(null, format, args)));

    /// <summary>Exceptions given to the core logger; the engine log's own go to <see cref="Entries"/>.</summary>
    public void Exception(Enum tag, Exception? exception, object? context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Exceptions.Add(exception);
    }

    public void LogException(Exception exception, object? context) =>
        Entries.Add((LogType.Exception, exception.Message));
}
