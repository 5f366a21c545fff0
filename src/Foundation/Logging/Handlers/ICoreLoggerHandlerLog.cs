/*
 * CoreLogger calls the log level's handlers through this, one after another in registration order.
 */
namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Receives the logger's log entries.</summary>
public interface ICoreLoggerHandlerLog : ICoreLoggerHandlerBase
{
    void Log(Enum tag, object? message, object? context);

    void LogFormat(Enum tag, object? context, string message, params object?[] args);
}
