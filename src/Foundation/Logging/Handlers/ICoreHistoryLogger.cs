namespace Brindor.Foundation.Logging.Handlers;

/// <summary>A handler that records entries and can replay them on request.</summary>
public interface ICoreHistoryLogger
{
    void LogHistory();
}
