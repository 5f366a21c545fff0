using BenchmarkDotNet.Attributes;
using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Benchmarks.Simulation;

/// <summary>
/// The rules on the shipped design: a mix of accepted actions (divide 10^9 by the mean to get actions per
/// second; the allocation is per action), and saving and loading a played zone's state.
/// </summary>
[Suite("simulation")]
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    private const int Rounds = 100;
    private const int WarmRounds = 20;

    private BenchZone _zone = null!;
    private PlayCycle _cycle = null!;
    private ZoneStateContainer _played = null!;
    private string[] _saved = null!;
    private ZoneConfigContainer _design = null!;

    [GlobalSetup]
    public void Setup()
    {
        _zone = BenchZone.NewPlayer();
        _cycle = new PlayCycle(_zone);
        for (var round = 0; round < WarmRounds; round++)
            _cycle.Play();
        _played = _zone.State;
        _saved = BenchZone.Save(_played);
        _design = ShippedDesign.LoadConfig();
    }

    [Benchmark(OperationsPerInvoke = Rounds * PlayCycle.Actions)]
    public void MixedActions()
    {
        for (var round = 0; round < Rounds; round++)
            _cycle.Play();
    }

    /// <summary>Writes the played zone's state as the backend stores it.</summary>
    [Benchmark]
    public string[] SaveState() => BenchZone.Save(_played);

    /// <summary>Reads a stored state.</summary>
    [Benchmark]
    public ZoneStateContainer LoadState() => BenchZone.Load(_saved);

    /// <summary>Starts a zone on a state just read, over a design loaded before, as a backend keeps it.</summary>
    [Benchmark]
    public object StartZone() => new BenchZone(BenchZone.Load(_saved), _zone.Now, _design);
}
