using System.Globalization;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.TestSupport;

/// <summary>
/// Takes the logger's errors and exceptions for one test, in a game scope of its own, and keeps their texts, each
/// after its tag.
/// </summary>
public sealed class RecordedErrors
    : ICoreLoggerHandlerError,
        ICoreLoggerHandlerException,
        IDisposable
{
    public RecordedErrors()
    {
        GameScope.Begin();
        CoreLogger.AddHandler(this);
    }

    public List<string> Lines { get; } = [];

    public void Error(Enum tag, object? message, object? context) => Lines.Add($"{tag}: {message}");

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        Lines.Add($"{tag}: {string.Format(CultureInfo.InvariantCulture, message, args)}");

    public void Exception(Enum tag, Exception? exception, object? context) =>
        Lines.Add($"{tag}: {exception?.Message}");

    public void Dispose() => GameScope.Current?.Dispose();
}
