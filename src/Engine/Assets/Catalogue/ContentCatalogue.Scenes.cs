using Brindor.Engine.Scenes;

namespace Brindor.Engine.Assets.Catalogue;

public static partial class ContentCatalogue
{
    private static Dictionary<string, string> Scenes => Current.Scenes;

    /// <summary>Registers a scene under <paramref name="key"/>, built by <paramref name="build"/> as <paramref name="sceneName"/>.</summary>
    public static void RegisterScene(string key, string sceneName, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        if (Assets.ContainsKey(key))
            throw new ArgumentException($"The key \"{key}\" already names an asset.", nameof(key));
        SceneLoader.Register(sceneName, build);
        Scenes[key] = sceneName;
    }

    /// <summary>
    /// Loads the scene under <paramref name="key"/> in a later frame and answers it with its root objects. A single
    /// load unloads every other scene first (objects kept on scene load stay) and makes the new one active.
    /// </summary>
    public static ContentOperation<SceneInstance> LoadScene(string key, LoadSceneMode mode)
    {
        var operation = new ContentOperation<SceneInstance>(key ?? "");
        Later(() => BuildScene(operation, mode));
        return operation;
    }

    /// <summary>Unloads a scene loaded from the catalogue in a later frame; fails when it is no longer loaded.</summary>
    public static ContentOperation UnloadScene(SceneInstance scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var operation = new ContentOperation(scene.Key);
        Later(() =>
        {
            if (!scene.Scene.IsLoaded)
            {
                operation.Fail(
                    new InvalidOperationException(
                        $"The scene \"{scene.Scene.Name}\" of \"{scene.Key}\" is not loaded."
                    )
                );
                return;
            }
            SceneLoader.Unload(scene.Scene.Name);
            operation.Succeed();
        });
        return operation;
    }

    private static void BuildScene(ContentOperation<SceneInstance> operation, LoadSceneMode mode)
    {
        var key = operation.Key;
        if (!Scenes.TryGetValue(key, out var sceneName))
        {
            operation.Fail(
                Assets.ContainsKey(key)
                    ? new InvalidOperationException(
                        $"The key \"{key}\" names an asset, not a scene."
                    )
                    : new ContentNotFoundException(key)
            );
            return;
        }
        Scene scene;
        try
        {
            if (mode == LoadSceneMode.Single)
                UnloadAllScenes();
            scene = SceneLoader.LoadAdditive(sceneName);
            if (mode == LoadSceneMode.Single)
                SceneLoader.ActiveScene = scene;
        }
        // A scene's builder may throw anything; the load fails with it instead of breaking the frame.
        catch (Exception error)
        {
            operation.Fail(error);
            return;
        }
        operation.Succeed(new SceneInstance(key, scene));
    }

    private static void UnloadAllScenes()
    {
        var lasting = SceneWorld.LastingScene;
        foreach (var scene in SceneLoader.LoadedScenes.ToArray())
        {
            if (!ReferenceEquals(scene, lasting))
                SceneLoader.Unload(scene.Name);
        }
    }
}
