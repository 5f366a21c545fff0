using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Benchmarks.Engine;

/// <summary>
/// Culling, sorting and batching 2,000 renderers of a few meshes and materials, with the sun's shadows, for one
/// camera over a stage: the goal is well under 150 draw calls, with no allocation per frame.
/// </summary>
[Suite("engine")]
public class RenderBenchmarks
{
    internal const int Objects = 2_000;
    private const float Field = 80;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Populate();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void BuildFrame() => FrameRenderer.BuildFrame();

    /// <summary>Prints the draw calls the benchmarked frame makes.</summary>
    public static void Report()
    {
        using var host = new HeadlessHost();
        Populate();
        host.Step();
        var list = FrameRenderer.DrawLists[0];
        Console.WriteLine($"RenderBenchmarks.objects: {Objects}");
        Console.WriteLine(
            $"RenderBenchmarks.drawn_instances: {list.CountInstances(RenderPass.Opaque)}"
        );
        Console.WriteLine($"RenderBenchmarks.draw_calls: {FrameRenderer.DrawCalls}");
        Console.WriteLine(
            $"RenderBenchmarks.shadow_draw_calls: {list.CountDrawCalls(RenderPass.Shadow)}"
        );
    }

    /// <summary>2,000 renderers of six meshes and three materials on an 80 m field, a sun and a camera over it.</summary>
    internal static void Populate()
    {
        var random = new Random(11);
        Mesh[] meshes =
        [
            .. Enumerable
                .Range(1, 6)
                .Select(sides =>
                    new MeshBuilder()
                        .AddCylinder(Vector3.Zero, 0.5f, 0.3f, 1, sides + 2, Vector4.One)
                        .Build($"Prism {sides}")
                ),
        ];
        Material[] materials = [new(name: "Wood"), new(name: "Stone"), new(name: "Leaves")];
        for (var i = 0; i < Objects; i++)
        {
            var renderer = new SceneObject($"Object {i}").AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[random.Next(meshes.Length)];
            renderer.SharedMaterial = materials[random.Next(materials.Length)];
            renderer.Transform.Position = new Vector3(
                random.NextSingle() * Field - Field / 2,
                0,
                random.NextSingle() * Field - Field / 2
            );
            renderer.Transform.LocalEulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
        }
        new SceneObject("Sun").AddComponent<Light>().Transform.LookAt(new Vector3(0.6f, -1, 0.4f));
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 30, -40);
        camera.Transform.LookAt(Vector3.Zero);
    }
}
