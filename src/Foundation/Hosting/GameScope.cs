using System.Collections.Concurrent;

namespace Brindor.Foundation.Hosting;

/// <summary>
/// What one game keeps below the engine: the log's handlers, the chart factory's hooks. The scope is current for
/// the flow that begins it and for every flow that flow hands work to (it flows with the execution context), so a
/// game's thread-pool work logs to the game's own handlers and games side by side never see each other's. The
/// engine's context begins one with each game and disposes it with the game.
/// </summary>
public sealed class GameScope : IDisposable
{
    private static readonly AsyncLocal<GameScope?> CurrentScope = new();

    private readonly ConcurrentDictionary<Type, object> _states = new();
    private volatile bool _disposed;

    /// <summary>The running flow's scope; null for code that belongs to no game, or whose game has closed.</summary>
    public static GameScope? Current =>
        CurrentScope.Value is { _disposed: false } scope ? scope : null;

    /// <summary>Makes a new scope the running flow's own; the one it had is left to whoever began it.</summary>
    public static GameScope Begin()
    {
        var scope = new GameScope();
        CurrentScope.Value = scope;
        return scope;
    }

    /// <summary>
    /// Makes <paramref name="scope"/> the running flow's own (null: no game's) and returns the one it had, so that
    /// a flow can act for a game another flow plays and then go back.
    /// </summary>
    public static GameScope? Enter(GameScope? scope)
    {
        var previous = CurrentScope.Value;
        CurrentScope.Value = scope;
        return previous;
    }

    /// <summary>The state of type <typeparamref name="T"/> in this scope, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return (T)_states.GetOrAdd(typeof(T), static _ => new T());
    }

    /// <summary>Drops every state, disposing those that hold something to release.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var state in _states.Values)
            (state as IDisposable)?.Dispose();
        _states.Clear();
        if (ReferenceEquals(CurrentScope.Value, this))
            CurrentScope.Value = null;
    }
}
