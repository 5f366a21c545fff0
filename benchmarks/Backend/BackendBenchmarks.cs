using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Brindor.Benchmarks.Backend;

/// <summary>
/// One player's acknowledged actions over real HTTP, on a new save and on one of 5,000 placed objects, beside
/// bare SQLite commits of the same durability and beside the same trip to the backend without the save; then the
/// start-up data of a save after 100,000 actions.
/// </summary>
[Suite("backend")]
public class BackendBenchmarks
{
    private const int MeasuredUploads = 2_000;
    private const int WarmUploads = 100;
    private const int LongPlay = 100_000;

    private BenchmarkSave? _save;

    [Params(0, 5_000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _save = BenchmarkSave.Create(Entities);
        _save.StartAsync().GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _save?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public Task AcknowledgedAction() => _save!.UploadAsync();

    /// <summary>Rates and tails, which the runner's means do not show.</summary>
    public static void Report() => ReportAsync().GetAwaiter().GetResult();

    private static async Task ReportAsync()
    {
        Line(
            "load",
            double.Parse(
                File.ReadAllText("/proc/loadavg").Split(' ')[0],
                CultureInfo.InvariantCulture
            )
        );
        foreach (var (entities, name) in new[] { (0, "new_save"), (5_000, "5000_entities") })
        {
            using var bare = new BareCommits();
            await using var save = BenchmarkSave.Create(entities);
            await save.StartAsync();
            var (commitTimes, ackTimes, tripTimes) = await MeasureInTurn(
                bare.Commit,
                save.UploadAsync,
                save.TrackAsync
            );
            var commits = Print("sqlite_commit_beside_" + name, commitTimes);
            var acknowledged = Print("ack_" + name, ackTimes);
            Line("commits_per_ack_" + name, commits / acknowledged);
            // What of an action is the trip to the backend and back, and what is left for the save.
            var trips = Print("round_trip_beside_" + name, tripTimes);
            Line(
                "ack_less_round_trip_over_commit_" + name,
                commits / acknowledged - commits / trips
            );
            // An action's floor is a bare commit and a trip that stores nothing; this is how far above it it lies.
            Line(
                "ack_over_commit_plus_round_trip_" + name,
                (1 / acknowledged) / (1 / commits + 1 / trips)
            );
        }
        await using (var save = BenchmarkSave.Create(0))
        {
            await save.StartAsync();
            var play = Stopwatch.StartNew();
            for (var i = 0; i < LongPlay; i++)
            {
                await save.UploadAsync();
            }
            Line("long_play_seconds", play.Elapsed.TotalSeconds);
            await save.StopAsync();
            Line("startup_after_100000_actions_ms", (await save.StartAsync()).TotalMilliseconds);
        }
    }

    // The disk's speed drifts with the machine's load, so a bare commit, an action and a trip without the save take
    // turns and see the same.
    private static async Task<(double[] Commits, double[] Actions, double[] Trips)> MeasureInTurn(
        Action commit,
        Func<Task> upload,
        Func<Task> trip
    )
    {
        for (var i = 0; i < WarmUploads; i++)
        {
            commit();
            await upload();
            await trip();
        }
        var commits = new double[MeasuredUploads];
        var actions = new double[MeasuredUploads];
        var trips = new double[MeasuredUploads];
        var clock = new Stopwatch();
        for (var i = 0; i < MeasuredUploads; i++)
        {
            clock.Restart();
            commit();
            commits[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            await upload();
            actions[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            await trip();
            trips[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(commits);
        Array.Sort(actions);
        Array.Sort(trips);
        return (commits, actions, trips);
    }

    /// <returns>Operations per second.</returns>
    private static double Print(string name, double[] sortedMilliseconds)
    {
        var perSecond = sortedMilliseconds.Length / sortedMilliseconds.Sum() * 1000;
        Line(name + "_per_second", perSecond);
        Line(name + "_p99_ms", sortedMilliseconds[(int)(sortedMilliseconds.Length * 0.99)]);
        // One action in every snapshot interval also writes the whole state; the tail shows what that costs.
        Line(name + "_max_ms", sortedMilliseconds[^1]);
        return perSecond;
    }

    private static void Line(string name, double value) =>
        Console.WriteLine(name + ": " + value.ToString("F2", CultureInfo.InvariantCulture));
}
