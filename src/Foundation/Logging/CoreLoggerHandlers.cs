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
            var removed = Remove(ref Verbose, type, 0);
            removed |= Remove(ref Log, type, 1);
            removed |= Remove(ref Info, type, 2);
            removed |= Remove(ref Warning, type, 3);
            removed |= Remove(ref Error, type, 4);
            removed |= Remove(ref Exception, type, 5);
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

    // A level whose last handler goes is dropped, so a logger every handler has left is as a fresh one.
    private bool Remove<T>(ref T[]? level, Type type, int index)
        where T : class, ICoreLoggerHandlerBase
    {
        if (level is null)
            return false;
        var at = Array.FindLastIndex(level, registered => registered.GetType() == type);
        if (at < 0)
            return false;
        if (level.Length == 1)
        {
            _levelsInCreationOrder.Remove(index);
            level = null;
            return true;
        }
        level = [.. level[..at], .. level[(at + 1)..]];
        return true;
    }
}
