/*
 * Measures ray and sphere casts against 5,000 randomly placed and turned boxes. Setup prepares the
 * rays, and the benchmarks take them in turn through NextRay, so creating them is not timed and
 * the mean covers many spots of the field. The walker is one extra collider that RaycastAfterAMove
 * shifts before its cast.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Benchmarks.Engine;

/// <summary>A tap's ray among 5,000 colliders should take well under 20 microseconds.</summary>
[Suite("engine")]
public class PhysicsBenchmarks
{
    private const int Colliders = 5_000;
    private const float Field = 500;
    private const int Rays = 256;

    /// <summary>
    /// Allocated once and overwritten by each buffered cast, with room for five hits.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[5];
    private HeadlessHost _host = null!;
    private SceneObject _walker = null!;
    private Ray[] _rays = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var random = new Random(7);
        for (var i = 0; i < Colliders; i++)
        {
            var sceneObject = new SceneObject($"box {i}");
            sceneObject.Transform.Position = new Vector3(
                random.NextSingle() * Field,
                random.NextSingle() * 4,
                random.NextSingle() * Field
            );
            sceneObject.Transform.LocalEulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
            var box = sceneObject.AddComponent<BoxCollider>();
            box.Size = new Vector3(1 + random.NextSingle() * 3, 2, 1 + random.NextSingle() * 3);
            // Even indexes become triggers, so 2,500 boxes are triggers and 2,500 are solid.
            box.IsTrigger = i % 2 == 0;
        }
        // Slanted rays from a camera height down onto the field, as a tap casts them.
        _rays =
        [
            .. Enumerable
                .Range(0, Rays)
                .Select(_ =>
                {
                    var target = new Vector3(
                        random.NextSingle() * Field,
                        0,
                        random.NextSingle() * Field
                    );
                    // Starting 30 up and 30 back makes the ray fall at 45 degrees and meet the
                    // ground after about 42.4 units, well within the 300 the casts allow.
                    var origin = target + new Vector3(0, 30, -30);
                    return new Ray(origin, target - origin);
                }),
        ];
        _walker = new SceneObject("walker");
        _walker.AddComponent<CapsuleCollider>();
        // A step and one untimed cast let first-use work happen here instead of in the first
        // measurement.
        _host.Step();
        PhysicsWorld.Raycast(_rays[0], out _);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public bool RaycastNearest() => PhysicsWorld.Raycast(NextRay(), out _, 300);

    [Benchmark]
    public int RaycastIntoBuffer() => PhysicsWorld.RaycastNonAlloc(NextRay(), _hits, 300);

    [Benchmark]
    public bool SphereCastNearest() => PhysicsWorld.SphereCast(NextRay(), 0.5f, out _, 300);

    /// <summary>A character moved since the last cast: the tree takes the one new box before the cast.</summary>
    [Benchmark]
    public bool RaycastAfterAMove()
    {
        // Reads _next before NextRay advances it, so x goes 0, 1, 2 up to 99 and back to 0. The
        // walker therefore stands somewhere new at each call, and no cast can reuse an unchanged
        // world.
        _walker.Transform.Position = new Vector3(_next % 100, 0, 50);
        return PhysicsWorld.Raycast(NextRay(), out _, 300);
    }

    private Ray NextRay() => _rays[_next++ % Rays];
}
