using System.Runtime.InteropServices;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// The calling thread's own processor time: it tells the game's and the driver's work on the main thread apart
/// from the software renderer's shading threads, and a frame's own work from the time it waited for a core.
/// </summary>
internal static class ThreadTime
{
    private const int ThreadClock = 3;
    private const long NanosecondsPerTick = 100;

    /// <summary>The thread's time so far; zero where the system has no clock of the thread's own.</summary>
    public static TimeSpan Current()
    {
        if (!OperatingSystem.IsLinux() || Read(ThreadClock, out var time) != 0)
            return TimeSpan.Zero;
        return TimeSpan.FromSeconds(time.Seconds)
            + TimeSpan.FromTicks(time.Nanoseconds / NanosecondsPerTick);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int Read(int clock, out Moment time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Moment
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
