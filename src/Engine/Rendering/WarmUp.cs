using System.Diagnostics;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Spreads the first-time work of showing a world over several frames while a cover, such as a loading screen,
/// hides it: mesh uploads, rebuilt plant patches and the first draw of each look, which a software renderer pays
/// for by compiling. A covered frame starts such work until its budget is spent and leaves the rest to the next
/// frame; an uncovered frame does it all at once, so nothing ever shows late. A covered frame that its other work
/// has already made long starts none and is not drawn, so that a heavy step of a load does not pay for pictures too.
/// </summary>
public static class WarmUp
{
    /// <summary>First-time work a covered frame may start; the piece under way when it runs out still finishes.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(15);

    /// <summary>How long a covered frame may have run before its first-time work waits for a lighter frame.</summary>
    public static readonly TimeSpan BusyFrame = TimeSpan.FromMilliseconds(40);

    /// <summary>Busy frames in a row after which one still starts its first-time work, so that the work moves on.</summary>
    private const int BusyFramesBeforeProgress = 3;

    private static TimeSpan s_spent;
    private static long s_started;
    private static long s_frameStarted;
    private static bool s_deferred;
    private static bool s_busy;
    private static int s_busyFrames;

    /// <summary>Whether something hides the whole world, so that its first-time work may wait.</summary>
    public static bool IsCovered { get; set; }

    /// <summary>Whether the last frame left no first-time work for later.</summary>
    public static bool IsWarm { get; private set; } = true;

    /// <summary>Whether this frame has so far left first-time work for a later one.</summary>
    public static bool HasDeferred => s_deferred;

    /// <summary>Tells that this frame is not drawn: whatever it would have drawn for the first time is still to come.</summary>
    public static void NotDrawn() => s_deferred = true;

    /// <summary>
    /// Whether this covered frame has already run so long that its drawing should wait for a lighter frame; if so,
    /// the frame counts as not drawn. After a few such frames in a row one is drawn all the same.
    /// </summary>
    public static bool TryLeaveBusyFrame()
    {
        if (!IsBusy)
            return false;
        s_busy = true;
        NotDrawn();
        return true;
    }

    /// <summary>Starts a frame's budget; the host calls it first thing in every frame.</summary>
    public static void BeginFrame()
    {
        IsWarm = !s_deferred;
        s_busyFrames = s_busy ? s_busyFrames + 1 : 0;
        s_deferred = false;
        s_busy = false;
        s_spent = TimeSpan.Zero;
        s_started = 0;
        s_frameStarted = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Whether a piece of first-time work may run now. False leaves it for a later frame and marks this frame
    /// as not warm; after true, call <see cref="End"/> once the piece is done.
    /// </summary>
    public static bool TryBegin()
    {
        if (!IsCovered)
            return true;
        if (s_spent >= FrameBudget)
        {
            s_deferred = true;
            return false;
        }
        if (IsBusy)
        {
            s_deferred = true;
            s_busy = true;
            return false;
        }
        s_started = Stopwatch.GetTimestamp();
        return true;
    }

    /// <summary>
    /// Whether first-time work that nothing shows yet, such as the parts of a world out of view, may run now: only
    /// behind a cover, in a frame that is neither long already nor out of budget. False leaves nothing owed, so
    /// the frame stays warm; after true, call <see cref="End"/> once the piece is done.
    /// </summary>
    public static bool TryBeginAhead()
    {
        if (
            !IsCovered
            || s_spent >= FrameBudget
            || Stopwatch.GetElapsedTime(s_frameStarted) >= BusyFrame
        )
            return false;
        s_started = Stopwatch.GetTimestamp();
        return true;
    }

    // Only a frame that has started no first-time work yet counts: one that has keeps to its budget.
    private static bool IsBusy =>
        IsCovered
        && s_spent == TimeSpan.Zero
        && s_busyFrames < BusyFramesBeforeProgress
        && Stopwatch.GetElapsedTime(s_frameStarted) >= BusyFrame;

    /// <summary>Charges the piece begun last to this frame's budget.</summary>
    public static void End()
    {
        if (s_started == 0)
            return;
        s_spent += Stopwatch.GetElapsedTime(s_started);
        s_started = 0;
    }

    public static void Reset()
    {
        IsCovered = false;
        IsWarm = true;
        s_deferred = false;
        s_busy = false;
        s_busyFrames = 0;
        s_spent = TimeSpan.Zero;
        s_started = 0;
        s_frameStarted = 0;
    }
}
