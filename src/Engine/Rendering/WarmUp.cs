using System.Diagnostics;
using Brindor.Engine.Hosting;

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

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Whether something hides the whole world, so that its first-time work may wait.</summary>
    public static bool IsCovered
    {
        get => Current.IsCovered;
        set => Current.IsCovered = value;
    }

    /// <summary>Whether the last frame left no first-time work for later.</summary>
    public static bool IsWarm => Current.IsWarm;

    /// <summary>Whether this frame has so far left first-time work for a later one.</summary>
    public static bool HasDeferred => Current.Deferred;

    /// <summary>Tells that this frame is not drawn: whatever it would have drawn for the first time is still to come.</summary>
    public static void NotDrawn() => Current.Deferred = true;

    /// <summary>
    /// Whether this covered frame has already run so long that its drawing should wait for a lighter frame; if so,
    /// the frame counts as not drawn. After a few such frames in a row one is drawn all the same.
    /// </summary>
    public static bool TryLeaveBusyFrame()
    {
        var state = Current;
        if (!IsBusy(state))
            return false;
        state.Busy = true;
        state.Deferred = true;
        return true;
    }

    /// <summary>Starts a frame's budget; the host calls it first thing in every frame.</summary>
    public static void BeginFrame()
    {
        var state = Current;
        state.IsWarm = !state.Deferred;
        state.BusyFrames = state.Busy ? state.BusyFrames + 1 : 0;
        state.Deferred = false;
        state.Busy = false;
        state.Spent = TimeSpan.Zero;
        state.Started = 0;
        state.FrameStarted = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Whether a piece of first-time work may run now. False leaves it for a later frame and marks this frame
    /// as not warm; after true, call <see cref="End"/> once the piece is done.
    /// </summary>
    public static bool TryBegin()
    {
        var state = Current;
        if (!state.IsCovered)
            return true;
        if (state.Spent >= FrameBudget)
        {
            state.Deferred = true;
            return false;
        }
        if (IsBusy(state))
        {
            state.Deferred = true;
            state.Busy = true;
            return false;
        }
        state.Started = Stopwatch.GetTimestamp();
        return true;
    }

    /// <summary>
    /// Whether first-time work that nothing shows yet, such as the parts of a world out of view, may run now: only
    /// behind a cover, in a frame that is neither long already nor out of budget. False leaves nothing owed, so
    /// the frame stays warm; after true, call <see cref="End"/> once the piece is done.
    /// </summary>
    public static bool TryBeginAhead()
    {
        var state = Current;
        if (
            !state.IsCovered
            || state.Spent >= FrameBudget
            || Stopwatch.GetElapsedTime(state.FrameStarted) >= BusyFrame
        )
            return false;
        state.Started = Stopwatch.GetTimestamp();
        return true;
    }

    // Only a frame that has started no first-time work yet counts: one that has keeps to its budget.
    private static bool IsBusy(State state) =>
        state.IsCovered
        && state.Spent == TimeSpan.Zero
        && state.BusyFrames < BusyFramesBeforeProgress
        && Stopwatch.GetElapsedTime(state.FrameStarted) >= BusyFrame;

    /// <summary>Charges the piece begun last to this frame's budget.</summary>
    public static void End()
    {
        var state = Current;
        if (state.Started == 0)
            return;
        state.Spent += Stopwatch.GetElapsedTime(state.Started);
        state.Started = 0;
    }

    private sealed class State
    {
        public TimeSpan Spent { get; set; }
        public long Started { get; set; }
        public long FrameStarted { get; set; }
        public bool Deferred { get; set; }
        public bool Busy { get; set; }
        public int BusyFrames { get; set; }
        public bool IsCovered { get; set; }
        public bool IsWarm { get; set; } = true;
    }
}
