using Brindor.Engine.Scenes.Copying;

namespace Brindor.Engine.Scenes;

public sealed partial class SceneObject
{
    private bool _destroying;

    /// <summary>
    /// Copies <paramref name="original"/> with its children and components. References among the copied objects
    /// and components point to the copies; references outside the tree, and data assets, stay shared.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        return SceneObjectCopier.Copy(original, parent);
    }

    /// <summary>Copies the object of <paramref name="original"/> and answers the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, SceneObject? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var index = original.SceneObject._components.IndexOf(original);
        var copy = Instantiate(original.SceneObject, parent);
        return (T)copy._components[index];
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is { IsDestroyed: false })
            SceneWorld.QueueDestroy(sceneObject);
    }

    /// <summary>Removes the component at the end of the current frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is { IsDestroyed: false })
            SceneWorld.QueueDestroy(component);
    }

    /// <summary>Destroys the object and its children now; prefer <see cref="Destroy(SceneObject)"/> during play.</summary>
    public static void DestroyImmediate(SceneObject? sceneObject) => sceneObject?.DestroyNow();

    public static void DestroyImmediate(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        component.Teardown();
        component.SceneObject.RemoveComponent(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed || _destroying)
            return;
        var subtree = new List<SceneObject>();
        AddSubtree(subtree);
        foreach (var sceneObject in subtree)
            sceneObject._destroying = true;
        foreach (var sceneObject in subtree)
        {
            foreach (var component in sceneObject._components.ToArray())
                component.Teardown();
        }
        var parent = _parent;
        Siblings.Remove(this);
        _parent = null;
        foreach (var sceneObject in subtree)
        {
            sceneObject.IsDestroyed = true;
            sceneObject.ActiveInHierarchy = false;
            sceneObject._components.Clear();
            sceneObject._children.Clear();
        }
        if (parent is { _destroying: false })
            parent.NotifyChildrenChanged();
    }

    /// <summary>Marks the tree absent without callbacks; used when the host forgets a whole world.</summary>
    internal void Abandon()
    {
        foreach (var component in _components)
            component.Abandon();
        foreach (var child in _children)
            child.Abandon();
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }
}
