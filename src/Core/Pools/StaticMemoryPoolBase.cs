namespace Brindor.Core.Pools;

/// <summary>A memory pool whose objects are made with their parameterless constructor.</summary>
public abstract class StaticMemoryPoolBase<TValue> : StaticMemoryPoolBaseBase<TValue>
    where TValue : class, new()
{
    protected StaticMemoryPoolBase(Action<TValue>? onDespawnedMethod)
        : base(onDespawnedMethod) { }

    protected override TValue Alloc() => new();
}
