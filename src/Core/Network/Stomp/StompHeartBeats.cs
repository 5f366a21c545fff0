using System.Collections;
using System.Diagnostics;
using Brindor.Core.Routines;
using Brindor.Engine.Routines;

namespace Brindor.Core.Network.Stomp;

/// <summary>
/// One heart-beat timer: raises its beat once the interval has passed since the last acknowledgement, and its
/// time-out once the margin has passed as well. Checked once per frame by a routine.
/// </summary>
public sealed class StompHeartBeats
{
    public const int DefaultConnectionLostTimeoutMargin = 5000;

    private readonly Stopwatch _stopwatch = new();
    private ICoroutineService? _coroutineService;
    private Routine? _check;

    public event Action? OnHeartBeat;

    public event Action? OnTimeOut;

    /// <summary>Milliseconds past the interval before the peer counts as lost.</summary>
    public int ConnectionLostTimeoutMargin { get; set; } = DefaultConnectionLostTimeoutMargin;

    public bool Enabled { get; private set; }

    public long IntervalInMilliseconds { get; private set; }

    public void Initialize(ICoroutineService coroutineService, long outgoing, long incoming)
    {
        ArgumentNullException.ThrowIfNull(coroutineService);
        _coroutineService = coroutineService;
        Enabled = true;
        IntervalInMilliseconds = Math.Max(outgoing, incoming);
        Acknowledge();
    }

    /// <summary>Starts the count again from now.</summary>
    public void Acknowledge()
    {
        if (!Enabled)
            return;
        _stopwatch.Restart();
        StopCheck();
        if (_coroutineService is null or CoroutineService { WasDisposed: true })
            return;
        _check = _coroutineService.StartCoroutine(Check());
    }

    public void Stop()
    {
        if (!Enabled || _check is null)
            return;
        OnHeartBeat = null;
        OnTimeOut = null;
        _stopwatch.Stop();
        StopCheck();
    }

    private IEnumerator Check()
    {
        while (_stopwatch.ElapsedMilliseconds < IntervalInMilliseconds)
            yield return null;
        OnHeartBeat?.Invoke();
        while (
            _stopwatch.ElapsedMilliseconds < IntervalInMilliseconds + ConnectionLostTimeoutMargin
        )
            yield return null;
        _check = null;
        OnTimeOut?.Invoke();
    }

    private void StopCheck()
    {
        if (_check is null)
            return;
        _coroutineService?.StopCoroutine(_check);
        _check = null;
    }
}
