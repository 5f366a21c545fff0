namespace Brindor.Core.Pools;

/// <summary>A free-stack over a supplier: the most recently returned object is handed out first.</summary>
public class SimplePool<T>
{
    private readonly Stack<T> _freeObjects = new();
    private readonly Func<T> _supplier;

    public SimplePool(Func<T> supplier, int initalSize = 0)
    {
        _supplier = supplier;
        for (var i = 0; i < initalSize; i++)
            _freeObjects.Push(supplier());
    }

    public T Spawn() => _freeObjects.TryPop(out var free) ? free : _supplier();

    /// <summary>Takes <paramref name="obj"/> back; the caller returns each object exactly once.</summary>
    public void Despawn(T obj)
    {
        _freeObjects.Push(obj);
        if (obj is IPoolEntity entity)
            entity.OnDespawn();
    }
}
