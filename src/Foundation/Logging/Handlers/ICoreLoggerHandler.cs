namespace Brindor.Foundation.Logging.Handlers;

/// <summary>A handler that takes part in all six levels.</summary>
public interface ICoreLoggerHandler
    : ICoreLoggerHandlerVerbose,
        ICoreLoggerHandlerLog,
        ICoreLoggerHandlerInfo,
        ICoreLoggerHandlerWarning,
        ICoreLoggerHandlerError,
        ICoreLoggerHandlerException;
