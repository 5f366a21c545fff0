using System.Runtime.CompilerServices;
using Brindor.Engine.Hosting;

namespace Brindor.TestSupport;

/// <summary>
/// Steps a game until what a test waits for holds, within a budget of frames rather than of time: a busy machine
/// slows the frames and the work beside them alike, so it makes a wait longer but does not fail it.
/// </summary>
public static class Stepping
{
    /// <summary>
    /// The frames a wait may take unless it says otherwise: a minute or more at one <see cref="FramePause"/> a frame,
    /// ten times what the slowest wait here (a navigation build beside other tests) takes on an idle machine.
    /// </summary>
    public const int Patience = 60_000;

    /// <summary>The real time each frame leaves for the work outside it: transfers, servers, background builds.</summary>
    public static readonly TimeSpan FramePause = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Runs <paramref name="step"/>, pausing <paramref name="pause"/> (<see cref="FramePause"/> unless given) after
    /// each, until <paramref name="condition"/> holds, testing it before each step; answers the steps taken. Fails
    /// naming what it waited for, and <paramref name="progress"/> where given, when it still does not hold after
    /// <paramref name="frames"/> steps.
    /// </summary>
    public static int StepUntil(
        Action step,
        Func<bool> condition,
        int frames = Patience,
        Func<string>? progress = null,
        TimeSpan? pause = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var between = pause ?? FramePause;
        for (var frame = 0; frame < frames; frame++)
        {
            if (condition())
                return frame;
            step();
            if (between > TimeSpan.Zero)
                Thread.Sleep(between);
        }
        if (condition())
            return frames;
        var told = progress?.Invoke();
        Assert.Fail(
            $"Waited {frames} frames for {what}" + (string.IsNullOrEmpty(told) ? "" : $"; {told}")
        );
        return frames;
    }

    /// <summary>
    /// Runs <paramref name="step"/> as many times as <paramref name="span"/> holds pauses of <paramref name="pause"/>
    /// (<see cref="FramePause"/> unless given), pausing after each: at least that much real time, and the same frames
    /// however busy the machine, so that an outcome that should not come has had its chance.
    /// </summary>
    public static void StepFor(Action step, TimeSpan span, TimeSpan? pause = null)
    {
        ArgumentNullException.ThrowIfNull(step);
        var between = pause ?? FramePause;
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(between, TimeSpan.Zero);
        var frames = (int)Math.Ceiling(span / between);
        for (var frame = 0; frame < frames; frame++)
        {
            step();
            Thread.Sleep(between);
        }
    }

    /// <summary>Steps the host's frames until <paramref name="condition"/> holds; see the other overload.</summary>
    public static int StepUntil(
        this HeadlessHost host,
        Func<bool> condition,
        int frames = Patience,
        Func<string>? progress = null,
        TimeSpan? pause = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        ArgumentNullException.ThrowIfNull(host);
        return StepUntil(() => host.Step(), condition, frames, progress, pause, what);
    }
}
