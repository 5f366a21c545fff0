using System.Diagnostics;
using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Foundation.Logging;

/// <summary>
/// The process-wide logging front: hands every call unchanged to the handlers registered for its level.
/// Calls below Error exist only in builds with DEBUG, together with the evaluation of their arguments.
/// </summary>
/// <remarks>No lock: handlers are registered at start-up and entries are logged on the main thread.</remarks>
public abstract class CoreLogger
{
    private static readonly List<IReadOnlyList<ICoreLoggerHandlerBase>> LevelsInCreationOrder = [];
    private static List<ICoreLoggerHandlerVerbose>? s_verbose;
    private static List<ICoreLoggerHandlerLog>? s_log;
    private static List<ICoreLoggerHandlerInfo>? s_info;
    private static List<ICoreLoggerHandlerWarning>? s_warning;
    private static List<ICoreLoggerHandlerError>? s_error;
    private static List<ICoreLoggerHandlerException>? s_exception;

    /// <summary>Only a game front such as <see cref="BrindorCoreLogger"/> derives from the logger; nobody makes one.</summary>
    protected CoreLogger() { }

    /// <summary>Registers the handler at every level it implements; false when it joined none.</summary>
    public static bool AddHandler(ICoreLoggerHandlerBase loggerHandler)
    {
        ArgumentNullException.ThrowIfNull(loggerHandler);
        var added = false;
        if (loggerHandler is ICoreLoggerHandlerVerbose verbose)
        {
            added |= AddPartialHandler(ref s_verbose, verbose);
        }
        if (loggerHandler is ICoreLoggerHandlerLog log)
        {
            added |= AddPartialHandler(ref s_log, log);
        }
        if (loggerHandler is ICoreLoggerHandlerInfo info)
        {
            added |= AddPartialHandler(ref s_info, info);
        }
        if (loggerHandler is ICoreLoggerHandlerWarning warning)
        {
            added |= AddPartialHandler(ref s_warning, warning);
        }
        if (loggerHandler is ICoreLoggerHandlerError error)
        {
            added |= AddPartialHandler(ref s_error, error);
        }
        if (loggerHandler is ICoreLoggerHandlerException exception)
        {
            added |= AddPartialHandler(ref s_exception, exception);
        }
        return added;
    }

    /// <summary>Removes, at each level, the last registered handler of exactly this class.</summary>
    public static bool RemoveHandler(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var removed = RemovePartialHandler(ref s_verbose, type);
        removed |= RemovePartialHandler(ref s_log, type);
        removed |= RemovePartialHandler(ref s_info, type);
        removed |= RemovePartialHandler(ref s_warning, type);
        removed |= RemovePartialHandler(ref s_error, type);
        removed |= RemovePartialHandler(ref s_exception, type);
        return removed;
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
        if (s_verbose is null)
        {
            return;
        }
        foreach (var handler in s_verbose)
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
        if (s_verbose is null)
        {
            return;
        }
        foreach (var handler in s_verbose)
        {
            handler.VerboseFormat(tag, context, format, args);
        }
    }

    [Conditional("DEBUG")]
    public static void Log(Enum tag, object? message, object? context = null)
    {
        if (s_log is null)
        {
            return;
        }
        foreach (var handler in s_log)
        {
            handler.Log(tag, message, context);
        }
    }

    [Conditional("DEBUG")]
    public static void LogFormat(Enum tag, object? context, string format, params object?[] args)
    {
        if (s_log is null)
        {
            return;
        }
        foreach (var handler in s_log)
        {
            handler.LogFormat(tag, context, format, args);
        }
    }

    [Conditional("DEBUG")]
    public static void Info(Enum tag, object? message, object? context = null)
    {
        if (s_info is null)
        {
            return;
        }
        foreach (var handler in s_info)
        {
            handler.Info(tag, message, context);
        }
    }

    [Conditional("DEBUG")]
    public static void InfoFormat(Enum tag, object? context, string format, params object?[] args)
    {
        if (s_info is null)
        {
            return;
        }
        foreach (var handler in s_info)
        {
            handler.InfoFormat(tag, context, format, args);
        }
    }

    [Conditional("DEBUG")]
    public static void Warning(Enum tag, object? message, object? context = null)
    {
        if (s_warning is null)
        {
            return;
        }
        foreach (var handler in s_warning)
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
        if (s_warning is null)
        {
            return;
        }
        foreach (var handler in s_warning)
        {
            handler.WarningFormat(tag, context, format, args);
        }
    }

    public static void Error(Enum tag, object? message, object? context = null)
    {
        if (s_error is null)
        {
            return;
        }
        foreach (var handler in s_error)
        {
            handler.Error(tag, message, context);
        }
    }

    public static void ErrorFormat(Enum tag, object? context, string format, params object?[] args)
    {
        if (s_error is null)
        {
            return;
        }
        foreach (var handler in s_error)
        {
            handler.ErrorFormat(tag, context, format, args);
        }
    }

    public static void Exception(Enum tag, Exception? exception, object? context = null)
    {
        if (s_exception is null)
        {
            return;
        }
        foreach (var handler in s_exception)
        {
            handler.Exception(tag, exception, context);
        }
    }

    /// <summary>Replays the history of the first registered handler that keeps one.</summary>
    /// <exception cref="KeyNotFoundException">No registered handler keeps a history.</exception>
    [Conditional("DEBUG")]
    public static void LogHistoryWithCurrentSettings()
    {
        foreach (var level in LevelsInCreationOrder)
        {
            foreach (var handler in level)
            {
                if (handler is ICoreHistoryLogger history)
                {
                    history.LogHistory();
                    return;
                }
            }
        }
        throw new KeyNotFoundException("No history logger handler found");
    }

    /// <summary>Forgets every handler; the host calls it between runs.</summary>
    public static void Reset()
    {
        LevelsInCreationOrder.Clear();
        s_verbose = null;
        s_log = null;
        s_info = null;
        s_warning = null;
        s_error = null;
        s_exception = null;
    }

    private static bool AddPartialHandler<T>(ref List<T>? level, T loggerHandler)
        where T : class, ICoreLoggerHandlerBase
    {
        if (level is null)
        {
            level = [];
            LevelsInCreationOrder.Add(level);
        }
        var handlerType = loggerHandler.GetType();
        if (level.Exists(registered => registered.GetType() == handlerType))
        {
            return false;
        }
        level.Add(loggerHandler);
        return true;
    }

    // A level whose last handler goes is dropped, so a logger every game has left is as a fresh process has it.
    private static bool RemovePartialHandler<T>(ref List<T>? level, Type type)
        where T : class, ICoreLoggerHandlerBase
    {
        if (level is null)
        {
            return false;
        }
        var index = level.FindLastIndex(registered => registered.GetType() == type);
        if (index < 0)
        {
            return false;
        }
        level.RemoveAt(index);
        if (level.Count == 0)
        {
            LevelsInCreationOrder.Remove(level);
            level = null;
        }
        return true;
    }
}
