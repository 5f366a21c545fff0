using BenchmarkDotNet.Attributes;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Benchmarks.Core;

/// <summary>One frame over many idle scene objects should cost about what it costs over a few.</summary>
[Suite("core")]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(100, 10_000)]
    public int IdleObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < IdleObjects; i++)
        {
            var sceneObject = new SceneObject($"idle {i}");
            sceneObject.AddComponent<Idle>();
            new SceneObject("child", sceneObject).AddComponent<Idle>();
        }
        // A few components with real per-frame work, as a scene always has.
        for (var i = 0; i < 10; i++)
            new SceneObject($"busy {i}").AddComponent<Busy>();
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Idle : Component
    {
        public int Value { get; set; }
    }

    private sealed class Busy : Component
    {
        private int _frames;

        protected override void Update() => _frames++;

        protected override void LateUpdate() => _frames--;
    }
}
