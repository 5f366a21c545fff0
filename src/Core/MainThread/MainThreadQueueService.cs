using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.MainThread;

/// <summary>
/// Hands callbacks from any thread to the engine's main thread, at the next frame or after a delay in game
/// seconds. Each callback runs alone: one that throws is logged and the others still run.
/// </summary>
public sealed class MainThreadQueueService : Component
{
    private const int InitialCapacity = 4;

    private static readonly Lock ThreadLock = new();

    private readonly List<Action> _actions = new(InitialCapacity);
    private readonly List<DelayedQueueItem> _delayed = new(InitialCapacity);

    // Working copies, touched by the main thread only, so a drain runs its callbacks with no lock held.
    private readonly List<Action> _actionsCopy = new(InitialCapacity);
    private readonly List<DelayedQueueItem> _delayedCopy = new(InitialCapacity);

    public static MainThreadQueueService? Instance => Current.Instance;

    public static bool IsOnEngineMainThread
    {
        get
        {
            lock (ThreadLock)
                return Current.EngineMainThread is not null
                    && Current.EngineMainThread == Thread.CurrentThread;
        }
    }

    /// <summary>Creates the queue's lasting scene object, unless one lives; call it on the main thread.</summary>
    public static void Initialize()
    {
        if (!Current.Instance.IsAbsent())
            return;
        var sceneObject = new SceneObject("MainThreadQueue") { KeepOnSceneLoad = true };
        Current.Instance = sceneObject.AddComponent<MainThreadQueueService>();
        lock (ThreadLock)
            Current.EngineMainThread = Thread.CurrentThread;
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread: at the next drain for a delay of exactly 0, else once the
    /// game time has passed the delay. Without a live queue the action is dropped.
    /// </summary>
    public static void QueueOnMainThread(Action action, float delaySec = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        var queue = Current.Instance;
        if (queue.IsAbsent())
            return;
        if (delaySec == 0)
        {
            lock (queue._actions)
                queue._actions.Add(action);
            return;
        }
        var item = new DelayedQueueItem(EngineTime.Time + delaySec, action);
        lock (queue._delayed)
            queue._delayed.Add(item);
    }

    protected override void Update()
    {
        RunImmediate();
        RunDueDelayed();
    }

    protected override void OnDestroy()
    {
        if (Current.Instance == this)
            Current.Instance = null;
    }

    private void RunImmediate()
    {
        lock (_actions)
        {
            _actionsCopy.AddRange(_actions);
            _actions.Clear();
        }
        foreach (var action in _actionsCopy)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                EngineLog.LogWarning("Error executing main thread callback:");
                EngineLog.LogException(exception);
            }
        }
        _actionsCopy.Clear();
    }

    private void RunDueDelayed()
    {
        lock (_delayed)
            _delayedCopy.AddRange(_delayed);
        foreach (var item in _delayedCopy)
        {
            if (EngineTime.Time < item.Time)
                continue;
            lock (_delayed)
                _delayed.Remove(item);
            try
            {
                item.Action();
            }
            catch (Exception exception)
            {
                EngineLog.LogWarning("Error executing delayed action callback:");
                EngineLog.LogException(exception);
            }
        }
        _delayedCopy.Clear();
    }

    private sealed class DelayedQueueItem(float time, Action action)
    {
        /// <summary>The due game time, in seconds.</summary>
        public float Time { get; } = time;

        public Action Action { get; } = action;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        private volatile MainThreadQueueService? _instance;

        public MainThreadQueueService? Instance
        {
            get => _instance;
            set => _instance = value;
        }

        public Thread? EngineMainThread { get; set; }
    }
}
