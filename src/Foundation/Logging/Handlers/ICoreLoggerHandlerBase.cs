namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Marks every logger handler; a handler takes part in the levels whose interfaces it implements.</summary>
public interface ICoreLoggerHandlerBase;
