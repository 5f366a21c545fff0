/*
 * Tests TimedTaskService together with a real TimeService and TickProvider, so only the clock
 * underneath is under manual control. The constructor anchors game time at Server, injects both
 * services and starts the task service. A task is due once game time has reached its end, but this
 * is looked at only when the 200 ms list of the TickProvider fires; CheckAfter moves the clock and
 * fires that list in one go. Callbacks and activities write into _journal, so the tests compare
 * which tasks fired, in what order and how often.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Services.TimedTasks;

public sealed class TimedTaskServiceTests : EngineStatics
{
    private static readonly DateTime Server = new(2026, 2, 2, 10, 0, 0, DateTimeKind.Utc);

    private readonly TickProvider _ticks = new();
    private readonly TimeService _time = new();
    private readonly TimedTaskService _tasks;
    private readonly List<string> _journal = [];

    public TimedTaskServiceTests()
    {
        _time.Start();
        // Anchored while engine real time is still 0, so game time equals Server until a test
        // advances the clock. Adding tasks reads this service, so it has to be running first.
        _time.InitializeWithServerZoneTime(Server);
        _tasks = TemplateInjector.Fill(new TimedTaskService(), _time, _ticks);
        _tasks.Start();
    }

    private Action<TimedTask> Note(string name) => task => _journal.Add(name);

    /// <summary>Moves the game clock on and runs one 200 ms check.</summary>
    private void CheckAfter(double seconds)
    {
        Clock.Advance(seconds);
        // Passes exactly the threshold, so each call makes one check, even after 0 seconds. These
        // frame seconds do not move game time.
        _ticks.Tick(TickProvider.DelayOncePer200Ms);
    }

    [Fact]
    public void Ids_count_from_one_per_run_and_a_refused_add_uses_none()
    {
        var first = _tasks.AddTask(1f, Note("a"));
        var second = _tasks.AddTask(1f, Note("b"));
        _tasks.RemoveTask(ref second);
        Assert.Throws<ArgumentNullException>(() => _tasks.AddTask(1f, (Action<TimedTask>)null!));
        var third = _tasks.AddTask(1f, Note("c"));

        // The hash code is the id itself. Removing the second task does not free its id, and the
        // refused add takes none, so the third task gets 3.
        Assert.Equal([1, 3], new[] { first.GetHashCode(), third.GetHashCode() });
    }

    [Fact]
    public void A_task_fires_once_at_the_first_check_at_or_after_its_end()
    {
        var handle = _tasks.AddTask(5f, Note("done"));

        CheckAfter(4.999);
        Assert.Empty(_journal);
        // Brings the total to exactly 5 s, and an end that has just been reached counts as due.
        // Game time is rounded to milliseconds, so a tiny error in the sum can't delay the task.
        CheckAfter(0.001);
        CheckAfter(10);

        Assert.Equal(["done"], _journal);
        // Firing leaves the caller's handle as it was; it is RemoveTask that resets it.
        Assert.True(handle.IsValid);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_task_already_due_waits_for_the_next_check(float duration)
    {
        _tasks.AddTask(duration, () => _journal.Add("fired"));
        _tasks.AddTask(Server.AddHours(-1), Note("past"));
        // Even an end in the past does not fire inside AddTask, so a caller never gets its
        // callback before it has the handle.
        Assert.Empty(_journal);

        CheckAfter(0);

        Assert.Equal(["fired", "past"], _journal);
    }

    [Fact]
    public void Only_the_game_clock_decides_whether_a_task_is_due()
    {
        _tasks.AddTask(Server.AddMilliseconds(1), Note("later"));

        // Ten ticks feed in 2 s of frame time and the device clock then jumps a day, yet game time
        // stands still because it follows engine real time. One millisecond of that is enough
        // afterwards.
        for (var i = 0; i < 10; i++)
            _ticks.Tick(TickProvider.DelayOncePer200Ms);
        Clock.UtcNow += TimeSpan.FromDays(1);
        CheckAfter(0);
        Assert.Empty(_journal);

        CheckAfter(0.001);
        Assert.Equal(["later"], _journal);
    }

    [Fact]
    public void Due_tasks_fire_in_the_order_they_were_added_whatever_their_end()
    {
        _tasks.AddTask(2f, Note("B"));
        _tasks.AddTask(1f, Note("A"));
        _tasks.AddTask(Server.AddSeconds(2), Note("C"));

        CheckAfter(3);

        // B ends a second after A but was added first, so it fires first: ends are not sorted.
        Assert.Equal(["B", "A", "C"], _journal);
    }

    [Fact]
    public void A_task_added_by_a_callback_fires_at_the_following_check()
    {
        // The follow-up is already due when it is added, but the running check does not pick it
        // up. This keeps a callback that re-adds itself from looping within one check.
        _tasks.AddTask(1f, _ => _tasks.AddTask(-1f, Note("follow-up")));

        CheckAfter(1);
        Assert.Empty(_journal);
        CheckAfter(0);

        Assert.Equal(["follow-up"], _journal);
    }

    [Fact]
    public void A_task_cancelled_by_an_earlier_callback_of_the_same_check_does_not_fire()
    {
        var victim = default(TimedTask);
        // Both tasks are due in the same check. The first one's callback removes the second before
        // its turn, and through the ref it also resets the local handle that is tested below.
        _tasks.AddTask(1f, _ => _tasks.RemoveTask(ref victim));
        victim = _tasks.AddTask(1f, Note("victim"));

        CheckAfter(1);
        CheckAfter(1);

        Assert.Empty(_journal);
        Assert.False(victim.IsValid);
    }

    [Fact]
    public void An_activity_task_completes_its_activity_once()
    {
        _tasks.AddTask(1f, new RecordingActivity(_journal, "by duration"));
        _tasks.AddTask(Server.AddSeconds(1), new RecordingActivity(_journal, "by end"));
        // Starts one second before Server and lasts two, so it ends at the same moment as the
        // others.
        _tasks.AddTask(Server.AddSeconds(-1), 2f, new RecordingActivity(_journal, "by start"));
        var unix = _time.GetUnixTimeFromDateTime(Server);
        _tasks.AddTask(unix, unix + 1, new RecordingActivity(_journal, "by unix"));

        CheckAfter(1);
        CheckAfter(1);

        Assert.Equal(
            [
                "by duration completed",
                "by end completed",
                "by start completed",
                "by unix completed",
            ],
            _journal
        );
        // The named argument selects the activity form; a bare null would fit the callback forms
        // too.
        Assert.Throws<ArgumentNullException>(() => _tasks.AddTask(1f, onFinishedActivity: null!));
    }

    [Fact]
    public void Every_form_sets_the_start_and_end_it_was_given()
    {
        var unix = _time.GetUnixTimeFromDateTime(Server);
        var start = Server.AddMinutes(-5);

        var byDuration = _tasks.AddTask(1.5f, Note("x"), "payload");
        // 0.0004 s is 0.4 ms, which rounds to 0 ms, so the end equals the start.
        var byStart = _tasks.AddTask(start, 0.0004f, Note("x"));
        var byUnix = _tasks.AddTask(unix - 60, unix + 60, Note("x"));
        var byUnixDuration = _tasks.AddTask(unix, 2.5f, Note("x"));

        Assert.Equal(
            (Server, Server.AddMilliseconds(1500)),
            (byDuration.StartTime, byDuration.EndTime)
        );
        Assert.Equal("payload", byDuration.ExtraData);
        Assert.Equal((start, start), (byStart.StartTime, byStart.EndTime));
        Assert.Equal(
            (Server.AddMinutes(-1), Server.AddMinutes(1)),
            (byUnix.StartTime, byUnix.EndTime)
        );
        Assert.Equal(Server.AddMilliseconds(2500), byUnixDuration.EndTime);
    }

    [Fact]
    public void A_fired_task_hands_its_copy_and_payload_to_the_callback()
    {
        TimedTask received = default;
        var handle = _tasks.AddTask(1f, task => received = task, "crate");

        CheckAfter(1);

        Assert.Equal(handle, received);
        // Checked separately, because equality of handles compares only the id and would not
        // notice a lost payload.
        Assert.Equal("crate", received.ExtraData);
    }

    [Fact]
    public void Removing_always_invalidates_the_handle_and_tells_whether_a_task_was_waiting()
    {
        var waiting = _tasks.AddTask(1f, Note("never"));
        var copy = waiting;
        var fired = _tasks.AddTask(0f, Note("fired"));
        var none = default(TimedTask);
        CheckAfter(0);

        Assert.True(_tasks.RemoveTask(ref waiting));
        // The handle is a struct, so this copy kept its id when the first was reset. The task is
        // no longer queued, hence false, but the copy is reset all the same.
        Assert.False(_tasks.RemoveTask(ref copy));
        Assert.False(_tasks.RemoveTask(ref fired));
        Assert.False(_tasks.RemoveTask(ref none));
        Assert.False(waiting.IsValid || copy.IsValid || fired.IsValid);
        CheckAfter(2);
        Assert.Equal(["fired"], _journal);
    }

    [Fact]
    public void A_restart_drops_the_queue_unfired_and_counts_ids_from_one_again()
    {
        _tasks.AddTask(1f, Note("old"));
        _tasks.AddTask(1f, new RecordingActivity(_journal, "old activity"));

        _tasks.Stop();
        // The tasks would be due by now, but they have to stay silent both while stopped and after
        // the restart.
        CheckAfter(2);
        _tasks.Start();
        var fresh = _tasks.AddTask(1f, Note("new"));
        CheckAfter(2);

        Assert.Equal(1, fresh.GetHashCode());
        Assert.Equal(["new"], _journal);
    }

    [Fact]
    public void A_stopped_service_refuses_adding_and_removing_a_valid_handle()
    {
        var handle = _tasks.AddTask(1f, Note("x"));
        _tasks.Stop();
        var none = default(TimedTask);

        var error = Assert.Throws<InvalidOperationException>(() => _tasks.AddTask(1f, Note("y")));
        Assert.Equal("Service TimedTaskService is not yet active", error.Message);
        Assert.Throws<InvalidOperationException>(() => _tasks.RemoveTask(ref handle));
        // An empty handle is answered before the service checks that it is running, so it gives
        // false where a valid handle throws.
        Assert.False(_tasks.RemoveTask(ref none));

        _time.Stop();
        // Both services are stopped now, and the clock's error comes first: the current time is
        // read before the task service checks its own state.
        var clockError = Assert.Throws<InvalidOperationException>(() =>
            _tasks.AddTask(1f, Note("y"))
        );
        Assert.Equal("Service TimeService is not yet active", clockError.Message);
    }

    [Fact]
    public void A_task_without_callback_or_activity_is_refused_with_the_games_message()
    {
        var error = Assert.Throws<ArgumentNullException>(() =>
            _tasks.AddTask(1f, (Action<TimedTask>)null!)
        );

        // The message is compared whole. Giving the exception a parameter name would append it to
        // the text and break this.
        Assert.Equal("Ether Callback or DoActivity for TimedTask cannot be null", error.Message);
    }

    [Fact]
    public void A_missing_plain_callback_is_taken_and_fails_only_when_its_task_fires()
    {
        // Unlike the form that takes a TimedTask, the plain form accepts null. The failure comes
        // when the task fires and ends that check, so "after" has to wait for the next one.
        _tasks.AddTask(1f, (Action)null!);
        _tasks.AddTask(1f, Note("after"));

        CheckAfter(1);
        CheckAfter(0);

        Assert.Equal(["after"], _journal);
        Assert.IsType<NullReferenceException>(Assert.Single(Log.Exceptions));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_dropped_and_the_tasks_behind_it_fire_next_check()
    {
        _tasks.AddTask(1f, Note("before"));
        _tasks.AddTask(1f, _ => throw new InvalidOperationException("broken timer"));
        _tasks.AddTask(1f, Note("after"));
        _tasks.AddTask(1f, new RecordingActivity(_journal, "activity"));

        CheckAfter(1);
        // The first check stops at the exception, leaving "after" and the activity queued for the
        // second. The failed task is gone too, so a third check adds neither an entry nor a logged
        // error.
        Assert.Equal(["before"], _journal);
        CheckAfter(0);
        CheckAfter(0);

        Assert.Equal(["before", "after", "activity completed"], _journal);
        Assert.Equal("broken timer", Assert.Single(Log.Exceptions).Message);
    }

    [Fact]
    public void A_failing_activity_is_dropped_as_well()
    {
        var failing = new RecordingActivity(_journal, "failing")
        {
            OnComplete = () => throw new InvalidOperationException("chart broke"),
        };
        _tasks.AddTask(1f, failing);

        CheckAfter(1);
        CheckAfter(1);

        // The entry is written before the exception is thrown, so a single one proves that
        // Complete was not called again.
        Assert.Equal(["failing completed"], _journal);
        Assert.Single(Log.Exceptions);
    }

    [Fact]
    public void The_check_runs_only_when_200_ms_of_frame_time_have_built_up()
    {
        _tasks.AddTask(0f, Note("due"));

        // The task is due at once, but 0.1 s is only half the threshold; the second frame
        // completes it.
        _ticks.Tick(0.1f);
        Assert.Empty(_journal);
        _ticks.Tick(0.1f);

        Assert.Equal(["due"], _journal);
    }

    [Fact]
    public void Handles_are_equal_by_id_alone()
    {
        var task = _tasks.AddTask(1f, Note("x"), "payload");
        // Matches because the first task of a run gets id 1; this handle has neither payload nor
        // times.
        var sameId = new TimedTask(1);
        var comparer = new TimedTaskReferenceKeyComparer();

        Assert.True(task == sameId);
        Assert.True(comparer.Equals(task, sameId));
        Assert.Equal(1, comparer.GetHashCode(task));
        Assert.False(task.Equals("1"));
        Assert.True(task != default);
        Assert.False(default(TimedTask).IsValid);
    }

    [Fact]
    public void A_task_describes_itself_starting_with_a_blank()
    {
        var task = _tasks.AddTask(1f, Note("x"), "crate");

        Assert.Equal(
            $" Id: 1, StartTime: {Server:MM/dd/yyyy HH:mm:ss}, EndTime: {Server.AddSeconds(1):MM/dd/yyyy HH:mm:ss}, ExtraData: crate",
            task.ToString()
        );
    }
}
