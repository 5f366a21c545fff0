using Brindor.Engine.Diagnostics;
using Brindor.Engine.Routines;

namespace Brindor.Engine.Scenes;

/// <summary>The process-wide scene state the frame loop walks: scenes, callback lists and pending work.</summary>
internal static class SceneWorld
{
    public const string DefaultSceneName = "Main";
    public const string LastingSceneName = "KeepOnSceneLoad";

    private static readonly CallbackList[] Lists =
    [
        .. Enumerable
            .Range(0, ComponentTypeInfo.KindCount)
            .Select(k => new CallbackList((CallbackKind)k)),
    ];

    private static List<Component> s_pendingStarts = [];
    private static List<Component> s_startsInProgress = [];
    private static List<object> s_pendingDestroys = [];
    private static List<object> s_destroysInProgress = [];
    private static readonly List<Component> PendingAwakes = [];
    private static int s_awakeSuspension;

    public static List<Scene> Scenes { get; } = [];

    public static Scene ActiveScene { get; set; } = CreateDefaultScene();

    /// <summary>The scene a loader is building, which new objects join.</summary>
    public static Scene? BuildingScene { get; set; }

    public static Scene? LastingScene { get; private set; }

    public static Scene CreationScene => BuildingScene ?? ActiveScene;

    public static bool IsAwakeSuspended => s_awakeSuspension > 0;

    public static Scene GetOrCreateLastingScene()
    {
        if (LastingScene is null)
        {
            LastingScene = new Scene(LastingSceneName);
            Scenes.Add(LastingScene);
        }
        return LastingScene;
    }

    public static void Call(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception, component);
        }
    }

    public static void RegisterFrameCallbacks(Component component)
    {
        foreach (var kind in component.TypeInfo.FrameKinds)
        {
            if (component.GetSlot(kind) < 0)
                Lists[(int)kind].Add(component);
        }
    }

    public static void UnregisterFrameCallbacks(Component component)
    {
        foreach (var kind in component.TypeInfo.FrameKinds)
            Lists[(int)kind].Remove(component);
    }

    public static void QueueStart(Component component)
    {
        if (!component.TypeInfo.NeedsStart)
        {
            component.MarkStarted();
            return;
        }
        if (component.StartQueued)
            return;
        component.StartQueued = true;
        s_pendingStarts.Add(component);
    }

    public static void Forget(Component component) => UnregisterFrameCallbacks(component);

    public static void QueueDestroy(object target) => s_pendingDestroys.Add(target);

    /// <summary>Holds back Awake of new components until <see cref="ResumeAwake"/>, so a tree is whole first.</summary>
    public static void SuspendAwake() => s_awakeSuspension++;

    public static void QueueAwake(Component component) => PendingAwakes.Add(component);

    public static void ResumeAwake()
    {
        if (--s_awakeSuspension > 0)
            return;
        for (var i = 0; i < PendingAwakes.Count; i++)
        {
            var component = PendingAwakes[i];
            if (
                !component.IsDestroyed
                && !component.Awakened
                && component.SceneObject.ActiveInHierarchy
            )
                component.Activate();
        }
        PendingAwakes.Clear();
    }

    /// <summary>Calls Start on every component enabled since the last call, including ones those starts add.</summary>
    public static void RunStarts()
    {
        while (s_pendingStarts.Count > 0)
        {
            (s_startsInProgress, s_pendingStarts) = (s_pendingStarts, s_startsInProgress);
            foreach (var component in s_startsInProgress)
            {
                component.StartQueued = false;
                if (!component.IsDestroyed && !component.Started && component.IsEnabledLive)
                    component.MarkStarted();
            }
            s_startsInProgress.Clear();
        }
    }

    public static void Invoke(CallbackKind kind) => Lists[(int)kind].Invoke();

    public static int CountOf(CallbackKind kind) => Lists[(int)kind].Count;

    /// <summary>Carries out the destructions asked for during the frame, and those they ask for in turn.</summary>
    public static void RunDestroys()
    {
        while (s_pendingDestroys.Count > 0)
        {
            (s_destroysInProgress, s_pendingDestroys) = (s_pendingDestroys, s_destroysInProgress);
            foreach (var target in s_destroysInProgress)
            {
                switch (target)
                {
                    case SceneObject sceneObject:
                        sceneObject.DestroyNow();
                        break;
                    case Component component:
                        SceneObject.DestroyImmediate(component);
                        break;
                }
            }
            s_destroysInProgress.Clear();
        }
    }

    /// <summary>Destroys every object with its callbacks, as quitting does, then forgets everything.</summary>
    public static void Quit()
    {
        foreach (var scene in Scenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                root.DestroyNow();
        }
        Reset();
    }

    /// <summary>Forgets every scene and object without callbacks; what was left counts as absent.</summary>
    public static void Reset()
    {
        foreach (var scene in Scenes)
        {
            foreach (var root in scene.Roots)
                root.Abandon();
            scene.IsLoaded = false;
        }
        foreach (var list in Lists)
            list.Clear();
        s_pendingStarts.Clear();
        s_pendingDestroys.Clear();
        PendingAwakes.Clear();
        s_awakeSuspension = 0;
        RoutineRunner.AbandonAll();
        Scenes.Clear();
        LastingScene = null;
        BuildingScene = null;
        ActiveScene = CreateDefaultScene();
    }

    private static Scene CreateDefaultScene()
    {
        var scene = new Scene(DefaultSceneName);
        Scenes.Add(scene);
        return scene;
    }
}
