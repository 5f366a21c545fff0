namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Receives the logger's exception entries.</summary>
public interface ICoreLoggerHandlerException : ICoreLoggerHandlerBase
{
    void Exception(Enum tag, Exception? exception, object? context);
}
