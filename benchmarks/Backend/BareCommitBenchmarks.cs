using BenchmarkDotNet.Attributes;

namespace Brindor.Benchmarks.Backend;

/// <summary>What one durable SQLite commit costs here: the floor under an acknowledged action.</summary>
[Suite("backend")]
public class BareCommitBenchmarks
{
    private BareCommits? _bare;

    [GlobalSetup]
    public void Setup() => _bare = new BareCommits();

    [GlobalCleanup]
    public void Cleanup() => _bare?.Dispose();

    [Benchmark]
    public void BareCommit() => _bare!.Commit();
}
