using Brindor.Foundation.Hosting;

namespace Brindor.Engine.Hosting;

/// <summary>
/// The engine's state for one game. Each subsystem keeps what it holds in a state object of its own, made on first
/// use in the context that is current; disposing the context drops all of it, so nothing of a game outlives the
/// game, and games on separate flows (tests side by side) never see each other's state. The current context flows
/// with the execution context, so work a game hands to the thread pool sees the game's own context.
/// </summary>
public sealed class EngineContext : IDisposable
{
    // The one ambient reference: which game the running code belongs to.
    private static readonly AsyncLocal<EngineContext?> CurrentContext = new();

    // Numbers each state type once per process, so a context finds a state by index rather than by lookup.
    private static int s_slotCount;

    // The game's state below the engine (the log's handlers); a context made on first use borrows the flow's.
    private readonly GameScope? _scope;
    private readonly bool _ownsScope;
    private readonly Lock _growth = new();
    private readonly List<object> _made = [];
    private object?[] _slots = new object?[Math.Max(Volatile.Read(ref s_slotCount), 16)];
    private bool _closing;
    private bool _disposed;

    private EngineContext(GameScope? scope, bool ownsScope)
    {
        _scope = scope;
        _ownsScope = ownsScope;
    }

    /// <summary>
    /// The context of the running flow. Code that runs outside any game (a test of one class) gets one of its own
    /// on first use, which lasts as long as that flow; so does a flow whose context another flow has disposed.
    /// </summary>
    public static EngineContext Current =>
        CurrentContext.Value is { _disposed: false } current
            ? current
            : CurrentContext.Value = new EngineContext(GameScope.Current, ownsScope: false);

    /// <summary>Whether the running flow has a context (one made by <see cref="Begin"/> or on first use).</summary>
    public static bool HasCurrent => CurrentContext.Value is not null;

    /// <summary>
    /// Makes a new context the running flow's own, after disposing the one it had. It plays in the flow's
    /// <see cref="GameScope"/> where someone else began one (a test that records the game's log across restarts),
    /// else in a new scope of its own that goes with it.
    /// </summary>
    public static EngineContext Begin()
    {
        CurrentContext.Value?.Dispose();
        var context = GameScope.Current is { } borrowed
            ? new EngineContext(borrowed, ownsScope: false)
            : new EngineContext(GameScope.Begin(), ownsScope: true);
        CurrentContext.Value = context;
        return context;
    }

    /// <summary>
    /// Makes <paramref name="context"/> the running flow's own without disposing the one it had, so that a flow can
    /// read the game another flow plays (a test beside the thread that draws its window).
    /// </summary>
    public static void Enter(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        ObjectDisposedException.ThrowIf(context._disposed, context);
        CurrentContext.Value = context;
        GameScope.Enter(context._scope);
    }

    /// <summary>
    /// Answers <paramref name="read"/> as this context's game sees it, from any flow, and leaves the flow's own
    /// context as it was: a server thread that asks the game for its clock reads the game's, not one of its own.
    /// </summary>
    public TResult Read<TResult>(Func<TResult> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var previous = CurrentContext.Value;
        CurrentContext.Value = this;
        var previousScope = GameScope.Enter(_scope);
        try
        {
            return read();
        }
        finally
        {
            CurrentContext.Value = previous;
            GameScope.Enter(previousScope);
        }
    }

    /// <summary>The state of type <typeparamref name="T"/> in this context, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        var slots = _slots;
        var index = Slot<T>.Index;
        return index < slots.Length && slots[index] is T state ? state : Make<T>(index);
    }

    /// <summary>Drops every state, disposing those that hold something to release, newest first.</summary>
    public void Dispose()
    {
        if (_disposed || _closing)
            return;
        _closing = true;
        // The states stay reachable while they close, so one that logs or reads the clock as it lets go still can,
        // and they close in the game's own scope, whichever flow closes the game.
        var previousScope = GameScope.Enter(_scope);
        try
        {
            List<object> made;
            lock (_growth)
                made = [.. _made];
            DisposeNewestFirst(made);
            List<object> late;
            lock (_growth)
            {
                _disposed = true;
                late = _made[made.Count..];
                _made.Clear();
                _slots = [];
            }
            DisposeNewestFirst(late);
        }
        finally
        {
            GameScope.Enter(previousScope);
        }
        if (_ownsScope)
            _scope?.Dispose();
        if (ReferenceEquals(CurrentContext.Value, this))
            CurrentContext.Value = null;
    }

    private static void DisposeNewestFirst(List<object> states)
    {
        for (var i = states.Count - 1; i >= 0; i--)
            (states[i] as IDisposable)?.Dispose();
    }

    private T Make<T>(int index)
        where T : class, new()
    {
        lock (_growth)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (index >= _slots.Length)
                Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
            if (_slots[index] is T existing)
                return existing;
            var state = new T();
            _made.Add(state);
            // Publish the filled slot only once the state is made, so a reader on another thread sees it whole.
            Volatile.Write(ref _slots[index], state);
            return state;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slotCount) - 1;
    }
}
