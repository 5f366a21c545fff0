using Brindor.Foundation.Logging.Handlers;

namespace Brindor.Foundation.Logging;

/// <summary>
/// The handlers registered at each level, for one game or for the process. A level is an array replaced whole on
/// every change, so a log from any thread reads a complete one without a lock.
/// </summary>
internal sealed class CoreLoggerHandlers
{
    private readonly Lock _changing = new();

    // The levels' indexes in the order they got their first handler, for the history look-up.
    private readonly List<int> _levelsInCreationOrder = [];

    public ICoreLoggerHandlerVerbose[]? Verbose;
    public ICoreLoggerHandlerLog[]? Log;
    public ICoreLoggerHandlerInfo[]? Info;
    public ICoreLoggerHandlerWarning[]? Warning;
    public ICoreLoggerHandlerError[]? Error;
    public ICoreLoggerHandlerException[]? Exception;

    public bool Add(ICoreLoggerHandlerBase handler)
    {
        var added = false;
        lock (_changing)
        {
            if (handler is ICoreLoggerHandlerVerbose verbose)
                added |= Add(ref Verbose, verbose, 0);
            if (handler is ICoreLoggerHandlerLog log)
                added |= Add(ref Log, log, 1);
            if (handler is ICoreLoggerHandlerInfo info)
                added |= Add(ref Info, info, 2);
            if (handler is ICoreLoggerHandlerWarning warning)
                added |= Add(ref Warning, warning, 3);
            if (handler is ICoreLoggerHandlerError error)
                added |= Add(ref Error, error, 4);
            if (handler is ICoreLoggerHandlerException exception)
                added |= Add(ref Exception, exception, 5);
        }
        return added;
    }

    public bool Remove(Type type)
    {
        lock (_changing)
        {
            var removed = Remove(ref Verbose, type);
            removed |= Remove(ref Log, type);
            removed |= Remove(ref Info, type);
            removed |= Remove(ref Warning, type);
            removed |= Remove(ref Error, type);
            removed |= Remove(ref Exception, type);
            return removed;
        }
    }

    /// <summary>The first registered handler that keeps a history, by the order its level was made.</summary>
    public ICoreHistoryLogger? FirstHistory()
    {
        int[] order;
        lock (_changing)
            order = [.. _levelsInCreationOrder];
        foreach (var level in order)
        {
            IReadOnlyList<ICoreLoggerHandlerBase>? handlers = level switch
            {
                0 => Verbose,
                1 => Log,
                2 => Info,
                3 => Warning,
                4 => Error,
                _ => Exception,
            };
            foreach (var handler in handlers ?? [])
            {
                if (handler is ICoreHistoryLogger history)
                    return history;
            }
        }
        return null;
    }

    private bool Add<T>(ref T[]? level, T handler, int index)
        where T : class, ICoreLoggerHandlerBase
    {
        var handlerType = handler.GetType();
        if (
            level is not null
            && Array.Exists(level, registered => registered.GetType() == handlerType)
        )
            return false;
        if (level is null)
            _levelsInCreationOrder.Add(index);
        level = [.. level ?? [], handler];
        return true;
    }

    // A level keeps its place in the history order once made, even when its last handler goes.
    private static bool Remove<T>(ref T[]? level, Type type)
        where T : class, ICoreLoggerHandlerBase
    {
        if (level is null)
            return false;
        var at = Array.FindLastIndex(level, registered => registered.GetType() == type);
        if (at < 0)
            return false;
        level = [.. level[..at], .. level[(at + 1)..]];
        return true;
    }
}
