namespace Brindor.Core.Pools;

/// <summary>
/// A pool of cleared lists per element type and thread, for code on per-frame paths. Each thread has its own, so
/// games side by side never share one; a list comes back cleared, so nothing of a game stays in it.
/// </summary>
public sealed class ListPool<T> : StaticMemoryPool<List<T>>
{
    [ThreadStatic]
    private static ListPool<T>? s_instance;

    private ListPool()
        : base(onDespawnedMethod: list => list.Clear()) { }

    public static ListPool<T> Instance => s_instance ??= new();
}
