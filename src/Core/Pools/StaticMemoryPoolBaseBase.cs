namespace Brindor.Core.Pools;

/// <summary>The free stack and active count shared by the memory pools; subclasses say how an object is made.</summary>
public abstract class StaticMemoryPoolBaseBase<TValue> : IMemoryPool, IDisposable
    where TValue : class
{
    private readonly Stack<TValue> _stack = new();
    private Action<TValue>? _onDespawnedMethod;
    private int _activeCount;

    protected StaticMemoryPoolBaseBase(Action<TValue>? onDespawnedMethod) =>
        _onDespawnedMethod = onDespawnedMethod;

    public Action<TValue>? OnDespawnedMethod
    {
        set => _onDespawnedMethod = value;
    }

    public virtual int NumTotal => NumInactive + NumActive;

    public virtual int NumActive => _activeCount;

    public virtual int NumInactive => _stack.Count;

    public virtual Type ItemType => typeof(TValue);

    protected Stack<TValue> FreeStack => _stack;

    public virtual void Resize(int desiredPoolSize)
    {
        while (_stack.Count > Math.Max(desiredPoolSize, 0))
            _stack.Pop();
        // Free objects are only a cache: a wrong size drops them all and then fails.
        if (desiredPoolSize < 0)
            throw new InvalidOperationException(
                $"A pool of {typeof(TValue).Name} cannot hold {desiredPoolSize} objects."
            );
        while (_stack.Count < desiredPoolSize)
            _stack.Push(Alloc());
    }

    public virtual void Clear() => Resize(0);

    public virtual void ExpandBy(int numToAdd) => Resize(_stack.Count + numToAdd);

    public virtual void ShrinkBy(int numToRemove) => Resize(_stack.Count - numToRemove);

    void IMemoryPool.Despawn(object? item) => Despawn((TValue)item!);

    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>Takes <paramref name="element"/> back; the caller returns each object exactly once.</summary>
    public virtual void Despawn(TValue element)
    {
        _onDespawnedMethod?.Invoke(element);
        _activeCount--;
        _stack.Push(element);
    }

    public void ClearActiveCount() => _activeCount = 0;

    protected void CountSpawned() => _activeCount++;

    protected abstract TValue Alloc();
}
