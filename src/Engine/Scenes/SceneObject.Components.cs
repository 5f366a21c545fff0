namespace Brindor.Engine.Scenes;

public sealed partial class SceneObject
{
    public T AddComponent<T>()
        where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            throw new ArgumentException(
                $"{type.Name} is not a concrete component type.",
                nameof(type)
            );
        return AttachComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>Appends the matching components to <paramref name="results"/>, without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>Looks on this object, then up its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (
                (includeInactive || current.ActiveInHierarchy)
                && current.GetComponent<T>() is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>Looks on this object, then down its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } found)
            return found;
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } inChild)
                return inChild;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>
    /// Calls the method named <paramref name="methodName"/> on every component that has one, taking no parameter or
    /// one that accepts <paramref name="argument"/>. Answers whether any component had it; a throwing receiver is
    /// logged and the others still run.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        var received = false;
        foreach (var component in _components.ToArray())
        {
            if (!component.IsDestroyed && MessageDispatch.TrySend(component, methodName, argument))
                received = true;
        }
        return received;
    }

    /// <summary>Tells the components that <paramref name="other"/> entered this object's trigger volume.</summary>
    public void NotifyTriggerEnter(SceneObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var component in _components.ToArray())
        {
            if (component.Awakened && !component.IsDestroyed && ActiveInHierarchy)
                SceneWorld.Call(component, c => c.OnTriggerEnter(other));
        }
    }

    /// <summary>Tells the components that <paramref name="other"/> left this object's trigger volume.</summary>
    public void NotifyTriggerExit(SceneObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var component in _components.ToArray())
        {
            if (component.Awakened && !component.IsDestroyed && ActiveInHierarchy)
                SceneWorld.Call(component, c => c.OnTriggerExit(other));
        }
    }

    internal Component AttachComponent(Component component)
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            if (SceneWorld.IsAwakeSuspended)
                SceneWorld.QueueAwake(component);
            else
                component.Activate();
        }
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in _children)
            child.CollectInChildren(results, includeInactive);
    }
}
