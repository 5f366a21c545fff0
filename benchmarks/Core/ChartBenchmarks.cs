using BenchmarkDotNet.Attributes;
using Brindor.StateCharts;

namespace Brindor.Benchmarks.Core;

/// <summary>
/// Chart transitions: a two-state chart toggled by one event, and the same toggle deep inside a nested chart
/// with guards, effects and entry and exit actions, as a world object's chart would have.
/// </summary>
[Suite("core")]
[MemoryDiagnoser]
public class ChartBenchmarks
{
    private const int Toggles = 1_000;
    private const int NestingDepth = 3;

    private readonly IStateChartEvent _evToggle = StateChartFactory.CreateEvent();
    private IStateChart _flat = null!;
    private IStateChart _nested = null!;
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _flat = StateChartFactory.Create(BuildFlat);
        _flat.Start();
        _nested = StateChartFactory.Create(BuildNested);
        _nested.Start();
    }

    /// <summary>One toggle per operation: divide 10^9 by the mean to get transitions per second.</summary>
    [Benchmark(OperationsPerInvoke = Toggles)]
    public void FlatToggle()
    {
        for (var i = 0; i < Toggles; i++)
            _flat.Trigger(_evToggle);
    }

    [Benchmark(OperationsPerInvoke = Toggles)]
    public void NestedToggle()
    {
        for (var i = 0; i < Toggles; i++)
            _nested.Trigger(_evToggle);
    }

    private void BuildFlat(IStateChartEditor editor)
    {
        var on = editor.State("On");
        var off = editor.State("Off");
        editor.Initial().Transition().Target(off);
        on.Event(_evToggle).Target(off);
        off.Event(_evToggle).Target(on);
    }

    private void BuildNested(IStateChartEditor editor)
    {
        for (var level = 0; level < NestingDepth; level++)
        {
            var holder = editor.State("Level" + level);
            holder.Entry(Count);
            holder.Exit(Count);
            editor.Initial().Transition().Target(holder);
            editor = holder.Nest();
        }
        var on = editor.State("On");
        var off = editor.State("Off");
        editor.Initial().Transition().Target(off);
        foreach (var (from, to) in new[] { (on, off), (off, on) })
        {
            from.Entry(Count);
            from.Exit(Count);
            from.Event(_evToggle).Condition(IsReady).Effect(Count).Target(to);
        }
    }

    private void Count() => _counter++;

    private bool IsReady() => _counter >= 0;
}
