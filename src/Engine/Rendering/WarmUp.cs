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

    private static TimeSpan _spent;
    private static long _started;
    private static long _frameStarted;
    private static bool _deferred;
    private static bool _busy;
    private static int _busyFrames;

    /// <summary>Whether something hides the whole world, so that its first-time work may wait.</summary>
    public static bool IsCovered { get; set; }

    /// <summary>Whether the last frame left no first-time work for later.</summary>
    public static bool IsWarm { get; private set; } = true;

    /// <summary>Whether this frame has so far left first-time work for a later one.</summary>
    public static bool HasDeferred => _deferred;

    /// <summary>Tells that this frame is not drawn: whatever it would have drawn for the first time is still to come.</summary>
    public static void NotDrawn() => _deferred = true;

    /// <summary>
    /// Whether this covered frame has already run so long that its drawing should wait for a lighter frame; if so,
    /// the frame counts as not drawn. After a few such frames in a row one is drawn all the same.
    /// </summary>
    public static bool TryLeaveBusyFrame()
    {
        if (!IsBusy)
            return false;
        _busy = true;
        NotDrawn();
        return true;
    }

    /// <summary>Starts a frame's budget; the host calls it first thing in every frame.</summary>
    public static void BeginFrame()
    {
        IsWarm = !_deferred;
        _busyFrames = _busy ? _busyFrames + 1 : 0;
        _deferred = false;
        _busy = false;
        _spent = TimeSpan.Zero;
        _started = 0;
        _frameStarted = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Whether a piece of first-time work may run now. False leaves it for a later frame and marks this frame
    /// as not warm; after true, call <see cref="End"/> once the piece is done.
    /// </summary>
    public static bool TryBegin()
    {
        if (!IsCovered)
            return true;
        if (_spent >= FrameBudget)
        {
            _deferred = true;
            return false;
        }
        if (IsBusy)
        {
            _deferred = true;
            _busy = true;
            return false;
        }
        _started = Stopwatch.GetTimestamp();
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
            || _spent >= FrameBudget
            || Stopwatch.GetElapsedTime(_frameStarted) >= BusyFrame
        )
            return false;
        _started = Stopwatch.GetTimestamp();
        return true;
    }

    // Only a frame that has started no first-time work yet counts: one that has keeps to its budget.
    private static bool IsBusy =>
        IsCovered
        && _spent == TimeSpan.Zero
        && _busyFrames < BusyFramesBeforeProgress
        && Stopwatch.GetElapsedTime(_frameStarted) >= BusyFrame;

    /// <summary>Charges the piece begun last to this frame's budget.</summary>
    public static void End()
    {
        if (_started == 0)
            return;
        _spent += Stopwatch.GetElapsedTime(_started);
        _started = 0;
    }

    public static void Reset()
    {
        IsCovered = false;
        IsWarm = true;
        _deferred = false;
        _busy = false;
        _busyFrames = 0;
        _spent = TimeSpan.Zero;
        _started = 0;
        _frameStarted = 0;
    }
}
