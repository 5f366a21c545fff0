using Brindor.Engine.Scenes;

namespace Brindor.Core.Pools;

/// <summary>Pools copies of a _template; a returned copy goes back under the pool's _parent.</summary>
public class SceneObjectPool : BaseObjectPool<SceneObject>
{
    private readonly SceneObject _template;
    private readonly SceneObject? _parent;

    public SceneObjectPool(SceneObject _template, SceneObject? _parent, int minimumItemAmount)
        : base(minimumItemAmount)
    {
        this._template = _template;
        this._parent = _parent;
        InitializePool();
    }

    protected override SceneObject CreatePooledObject() =>
        SceneObject.Instantiate(_template, _parent);

    protected override void Activate(SceneObject pooledObject) => pooledObject.SetActive(true);

    protected override void Deactivate(SceneObject pooledObject)
    {
        pooledObject.SetParent(_parent, worldPositionStays: true);
        pooledObject.SetActive(false);
    }
}
