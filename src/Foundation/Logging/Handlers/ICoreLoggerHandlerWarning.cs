/*
 * Takes warning entries; CoreLoggerHandlers admits one handler of each class here and refuses a
 * second.
 */
namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Receives the logger's warning entries.</summary>
public interface ICoreLoggerHandlerWarning : ICoreLoggerHandlerBase
{
    void Warning(Enum tag, object? message, object? context);

    void WarningFormat(Enum tag, object? context, string message, params object?[] args);
}
