/*
 * Installs itself as the engine's log handler on construction and keeps each entry as type and
 * finished text, so that a test can read what was logged.
 */
using System.Globalization;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Localization;

/// <summary>Takes the engine log's lines while alive.</summary>
internal sealed class LogCapture : ILogHandler, IDisposable
{
    public LogCapture() => EngineLog.Handler = this;

    public List<(LogType Type, string Text)> Lines { get; } = [];

    public IEnumerable<string> Warnings =>
        Lines.Where(line => line.Type == LogType.Warning).Select(line => line.Text);

    public void LogFormat(LogType logType, object? context, string format, params object?[] args) =>
        Lines.Add((logType, string.Format(CultureInfo.InvariantCulture, format, args)));

    public void LogException(Exception exception, object? context) =>
        Lines.Add((LogType.Exception, exception.Message));

    /// <summary>
    /// Begins a new engine context; the handler that was set before is not remembered or put back.
    /// </summary>
    public void Dispose() => EngineContext.Begin();
}
