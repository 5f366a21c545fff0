using Brindor.Engine.Scenes;

namespace Brindor.Core.Pools;

/// <summary>Pools copies of a template; a returned copy goes back under the pool's parent.</summary>
public class SceneObjectPool : BaseObjectPool<SceneObject>
{
    private readonly SceneObject template;
    private readonly SceneObject? parent;

    public SceneObjectPool(SceneObject template, SceneObject? parent, int minimumItemAmount)
        : base(minimumItemAmount)
    {
        this.template = template;
        this.parent = parent;
        InitializePool();
    }

    protected override SceneObject CreatePooledObject() =>
        SceneObject.Instantiate(template, parent);

    protected override void Activate(SceneObject pooledObject) => pooledObject.SetActive(true);

    protected override void Deactivate(SceneObject pooledObject)
    {
        pooledObject.SetParent(parent, worldPositionStays: true);
        pooledObject.SetActive(false);
    }
}
