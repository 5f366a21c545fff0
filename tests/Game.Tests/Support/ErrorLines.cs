/*
 * Registers itself as an error handler inside a new GameScope, so a test can inspect the logged
 * text in Lines until Dispose ends the scope.
 */
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Game.Tests.Support;

/// <summary>Collects the error lines logged while it lives.</summary>
internal sealed class ErrorLines : ICoreLoggerHandlerError, IDisposable
{
    public ErrorLines()
    {
        GameScope.Begin();
        CoreLogger.AddHandler(this);
    }

    public List<string> Lines { get; } = [];

    public void Error(Enum tag, object? message, object? context) => Lines.Add($"{message}");

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        Lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, args));

    /// <summary>
    /// Ends whichever scope is current at that moment, and does nothing when there is none.
    /// </summary>
    public void Dispose() => GameScope.Current?.Dispose();
}
