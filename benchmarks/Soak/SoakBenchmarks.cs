using System.Diagnostics;
using System.Globalization;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Monkey;

namespace Brindor.Benchmarks.Soak;

/// <summary>
/// A long evening of random play, headless: 100,000 inputs of the seeded monkey with its restarts and outages.
/// Reports the managed memory after a full collection and the mean frame update at the HUD, before and after, and
/// how many inputs, restarts and outages the run held, with the memory after every tenth of the run on the way.
/// Memory or frame time that grows means something leaks.
/// </summary>
[Suite("soak")]
public static class SoakBenchmarks
{
    private const int Inputs = 100_000;
    private const int InputsBetweenReadings = Inputs / 10;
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
        while (monkey.Inputs < Inputs)
        {
            monkey.Play(Math.Min(InputsBetweenReadings, Inputs - monkey.Inputs));
            Print(
                $"managed_mb_after_{monkey.Inputs.ToString(CultureInfo.InvariantCulture)}_inputs",
                ManagedMegabytes()
            );
        }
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
        Print($"managed_mb_at_{when}", ManagedMegabytes());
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

    // What stays reachable once everything that can go has gone.
    private static string ManagedMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        return (bytes / (1024.0 * 1024)).ToString("F1", CultureInfo.InvariantCulture);
    }

    private static void Print(string name, string value) =>
        Console.WriteLine($"SoakBenchmarks.{name}: {value}");
}
