/*
 * Fixes the order in which a frame calls its components and who is called at all. Probe components
 * write each callback to the shared journal, and Host.Step plays frames of 1/30 s. Tests clear the
 * journal after setup so that only the frame under test remains. The small components at the end
 * cause the awkward cases, by throwing, spawning or toggling another component during the update
 * walk.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Tests.Scenes;

public sealed class FrameOrderTests : EngineTest
{
    [Fact]
    public void A_frame_calls_the_moments_in_order_and_starts_before_the_first_update()
    {
        new SceneObject("a").AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("a"));

        Journal.Clear();
        // 1/30 s holds one fixed step of 1/50 s; the remainder carries into the next frame.
        Host.Step();

        Assert.Equal(
            [
                "Start",
                "FixedUpdate",
                "Update",
                "LateUpdate",
                "LateUpdateAfterCamera",
                "LateUpdateEndOfFrame",
            ],
            Journal.Of("a")
        );
        Journal.Clear();
        Host.Step();
        // The first frame left 1/30 - 1/50 = 0.0133 s over. Adding 1/30 gives 0.0467 s, enough for
        // two fixed steps this time. Start is gone because it runs once.
        Assert.Equal(
            [
                "FixedUpdate",
                "FixedUpdate",
                "Update",
                "LateUpdate",
                "LateUpdateAfterCamera",
                "LateUpdateEndOfFrame",
            ],
            Journal.Of("a")
        );
    }

    [Fact]
    public void Fixed_steps_read_the_fixed_delta_and_frames_the_frame_delta()
    {
        var clock = new TimeReader();
        // The reader is set after AddComponent returns, which is early enough because the
        // callbacks that use it run only within a step.
        new SceneObject("t").AddComponent<TimeReaderHolder>().Reader = clock;
        Host.Step(3);
        // Both callbacks read the same DeltaTime property, so its value has to switch to the fixed
        // step during FixedUpdate and back again for Update.
        Assert.All(clock.Fixed, d => Assert.Equal(EngineTime.FixedDeltaTime, d));
        Assert.Equal(5, clock.Fixed.Count); // 0.1 s of frames at 0.02 s per step
        Assert.All(clock.Frame, d => Assert.Equal(1f / 30, d));
        Assert.Equal(3, EngineTime.FrameCount);
        Assert.Equal(0.1f, EngineTime.Time, 5);
    }

    [Fact]
    public void An_object_created_during_update_starts_in_the_next_frame_before_its_first_update()
    {
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        Host.Step();
        // Nothing per frame reaches a component before its Start.
        Assert.Equal(["Awake", "OnEnable"], Journal.Of("spawned"));
        Journal.Clear();
        Host.Step();
        Assert.Equal("Start", Journal.Of("spawned")[0]);
        Assert.Contains("Update", Journal.Of("spawned"));
        Assert.NotNull(spawner.Spawned);
    }

    [Fact]
    public void Started_components_keep_their_order_of_joining()
    {
        foreach (var name in new[] { "first", "second", "third" })
            new SceneObject(name).AddComponent<Probe>();
        Host.Step();
        // The dot in ".Update" matters: without it the filter would also match FixedUpdate and
        // LateUpdate entries.
        Assert.Equal(
            ["first", "second", "third"],
            Journal
                .Entries.Where(e => e.EndsWith(".Update", StringComparison.Ordinal))
                .Select(e => e.Split('.')[0])
        );
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("a").AddComponent<Probe>();
        // Placed between two probes, so that a walk cut short by the exception would leave "c"
        // without its calls.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("c").AddComponent<Probe>();
        Journal.Clear();

        Host.Step();

        Assert.Contains("Update", Journal.Of("a"));
        Assert.Contains("LateUpdateEndOfFrame", Journal.Of("c"));
        var thrown = Assert.Single(Log.Exceptions);
        Assert.Equal("update failed", thrown.Message);
        Assert.Contains(Log.Entries, e => e.Type == LogType.Exception && e.Context is Thrower);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_is_called_again_once_enabled()
    {
        var probe = new SceneObject("p").AddComponent<Probe>();
        Host.Step();
        Journal.Clear();
        probe.Enabled = false;
        Host.Step();
        // OnDisable is the sole entry for the whole frame, so disabling cuts off the fixed and
        // late callbacks as well as Update.
        Assert.Equal(["OnDisable"], Journal.Of("p"));
        Journal.Clear();
        probe.Enabled = true;
        Host.Step();
        // OnEnable is written when the property is set, before the step, and Start is not repeated
        // for a component that already had it.
        Assert.Equal("OnEnable", Journal.Of("p")[0]);
        Assert.DoesNotContain("Start", Journal.Of("p"));
        Assert.Contains("Update", Journal.Of("p"));
    }

    [Fact]
    public void A_component_removed_before_its_turn_in_a_walk_is_not_called()
    {
        // Added before the victim, so its update comes first in the walk and disables the victim
        // before the victim's turn. Reenable stays false here.
        var killer = new SceneObject("killer").AddComponent<DisablesOther>();
        killer.Other = new SceneObject("victim").AddComponent<Probe>();
        Host.Step();
        Assert.DoesNotContain("Update", Journal.Of("victim"));
    }

    [Fact]
    public void A_component_toggled_during_a_walk_rejoins_at_the_end_and_waits_for_the_next_walk()
    {
        var toggler = new SceneObject("toggler").AddComponent<DisablesOther>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        toggler.Other = probe;
        toggler.Reenable = true;
        // This first frame gets the Start calls out of the way, so the frame checked next shows
        // only the effect of toggling.
        Host.Step();
        Journal.Clear();
        Host.Step();
        // Update is missing: the probe left the walk and rejoined behind its end before its turn
        // came. The late walks start afterwards and include it again. Fixed steps are filtered out
        // because their number varies from frame to frame.
        Assert.Equal(
            [
                "OnDisable",
                "OnEnable",
                "LateUpdate",
                "LateUpdateAfterCamera",
                "LateUpdateEndOfFrame",
            ],
            Journal.OfWithoutFixedSteps("p")
        );
        toggler.Enabled = false;
        Journal.Clear();
        Host.Step();
        // With the toggler off, the probe is updated exactly once, so rejoining left no duplicate
        // entry in the walk.
        Assert.Single(Journal.Of("p"), "Update");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }

    private sealed class Spawner : Component
    {
        public Probe? Spawned { get; private set; }

        /// <summary>
        /// The null check makes this spawn on the first update only, however many frames follow.
        /// </summary>
        protected override void Update() =>
            Spawned ??= new SceneObject("spawned").AddComponent<Probe>();
    }

    private sealed class DisablesOther : Component
    {
        public Component? Other { get; set; }

        public bool Reenable { get; set; }

        /// <summary>
        /// With Reenable false the second assignment changes nothing and the other stays disabled.
        /// With true it goes off and on within one update, which moves it to the end of the walk.
        /// </summary>
        protected override void Update()
        {
            Other!.Enabled = false;
            Other.Enabled = Reenable;
        }
    }

    private sealed class TimeReader
    {
        public List<float> Fixed { get; } = [];

        public List<float> Frame { get; } = [];
    }

    private sealed class TimeReaderHolder : Component
    {
        public TimeReader? Reader { get; set; }

        protected override void FixedUpdate() => Reader!.Fixed.Add(EngineTime.DeltaTime);

        protected override void Update() => Reader!.Frame.Add(EngineTime.DeltaTime);
    }
}
