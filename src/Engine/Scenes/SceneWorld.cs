/*
 * Keeps the scene state of the current engine context and the queues that put off work on
 * components and objects. Components attached while Awake is suspended wait until the outermost
 * ResumeAwake activates them. Starts and destructions wait in their own queues until RunStarts and
 * RunDestroys drain them, including what is queued meanwhile. Frame callbacks go through one list
 * for each callback kind, which Invoke runs.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Scenes;

/// <summary>The game's scene state the frame loop walks: scenes, callback lists and pending work.</summary>
internal static class SceneWorld
{
    public const string DefaultSceneName = "Main";
    public const string LastingSceneName = "KeepOnSceneLoad";

    /// <summary>
    /// Looked up on each use, so the static members hold nothing themselves and follow whichever
    /// context is current.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

    public static List<Scene> Scenes => Current.Scenes;

    public static Scene ActiveScene
    {
        get => Current.ActiveScene;
        set => Current.ActiveScene = value;
    }

    /// <summary>The scene a loader is building, which new objects join.</summary>
    public static Scene? BuildingScene
    {
        get => Current.BuildingScene;
        set => Current.BuildingScene = value;
    }

    public static Scene? LastingScene => Current.LastingScene;

    /// <summary>
    /// A scene being built comes before the active one, so objects its builder makes join it even
    /// while another scene is active.
    /// </summary>
    public static Scene CreationScene
    {
        get
        {
            var state = Current;
            return state.BuildingScene ?? state.ActiveScene;
        }
    }

    /// <summary>
    /// Suspension is a count because it nests: a template instantiated inside a scene load takes it
    /// from 1 to 2 and back to 1, and Awake stays held until the load itself resumes.
    /// </summary>
    public static bool IsAwakeSuspended => Current.AwakeSuspension > 0;

    /// <summary>A new scene object's id, unique within the running game.</summary>
    public static int NewObjectId() => Current.NextObjectId();

    /// <summary>A new component's id, unique within the running game.</summary>
    public static int NewComponentId() => Current.NextComponentId();

    public static Scene GetOrCreateLastingScene()
    {
        var state = Current;
        if (state.LastingScene is null)
        {
            state.LastingScene = new Scene(LastingSceneName);
            state.Scenes.Add(state.LastingScene);
        }
        return state.LastingScene;
    }

    /// <summary>
    /// A throwing callback is logged and goes no further, so the caller's loop over other
    /// components carries on.
    /// </summary>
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
        var lists = Current.Lists;
        foreach (var kind in component.TypeInfo.FrameKinds)
        {
            // A negative slot means the component is not in that kind's list, so registering again
            // does not add it twice.
            if (component.GetSlot(kind) < 0)
                lists[(int)kind].Add(component);
        }
    }

    public static void UnregisterFrameCallbacks(Component component)
    {
        var lists = Current.Lists;
        foreach (var kind in component.TypeInfo.FrameKinds)
            lists[(int)kind].Remove(component);
    }

    public static void QueueStart(Component component)
    {
        // A component type that needs no Start is marked started at once and never enters the
        // queue.
        if (!component.TypeInfo.NeedsStart)
        {
            component.MarkStarted();
            return;
        }
        if (component.StartQueued)
            return;
        // Keeps a component from being queued twice before RunStarts reaches it.
        component.StartQueued = true;
        Current.PendingStarts.Add(component);
    }

    public static void Forget(Component component) => UnregisterFrameCallbacks(component);

    public static void QueueDestroy(object target) => Current.PendingDestroys.Add(target);

    /// <summary>Holds back Awake of new components until <see cref="ResumeAwake"/>, so a tree is whole first.</summary>
    public static void SuspendAwake() => Current.AwakeSuspension++;

    public static void QueueAwake(Component component) => Current.PendingAwakes.Add(component);

    /// <summary>
    /// Each SuspendAwake needs exactly one matching call, made in a finally block so that a failed
    /// build does not leave Awake held back.
    /// </summary>
    public static void ResumeAwake()
    {
        var state = Current;
        if (--state.AwakeSuspension > 0)
            return;
        var pending = state.PendingAwakes;
        // Activating a component can run code that suspends and resumes again, and that inner call
        // walks and clears this same list. The index loop then sees a count of 0 and ends, where a
        // foreach would throw on the changed list.
        for (var i = 0; i < pending.Count; i++)
        {
            var component = pending[i];
            // Checked again here because the component may have been destroyed, woken or
            // deactivated since it was queued. One dropped for being inactive is activated when
            // its object becomes active again.
            if (
                !component.IsDestroyed
                && !component.Awakened
                && component.SceneObject.ActiveInHierarchy
            )
                component.Activate();
        }
        pending.Clear();
    }

    /// <summary>Calls Start on every component enabled since the last call, including ones those starts add.</summary>
    public static void RunStarts()
    {
        var state = Current;
        // Swapping the two lists lets a Start queue more components without changing the list
        // being walked; the next pass takes them. Both lists are emptied and reused.
        while (state.PendingStarts.Count > 0)
        {
            (state.StartsInProgress, state.PendingStarts) = (
                state.PendingStarts,
                state.StartsInProgress
            );
            foreach (var component in state.StartsInProgress)
            {
                // Cleared before the checks, so a component passed over because it is disabled can
                // be queued again later.
                component.StartQueued = false;
                if (!component.IsDestroyed && !component.Started && component.IsEnabledLive)
                    component.MarkStarted();
            }
            state.StartsInProgress.Clear();
        }
    }

    public static void Invoke(CallbackKind kind) => Current.Lists[(int)kind].Invoke();

    public static int CountOf(CallbackKind kind) => Current.Lists[(int)kind].Count;

    /// <summary>Carries out the destructions asked for during the frame, and those they ask for in turn.</summary>
    public static void RunDestroys()
    {
        var state = Current;
        // Swaps lists as RunStarts does, so a destruction requested during teardown is carried out
        // in a further pass of the same call.
        while (state.PendingDestroys.Count > 0)
        {
            (state.DestroysInProgress, state.PendingDestroys) = (
                state.PendingDestroys,
                state.DestroysInProgress
            );
            foreach (var target in state.DestroysInProgress)
            {
                switch (target)
                {
                    case SceneObject sceneObject:
                        // Returns at once for an object already destroyed, so queuing both a
                        // parent and its child, or one object twice, tears each down once.
                        sceneObject.DestroyNow();
                        break;
                    case Component component:
                        SceneObject.DestroyImmediate(component);
                        break;
                }
            }
            state.DestroysInProgress.Clear();
        }
    }

    /// <summary>Destroys every object with its callbacks, as quitting does.</summary>
    public static void Quit()
    {
        // Walks copies, because DestroyNow takes each root out of the scene's own list and
        // callbacks may add scenes.
        foreach (var scene in Scenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                root.DestroyNow();
        }
    }

    private sealed class State : IDisposable
    {
        /// <summary>
        /// The position in the array is the numeric value of the kind, which lookups by (int)kind
        /// rely on.
        /// </summary>
        public CallbackList[] Lists { get; } =
        [
            .. Enumerable
                .Range(0, ComponentTypeInfo.KindCount)
                .Select(k => new CallbackList((CallbackKind)k)),
        ];

        public List<Scene> Scenes { get; } = [];
        public List<Component> PendingAwakes { get; } = [];
        public List<Component> PendingStarts { get; set; } = [];
        public List<Component> StartsInProgress { get; set; } = [];
        public List<object> PendingDestroys { get; set; } = [];
        public List<object> DestroysInProgress { get; set; } = [];
        public int AwakeSuspension { get; set; }

        // Objects and components are also made on worker threads (the island's ground while the game loads).
        private int _lastObjectId;
        private int _lastComponentId;

        /// <summary>
        /// The increment is atomic, so threads making objects at once get different ids; the first
        /// is 1.
        /// </summary>
        public int NextObjectId() => Interlocked.Increment(ref _lastObjectId);

        public int NextComponentId() => Interlocked.Increment(ref _lastComponentId);

        public Scene ActiveScene { get; set; }
        public Scene? BuildingScene { get; set; }
        public Scene? LastingScene { get; set; }

        /// <summary>
        /// Starts with one loaded scene, so there is an active scene for new objects before any is
        /// loaded.
        /// </summary>
        public State()
        {
            ActiveScene = new Scene(DefaultSceneName);
            Scenes.Add(ActiveScene);
        }

        /// <summary>Forgets every scene and object without callbacks; what was left counts as absent.</summary>
        public void Dispose()
        {
            foreach (var scene in Scenes)
            {
                // Abandon only marks the tree and leaves the scene's root list alone, so the list
                // can be walked directly, without the copy Quit needs.
                foreach (var root in scene.Roots)
                    root.Abandon();
                scene.IsLoaded = false;
            }
            foreach (var list in Lists)
                list.Clear();
        }
    }
}
