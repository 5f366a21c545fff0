/*
 * Runs the tick provider inside the real frame loop, to check the order of its callback lists and
 * what clearing an origin removes. Probes write their name and the elapsed time to a shared
 * journal and count their runs. TickDriver connects the provider to the engine, so a call to Step
 * is enough to reach the callbacks.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Tests.Services.TickProviders;

namespace Brindor.Modules.Tests.Services.FrameLoop;

public sealed class FrameLoopTickTests : IDisposable
{
    private readonly FrameLoopHost _loop = new();
    private readonly TickProvider _ticks = new();
    private readonly List<string> _journal = [];

    public FrameLoopTickTests() => TickDriver.Build(_ticks);

    public void Dispose() => _loop.Dispose();

    private Probe Add(
        string name,
        TriggerType type,
        SubscriptionOrigin origin = SubscriptionOrigin.System
    )
    {
        var probe = new Probe(name, _journal);
        _ticks.Subscribe(probe.Tick, origin, type);
        return probe;
    }

    [Fact]
    public void The_nine_lists_run_in_frame_order_and_a_throwing_callback_is_only_logged()
    {
        Add("secondGame", TriggerType.OncePerSecondGameTime);
        Add("200ms", TriggerType.OncePer200MsGameTime);
        Add("frameGame", TriggerType.OncePerFrameGameTime);
        // Without a trigger type, the callback runs once per frame, which gives the four
        // exceptions counted below.
        _ticks.Subscribe(
            _ => throw new InvalidOperationException("bad view"),
            SubscriptionOrigin.Zone
        );
        Add("frameReal", TriggerType.OncePerFrameRealTime);
        Add("secondReal", TriggerType.OncePerSecondRealTime);
        Add("late", TriggerType.OncePerLateUpdate);
        Add("afterCamera", TriggerType.OncePerLateUpdateAfterCamera);
        Add("endOfFrame", TriggerType.OncePerLateUpdateEndOfFrame);
        Add("fixed", TriggerType.OncePerFixedUpdate);

        // Three frames of 0.25 bring the one-second lists to 0.75 without firing. The fourth
        // completes the second, so all nine lists run in a single frame, and clearing the journal
        // leaves just that frame.
        _loop.Step(3, 0.25f);
        _journal.Clear();
        _loop.Step(1, 0.25f);

        Assert.Equal(
            [
                "fixed:0.02",
                "secondReal:1",
                "frameReal:0.25",
                "frameGame:0.25",
                "200ms:0.25",
                "secondGame:1",
                "late:0.25",
                "afterCamera:0.25",
                "endOfFrame:0.25",
            ],
            _journal.Distinct()
        );
        Assert.Equal(4, _loop.Log.Exceptions.Count);
        Assert.All(_loop.Log.Exceptions, e => Assert.Equal("bad view", e.Message));
    }

    [Fact]
    public void Clearing_zone_drops_zone_callbacks_and_their_pending_delayed_actions_only()
    {
        var delayed = new List<string>();
        var clearer = Add("unloadZone", TriggerType.OncePerFrameGameTime);
        var zoneView = Add("zoneView", TriggerType.OncePerFrameGameTime, SubscriptionOrigin.Zone);
        var battleView = Add(
            "battleView",
            TriggerType.OncePerLateUpdate,
            SubscriptionOrigin.Battle
        );
        var zoneLate = Add(
            "zoneLate",
            TriggerType.OncePerLateUpdateEndOfFrame,
            SubscriptionOrigin.Zone
        );
        // Queues a zone action and a system action on every run, so its two runs queue four in
        // all.
        zoneView.OnRun = () =>
        {
            _ticks.TriggerDelayed(() => delayed.Add("zone publish"), SubscriptionOrigin.Zone);
            _ticks.TriggerDelayed(() => delayed.Add("system publish"));
        };
        _loop.Step(1, 0.1f);
        // Set after the first frame, so every callback has run once before the first clear, which
        // falls in frame 2.
        clearer.OnRun = () => _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);

        _loop.Step(3, 0.1f);

        Assert.Equal(2, zoneView.Runs);
        // zoneView still gets its run in frame 2, but zoneLate belongs to a later list of that
        // frame and is already gone.
        Assert.Equal(1, zoneLate.Runs);
        Assert.Equal(4, battleView.Runs);
        Assert.Equal(4, clearer.Runs);
        // Of the four queued actions, both system ones run and one of the two zone ones was
        // dropped.
        Assert.Equal(["system publish", "zone publish", "system publish"], delayed);
        Assert.Empty(_loop.Log.Exceptions);
    }
}
