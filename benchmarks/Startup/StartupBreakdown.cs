using System.Diagnostics;
using System.Globalization;
using Brindor.Engine.Diagnostics;
using Brindor.Playthrough.Driver;

namespace Brindor.Benchmarks.Startup;

/// <summary>
/// Where a start's time goes: the game keeps its timeline when asked, and each moment is set beside the moment
/// the process was started. Frames are shown as the first two and the count; every state of the start's charts
/// shows when it was entered.
/// </summary>
internal static class StartupBreakdown
{
    private const string FramePrefix = "frame ";

    // The first frame's start and end show what the window's first picture waits for.
    private const int FramesShown = 2;

    /// <summary>Makes every game this process starts keep its timeline, until disposed.</summary>
    public static IDisposable TurnOn()
    {
        Environment.SetEnvironmentVariable(StartupTimeline.Variable, "1");
        return new Off();
    }

    /// <summary>The moments of <paramref name="player"/>'s start, in milliseconds since its process started.</summary>
    public static (IReadOnlyList<(string Moment, double Ms)> Marks, string Cost) Read(
        WindowPlayer player
    )
    {
        player.WaitUntil(
            () => player.SaidStartingWith(StartupTimeline.CostPrefix).Count > 0,
            "the start's timeline"
        );
        var marks = player
            .SaidStartingWith(StartupTimeline.MarkPrefix)
            .Select(line =>
            {
                var text = line[StartupTimeline.MarkPrefix.Length..];
                var space = text.LastIndexOf(' ');
                var at = long.Parse(text[(space + 1)..], CultureInfo.InvariantCulture);
                return (
                    Moment: text[..space],
                    Ms: (at - player.StartedAt) * 1000.0 / Stopwatch.Frequency
                );
            })
            .ToList();
        return (
            marks,
            player.SaidStartingWith(StartupTimeline.CostPrefix)[0][
                StartupTimeline.CostPrefix.Length..
            ]
        );
    }

    /// <summary>One line per moment, with the time since the one before, and the compiler's and collector's cost.</summary>
    public static void Print(
        string start,
        (IReadOnlyList<(string Moment, double Ms)> Marks, string Cost) timeline
    )
    {
        var frames = timeline.Marks.Count(mark =>
            mark.Moment.StartsWith(FramePrefix, StringComparison.Ordinal)
        );
        var shownFrames = 0;
        var before = 0.0;
        foreach (var (moment, ms) in timeline.Marks)
        {
            if (
                moment.StartsWith(FramePrefix, StringComparison.Ordinal)
                && ++shownFrames > FramesShown
            )
                continue;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"StartupBenchmarks.{start}.{moment}: {ms:F0} ms (+{ms - before:F0})"
                )
            );
            before = ms;
        }
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"StartupBenchmarks.{start}.frames: {frames}; {timeline.Cost}"
            )
        );
    }

    // Read by the games started, and never by this process's own timeline.
    private sealed class Off : IDisposable
    {
        public void Dispose() => Environment.SetEnvironmentVariable(StartupTimeline.Variable, null);
    }
}
