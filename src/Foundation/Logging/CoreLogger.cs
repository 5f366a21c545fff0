using System.Diagnostics;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Foundation.Logging;

/// <summary>
/// The logging front: hands every call unchanged to the handlers registered for its level. Handlers belong to the
/// running game (its <see cref="GameScope"/>), so a game's log never reaches another game's handlers; code that runs
/// in no game (a thread no game handed work to, a tool) registers and logs with the process's own handlers.
/// Calls below Error exist only in builds with DEBUG, together with the evaluation of their arguments.
/// </summary>
public abstract class CoreLogger
{
    // The handlers of code that belongs to no game.
    private static readonly CoreLoggerHandlers ProcessHandlers = new();

    /// <summary>Only a game front such as <see cref="BrindorCoreLogger"/> derives from the logger; nobody makes one.</summary>
    protected CoreLogger() { }

    /// <summary>Registers the handler at every level it implements; false when it joined none.</summary>
    public static bool AddHandler(ICoreLoggerHandlerBase loggerHandler)
    {
        ArgumentNullException.ThrowIfNull(loggerHandler);
        return Handlers.Add(loggerHandler);
    }

    /// <summary>Removes, at each level, the last registered handler of exactly this class.</summary>
    public static bool RemoveHandler(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Handlers.Remove(type);
    }

    /// <summary>Removes by the handler's class, not its identity.</summary>
    public static bool RemoveHandler(ICoreLoggerHandlerBase loggerHandler)
    {
        ArgumentNullException.ThrowIfNull(loggerHandler);
        return RemoveHandler(loggerHandler.GetType());
    }

    [Conditional("DEBUG")]
    public static void Verbose(Enum tag, object? message, object? context = null)
    {
        var handlers = Handlers.Verbose;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.Verbose(tag, message, context);
        }
    }

    [Conditional("DEBUG")]
    public static void VerboseFormat(
        Enum tag,
        object? context,
        string format,
        params object?[] args
    )
    {
        var handlers = Handlers.Verbose;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.VerboseFormat(tag, context, format, args);
        }
    }

    [Conditional("DEBUG")]
    public static void Log(Enum tag, object? message, object? context = null)
    {
        var handlers = Handlers.Log;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.Log(tag, message, context);
        }
    }

    [Conditional("DEBUG")]
    public static void LogFormat(Enum tag, object? context, string format, params object?[] args)
    {
        var handlers = Handlers.Log;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.LogFormat(tag, context, format, args);
        }
    }

    [Conditional("DEBUG")]
    public static void Info(Enum tag, object? message, object? context = null)
    {
        var handlers = Handlers.Info;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.Info(tag, message, context);
        }
    }

    [Conditional("DEBUG")]
    public static void InfoFormat(Enum tag, object? context, string format, params object?[] args)
    {
        var handlers = Handlers.Info;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.InfoFormat(tag, context, format, args);
        }
    }

    [Conditional("DEBUG")]
    public static void Warning(Enum tag, object? message, object? context = null)
    {
        var handlers = Handlers.Warning;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.Warning(tag, message, context);
        }
    }

    [Conditional("DEBUG")]
    public static void WarningFormat(
        Enum tag,
        object? context,
        string format,
        params object?[] args
    )
    {
        var handlers = Handlers.Warning;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.WarningFormat(tag, context, format, args);
        }
    }

    public static void Error(Enum tag, object? message, object? context = null)
    {
        var handlers = Handlers.Error;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.Error(tag, message, context);
        }
    }

    public static void ErrorFormat(Enum tag, object? context, string format, params object?[] args)
    {
        var handlers = Handlers.Error;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.ErrorFormat(tag, context, format, args);
        }
    }

    public static void Exception(Enum tag, Exception? exception, object? context = null)
    {
        var handlers = Handlers.Exception;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers)
        {
            handler.Exception(tag, exception, context);
        }
    }

    /// <summary>Replays the history of the first registered handler that keeps one.</summary>
    /// <exception cref="KeyNotFoundException">No registered handler keeps a history.</exception>
    [Conditional("DEBUG")]
    public static void LogHistoryWithCurrentSettings()
    {
        var history =
            Handlers.FirstHistory()
            ?? throw new KeyNotFoundException("No history logger handler found");
        history.LogHistory();
    }

    private static CoreLoggerHandlers Handlers =>
        GameScope.Current?.Get<CoreLoggerHandlers>() ?? ProcessHandlers;
}
