using Brindor.Engine.Scenes;

namespace Brindor.Core.Pools;

/// <summary>Pools copies of a template by one of their components; a returned copy keeps its parent.</summary>
public class ComponentPool<T> : BaseObjectPool<T>
    where T : Component
{
    private readonly SceneObject template;
    private readonly SceneObject? parent;

    public ComponentPool(SceneObject template, SceneObject? parent, int minimumItemAmount)
        : base(minimumItemAmount)
    {
        this.template = template;
        this.parent = parent;
        InitializePool();
    }

    public ComponentPool(SceneObject template, int minimumItemAmount)
        : this(template, null, minimumItemAmount) { }

    protected override T CreatePooledObject()
    {
        var copy = SceneObject.Instantiate(template, parent);
        return copy.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"The template {template.Name} has no {typeof(T).Name} to pool."
            );
    }

    protected override void Activate(T pooledObject) => pooledObject.SceneObject.SetActive(true);

    protected override void Deactivate(T pooledObject) => pooledObject.SceneObject.SetActive(false);

    protected override void DestroyObject(T pooledObject) =>
        SceneObject.Destroy(pooledObject.SceneObject);
}
