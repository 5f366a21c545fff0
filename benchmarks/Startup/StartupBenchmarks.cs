using System.Globalization;
using Brindor.Design.Shipped;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Network.Events;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Benchmarks.Startup;

/// <summary>
/// The built game from process start to playable on a virtual screen, on a new save and on the same save again,
/// with its peak memory and how long closing takes; then, in one process, the managed memory over 20 rounds of a
/// restart and a stage switch there and back. Goals: playable under 3 s, peak under 500 MB, closed within 2 s,
/// memory flat over the rounds. A bare window's start to its first frame is printed beside them.
/// </summary>
[Suite("startup")]
public static class StartupBenchmarks
{
    private const int LaterStarts = 3;
    private const int Rounds = 20;
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan CloseGuard = TimeSpan.FromSeconds(30);

    public static void Report()
    {
        MeasureStarts();
        MeasureRounds();
    }

    private static void MeasureStarts()
    {
        var data = Path.Combine(
            Path.GetTempPath(),
            "brindor-startup-" + Guid.NewGuid().ToString("N")
        );
        Console.WriteLine("StartupBenchmarks.load: " + File.ReadAllText("/proc/loadavg").Trim());
        using var timeline = StartupBreakdown.TurnOn();
        try
        {
            Line("bare_window_to_first_frame_ms", BareWindow.Measure().TotalMilliseconds);
            var first = Start(data, "first_start");
            Line("first_start_to_playable_ms", first.Playable.TotalMilliseconds);
            Line("first_start_peak_mb", first.PeakBytes / Megabyte);
            Line("first_start_close_ms", first.Close.TotalMilliseconds);
            var later = Enumerable
                .Range(0, LaterStarts)
                .Select(index => Start(data, index == 0 ? "later_start" : null))
                .ToList();
            Line(
                "later_start_to_playable_ms",
                later.Average(start => start.Playable.TotalMilliseconds)
            );
            Line("later_start_peak_mb", later.Max(start => start.PeakBytes) / Megabyte);
            Line("later_start_close_ms", later.Max(start => start.Close.TotalMilliseconds));
            Console.WriteLine(
                "StartupBenchmarks.load: " + File.ReadAllText("/proc/loadavg").Trim()
            );
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    // The breakdown is printed under the name shown, and for none when it is null.
    private static (TimeSpan Playable, long PeakBytes, TimeSpan Close) Start(
        string data,
        string? shown
    )
    {
        using var player = WindowPlayer.Start(data);
        player.WaitUntil(
            () => player.FirstSaid(PlayableWatch.Line) is not null,
            "the game to be playable"
        );
        var playable = player.FirstSaid(PlayableWatch.Line)!.Value;
        var breakdown = StartupBreakdown.Read(player);
        var peak = player.PeakMemory;
        var (exitCode, close) = player.Close(CloseGuard);
        if (exitCode != 0)
            throw new InvalidOperationException($"The game closed with {exitCode}.");
        player.ThrowIfErrors();
        if (shown is not null)
            StartupBreakdown.Print(shown, breakdown);
        return (playable, peak, close);
    }

    // Each round restarts the game and then travels to the woods and home again.
    private static void MeasureRounds()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable");
        var afterStart = SettledMemory(player);
        var afterHalf = afterStart;
        for (var round = 1; round <= Rounds; round++)
        {
            player.Game.Main.MessageHub.Publish(new RestartGameEvent());
            player.WaitUntil(
                () => player.Playable.TimesPlayable == 1 + round,
                $"the game to be playable after restart {round}"
            );
            player.TravelTo(ShippedDesign.Stages[1]);
            player.TravelTo(EntityIdConstants.HomeStage);
            if (round == Rounds / 2)
                afterHalf = SettledMemory(player);
        }
        var afterAll = SettledMemory(player);
        Line("managed_mb_after_start", afterStart / Megabyte);
        Line($"managed_mb_after_{Rounds / 2}_rounds", afterHalf / Megabyte);
        Line($"managed_mb_after_{Rounds}_rounds", afterAll / Megabyte);
        // The second half shows the steady growth, after caches the first rounds fill.
        Line("managed_kb_per_round_second_half", (afterAll - afterHalf) / 1024.0 / (Rounds / 2));
        player.ThrowIfErrors();
    }

    // A few frames let the last restart's deferred destroys run before the heap is weighed.
    private static long SettledMemory(HeadlessPlayer player)
    {
        player.Step(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void Line(string name, double value) =>
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"StartupBenchmarks.{name}: {value:F1}")
        );
}
