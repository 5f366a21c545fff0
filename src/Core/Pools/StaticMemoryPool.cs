namespace Brindor.Core.Pools;

/// <summary>A memory pool with optional callbacks on handing out and taking back.</summary>
public class StaticMemoryPool<TValue>
    : StaticMemoryPoolBase<TValue>,
        IMemoryPool<TValue>,
        IDespawnableMemoryPool<TValue>
    where TValue : class, new()
{
    private Action<TValue>? _onSpawnMethod;

    public StaticMemoryPool(
        Action<TValue>? onSpawnMethod = null,
        Action<TValue>? onDespawnedMethod = null
    )
        : base(onDespawnedMethod) => _onSpawnMethod = onSpawnMethod;

    public Action<TValue>? OnSpawnMethod
    {
        set => _onSpawnMethod = value;
    }

    public virtual TValue Spawn()
    {
        var item = FreeStack.TryPop(out var free) ? free : Alloc();
        CountSpawned();
        _onSpawnMethod?.Invoke(item);
        return item;
    }
}
