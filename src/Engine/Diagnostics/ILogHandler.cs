namespace Brindor.Engine.Diagnostics;

/// <summary>Receives every entry written to the engine's log.</summary>
public interface ILogHandler
{
    void LogFormat(LogType logType, object? context, string format, params object?[] args);

    void LogException(Exception exception, object? context);
}
