using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Benchmarks.Engine;

/// <summary>
/// A frame of 2,000 instanced objects under a full HUD at 1280 x 720. Headless, it measures the engine's own work
/// and checks that the unchanged HUD is not laid out again. With a display, the report also draws it in a real
/// window, at the lowest quality and at full quality: the goal is 30 frames a second on the software renderer at
/// the lowest, in under 150 draw calls.
/// </summary>
[Suite("engine")]
public class HudFrameBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 120;

    /// <summary>The lowest performance level: no shadows, the world at half the window's resolution.</summary>
    private const float LowestRenderScale = 0.5f;

    private HeadlessHost _host = null!;
    private UiDrawList _drawList = null!;
    private Canvas _canvas = null!;
    private int _passes;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(Width, Height);
        RenderBenchmarks.Populate();
        _canvas = HudFixture.Build();
        // Long enough for the panel's opening to end, so nothing on the screen moves any more.
        _host.Step(60);
        _drawList = new UiDrawList();
        _drawList.Build();
        _passes = _canvas.LayoutPasses;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Every engine step of a frame, the draw lists of the world and of the HUD included.</summary>
    [Benchmark]
    public int Frame()
    {
        _host.Step();
        _drawList.Build();
        if (_canvas.LayoutPasses != _passes)
            throw new InvalidOperationException("The unchanged HUD was laid out again.");
        return FrameRenderer.DrawCalls + _drawList.Quads.Count;
    }

    /// <summary>Prints the headless draw calls, then the windowed figures where a display is open.</summary>
    public static void Report()
    {
        using (var host = new HeadlessHost())
        {
            Screen.SetSize(Width, Height);
            RenderBenchmarks.Populate();
            HudFixture.Build();
            host.Step(60);
            var drawList = new UiDrawList();
            drawList.Build();
            Console.WriteLine($"HudFrame.world_draw_calls: {FrameRenderer.DrawCalls}");
            Console.WriteLine($"HudFrame.hud_quads: {drawList.Quads.Count}");
        }
        if (DisplayCheck.FindMissingDisplay() is { } missing)
        {
            Console.WriteLine($"HudFrame.window: skipped, {missing}");
            return;
        }
        Windowed();
    }

    /// <summary>One window, measured first at the lowest quality, then at full quality.</summary>
    private static void Windowed()
    {
        (string Name, bool Shadows, float RenderScale)[] qualities =
        [
            ("lowest", false, LowestRenderScale),
            ("full", true, 1),
        ];
        var host = new EngineHost(new SystemClock());
        RenderBenchmarks.Populate();
        using (
            var window = DesktopWindow.Open(
                WindowSettings.Default with
                {
                    Title = "Brindor benchmark",
                    Width = Width,
                    Height = Height,
                }
            )
        )
        {
            HudFixture.Build();
            using var quit = new CancellationTokenSource();
            var (phase, frames) = (0, 0);
            var clock = new Stopwatch();
            window.Run(
                deltaTime =>
                {
                    if (frames == 0)
                    {
                        QualitySettings.Shadows = qualities[phase].Shadows;
                        QualitySettings.RenderScale = qualities[phase].RenderScale;
                    }
                    if (frames == WarmUpFrames)
                        clock.Restart();
                    if (frames == WarmUpFrames + MeasuredFrames)
                    {
                        clock.Stop();
                        // The window draws after this step, so these are the calls of the last frame drawn.
                        PrintPhase(qualities[phase].Name, clock.Elapsed, window.DrawCalls);
                        (phase, frames) = (phase + 1, 0);
                        if (phase == qualities.Length)
                            quit.Cancel();
                        return;
                    }
                    frames++;
                    host.RunFrame(deltaTime);
                },
                () => 0,
                quit.Token
            );
        }
        EngineHost.Quit();
    }

    private static void PrintPhase(string quality, TimeSpan elapsed, int drawCalls)
    {
        var milliseconds = elapsed.TotalMilliseconds / MeasuredFrames;
        Print(
            $"HudFrame.{quality}.frame_ms",
            milliseconds.ToString("F2", CultureInfo.InvariantCulture)
        );
        Print(
            $"HudFrame.{quality}.frames_per_second",
            (1000 / milliseconds).ToString("F1", CultureInfo.InvariantCulture)
        );
        Print($"HudFrame.{quality}.draw_calls", drawCalls.ToString(CultureInfo.InvariantCulture));
    }

    private static void Print(string name, string value) => Console.WriteLine($"{name}: {value}");
}
