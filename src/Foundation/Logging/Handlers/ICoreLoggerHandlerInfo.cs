/*
 * Implementing this is what enrols a handler at the info level when CoreLoggerHandlers.Add tests
 * for it.
 */
namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Receives the logger's info entries.</summary>
public interface ICoreLoggerHandlerInfo : ICoreLoggerHandlerBase
{
    void Info(Enum tag, object? message, object? context);

    void InfoFormat(Enum tag, object? context, string message, params object?[] args);
}
