namespace Brindor.Core.Pools;

/// <summary>A typed free-stack with a growth policy; refusals are answered, never thrown.</summary>
public class ObjectPoolService<T>
    where T : class
{
    /// <summary>Creates a new pooled object.</summary>
    public delegate T PoolObjectFactoryMethod();

    private readonly Stack<T> _stack = new();
    private readonly ObjectPoolType _type;
    private int _maxElements;

    public ObjectPoolService(ObjectPoolType type) => _type = type;

    /// <summary>The number of free objects.</summary>
    public int Count => _stack.Count;

    /// <summary>Makes new objects; when absent, objects are made with the parameterless constructor.</summary>
    public PoolObjectFactoryMethod? FactoryMethod { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The free objects, last returned on top.</summary>
    public Stack<T> Stack => _stack;

    /// <summary>Fills an empty pool with <paramref name="numElements"/> new objects.</summary>
    public bool Initialize(int numElements)
    {
        if (_stack.Count != 0)
            return false;
        // A fixed pool keeps its bound for good once it had one.
        if (_type == ObjectPoolType.FixedSize && _maxElements != 0)
            return false;
        for (var i = 0; i < numElements; i++)
            _stack.Push(Create());
        _maxElements = numElements;
        IsDestroyed = false;
        return true;
    }

    /// <summary>A free object, a new one where the policy allows it, or none.</summary>
    public T? GetObject()
    {
        if (IsDestroyed)
            return null;
        if (_stack.TryPop(out var pooled))
            return pooled;
        return CreatesWhenEmpty ? Create() : null;
    }

    /// <summary>Takes <paramref name="poolObject"/> back; false when the policy or state refuses it.</summary>
    public bool AddObject(T? poolObject)
    {
        if (IsDestroyed || poolObject is null)
            return false;
        if (
            _type == ObjectPoolType.FixedSize
            && (_maxElements == 0 || _stack.Count >= _maxElements)
        )
            return false;
        _stack.Push(poolObject);
        return true;
    }

    /// <summary>Drops every free object without destroying it and refuses all use until the next initialisation.</summary>
    public void Destroy()
    {
        _stack.Clear();
        IsDestroyed = true;
    }

    private bool CreatesWhenEmpty =>
        _type switch
        {
            ObjectPoolType.FixedSize => _maxElements > 0,
            ObjectPoolType.AutoExpand => true,
            _ => false,
        };

    private T Create() => FactoryMethod is { } factory ? factory() : Activator.CreateInstance<T>();
}
