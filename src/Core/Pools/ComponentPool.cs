using Brindor.Engine.Scenes;

namespace Brindor.Core.Pools;

/// <summary>Pools copies of a _template by one of their components; a returned copy keeps its _parent.</summary>
public class ComponentPool<T> : BaseObjectPool<T>
    where T : Component
{
    private readonly SceneObject _template;
    private readonly SceneObject? _parent;

    public ComponentPool(SceneObject _template, SceneObject? _parent, int minimumItemAmount)
        : base(minimumItemAmount)
    {
        this._template = _template;
        this._parent = _parent;
        InitializePool();
    }

    public ComponentPool(SceneObject _template, int minimumItemAmount)
        : this(_template, null, minimumItemAmount) { }

    protected override T CreatePooledObject()
    {
        var copy = SceneObject.Instantiate(_template, _parent);
        return copy.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"The _template {_template.Name} has no {typeof(T).Name} to pool."
            );
    }

    protected override void Activate(T pooledObject) => pooledObject.SceneObject.SetActive(true);

    protected override void Deactivate(T pooledObject) => pooledObject.SceneObject.SetActive(false);

    protected override void DestroyObject(T pooledObject) =>
        SceneObject.Destroy(pooledObject.SceneObject);
}
