using Brindor.Core.Pools;
using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.DragDrop;

/// <summary>Returns the pooled children of a container to their pool.</summary>
public static class SimplePoolExtension
{
    /// <summary>Detaches every child that carries a <typeparamref name="T"/>, last first, and returns it to the pool.</summary>
    public static void DespawnChildrenFromTransform<T>(
        this SimplePool<T> pool,
        Transform? container
    )
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(pool);
        if (container is null)
            return;
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i).SceneObject;
            if (child.GetComponent<T>() is not { } pooled)
                continue;
            child.SetParent(null, worldPositionStays: false);
            pool.Despawn(pooled);
        }
    }
}
