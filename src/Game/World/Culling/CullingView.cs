/*
 * Runs a callback once, after a watched collider has been out of view for a set time.
 * WaitUntilObjectIsOffScreen stores the callback and registers the collider with the culling
 * service, which is given StartWait and CancelWait to start and drop a timed task. When that task
 * runs out, EndWait ends the registration and calls back; stopping or destroying the component
 * ends the wait without a call.
 */
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Culling;

/// <summary>Calls back once its object has stayed out of the game camera's view for a given time.</summary>
public sealed class CullingView : Component
{
    private Action? _onBecomeInvisible;
    private float _waitTime;
    private TimedTask _timedTask;

    [field: Inject]
    public IGameWorldCullingService CullingService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    /// <summary>The collider watched.</summary>
    public Collider? Collider { get; set; }

    public bool IsWaiting => _onBecomeInvisible is not null;

    /// <summary>Coming back into view restarts the count at the next disappearance.</summary>
    public void WaitUntilObjectIsOffScreen(Action callback, float waitTimeInSeconds)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onBecomeInvisible = callback;
        _waitTime = waitTimeInSeconds;
        var service = RequireService();
        var collider = RequireCollider();
        // A repeated call on a registered collider only replaces the callback and the time. A task
        // already counting keeps its old length: set to 5 seconds and then called with 2, it still
        // ends after 5, but runs the new callback.
        if (!service.IsRegistered(collider))
            service.RegisterObject(collider, StartWait, CancelWait);
    }

    public void StopWaitUntilObjectIsOffScreen()
    {
        _onBecomeInvisible = null;
        // OnDestroy also comes through here, so a missing or inactive service is passed over,
        // where starting a wait would throw.
        if (
            CullingService is { IsActive: true } service
            && Collider is { } collider
            && service.IsRegistered(collider)
        )
            service.UnregisterObject(collider);
        CancelWait();
    }

    protected override void OnDestroy() => StopWaitUntilObjectIsOffScreen();

    private void StartWait() => _timedTask = RequireTimedTasks().AddTask(_waitTime, EndWait);

    private void CancelWait()
    {
        if (_timedTask.IsValid && TimedTaskService is { IsActive: true } tasks)
            tasks.RemoveTask(ref _timedTask);
    }

    private void EndWait()
    {
        // The task has just run, so its handle is cleared and a later CancelWait has nothing to
        // remove.
        _timedTask = default;
        if (
            CullingService is { IsActive: true } service
            && Collider is { } collider
            && service.IsRegistered(collider)
        )
            service.UnregisterObject(collider);
        var callback = _onBecomeInvisible;
        // Cleared before the call, because the callback may start a new wait; clearing afterwards
        // would wipe the callback that wait had just stored.
        _onBecomeInvisible = null;
        callback?.Invoke();
    }

    private IGameWorldCullingService RequireService() =>
        CullingService
        ?? throw new InvalidOperationException($"Culling view \"{Name}\" has no culling service");

    private Collider RequireCollider() =>
        Collider ?? throw new InvalidOperationException($"Culling view \"{Name}\" has no collider");

    private ITimedTaskService RequireTimedTasks() =>
        TimedTaskService
        ?? throw new InvalidOperationException(
            $"Culling view \"{Name}\" has no timed-task service"
        );
}
