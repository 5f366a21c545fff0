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

    private ICoreLoggerHandlerVerbose[]? _verbose;
    private ICoreLoggerHandlerLog[]? _log;
    private ICoreLoggerHandlerInfo[]? _info;
    private ICoreLoggerHandlerWarning[]? _warning;
    private ICoreLoggerHandlerError[]? _error;
    private ICoreLoggerHandlerException[]? _exception;

    public ICoreLoggerHandlerVerbose[]? Verbose => _verbose;
    public ICoreLoggerHandlerLog[]? Log => _log;
    public ICoreLoggerHandlerInfo[]? Info => _info;
    public ICoreLoggerHandlerWarning[]? Warning => _warning;
    public ICoreLoggerHandlerError[]? Error => _error;
    public ICoreLoggerHandlerException[]? Exception => _exception;

    public bool Add(ICoreLoggerHandlerBase handler)
    {
        var added = false;
        lock (_changing)
        {
            if (handler is ICoreLoggerHandlerVerbose verbose)
                added |= Add(ref _verbose, verbose, 0);
            if (handler is ICoreLoggerHandlerLog log)
                added |= Add(ref _log, log, 1);
            if (handler is ICoreLoggerHandlerInfo info)
                added |= Add(ref _info, info, 2);
            if (handler is ICoreLoggerHandlerWarning warning)
                added |= Add(ref _warning, warning, 3);
            if (handler is ICoreLoggerHandlerError error)
                added |= Add(ref _error, error, 4);
            if (handler is ICoreLoggerHandlerException exception)
                added |= Add(ref _exception, exception, 5);
        }
        return added;
    }

    public bool Remove(Type type)
    {
        lock (_changing)
        {
            var removed = Remove(ref _verbose, type);
            removed |= Remove(ref _log, type);
            removed |= Remove(ref _info, type);
            removed |= Remove(ref _warning, type);
            removed |= Remove(ref _error, type);
            removed |= Remove(ref _exception, type);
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
