/*
 * Times how long the HUD's screens take to open and weighs what repeated openings leave on the
 * managed heap. Report runs the headless memory pass first, then the windowed timing pass, which
 * needs a display. Both passes build a ScreenOpenings once the HUD has settled and call its
 * BeforeFrame with the elapsed milliseconds ahead of each frame until it returns false. Names,
 * times and failures are then read from that object and printed as one console line per figure.
 */
using System.Diagnostics;
using System.Globalization;
using Brindor.Benchmarks.Support;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;

namespace Brindor.Benchmarks.Screens;

/// <summary>
/// Every screen a HUD button opens. In a 1280 x 720 window: from the press to the first frame drawn with the screen
/// open, mean and worst of ten openings (goal under 50 ms). Headless: the managed memory after each screen has been
/// opened and closed 100 times against after the first time (goal: flat).
/// </summary>
[Suite("screens")]
public static class ScreensBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int TimedRounds = 10;
    private const int MemoryRounds = 100;

    // About a second: the HUD fades in after the island shows.
    private const int HudFrames = 30;

    private const double BytesPerKilobyte = 1024;

    public static void Report()
    {
        MeasureMemory();
        if (DisplayCheck.FindMissingDisplay() is { } missing)
        {
            Print("window", $"skipped, {missing}");
            return;
        }
        MeasureOpenings();
    }

    private static void MeasureMemory()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable");
        player.Await(() => ScreenFinder.Find<HudScreenButtonView>(), "the HUD's buttons");
        player.Step(HudFrames);
        var openings = new ScreenOpenings(player.Game, MemoryRounds);
        long first = 0;
        long last = 0;
        // Rounds count from 0, so the readings fall after rounds 0 and 99. Taking the baseline
        // after a full round keeps what the first openings load once out of the growth figure.
        openings.RoundDone = round =>
        {
            if (round == 0)
                first = GC.GetTotalMemory(forceFullCollection: true);
            else if (round == MemoryRounds - 1)
                last = GC.GetTotalMemory(forceFullCollection: true);
        };
        var clock = Stopwatch.StartNew();
        while (openings.BeforeFrame(clock.Elapsed.TotalMilliseconds))
            player.Host.Step();
        Print("screens_opened", string.Join(", ", openings.Names));
        Print("memory_after_first_round_kb", first / BytesPerKilobyte);
        // Negative when the heap shrank; 51,200 bytes more at the end prints as 50.00.
        Print($"memory_growth_after_{MemoryRounds}_rounds_kb", (last - first) / BytesPerKilobyte);
        PrintFailed(openings);
        player.ThrowIfErrors();
        player.Close();
    }

    private static void MeasureOpenings()
    {
        ScreenOpenings? openings = null;
        var clock = Stopwatch.StartNew();
        WindowedGame.Play(
            "Brindor screens benchmark",
            Width,
            Height,
            (game, playable) =>
            {
                // Kept outside the per-frame delegate so that the count survives from one frame to
                // the next.
                var hud = 0;
                return (deltaTime, host) =>
                {
                    // The increment is reached only on frames where the game is playable and a HUD
                    // button exists. The 31st such frame sees 30 and creates the openings; later
                    // frames see higher counts, so a run in progress is not replaced.
                    if (
                        playable.IsPlayable
                        && ScreenFinder.Find<HudScreenButtonView>() is not null
                        && hud++ == HudFrames
                    )
                        openings = new ScreenOpenings(game, TimedRounds);
                    // Checked before RunFrame, so no further frame runs once the openings are
                    // finished.
                    if (
                        openings is not null
                        && !openings.BeforeFrame(clock.Elapsed.TotalMilliseconds)
                    )
                        return false;
                    host.RunFrame(deltaTime);
                    return true;
                };
            }
        );
        // Still null if play ended before the HUD had settled; there are no times to print then.
        if (openings is null)
            return;
        foreach (var (name, times) in openings.Times)
        {
            Print($"{name}.press_to_drawn_ms_mean", times.Average());
            Print($"{name}.press_to_drawn_ms_worst", times.Max());
        }
        PrintFailed(openings);
    }

    private static void PrintFailed(ScreenOpenings openings)
    {
        // Distinct names a screen once even if it is listed as failed several times.
        if (openings.Failed.Count > 0)
            Print("opened_nothing", string.Join(", ", openings.Failed.Distinct()));
    }

    private static void Print(string name, double value) =>
        Print(name, value.ToString("F2", CultureInfo.InvariantCulture));

    private static void Print(string name, string value) =>
        Console.WriteLine($"ScreensBenchmarks.{name}: {value}");
}
