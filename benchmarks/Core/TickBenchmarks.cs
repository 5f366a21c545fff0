/*
 * Times one TickProvider.Tick call that reaches a thousand subscribers. Setup subscribes them
 * once, in the Zone origin, so the cost of subscribing stays outside the measurement.
 */
using BenchmarkDotNet.Attributes;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Benchmarks.Core;

/// <summary>One frame's tick over a thousand per-frame callbacks; a walk must not allocate.</summary>
[Suite("core")]
public class TickBenchmarks
{
    private const int CallbackCount = 1_000;
    /// <summary>
    /// About 0.0333 seconds, one frame at 30 frames per second.
    /// </summary>
    private const float FrameSeconds = 1f / 30;

    private readonly TickProvider _ticks = new();
    private readonly Counter[] _counters = new Counter[CallbackCount];

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < CallbackCount; i++)
        {
            // A counter per subscription gives each callback its own target.
            _counters[i] = new Counter();
            _ticks.Subscribe(_counters[i].OnTick, SubscriptionOrigin.Zone);
        }
    }

    [Benchmark]
    public void TickOver1000Callbacks() => _ticks.Tick(FrameSeconds);

    private sealed class Counter
    {
        public float Seconds { get; private set; }

        public void OnTick(float seconds) => Seconds += seconds;
    }
}
