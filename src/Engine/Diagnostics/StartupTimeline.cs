using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Brindor.Engine.Diagnostics;

/// <summary>
/// The moments of one start up to the first playable frame, kept only when <see cref="Variable"/> is 1. They are
/// read on the monotonic clock every process of the machine shares, so a measuring parent sets them beside the
/// moment it started the game.
/// </summary>
public static class StartupTimeline
{
    /// <summary>The environment variable that turns the timeline on.</summary>
    public const string Variable = "BRINDOR_STARTUP_TIMELINE";

    /// <summary>What each written moment begins with, followed by its name and its clock reading in ticks.</summary>
    public const string MarkPrefix = "Start-up mark: ";

    /// <summary>The line of the compiler's and the collector's work up to the end of the timeline.</summary>
    public const string CostPrefix = "Start-up cost: ";

    private static readonly ConcurrentQueue<(string Moment, long At)> Marks = new();
    private static double s_waitedSeconds;
    private static volatile bool s_on = Environment.GetEnvironmentVariable(Variable) == "1";

    public static bool IsOn => s_on;

    /// <summary>Ticks of the clock the moments are read on, per second.</summary>
    public static long Frequency => Stopwatch.Frequency;

    public static void Mark(string moment)
    {
        if (s_on)
            Marks.Enqueue((moment, Stopwatch.GetTimestamp()));
    }

    /// <summary>Counts time the window's loop slept to keep its frame rate.</summary>
    public static void Waited(double seconds)
    {
        if (s_on)
            s_waitedSeconds += seconds;
    }

    /// <summary>Writes the moments kept and what the compiler and collector did so far, and keeps no more.</summary>
    public static void End(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (!s_on)
            return;
        Mark("end");
        s_on = false;
        foreach (var (moment, at) in Marks)
            output.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"{MarkPrefix}{moment} {at}")
            );
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{CostPrefix}frame_wait_ms {s_waitedSeconds * 1000:F0} jit_methods {JitInfo.GetCompiledMethodCount()} jit_ms {JitInfo.GetCompilationTime().TotalMilliseconds:F0} gc_pause_ms {GC.GetTotalPauseDuration().TotalMilliseconds:F0} gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} allocated_mb {GC.GetTotalAllocatedBytes() / (1024 * 1024)} threads {ThreadPool.ThreadCount}"
            )
        );
        Marks.Clear();
    }
}
