/*
 * Measures building a navigation mesh and querying it for a long path and for a nearest point.
 * Setup scatters 600 turned boxes over a ground quad, registers an empty NavigationMeshData and
 * fills it through Rebuild, which is also a benchmark in its own right. The queries go through the
 * static NavigationMesh, so they depend on that registration, which Cleanup removes before it
 * disposes the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindor.Engine.Hosting;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;

namespace Brindor.Benchmarks.Engine;

/// <summary>A path across a 256 x 256 stage strewn with buildings should take under a millisecond.</summary>
[Suite("engine")]
public class NavigationBenchmarks
{
    private const float Stage = 256;
    private const int Buildings = 600;

    private readonly NavigationPath _path = new();
    private HeadlessHost _host = null!;
    private NavigationMeshInstance _instance = null!;
    private NavigationMeshData _data = null!;
    private NavigationBuildSource[] _sources = [];
    private Vector3[] _starts = [];
    private Vector3[] _goals = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The fixed seed repeats the same stage in each run. Adding or reordering calls to random
        // changes the stage and makes earlier timings incomparable.
        var random = new Random(11);
        var ground = new NavigationBuildSource(
            NavigationSourceShape.Mesh,
            Matrix4x4.CreateTranslation(Stage / 2, 0, Stage / 2),
            Vector3.Zero,
            NavigationMesh.WalkableArea,
            Mesh: CollisionMesh.Quad(Stage)
        );
        var sources = new List<NavigationBuildSource> { ground };
        for (var i = 0; i < Buildings; i++)
        {
            // Centres fall between 8 and 248 on both axes, at least 8 units from the edge, while
            // the path ends below lie 2 units from it.
            var centre = new Vector3(
                8 + random.NextSingle() * (Stage - 16),
                0,
                8 + random.NextSingle() * (Stage - 16)
            );
            // System.Numerics applies the left matrix first, so a box turns about its own centre
            // and then moves into place. Swapped, the rotation would swing it around the stage's
            // origin.
            sources.Add(
                new NavigationBuildSource(
                    NavigationSourceShape.Box,
                    Matrix4x4.CreateRotationY(random.NextSingle() * MathF.PI)
                        * Matrix4x4.CreateTranslation(centre),
                    new Vector3(2 + random.NextSingle() * 4, 3, 2 + random.NextSingle() * 4),
                    NavigationMesh.NotWalkableArea
                )
            );
        }
        _sources = [.. sources];
        _data = new NavigationMeshData();
        _instance = NavigationMesh.AddNavMeshData(_data);
        Rebuild();
        // Corner to corner, across the whole stage.
        _starts =
        [
            new(2, 0, 2),
            new(Stage - 2, 0, 2),
            new(2, 0, Stage - 2),
            new(Stage - 2, 0, Stage - 2),
        ];
        // Reversing pairs opposite corners: start 0 at (2, 0, 2) gets the goal (254, 0, 254), and
        // start 1 at (254, 0, 2) gets (2, 0, 254).
        _goals = [.. _starts.Reverse()];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _instance.Remove();
        _host.Dispose();
    }

    /// <summary>The whole stage built again on a worker, as the game does while it runs; no frame waits for it.</summary>
    [Benchmark]
    public void Rebuild()
    {
        var operation = _data.UpdateAsync(
            new NavigationBuildSettings(),
            _sources,
            new Bounds(new Vector3(Stage / 2, 0, Stage / 2), new Vector3(Stage, 1, Stage))
        );
        // Holds the caller until the build is done, so the timing covers all of it and Setup ends
        // with a mesh ready for the queries.
        while (!operation.IsDone)
            Thread.Sleep(1);
    }

    [Benchmark]
    public bool PathAcrossStage()
    {
        // Takes the four pairs in turn, with call 4 back at index 0, so the mean covers both
        // diagonals in both directions.
        var i = _next++ % _starts.Length;
        return NavigationMesh.CalculatePath(_starts[i], _goals[i], NavigationMesh.AllAreas, _path);
    }

    [Benchmark]
    public bool NearestPoint() =>
        NavigationMesh.SamplePosition(
            new Vector3(100.3f, 0, 77.7f),
            out _,
            10,
            NavigationMesh.AllAreas
        );
}
