using Brindor.Engine.Hosting;

namespace Brindor.Engine.Scenes;

/// <summary>Scenes by name: content registers how to build each one, and the game loads and unloads them.</summary>
public static class SceneLoader
{
    private static Dictionary<string, Action<Scene>> Builders =>
        EngineContext.Current.Get<State>().Builders;

    /// <summary>Where new objects go while no scene is being loaded.</summary>
    public static Scene ActiveScene
    {
        get => SceneWorld.ActiveScene;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!value.IsLoaded)
                throw new InvalidOperationException($"Scene \"{value.Name}\" is not loaded.");
            SceneWorld.ActiveScene = value;
        }
    }

    /// <summary>Loaded scenes in the order they were loaded; the lasting scene joins once an object is kept.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => SceneWorld.Scenes;

    /// <summary>Where objects kept on scene load live; it belongs to the engine and is never unloaded.</summary>
    public static Scene? LastingScene => SceneWorld.LastingScene;

    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Builders[name] = build;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static Scene? GetScene(string name) =>
        SceneWorld.Scenes.Find(scene => scene.Name == name);

    /// <summary>Builds the registered scene beside the loaded ones; objects made while building join it.</summary>
    public static Scene LoadAdditive(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        if (GetScene(name) is not null)
            throw new InvalidOperationException($"Scene \"{name}\" is already loaded.");
        var scene = new Scene(name);
        SceneWorld.Scenes.Add(scene);
        var outer = SceneWorld.BuildingScene;
        SceneWorld.BuildingScene = scene;
        SceneWorld.SuspendAwake();
        try
        {
            build(scene);
        }
        catch
        {
            // A scene that failed to build is taken away whole, before anything in it wakes, so it can be loaded again.
            Discard(scene);
            throw;
        }
        finally
        {
            SceneWorld.BuildingScene = outer;
            SceneWorld.ResumeAwake();
        }
        return scene;
    }

    /// <summary>
    /// Destroys the scene's objects now, except those marked <see cref="SceneObject.KeepOnSceneLoad"/>, which move
    /// to the lasting scene with their children.
    /// </summary>
    public static void Unload(string name)
    {
        var scene =
            GetScene(name)
            ?? throw new InvalidOperationException($"Scene \"{name}\" is not loaded.");
        var kept = new List<SceneObject>();
        foreach (var root in scene.Roots)
            CollectKept(root, kept);
        if (kept.Count > 0)
        {
            var lasting = SceneWorld.GetOrCreateLastingScene();
            foreach (var sceneObject in kept)
            {
                if (sceneObject.Parent is not null)
                    sceneObject.SetParent(null, worldPositionStays: true);
                sceneObject.MoveToScene(lasting);
            }
        }
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        SceneWorld.Scenes.Remove(scene);
        if (ReferenceEquals(SceneWorld.ActiveScene, scene))
            SceneWorld.ActiveScene =
                SceneWorld.Scenes.Count > 0
                    ? SceneWorld.Scenes[0]
                    : SceneWorld.GetOrCreateLastingScene();
    }

    private static void Discard(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        SceneWorld.Scenes.Remove(scene);
        if (ReferenceEquals(SceneWorld.ActiveScene, scene))
        {
            SceneWorld.ActiveScene =
                SceneWorld.Scenes.Count > 0
                    ? SceneWorld.Scenes[0]
                    : SceneWorld.GetOrCreateLastingScene();
        }
    }

    private static void CollectKept(SceneObject sceneObject, List<SceneObject> kept)
    {
        if (sceneObject.KeepOnSceneLoad)
        {
            kept.Add(sceneObject);
            return;
        }
        foreach (var child in sceneObject.Children)
            CollectKept(child, kept);
    }

    private sealed class State
    {
        public Dictionary<string, Action<Scene>> Builders { get; } = new(StringComparer.Ordinal);
    }
}
