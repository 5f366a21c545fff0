/*
 * Compares three ways of delivering one HubPing: a plain delegate loop as the baseline, a
 * CoreDefaultChannel and a started MessageHub. Setup registers the same ten sinks with all three,
 * so each route ends in the same handler work and the difference lies in the dispatch.
 */
using BenchmarkDotNet.Attributes;
using Brindor.Core.MessageHub;
using Brindor.Foundation.Messaging;
using Brindor.Modules.MessageHub;

namespace Brindor.Benchmarks.Core;

/// <summary>A publish of a value message to ten subscribers, against calling ten delegates directly.</summary>
[Suite("core")]
public class HubBenchmarks
{
    private const int Subscribers = 10;

    private readonly Action<HubPing>[] _callbacks = new Action<HubPing>[Subscribers];
    private readonly CoreDefaultChannel _channel = new();
    private readonly MessageHub _hub = new();
    private HubPing _message = new(1);

    [GlobalSetup]
    public void Setup()
    {
        _hub.Start();
        for (var i = 0; i < Subscribers; i++)
        {
            // One sink serves all three routes, so a single run of any benchmark adds 1, the
            // message's value, to each sink's sum.
            var sink = new Sink();
            _callbacks[i] = sink.On;
            _channel.Subscribe<HubPing>(sink.On);
            _hub.Subscribe<HubPing>(sink.On);
        }
    }

    [Benchmark(Baseline = true)]
    public void TenDelegateCalls()
    {
        foreach (var callback in _callbacks)
            callback(_message);
    }

    [Benchmark]
    public void ChannelPublish() => _channel.Publish(_message);

    [Benchmark]
    public void GameHubPublish() => _hub.Publish(_message);

    public record struct HubPing(int Value) : IMessage;

    private sealed class Sink
    {
        private long _sum;

        public void On(HubPing message) => _sum += message.Value;
    }
}
