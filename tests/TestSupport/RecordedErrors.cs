using System.Globalization;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.TestSupport;

/// <summary>
/// Takes the logger's errors and exceptions for one test, in a game scope of its own, and keeps their texts; asked
/// to, also the errors, exceptions and failed assertions the engine log writes, in the order they come.
/// </summary>
public sealed class RecordedErrors
    : ICoreLoggerHandlerError,
        ICoreLoggerHandlerException,
        IDisposable
{
    private readonly bool _engineLog;
    private readonly bool _tagged;

    /// <param name="engineLog">Whether the engine log's errors are taken too.</param>
    /// <param name="tagged">Whether each of the logger's texts follows its tag.</param>
    public RecordedErrors(bool engineLog = false, bool tagged = true)
    {
        GameScope.Begin();
        CoreLogger.AddHandler(this);
        _engineLog = engineLog;
        _tagged = tagged;
        if (engineLog)
            EngineLog.MessageReceived += OnEngineLog;
    }

    /// <summary>The texts taken, in order; the engine log's, which have no tag, as they are.</summary>
    public List<string> Lines { get; } = [];

    public void Error(Enum tag, object? message, object? context) => Add(tag, $"{message}");

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        Add(tag, string.Format(CultureInfo.InvariantCulture, message, args));

    public void Exception(Enum tag, Exception? exception, object? context) =>
        Add(tag, $"{exception?.Message}");

    public void Dispose()
    {
        if (_engineLog)
            EngineLog.MessageReceived -= OnEngineLog;
        GameScope.Current?.Dispose();
    }

    private void OnEngineLog(string text, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            Lines.Add(text);
    }

    private void Add(Enum tag, string text) => Lines.Add(_tagged ? $"{tag}: {text}" : text);
}
