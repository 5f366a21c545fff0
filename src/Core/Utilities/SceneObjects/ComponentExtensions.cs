using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.SceneObjects;

/// <summary>Questions about the object a component sits on.</summary>
public static class ComponentExtensions
{
    /// <summary>Whether the component's scene object has a <typeparamref name="T"/> (a class or an interface).</summary>
    public static bool HasComponent<T>(this Component component)
        where T : class => component.SceneObject.GetComponent<T>() is not null;
}
