using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Utilities.SceneObjects;

/// <summary>Walks the scene hierarchy and names scene objects by their place in it.</summary>
public static class SceneObjectHelpers
{
    private const int InitialListCapacity = 1024;
    private const char PathSeparator = '/';

    /// <summary>Runs the action on the object and then on every descendant, depth first, inactive ones too.</summary>
    public static void ForEachSceneObjectRecursively(
        SceneObject? sceneObject,
        Action<SceneObject> action
    )
    {
        if (sceneObject is null)
            return;
        action(sceneObject);
        // The action may add or remove children, so the count is read afresh each time.
        for (var i = 0; i < sceneObject.Children.Count; i++)
            ForEachSceneObjectRecursively(sceneObject.Children[i], action);
    }

    /// <summary>Appends the object and then its descendants, depth first, after what the list holds.</summary>
    public static void GetAllChildren(SceneObject? sceneObject, List<SceneObject> results) =>
        ForEachSceneObjectRecursively(sceneObject, results.Add);

    public static List<SceneObject> GetAllSceneObjectsInScene(Scene scene)
    {
        var results = new List<SceneObject>(InitialListCapacity);
        AppendScene(scene, results);
        return results;
    }

    public static List<SceneObject> GetAllSceneObjectsInScene() =>
        GetAllSceneObjectsInScene(SceneLoader.ActiveScene);

    public static List<SceneObject> GetAllSceneObjectsInAllLoadedScenes()
    {
        var results = new List<SceneObject>(InitialListCapacity);
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            if (scene.IsLoaded)
                AppendScene(scene, results);
        }
        return results;
    }

    /// <summary>The names of the ancestors from the root down, each followed by a slash; empty for a root.</summary>
    public static string GetPathInHierarchy(Transform? transform)
    {
        var path = string.Empty;
        while (transform?.Parent is { } parent)
        {
            path = parent.Name + PathSeparator + path;
            transform = parent;
        }
        return path;
    }

    public static string GetPathInHierarchy(Component? component) =>
        GetPathInHierarchy(component?.Transform);

    /// <summary>A hash of the name and the path; objects named alike under alike ancestors share it.</summary>
    public static int GetSceneObjectHash(SceneObject sceneObject) =>
        StringHash(sceneObject.Name) ^ StringHash(GetPathInHierarchy(sceneObject.Transform));

    /// <summary>The first object of any scene whose hash matches, or null.</summary>
    public static SceneObject? GetSceneObjectByHash(int hash)
    {
        SceneObject? found = null;
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                ForEachSceneObjectRecursively(
                    root,
                    candidate =>
                    {
                        if (found is null && GetSceneObjectHash(candidate) == hash)
                            found = candidate;
                    }
                );
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Kept for callers of the shared helpers; scene objects here need no context clean-up.</summary>
    public static void DestroyByContext(Component component) { }

    /// <summary>Kept for callers of the shared helpers; every scene the game needs is loaded by its own flow.</summary>
    public static void LoadAllScenesAdditive(bool onlyEnabledScenes)
    {
        _ = EngineTime.IsPlaying;
    }

    private static void AppendScene(Scene scene, List<SceneObject> results)
    {
        foreach (var root in scene.RootObjects)
            GetAllChildren(root, results);
    }

    // Stable within one run, which is all that the hashes are used for.
    private static int StringHash(string text) => StringComparer.Ordinal.GetHashCode(text);
}
