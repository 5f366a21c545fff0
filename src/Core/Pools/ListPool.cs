namespace Brindor.Core.Pools;

/// <summary>The one pool of cleared lists per element type, for code on per-frame paths.</summary>
public sealed class ListPool<T> : StaticMemoryPool<List<T>>
{
    private ListPool()
        : base(onDespawnedMethod: list => list.Clear()) => ListPool.Track(Empty);

    public static ListPool<T> Instance { get; } = new();

    private void Empty()
    {
        Clear();
        ClearActiveCount();
    }
}

/// <summary>Empties every <see cref="ListPool{T}"/> made so far, for a host that starts the game again.</summary>
public static class ListPool
{
    private static readonly List<Action> Resets = [];

    public static void Reset()
    {
        lock (Resets)
        {
            foreach (var reset in Resets)
                reset();
        }
    }

    internal static void Track(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }
}
