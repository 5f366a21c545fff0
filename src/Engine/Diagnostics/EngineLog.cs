using System.Diagnostics;
using System.Globalization;
using Brindor.Engine.Hosting;
using Brindor.Engine.Text;

namespace Brindor.Engine.Diagnostics;

/// <summary>The engine's log: a replaceable handler and a main-thread event that sees every finished line.</summary>
public static class EngineLog
{
    /// <summary>Writes to the console and raises <see cref="MessageReceived"/>.</summary>
    public static ILogHandler DefaultHandler { get; } = new ConsoleLogHandler();

    public static ILogHandler Handler
    {
        get => Current.Handler;
        set => Current.Handler = value;
    }

    /// <summary>Raised with the text, the stack trace and the type of every line the default handler writes.</summary>
    public static event Action<string, string, LogType>? MessageReceived
    {
        add => Current.MessageReceived += value;
        remove => Current.MessageReceived -= value;
    }

    private static State Current => EngineContext.Current.Get<State>();

    public static void Log(object? message, object? context = null) =>
        Write(LogType.Log, message, context);

    public static void LogWarning(object? message, object? context = null) =>
        Write(LogType.Warning, message, context);

    public static void LogError(object? message, object? context = null) =>
        Write(LogType.Error, message, context);

    public static void LogAssertion(object? message, object? context = null) =>
        Write(LogType.Assert, message, context);

    public static void LogException(Exception exception, object? context = null) =>
        Handler.LogException(exception, context);

    public static void LogFormat(
        LogType logType,
        object? context,
        string format,
        params object?[] args
    ) => Handler.LogFormat(logType, context, format, args);

    private static void Write(LogType type, object? message, object? context) =>
        Handler.LogFormat(type, context, "{0}", message);

    private sealed class ConsoleLogHandler : ILogHandler
    {
        public void LogFormat(
            LogType logType,
            object? context,
            string format,
            params object?[] args
        )
        {
            var text = Format(format, args);
            var stackTrace = logType is LogType.Error or LogType.Assert
                ? new StackTrace(2, true).ToString()
                : "";
            Emit(logType, text, stackTrace);
        }

        public void LogException(Exception exception, object? context) =>
            Emit(
                LogType.Exception,
                $"{exception.GetType().Name}: {exception.Message}",
                exception.StackTrace ?? ""
            );

        // Placeholders are filled even without arguments, so doubled braces print as one; a format that
        // does not parse is written as it stands rather than lost.
        private static string Format(string format, object?[] args)
        {
            try
            {
                return string.Format(CultureInfo.InvariantCulture, format, args);
            }
            catch (FormatException)
            {
                return format;
            }
        }

        private static void Emit(LogType type, string text, string stackTrace)
        {
            // Standard error carries only what went wrong, so a host or test can fail on any line of it.
            var writer = type is LogType.Log or LogType.Warning ? Console.Out : Console.Error;
            // The colours are for the in-game console; a terminal would show their tags.
            writer.WriteLine(RichText.Plain(text));
            // An exception's stack goes with it, so that a run that only keeps the error stream can place it.
            if (type is LogType.Exception && stackTrace.Length > 0)
                writer.WriteLine(stackTrace);
            Current.Raise(text, stackTrace, type);
        }
    }

    private sealed class State
    {
        public ILogHandler Handler { get; set; } = DefaultHandler;

        public event Action<string, string, LogType>? MessageReceived;

        public void Raise(string text, string stackTrace, LogType type) =>
            MessageReceived?.Invoke(text, stackTrace, type);
    }
}
