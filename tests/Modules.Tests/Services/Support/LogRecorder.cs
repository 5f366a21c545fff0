using Brindor.Engine.Diagnostics;

namespace Brindor.Modules.Tests.Services.Support;

/// <summary>Keeps every entry written to the engine's log.</summary>
public sealed class LogRecorder : ILogHandler
{
    public List<(LogType Type, string Text)> Entries { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Entries.Add((logType, args.Length == 0 ? format : string.Format(null, format, args)));

    public void LogException(Exception exception, object? context)
    {
        Exceptions.Add(exception);
        Entries.Add((LogType.Exception, exception.Message));
    }
}
