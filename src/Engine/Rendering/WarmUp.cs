using System.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Spreads the first-time work of showing a world over several frames while a cover, such as a loading screen,
/// hides it: mesh uploads, rebuilt plant patches and the first draw of each look, which a software renderer pays
/// for by compiling. A covered frame starts such work until its budget is spent and leaves the rest to the next
/// frame; an uncovered frame does it all at once, so nothing ever shows late. A covered frame that its other work
/// has already made long starts none and is not drawn, so that a heavy step of a load does not pay for pictures too.
/// Once that work is done, covered frames may be drawn whole (<see cref="DrawWhole"/>), so that the first frame
/// after the cover lifts redraws nothing that stands still, such as the shadows of what stands.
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

    /// <summary>Frames drawn whole behind the cover that leave the frame after it nothing to redraw that stands.</summary>
    /// <remarks>The first draws every caster's shadow; the second, finding them standing, the map of those that stand.</remarks>
    public const int WholeFramesToSettle = 2;

    /// <summary>Whether something hides the whole world, so that its first-time work may wait; setting it ends <see cref="DrawWhole"/>.</summary>
    public static bool IsCovered
    {
        get => Current.IsCovered;
        set
        {
            var state = Current;
            state.IsCovered = value;
            state.WholeFramesLeft = 0;
        }
    }

    /// <summary>Whether first-time work may wait for a later frame: behind a cover that is not being drawn whole.</summary>
    public static bool Spreads => Current is { IsCovered: true, WholeFramesLeft: 0 };

    /// <summary>Whether frames behind the cover are still to be drawn whole.</summary>
    public static bool IsDrawingWhole => Current is { IsCovered: true, WholeFramesLeft: > 0 };

    /// <summary>
    /// Draws the world behind the cover whole, first-time work and all, as an uncovered frame would, for the next
    /// <paramref name="frames"/> frames; then the cover spreads again. Lifted after them, the cover shows a world
    /// that has been drawn as it stands. Does nothing without a cover.
    /// </summary>
    public static void DrawWhole(int frames = WholeFramesToSettle)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var state = Current;
        if (state.IsCovered)
            state.WholeFramesLeft = frames;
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
        // Counted drawn or not, so that a minimised window does not hold the cover up.
        if (state.WholeFramesLeft > 0)
            state.WholeFramesLeft--;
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
        if (!state.IsCovered || state.WholeFramesLeft > 0)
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
            || state.WholeFramesLeft > 0
            || state.Spent >= FrameBudget
            || Stopwatch.GetElapsedTime(state.FrameStarted) >= BusyFrame
        )
            return false;
        state.Started = Stopwatch.GetTimestamp();
        return true;
    }

    // Only a frame that has started no first-time work yet counts: one that has keeps to its budget.
    private static bool IsBusy(State state) =>
        state is { IsCovered: true, WholeFramesLeft: 0 }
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
        public TimeSpan Spent;
        public long Started;
        public long FrameStarted;
        public bool Deferred;
        public bool Busy;
        public int BusyFrames;
        public bool IsCovered;
        public int WholeFramesLeft;
        public bool IsWarm = true;
    }
}
