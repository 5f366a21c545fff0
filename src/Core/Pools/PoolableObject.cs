namespace Brindor.Core.Pools;

/// <summary>An object that offers itself back to its pool when its owner releases it.</summary>
public class PoolableObject : IPoolableObject<PoolableObject>
{
    public virtual ObjectPoolService<PoolableObject>? ParentPoolService { get; set; }

    public bool IsDestroyed { get; private set; }

    public virtual void Destroy() => IsDestroyed = true;

    /// <summary>
    /// Goes back to the parent pool; a destroyed object, one whose pool is destroyed or one the pool refuses
    /// loses its link, so it can never be handed out from there again.
    /// </summary>
    public void Release()
    {
        var pool = ParentPoolService;
        if (pool is null)
            return;
        if (IsDestroyed || pool.IsDestroyed || !pool.AddObject(this))
            ParentPoolService = null;
    }
}
