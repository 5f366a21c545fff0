namespace Brindor.Core.Pools;

/// <summary>A pool of reusable objects counted as handed out (active) and free (inactive).</summary>
public interface IMemoryPool
{
    int NumTotal { get; }

    int NumActive { get; }

    int NumInactive { get; }

    Type ItemType { get; }

    /// <summary>Drops or makes free objects until exactly <paramref name="desiredPoolSize"/> are free.</summary>
    void Resize(int desiredPoolSize);

    void Clear();

    void ExpandBy(int numToAdd);

    void ShrinkBy(int numToRemove);

    void Despawn(object? item);
}

/// <summary>A memory pool that hands out objects of one type.</summary>
public interface IMemoryPool<out TValue> : IMemoryPool
{
    TValue Spawn();
}

/// <summary>A memory pool that takes back objects of one type.</summary>
public interface IDespawnableMemoryPool<in TValue> : IMemoryPool
{
    void Despawn(TValue item);
}
