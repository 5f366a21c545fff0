/*
 * Drives Clock's delayed calls by hand from two sides: HeldTime says what time it is, and each
 * Tick of the TickProvider stands for one frame. A test schedules calls that write their names to
 * _journal, moves the time, runs some frames and compares the journal, so both the order and the
 * number of runs show. Time stands still unless a test sets it. xUnit makes a new instance for
 * each test, so no call or note carries over.
 */
using Brindor.Modules.Clock;
using Brindor.Modules.DateTimeProvider;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Clock;

public sealed class ClockTests : EngineStatics
{
    private static readonly DateTime T = new(2026, 4, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly TickProvider _ticks = new();
    private readonly HeldTime _time = new() { UtcNow = T };
    /// <summary>
    /// Written in full because plain Clock would mean the enclosing test namespace here.
    /// </summary>
    private readonly Brindor.Modules.Clock.Clock _clock;
    private readonly List<string> _journal = [];

    public ClockTests() => _clock = new Brindor.Modules.Clock.Clock(_ticks, _time);

    /// <summary>
    /// Returns the callback without running it, so a name enters the journal only when the clock
    /// makes the call.
    /// </summary>
    private Action Note(string name) => () => _journal.Add(name);

    private void Frames(int count)
    {
        // The 1/30 passed here does not move _time; a call falls due only when a test sets UtcNow
        // or schedules it at or before T.
        for (var i = 0; i < count; i++)
            _ticks.Tick(1f / 30);
    }

    [Fact]
    public void A_call_runs_once_at_the_first_frame_at_or_after_its_time()
    {
        _clock.DelaySingleCall(Note("call"), T.AddSeconds(42));
        Frames(1);
        Assert.Empty(_journal);

        _time.UtcNow = T.AddSeconds(42);
        // The time now equals the due time exactly, which counts as due. Three frames rather than
        // one show that the call does not repeat.
        Frames(3);

        Assert.Equal(["call"], _journal);
    }

    [Fact]
    public void A_call_due_in_the_past_runs_at_the_next_frame()
    {
        _time.UtcNow = T.AddSeconds(42);
        // Due at T + 32 s when it is already T + 42 s, so it is ten seconds late from the start.
        _clock.DelaySingleCall(Note("late"), T.AddSeconds(32));

        Frames(1);

        Assert.Equal(["late"], _journal);
    }

    [Fact]
    public void A_delay_counts_from_the_providers_time_when_scheduled()
    {
        _clock.DelaySingleCall(Note("delayed"), TimeSpan.FromSeconds(1));
        Frames(2);
        Assert.Empty(_journal);

        _time.UtcNow = T.AddSeconds(1);
        Frames(2);

        Assert.Equal(["delayed"], _journal);
    }

    [Fact]
    public void Due_calls_run_one_per_frame_by_time_and_then_by_scheduling_order()
    {
        // Scheduled first but due last, so scheduling order alone would fail; the two calls at T +
        // 1 s then test the tie.
        _clock.DelaySingleCall(Note("third"), T.AddSeconds(3));
        _clock.DelaySingleCall(Note("first"), T.AddSeconds(1));
        _clock.DelaySingleCall(Note("second"), T.AddSeconds(1));
        _time.UtcNow = T.AddSeconds(5);

        // At T + 5 s all three are due, yet each frame may run only one.
        Frames(1);
        Assert.Equal(["first"], _journal);
        Frames(1);
        Assert.Equal(["first", "second"], _journal);
        Frames(5);
        Assert.Equal(["first", "second", "third"], _journal);
    }

    [Fact]
    public void Removed_calls_never_run_and_the_rest_still_do()
    {
        // The held time is already T, so both calls are due and only the removal keeps the first
        // from running.
        var first = _clock.DelaySingleCall(Note("first"), T);
        _clock.DelaySingleCall(Note("second"), T);

        _clock.RemoveDelayedCall(first);
        Frames(3);
        Assert.Equal(["second"], _journal);

        _clock.DelaySingleCall(Note("a"), T);
        _clock.DelaySingleCall(Note("b"), T);
        _clock.RemoveAllDelayedCalls();
        Frames(3);
        Assert.Equal(["second"], _journal);
    }

    [Fact]
    public void A_call_that_removes_itself_leaves_the_next_call_alone()
    {
        // Declared before it is assigned so that the lambda can capture it; it is set by the time
        // a frame runs the call.
        BaseDelayedCall? first = null;
        first = _clock.DelaySingleCall(() => _clock.RemoveDelayedCall(first!), T);
        // Would be lost if the clock, after running the first call, dropped whatever then stood at
        // the head of its queue.
        _clock.DelaySingleCall(Note("second"), T);

        Frames(2);
        Frames(2);

        Assert.Equal(["second"], _journal);
    }

    [Fact]
    public void A_call_scheduled_ahead_of_the_running_one_is_kept()
    {
        // The inner call is due a second before the one that is running, so it sorts ahead of it.
        // The first frame runs the outer call and the second the inner; finishing the outer must
        // not drop the newcomer.
        _clock.DelaySingleCall(() => _clock.DelaySingleCall(Note("earlier"), T.AddSeconds(-1)), T);

        Frames(2);

        Assert.Equal(["earlier"], _journal);
    }

    [Fact]
    public void Arguments_captured_at_scheduling_reach_the_callback_in_order()
    {
        _clock.DelaySingleCall((string a) => _journal.Add(a), T, "one");
        _clock.DelaySingleCall((string a, int b) => _journal.Add($"{a}{b}"), T, "two", 2);
        _clock.DelaySingleCall((int a, int b, int c) => _journal.Add($"{a}{b}{c}"), T, 1, 2, 3);
        _clock.DelaySingleCall(
            (char a, char b, char c, char d) => _journal.Add($"{a}{b}{c}{d}"),
            T,
            'w',
            'x',
            'y',
            'z'
        );

        // One frame for each of the four calls, since they are all due at T and run one per frame
        // in scheduling order.
        Frames(4);

        Assert.Equal(["one", "two2", "123", "wxyz"], _journal);
    }

    [Fact]
    public void Calls_without_callbacks_and_removals_of_strangers_are_harmless()
    {
        _clock.DelaySingleCall(null, T);
        _clock.DelaySingleCall<int>(null, T, 1);
        _clock.DelaySingleCall(Note("after"), T);

        _clock.RemoveDelayedCall(new DelayedCall(Note("never scheduled"), T));
        // Calls with a null callback may take a frame each, so three frames are enough to reach
        // the third call.
        Frames(3);
        _clock.RemoveAllDelayedCalls();

        Assert.Equal(["after"], _journal);
    }

    [Fact]
    public void A_failing_call_is_logged_and_dropped_so_the_next_one_runs()
    {
        _clock.DelaySingleCall(() => throw new InvalidOperationException("bad call"), T);
        _clock.DelaySingleCall(Note("next"), T);

        Frames(3);

        Assert.Equal(["next"], _journal);
        // The exception does not escape Tick; it turns up once in the log kept by the base class.
        Assert.Equal("bad call", Assert.Single(Log.Exceptions).Message);
    }

    [Fact]
    public void An_empty_clock_does_not_ask_for_the_time_and_survives_clearing_the_zone()
    {
        Frames(2);
        // Setting UtcNow is not counted as a read, so zero means that neither building the clock
        // nor two idle frames asked for the time.
        Assert.Equal(0, _time.Reads);

        // The clock's own tick subscription has to outlive both clearings, or the call below would
        // never run.
        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Battle);
        _clock.DelaySingleCall(Note("still ticking"), T);
        Frames(1);

        Assert.Equal(["still ticking"], _journal);
    }

    private sealed class HeldTime : IDateTimeProvider
    {
        private DateTime _utcNow;

        public int Reads { get; private set; }

        public TimeSpan ClientServerDelta => TimeSpan.Zero;

        public DateTime UtcNow
        {
            get
            {
                // Counted here rather than in the setter, so tests can move the time without
                // disturbing the count.
                Reads++;
                return _utcNow;
            }
            set => _utcNow = value;
        }

        public void SetCurrentServerTime(DateTime serverTime) => _utcNow = serverTime;
    }
}
