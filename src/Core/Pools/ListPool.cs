using Brindor.Engine.Hosting;

namespace Brindor.Core.Pools;

/// <summary>
/// A pool of cleared lists per element type and game, for code on the game's per-frame paths. Each game has its
/// own, dropped with the game; a list comes back cleared, so nothing of a game stays in it either way.
/// </summary>
/// <remarks>The pool is not shared between threads: work on another thread takes lists of its own.</remarks>
public sealed class ListPool<T> : StaticMemoryPool<List<T>>
{
    private ListPool()
        : base(onDespawnedMethod: list => list.Clear()) { }

    public static ListPool<T> Instance => EngineContext.Current.Get<Held>().Pool;

    private sealed class Held : IDisposable
    {
        public ListPool<T> Pool { get; } = new();

        public void Dispose() => Pool.Dispose();
    }
}
