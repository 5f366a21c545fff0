using Brindor.Engine.Timing;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Upload;

/// <summary>
/// Waits before a retry, on the game clock, by a table of delays. A failure soon after the previous wait ended
/// moves on to the next delay; any later one starts the table over.
/// </summary>
public sealed class BackoffWaitState : AActivityStateChartState
{
    private IReadOnlyList<float> _delays = [0f];
    private float _gracePeriod;

    /// <summary>The index of the delay that the next wait takes.</summary>
    public int NumWaitsSinceReset { get; private set; }

    /// <summary>Real seconds since start-up at which the last wait ended; none before the first.</summary>
    public float? LastWaitCompleted { get; private set; }

    private TimedTask _pending;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    /// <summary>The delay that the next wait would take, were it entered now; for diagnostics.</summary>
    public float NextDelay => _delays[NumWaitsSinceReset];

    /// <param name="delays">Seconds of each wait in turn; the last repeats.</param>
    /// <param name="gracePeriod">Seconds after a wait within which a new wait takes the next delay.</param>
    public void Configure(IReadOnlyList<float> delays, float gracePeriod)
    {
        ArgumentNullException.ThrowIfNull(delays);
        ArgumentOutOfRangeException.ThrowIfZero(delays.Count);
        _delays = [.. delays];
        _gracePeriod = gracePeriod;
        NumWaitsSinceReset = 0;
        LastWaitCompleted = null;
    }

    protected override void OnEntry()
    {
        if (
            LastWaitCompleted is not { } ended
            || EngineTime.RealtimeSinceStartup - ended >= _gracePeriod
        )
            NumWaitsSinceReset = 0;
    }

    protected override void OnDoActivity() =>
        _pending = TimedTaskService.AddTask(_delays[NumWaitsSinceReset], OnWaitOver);

    protected override void OnExit()
    {
        // Left early, by a restart: the wait must not end a later activation.
        if (_pending.IsValid)
            TimedTaskService.RemoveTask(ref _pending);
    }

    private void OnWaitOver()
    {
        _pending = default;
        NumWaitsSinceReset = Math.Min(NumWaitsSinceReset + 1, _delays.Count - 1);
        LastWaitCompleted = EngineTime.RealtimeSinceStartup;
        Complete();
    }
}
