/*
 * Takes verbose entries as the caller passed them, so merging a format with its args falls to the
 * handler.
 */
namespace Brindor.Foundation.Logging.Handlers;

/// <summary>Receives the logger's verbose entries.</summary>
public interface ICoreLoggerHandlerVerbose : ICoreLoggerHandlerBase
{
    void Verbose(Enum tag, object? message, object? context);

    void VerboseFormat(Enum tag, object? context, string message, params object?[] args);
}
