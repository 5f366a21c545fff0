namespace Brindor.Core.Pools;

/// <summary>A pooled view that resets itself when it goes back to its <see cref="SimplePool{T}"/>.</summary>
public interface IPoolEntity
{
    void OnDespawn();
}
