/*
 * Drives a TickProvider by hand and compares the order and the values its callbacks receive,
 * mostly through Probe objects that write "name:value" into one shared journal. Subscribing puts a
 * callback into the list of its trigger type and remembers its origin. Tick then walks the
 * per-frame and accumulating lists, while the late and fixed lists have entry methods of their
 * own. Each walk goes from the last subscribed callback to the first and has to cope with
 * callbacks that subscribe, unsubscribe or throw on the way. Delayed actions wait for
 * LateUpdateTick and run once, and logged errors are read back from the base class's Log.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Timing;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Services.TickProviders;

public sealed class TickProviderTests : EngineStatics
{
    private readonly TickProvider _ticks = new();
    private readonly List<string> _journal = [];

    private Probe Add(
        string name,
        TriggerType type = TriggerType.OncePerFrameGameTime,
        SubscriptionOrigin origin = SubscriptionOrigin.System
    )
    {
        var probe = new Probe(name, _journal);
        // The method group makes a new delegate at each use, but delegates with the same target
        // and method are equal. That is why tests can later pass probe.Tick again to unsubscribe
        // this very callback.
        _ticks.Subscribe(probe.Tick, origin, type);
        return probe;
    }

    [Fact]
    public void Frames_of_a_quarter_second_fire_the_periodic_lists_in_frame_order()
    {
        Add("secondReal", TriggerType.OncePerSecondRealTime);
        Add("frameReal", TriggerType.OncePerFrameRealTime);
        Add("frameGame", TriggerType.OncePerFrameGameTime);
        Add("200ms", TriggerType.OncePer200MsGameTime);
        Add("secondGame", TriggerType.OncePerSecondGameTime);

        // Each frame of 0.25 s is past 0.2 s, so the 200 ms list fires every time. The one-second
        // lists fire only in the fourth frame, where 4 × 0.25 makes 1: the real-time one before
        // the frame lists, the game-time one after them. Subscription order across lists plays no
        // part.
        for (var frame = 0; frame < 4; frame++)
            _ticks.Tick(0.25f);

        string[] quarter = ["frameReal:0.25", "frameGame:0.25", "200ms:0.25"];
        Assert.Equal(
            [.. quarter, .. quarter, .. quarter, "secondReal:1", .. quarter, "secondGame:1"],
            _journal
        );
    }

    [Fact]
    public void A_long_frame_passes_the_whole_accumulated_time_once_and_drops_the_excess()
    {
        Add("secondReal", TriggerType.OncePerSecondRealTime);
        Add("200ms", TriggerType.OncePer200MsGameTime);
        Add("secondGame", TriggerType.OncePerSecondGameTime);

        // The 1.5 s frame fires the 200 ms list once with 1.5, not seven times. If the excess of
        // 0.1 were kept, the next 0.1 frame would already bring the list to its 0.2 threshold;
        // instead it takes both short frames, which then report 0.2.
        _ticks.Tick(1.5f);
        _ticks.Tick(0.1f);
        _ticks.Tick(0.1f);

        Assert.Equal(["secondReal:1.5", "200ms:1.5", "secondGame:1.5", "200ms:0.2"], _journal);
    }

    [Fact]
    public void A_list_runs_from_the_last_subscribed_to_the_first()
    {
        Add("first");
        Add("second");
        Add("third");

        _ticks.Tick(0.1f);

        Assert.Equal(["third:0.1", "second:0.1", "first:0.1"], _journal);
    }

    [Fact]
    public void Each_late_and_fixed_list_is_walked_by_its_own_entry_with_the_engine_step()
    {
        // Replaces the engine time begun by the base constructor in order to choose the fixed
        // step, and BeginFrame then sets the frame step. Calls without an argument take their
        // seconds from here: 0.05 for the fixed list, 0.04 for the others.
        EngineTime.Begin(Clock, fixedDeltaTime: 0.05f);
        EngineTime.BeginFrame(0.04f);
        Add("late", TriggerType.OncePerLateUpdate);
        Add("afterCamera", TriggerType.OncePerLateUpdateAfterCamera);
        Add("endOfFrame", TriggerType.OncePerLateUpdateEndOfFrame);
        Add("fixed", TriggerType.OncePerFixedUpdate);
        Add("frame");

        _ticks.FixedUpdateTick();
        _ticks.Tick();
        _ticks.LateUpdateTick();
        _ticks.LateUpdateAfterCameraTick();
        _ticks.LateUpdateEndOfFrameTick();

        Assert.Equal(
            ["fixed:0.05", "frame:0.04", "late:0.04", "afterCamera:0.04", "endOfFrame:0.04"],
            _journal
        );
    }

    [Fact]
    public void A_callback_that_unsubscribes_itself_runs_once_and_the_others_still_run()
    {
        Add("first");
        var quitter = Add("quitter");
        // The walk goes downwards, so removing the running callback doesn't move "first", which
        // still waits below it.
        quitter.OnRun = () => _ticks.Unsubscribe(quitter.Tick);
        Add("last");

        _ticks.Tick(0.1f);
        _ticks.Tick(0.1f);

        Assert.Equal(["last:0.1", "quitter:0.1", "first:0.1", "last:0.1", "first:0.1"], _journal);
    }

    [Fact]
    public void A_callback_removing_unrun_callbacks_below_it_runs_nobody_twice()
    {
        var a = Add("a");
        var b = Add("b");
        Add("c");
        var d = Add("d");
        d.OnRun = () => _ticks.Unsubscribe(a.Tick);
        var e = Add("e");
        // With a to e at indexes 0 to 4, e runs and removes b, which shifts c, d and e down by
        // one. A plain step to index 3 would then meet e a second time. When d removes a, the same
        // happens again, so the walk has to follow removals below its position.
        e.OnRun = () => _ticks.Unsubscribe(b.Tick);

        _ticks.Tick(0.1f);

        Assert.Equal(["e:0.1", "d:0.1", "c:0.1"], _journal);
    }

    [Fact]
    public void Clearing_zone_from_inside_a_walk_skips_the_zone_callbacks_not_yet_run()
    {
        var system = Add("system", TriggerType.OncePerSecondGameTime);
        var zoneLow = Add("zoneLow", TriggerType.OncePerSecondGameTime, SubscriptionOrigin.Zone);
        Add("zoneMid", TriggerType.OncePerSecondGameTime, SubscriptionOrigin.Zone);
        var clearer = Add("clearer", TriggerType.OncePerSecondGameTime);
        // By now zoneTop has run, while zoneMid and zoneLow still wait below; all three are
        // removed and only "system" is left for this walk. In the second walk the clearer finds no
        // zone callbacks.
        clearer.OnRun = () => _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        var zoneTop = Add("zoneTop", TriggerType.OncePerSecondGameTime, SubscriptionOrigin.Zone);

        _ticks.Tick(1f);
        _ticks.Tick(1f);

        Assert.Equal(["zoneTop:1", "clearer:1", "system:1", "clearer:1", "system:1"], _journal);
        Assert.Equal(0, zoneLow.Runs);
        Assert.Equal(2, system.Runs);
        // Clearing must drop the remembered origins together with the list entries; a mismatch
        // between the two would be logged as a warning.
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_callback_subscribed_during_a_walk_first_runs_in_the_next_walk()
    {
        var host = Add("host");
        host.OnRun = () =>
        {
            // Reset first, so that only one newcomer is added over the two walks.
            host.OnRun = null;
            Add("newcomer");
        };

        _ticks.Tick(0.1f);
        _ticks.Tick(0.1f);

        // The newcomer is now the last subscribed, so it runs ahead of the host in the second
        // walk.
        Assert.Equal(["host:0.1", "newcomer:0.1", "host:0.1"], _journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_every_frame_and_the_rest_still_run()
    {
        Add("below");
        // Subscribed after "below", so it throws before "below" has had its turn. It stays
        // subscribed, which gives one logged exception for each of the two frames.
        _ticks.Subscribe(
            _ => throw new InvalidOperationException("broken"),
            SubscriptionOrigin.System
        );
        Add("later", TriggerType.OncePer200MsGameTime);

        _ticks.Tick(0.2f);
        _ticks.Tick(0.2f);

        Assert.Equal(["below:0.2", "later:0.2", "below:0.2", "later:0.2"], _journal);
        Assert.Equal(["broken", "broken"], Log.Exceptions.Select(e => e.Message));
    }

    [Fact]
    public void A_delayed_action_runs_in_the_first_late_update_walk_that_begins_after_the_request()
    {
        var runs = new List<string>();
        var fromLate = Add("late", TriggerType.OncePerLateUpdate);
        fromLate.OnRun = () =>
        {
            fromLate.OnRun = null;
            // Requested while a late update walk is already going, so it has to wait for the next
            // LateUpdateTick. The third call then shows that it does not run again.
            _ticks.TriggerDelayed(() => runs.Add("from late update"));
        };
        _ticks.TriggerDelayed(() => runs.Add("A"));
        _ticks.TriggerDelayed(() => runs.Add("B"));

        _ticks.LateUpdateTick();
        // Delayed actions also run from the last requested to the first.
        Assert.Equal(["B", "A"], runs);

        _ticks.LateUpdateTick();
        _ticks.LateUpdateTick();
        Assert.Equal(["B", "A", "from late update"], runs);
    }

    [Fact]
    public void The_same_action_delayed_twice_runs_twice()
    {
        var runs = 0;
        void Count() => runs++;
        // Both requests pass equal delegates. An ordinary Subscribe ignores such a repeat, but
        // each delayed request must count on its own.
        _ticks.TriggerDelayed(Count);
        _ticks.TriggerDelayed(Count);

        _ticks.LateUpdateTick();
        _ticks.LateUpdateTick();

        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_throwing_delayed_action_is_logged_once_and_not_run_again()
    {
        var runs = 0;
        _ticks.TriggerDelayed(() =>
        {
            runs++;
            throw new InvalidOperationException("late failure");
        });

        _ticks.LateUpdateTick();
        // The action must be gone although it threw; otherwise this second walk would run and log
        // it again.
        _ticks.LateUpdateTick();

        Assert.Equal(1, runs);
        Assert.Single(Log.Exceptions);
    }

    [Fact]
    public void Clearing_zone_empties_every_list_of_zone_callbacks_only()
    {
        var kept = new List<Probe>();
        var dropped = new List<Probe>();
        // A member added to TriggerType is picked up by this loop. RunEveryListOnce must then walk
        // its list too, or the kept probes will report 0 runs instead of 1.
        foreach (var type in Enum.GetValues<TriggerType>())
        {
            dropped.Add(Add($"zone{type}", type, SubscriptionOrigin.Zone));
            kept.Add(Add($"system{type}", type));
            kept.Add(Add($"battle{type}", type, SubscriptionOrigin.Battle));
        }
        var delayedRuns = new List<string>();
        // Delayed actions carry an origin as well, so a pending one is dropped by the clearing;
        // the one requested without an origin argument survives it.
        _ticks.TriggerDelayed(() => delayedRuns.Add("zone"), SubscriptionOrigin.Zone);
        _ticks.TriggerDelayed(() => delayedRuns.Add("system"));

        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        RunEveryListOnce();

        Assert.All(dropped, p => Assert.Equal(0, p.Runs));
        Assert.All(kept, p => Assert.Equal(1, p.Runs));
        Assert.Equal(["system"], delayedRuns);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_second_subscribe_to_the_same_list_is_ignored_and_keeps_the_first_origin()
    {
        var probe = Add("probe", origin: SubscriptionOrigin.System);
        _ticks.Subscribe(probe.Tick, SubscriptionOrigin.Zone);

        // Had the second call replaced the origin with Zone, this clearing would drop the probe
        // and the journal would stay empty.
        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        _ticks.Tick(0.1f);

        Assert.Equal(["probe:0.1"], _journal);
    }

    [Fact]
    public void A_callback_cannot_be_subscribed_under_a_second_trigger_type()
    {
        var probe = Add("probe");

        Assert.Throws<ArgumentException>(() =>
            _ticks.Subscribe(probe.Tick, SubscriptionOrigin.System, TriggerType.OncePerLateUpdate)
        );
        // The refused call must leave the first subscription untouched: the probe still runs in
        // Tick and has not entered the late update list.
        _ticks.Tick(0.1f);
        _ticks.LateUpdateTick();

        Assert.Equal(["probe:0.1"], _journal);
    }

    [Fact]
    public void Unsubscribing_under_the_wrong_type_loses_the_origin_and_the_next_clearing_drops_it_with_a_warning()
    {
        var probe = Add("probe", TriggerType.OncePerLateUpdate);

        // No type is given, so the late update list isn't searched and keeps the probe, but its
        // remembered origin is gone. It therefore runs once more. The clearing then finds a
        // callback without an origin and drops it with a warning, even though Battle was asked
        // for.
        _ticks.Unsubscribe(probe.Tick);
        _ticks.LateUpdateTick();
        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Battle);
        _ticks.LateUpdateTick();

        Assert.Equal(1, probe.Runs);
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogType.Warning, warning.Type);
        // The text names the method, Tick, and then its target through Probe.ToString.
        Assert.Equal(
            "Subscription Tick probe has been already dropped from '_subscriptionToOrigin' list",
            warning.Text
        );
    }

    [Fact]
    public void Clearing_before_any_subscription_and_unsubscribing_a_stranger_do_nothing()
    {
        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        _ticks.Unsubscribe(new Probe("stranger", _journal).Tick, TriggerType.OncePerFixedUpdate);

        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void An_unknown_trigger_type_is_refused()
    {
        var probe = new Probe("probe", _journal);

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            _ticks.Subscribe(probe.Tick, SubscriptionOrigin.System, (TriggerType)9)
        );
    }

    private void RunEveryListOnce()
    {
        // A full second reaches both the 200 ms and the one-second thresholds, so a single call
        // fires all the lists that Tick serves. LateUpdateTick below also runs the delayed
        // actions.
        _ticks.Tick(1f);
        _ticks.LateUpdateTick();
        _ticks.LateUpdateAfterCameraTick();
        _ticks.LateUpdateEndOfFrameTick();
        _ticks.FixedUpdateTick();
    }
}
