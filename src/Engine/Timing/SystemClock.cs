/*
 * Reads wall time live from the system, but counts monotonic seconds from a Stopwatch timestamp
 * taken at construction.
 */
using System.Diagnostics;

namespace Brindor.Engine.Timing;

/// <summary>The device's clocks.</summary>
public sealed class SystemClock : IEngineClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealtimeSinceStartup => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
