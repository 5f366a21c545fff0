using Brindor.Engine.Scenes;

namespace Brindor.Core.Pools;

/// <summary>
/// A pool of engine objects that knows which ones are handed out: new objects start inactive, handed-out ones are
/// activated, and returned ones deactivated and kept for reuse.
/// </summary>
public abstract class BaseObjectPool<T>
    where T : class
{
    private readonly HashSet<T> _activeObjects;
    private readonly ObjectPoolService<T> _poolService;
    private readonly int _minimumItemAmount;

    protected BaseObjectPool(int _minimumItemAmount)
    {
        this._minimumItemAmount = _minimumItemAmount;
        _activeObjects = new HashSet<T>(_minimumItemAmount, ReferenceEqualityComparer.Instance);
        _poolService = new ObjectPoolService<T>(ObjectPoolType.AutoExpand)
        {
            FactoryMethod = CreateInactive,
        };
    }

    /// <summary>The objects handed out and not yet returned.</summary>
    public IReadOnlyCollection<T> GetActiveObjects() => _activeObjects;

    /// <summary>Hands out or takes back objects until exactly <paramref name="requiredObjectCount"/> are out.</summary>
    public IReadOnlyCollection<T> GetActiveObjects(int requiredObjectCount)
    {
        while (_activeObjects.Count < requiredObjectCount)
            GetPooledObject();
        if (_activeObjects.Count > requiredObjectCount)
        {
            foreach (
                var surplus in _activeObjects
                    .Take(_activeObjects.Count - requiredObjectCount)
                    .ToArray()
            )
                ReturnPooledObject(surplus);
        }
        return _activeObjects;
    }

    public T GetPooledObject()
    {
        var pooled = _poolService.GetObject()!;
        _activeObjects.Add(pooled);
        Activate(pooled);
        return pooled;
    }

    /// <summary>Takes an object back; one that is absent or not handed out by this pool is ignored.</summary>
    public void ReturnPooledObject(T? pooledObject)
    {
        if (pooledObject is null || IsAbsent(pooledObject) || !_activeObjects.Remove(pooledObject))
            return;
        Deactivate(pooledObject);
        _poolService.AddObject(pooledObject);
    }

    public void ReturnAllPooledObjects()
    {
        foreach (var pooled in _activeObjects)
        {
            Deactivate(pooled);
            _poolService.AddObject(pooled);
        }
        _activeObjects.Clear();
    }

    /// <summary>Destroys the handed-out objects and drops the free ones; the pool is not used again.</summary>
    public void Release()
    {
        foreach (var pooled in _activeObjects)
        {
            if (!IsAbsent(pooled))
                DestroyObject(pooled);
        }
        _activeObjects.Clear();
        _poolService.Destroy();
    }

    /// <summary>Makes the objects kept in advance; subclasses call it once their own fields are set.</summary>
    protected void InitializePool() => _poolService.Initialize(_minimumItemAmount);

    protected abstract T CreatePooledObject();

    protected virtual void Activate(T pooledObject) { }

    protected virtual void Deactivate(T pooledObject) { }

    protected virtual void DestroyObject(T pooledObject)
    {
        switch (pooledObject)
        {
            case SceneObject sceneObject:
                SceneObject.Destroy(sceneObject);
                break;
            case Component component:
                SceneObject.Destroy(component);
                break;
        }
    }

    private static bool IsAbsent(T pooledObject) =>
        pooledObject switch
        {
            SceneObject sceneObject => sceneObject.IsAbsent(),
            Component component => component.IsAbsent(),
            _ => false,
        };

    private T CreateInactive()
    {
        var created = CreatePooledObject();
        Deactivate(created);
        return created;
    }
}
