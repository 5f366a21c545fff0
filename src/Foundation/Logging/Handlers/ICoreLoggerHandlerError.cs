/*
 * Takes error entries from CoreLogger, whose error calls are compiled in even without DEBUG,
 * unlike warnings.
 */
namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Receives the logger's error entries.</summary>
public interface ICoreLoggerHandlerError : ICoreLoggerHandlerBase
{
    void Error(Enum tag, object? message, object? context);

    void ErrorFormat(Enum tag, object? context, string message, params object?[] args);
}
