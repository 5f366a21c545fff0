using System.Diagnostics;
using System.Globalization;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Monkey;

namespace Brindor.Benchmarks.Soak;

/// <summary>
/// A long evening of random play, headless: 100,000 inputs of the seeded monkey with its restarts and outages.
/// Reports the managed memory after a full collection and the mean frame update at the HUD, before and after, and
/// how many inputs, restarts and outages the run held. Memory or frame time that grows means something leaks.
/// </summary>
[Suite("soak")]
public static class SoakBenchmarks
{
    private const int Inputs = 100_000;
    private const int Seed = 7;
    private const int UpdateFrames = 300;
    private const float FrameSeconds = 1f / 30;

    public static void Report()
    {
        using var player = HeadlessPlayer.StartFresh();
        var monkey = new Monkey(player, Seed);
        monkey.ReturnToHud();
        Measure(player, "start");
        var clock = Stopwatch.StartNew();
        monkey.Play(Inputs);
        clock.Stop();
        monkey.CheckBackendAgrees();
        monkey.ReturnToHud();
        Measure(player, "end");
        Print("inputs", monkey.Inputs.ToString(CultureInfo.InvariantCulture));
        Print("restarts", monkey.Restarts.ToString(CultureInfo.InvariantCulture));
        Print("outages", monkey.Outages.ToString(CultureInfo.InvariantCulture));
        Print("minutes", clock.Elapsed.TotalMinutes.ToString("F1", CultureInfo.InvariantCulture));
        player.ThrowIfErrors();
    }

    private static void Measure(HeadlessPlayer player, string when)
    {
        // Frames just after a start still do one-off work; a first round runs untimed, so that both figures are of
        // the HUD at rest.
        player.Host.Step(UpdateFrames, FrameSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        Print(
            $"managed_mb_at_{when}",
            (bytes / (1024.0 * 1024)).ToString("F1", CultureInfo.InvariantCulture)
        );
        var clock = Stopwatch.StartNew();
        player.Host.Step(UpdateFrames, FrameSeconds);
        clock.Stop();
        Print(
            $"update_ms_at_{when}",
            (clock.Elapsed.TotalMilliseconds / UpdateFrames).ToString(
                "F3",
                CultureInfo.InvariantCulture
            )
        );
    }

    private static void Print(string name, string value) =>
        Console.WriteLine($"SoakBenchmarks.{name}: {value}");
}
