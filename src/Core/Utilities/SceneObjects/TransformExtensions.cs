using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Utilities.SceneObjects;

/// <summary>
/// Destroying and finding within a hierarchy. Destruction is deferred to the end of the frame while the game
/// plays, and immediate otherwise.
/// </summary>
public static class TransformExtensions
{
    /// <summary>Destroys every child's object, from the last child to the first.</summary>
    public static void DestroyAllChildren(this Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            transform.GetChild(i).SceneObject.Destroy();
    }

    public static void Destroy(this SceneObject sceneObject)
    {
        if (EngineTime.IsPlaying)
            SceneObject.Destroy(sceneObject);
        else
            SceneObject.DestroyImmediate(sceneObject);
    }

    public static void Destroy<T>(this T component)
        where T : Component
    {
        if (EngineTime.IsPlaying)
            SceneObject.Destroy(component);
        else
            SceneObject.DestroyImmediate(component);
    }

    /// <summary>
    /// The first transform named exactly <paramref name="childName"/>, breadth first from the transform itself,
    /// so the shallowest match wins; none when no name matches.
    /// </summary>
    public static Transform? FindDeep(this Transform transform, string childName)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(transform);
        while (queue.TryDequeue(out var current))
        {
            if (string.Equals(current.Name, childName, StringComparison.Ordinal))
                return current;
            for (var i = 0; i < current.ChildCount; i++)
                queue.Enqueue(current.GetChild(i));
        }
        return null;
    }
}
