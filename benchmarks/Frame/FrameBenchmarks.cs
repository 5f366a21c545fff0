using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brindor.Benchmarks.Support;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// The home island as it is played. Headless: the game's update with 200, 2,000 and 20,000 world-object visuals
/// (goal under 2 ms at 2,000). In a 1280 x 720 window (or the size FRAME_SIZE gives): the frame time, mean and 99th percentile, at every quality
/// level, beside a plain replay of the level's own draw lists and the processor time a frame of both; the level
/// automatic tuning settles on and its frames a second (goal 30 on the software renderer); the
/// bytes allocated in an idle frame (goal under 1 KB); and the worst frame while the island streams in and while
/// its navigation is rebuilt (goal under 100 ms).
/// </summary>
[Suite("frame")]
public static class FrameBenchmarks
{
    private static readonly (int Width, int Height) Size = WindowSize();
    private static readonly int Width = Size.Width;
    private static readonly int Height = Size.Height;
    private const int WarmUpFrames = 60;
    private const int UpdateFrames = 200;
    private const float FrameSeconds = 1f / 30;
    private const int BareFrames = 240;
    private const int ReplayFrames = 240;
    private const int Rebuilds = 5;
    private static readonly int[] ObjectCounts = [200, 2_000, 20_000];

    public static void Report()
    {
        Print("load_average", File.ReadAllText("/proc/loadavg").Trim());
        // "frame window" measures the window alone.
        if (SuiteAttribute.Arguments is not ["window"])
        {
            MeasureUpdates();
            MeasureRebuild();
        }
        if (DisplayCheck.FindMissingDisplay() is { } missing)
        {
            Print("window", $"skipped, {missing}");
            return;
        }
        MeasureWindow();
    }

    private static void MeasureUpdates()
    {
        foreach (var count in ObjectCounts)
        {
            using var player = HeadlessPlayer.StartFresh();
            player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable");
            var added = AddVisuals(count);
            player.Step(WarmUpFrames);
            var clock = Stopwatch.StartNew();
            player.Host.Step(UpdateFrames, FrameSeconds);
            clock.Stop();
            Print(
                $"update_ms_with_{count}_world_objects",
                clock.Elapsed.TotalMilliseconds / UpdateFrames
            );
            // The share of the update that culls and batches what the camera sees.
            clock.Restart();
            for (var frame = 0; frame < UpdateFrames; frame++)
                FrameRenderer.BuildFrame();
            clock.Stop();
            Print(
                $"draw_lists_ms_with_{count}_world_objects",
                clock.Elapsed.TotalMilliseconds / UpdateFrames
            );
            Print($"world_objects_drawn_with_{count}", added + WorldObjectCount());
            Print($"renderers_with_{count}_world_objects", MeshRenderer.AllRenderers.Count);
            player.ThrowIfErrors();
            player.Close();
        }
    }

    /// <summary>
    /// Navigation rebuilds headless: the real time from start to effect, and the most main-thread time one update
    /// took meanwhile, which no wait for a core on a busy machine can swell.
    /// </summary>
    private static void MeasureRebuild()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable");
        var service = player.Game.Main.NavMeshBuilderService;
        player.WaitUntil(() => !service.IsUpdating, "the first navigation build");
        player.Step(WarmUpFrames);
        var clock = new Stopwatch();
        var worst = TimeSpan.Zero;
        for (var rebuild = 0; rebuild < Rebuilds; rebuild++)
        {
            clock.Start();
            player.Game.Main.CoroutineService.StartCoroutine(service.UpdateNavMeshAsync());
            do
            {
                var start = ThreadTime.Current();
                player.Host.Step(1, FrameSeconds);
                var used = ThreadTime.Current() - start;
                worst = used > worst ? used : worst;
            } while (service.IsUpdating);
            clock.Stop();
        }
        Print("headless_navigation_rebuild_ms", clock.Elapsed.TotalMilliseconds / Rebuilds);
        Print("worst_update_cpu_during_headless_navigation_rebuild_ms", worst.TotalMilliseconds);
        player.ThrowIfErrors();
        player.Close();
    }

    /// <summary>Copies of the stage's world-object models spread over the island: what a larger village would draw.</summary>
    private static int AddVisuals(int count)
    {
        var models = new List<(Mesh Mesh, Material Material, Matrix4x4 Pose)[]>();
        foreach (var root in SceneLoader.LoadedScenes.SelectMany(scene => scene.RootObjects))
        {
            foreach (var worldObject in root.GetComponentsInChildren<WorldObjectComponent>())
            {
                var origin = worldObject.Transform.WorldToLocalMatrix;
                var parts = worldObject
                    .SceneObject.GetComponentsInChildren<MeshRenderer>()
                    .Where(renderer => renderer is { Mesh: not null, SharedMaterial: not null })
                    .Select(renderer =>
                        (
                            renderer.Mesh!,
                            renderer.SharedMaterial!,
                            renderer.Transform.LocalToWorldMatrix * origin
                        )
                    )
                    .ToArray();
                if (parts.Length > 0)
                    models.Add(parts);
            }
        }
        if (models.Count == 0)
            throw new InvalidOperationException("The stage shows no world object to copy.");
        var random = new Random(5);
        var field = MathF.Sqrt(count) * 1.5f;
        var holder = new SceneObject($"{count} extra world objects");
        for (var i = 0; i < count; i++)
        {
            var copy = new SceneObject($"Copy {i}", holder);
            copy.Transform.Position = new Vector3(
                (random.NextSingle() - 0.5f) * field,
                0,
                (random.NextSingle() - 0.5f) * field
            );
            foreach (var (mesh, material, pose) in models[i % models.Count])
            {
                var part = new SceneObject(mesh.Name, copy);
                Matrix4x4.Decompose(pose, out var scale, out var rotation, out var position);
                part.Transform.LocalPosition = position;
                part.Transform.LocalRotation = rotation;
                part.Transform.LocalScale = scale;
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.SharedMaterial = material;
            }
        }
        return count;
    }

    private static int WorldObjectCount() =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .Sum(root => root.GetComponentsInChildren<WorldObjectComponent>().Length);

    /// <summary>The whole game in a window, run as the executable runs it but with the frame rate uncapped.</summary>
    private static void MeasureWindow()
    {
        WindowRun? run = null;
        WindowedGame.Play(
            "Brindor frame benchmark",
            Width,
            Height,
            (game, playable) =>
            {
                run = new WindowRun(game, playable);
                return run.Step;
            },
            () => Replay(run)
        );
        if (run is null)
            return;
        run.Print();
        // The same triangles drawn bare, in the same run, beside each level's frame.
        var levels = run.Levels;
        var level = 0;
        foreach (var triangles in run.TrianglesByLevel)
        {
            var (mean, p99) = BareDraw.Measure(Width, Height, triangles, BareFrames);
            Print($"level_{level}.bare_frame_mean_ms", mean);
            Print($"level_{level}.bare_frame_p99_ms", p99);
            if (level < levels.Count)
                Print($"level_{level}.frame_over_bare", levels[level].Mean / mean);
            level++;
        }
    }

    /// <summary>Each level's own draw lists replayed plainly, beside the game's processor time a frame.</summary>
    private static void Replay(WindowRun? run)
    {
        if (run is null || run.Captured.Count == 0)
            return;
        Print("load_average_during_replay", File.ReadAllText("/proc/loadavg").Trim());
        using var replay = new FrameReplay();
        var gameCpu = run.CpuMsByLevel.ToArray();
        for (var level = 0; level < run.Captured.Count; level++)
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"replay_level_{level}");
            var (frame, cpu, main) = replay.Measure(
                run.Captured[level],
                Width,
                Height,
                ReplayFrames,
                () => LevelScreenshot.Take(name)
            );
            Print($"level_{level}.replay_frame_mean_ms", frame);
            Print($"level_{level}.replay_cpu_ms", cpu);
            Print($"level_{level}.replay_main_thread_cpu_ms", main);
            Print(
                $"level_{level}.window_world_draw_calls",
                run.Captured[level][0].WindowWorldCalls
            );
            // Both draw the same interface: the game's quads as laid out, and what the replay sent of them.
            if (level < run.InterfaceByLevel.Count)
            {
                Print($"level_{level}.interface_quads", run.InterfaceByLevel[level].Quads);
                Print(
                    $"level_{level}.interface_area_in_screens",
                    run.InterfaceByLevel[level].Screens
                );
            }
            var (quads, area) = replay.InterfaceDrawn;
            Print($"level_{level}.replay_interface_quads", quads);
            Print(
                $"level_{level}.replay_interface_area_in_screens",
                area / ((double)Width * Height)
            );
            Print($"level_{level}.replay_interface_batch_sends", replay.InterfaceFlushes);
            var game = gameCpu[level];
            Print($"level_{level}.frame_cpu_ms", game.Cpu);
            Print($"level_{level}.frame_main_thread_cpu_ms", game.MainThreadCpu);
            Print($"level_{level}.frame_update_ms", game.Update);
            Print($"level_{level}.frame_over_replay_cpu", game.Cpu / cpu);
        }
    }

    /// <summary>1280 x 720, or the size <c>FRAME_SIZE</c> gives as WIDTHxHEIGHT.</summary>
    private static (int Width, int Height) WindowSize()
    {
        var size = Environment.GetEnvironmentVariable("FRAME_SIZE")?.Split('x');
        return size is [var width, var height]
            ? (
                int.Parse(width, CultureInfo.InvariantCulture),
                int.Parse(height, CultureInfo.InvariantCulture)
            )
            : (1280, 720);
    }

    internal static void Print(string name, double value) =>
        Print(name, value.ToString("F2", CultureInfo.InvariantCulture));

    internal static void Print(string name, string value) =>
        Console.WriteLine($"FrameBenchmarks.{name}: {value}");
}
