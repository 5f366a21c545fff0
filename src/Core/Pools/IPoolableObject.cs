namespace Brindor.Core.Pools;

/// <summary>An object that knows the pool it goes back to.</summary>
public interface IPoolableObject<T>
    where T : class
{
    ObjectPoolService<T>? ParentPoolService { get; set; }

    void Destroy();
}
