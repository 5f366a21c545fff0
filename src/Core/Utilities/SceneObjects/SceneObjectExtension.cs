using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.SceneObjects;

/// <summary>Paths, components and layers of scene objects and their subtrees.</summary>
public static class SceneObjectExtension
{
    private const char PathSeparator = '/';

    /// <summary>The scene's name, then every name from the root down to the object, joined by '/': Main/Hut/Door.</summary>
    public static string FullPath(this SceneObject sceneObject) =>
        (sceneObject.Parent is { } parent ? parent.FullPath() : sceneObject.Scene.Name)
        + PathSeparator
        + sceneObject.Name;

    /// <summary>The sibling indices from the root (its place among the scene's roots) down to the object.</summary>
    public static List<int> FullPathAsIndex(this SceneObject sceneObject)
    {
        var path = sceneObject.Parent is { } parent ? parent.FullPathAsIndex() : [];
        path.Add(sceneObject.SiblingIndex);
        return path;
    }

    /// <summary>The object's <typeparamref name="T"/>, added first when it has none.</summary>
    public static T GetOrCreateComponent<T>(this SceneObject sceneObject)
        where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>Sets the layer of the object and of every descendant, inactive ones included.</summary>
    public static void SetLayerRecursive(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Children)
            child.SetLayerRecursive(layer);
    }
}
