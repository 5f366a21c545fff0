/*
 * Checks the animator through whole frames: a case spawns a controller, sets parameters or calls
 * Play, runs Host.Step and then reads the state, the pose, the journal or the log. A default step
 * lasts a thirtieth of a second, so 15 steps are half of a one-second clip. Transitions and Play
 * take effect during the next step, which is why the order of setting, stepping and asserting
 * matters. The small components at the end receive what the clips send out, or look at the state
 * from within a frame.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using static Brindor.Engine.Tests.Animation.AnimationFixtures;

namespace Brindor.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    [Fact]
    public void Parameters_answer_by_name_and_by_hash_and_an_unknown_one_is_reported_once()
    {
        var (_, _, animator) = Spawn(Woodcutter());
        var activity = Animator.Hash("Activity");
        animator.SetInteger(activity, 3);
        Assert.Equal(3, animator.GetInteger("Activity"));
        Assert.Equal(0.5f, animator.GetFloat("Forward"));
        animator.SetBool("Busy", true);
        Assert.True(animator.GetBool(Animator.Hash("Busy")));
        Assert.Equal(Animator.Hash("Activity"), activity);

        // Three bad writes and one bad read yield two warnings: Missing is reported once however
        // often it is used, and writing a float to the Int parameter Activity is reported
        // separately and leaves its 3 alone.
        animator.SetFloat("Missing", 1);
        animator.SetFloat("Missing", 2);
        animator.SetFloat("Activity", 2);
        Assert.Equal(0, animator.GetFloat("Missing"));
        Assert.Equal(3, animator.GetInteger("Activity"));
        Assert.Equal(2, Log.Entries.Count(e => e.Type == LogType.Warning));
        Assert.DoesNotContain(Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void The_default_state_is_entered_at_the_first_update_with_a_behaviour_copy_per_animator()
    {
        var controller = Woodcutter();
        var (_, _, first) = Spawn(controller);
        var (_, _, second) = Spawn(controller);
        Assert.Empty(Journal.Entries);
        Host.Step();
        Assert.Equal(["enter idle", "enter idle"], Journal.Of("state"));
        Assert.True(first.GetCurrentStateInfo(0).IsTag("Ready"));
        Assert.True(first.GetCurrentStateInfo(0).IsName("Idle"));

        // Two copies, idle's and chop's, in the order the states were added; idle's is the one
        // that has been entered.
        var mine = first.GetBehaviours<Recorder>();
        Assert.Equal(2, mine.Length);
        Assert.Equal(1, mine[0].Entered);
        Assert.DoesNotContain(mine[0], second.GetBehaviours<Recorder>());
        // The controller's own recorder is a template: its count stays 0 though two animators have
        // entered the state.
        Assert.Equal(0, ((Recorder)controller.Layers[0].States[0].Behaviours[0]).Entered);
    }

    [Fact]
    public void A_trigger_and_an_integer_start_a_transition_and_the_trigger_is_used_up()
    {
        var (_, _, animator) = Spawn(Woodcutter());
        var exits = new List<string>();
        animator.StateExited += (state, layer) => exits.Add($"{state.Name}@{layer}");
        Host.Step();
        // The trigger is set while Activity is still 0, so the transition does not start and the
        // trigger stays set until the frame in which Activity is 1.
        animator.SetTrigger("ActivityChange");
        Host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        animator.SetInteger("Activity", 1);
        Host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Chop"));
        // GetBool also reads a trigger; false here means that the transition consumed it.
        Assert.False(animator.GetBool(Animator.Hash("ActivityChange")));
        Assert.Equal(["enter idle", "exit idle", "enter chop"], Journal.Of("state"));
        Assert.Equal(["Idle@0"], exits);
    }

    [Fact]
    public void A_state_with_an_exit_time_leaves_when_its_clip_has_played_through()
    {
        var (body, _, animator) = Spawn(Woodcutter());
        body.AddComponent<ChopListener>();
        animator.SetInteger("Activity", 1);
        animator.SetTrigger("ActivityChange");
        // Idle is entered and left on the way, and 18 steps are at most 0.6 seconds of Chop: past
        // the hit at 0.5, short of the end at 1.
        Host.Step(18);
        Assert.Equal(["enter idle", "exit idle", "enter chop"], Journal.Of("state"));
        Assert.Equal(["StepSequence hit"], Journal.Of("event"));
        // 32 steps make about 1.07 seconds, enough to pass the end. Activity is still 1, but the
        // trigger is used up, so Idle does not start Chop again.
        Host.Step(14);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(
            ["enter idle", "exit idle", "enter chop", "exit chop", "enter idle"],
            Journal.Of("state")
        );
        Assert.Equal(["StepSequence hit", "OnChopDone"], Journal.Of("event"));
    }

    [Fact]
    public void Clip_events_reach_the_typed_relay_and_methods_by_name_and_a_missed_one_is_reported()
    {
        var (body, _, animator) = Spawn(Woodcutter());
        var relayed = new List<AnimationEvent>();
        // This body has no ChopListener; the subscribed relay is enough to keep the missing
        // methods from being reported.
        animator.EventFired += relayed.Add;
        animator.Play("Chop");
        Host.Step(40);
        Assert.Equal(["StepSequence", "OnChopDone"], relayed.Select(e => e.FunctionName));
        Assert.Equal("hit", relayed[0].StringParameter);
        Assert.DoesNotContain(Log.Entries, e => e.Type == LogType.Warning);

        // With neither a listener nor a relay, the hit event finds no receiver and must leave a
        // warning that names it. The 20 steps pass 0.5 seconds but not the clip's end.
        var (lonely, _, other) = Spawn(Woodcutter());
        other.Play("Chop");
        Host.Step(20);
        Assert.Contains(
            Log.Entries,
            e => e.Type == LogType.Warning && e.Text.Contains("StepSequence")
        );
        Assert.NotEqual(body, lonely);
    }

    [Fact]
    public void An_event_with_an_object_hands_it_to_a_method_that_takes_it()
    {
        var definition = new CueDefinition();
        var clip = new AnimationClip("Swing", 0.2f).AddEvent(0.1f, "OnCue", definition);
        var controller = new AnimatorController("Tool");
        controller.AddLayer("Base").AddState("Swing", clip);
        var tool = new SceneObject("Tool");
        var receiver = tool.AddComponent<CueReceiver>();
        tool.AddComponent<Animator>().Controller = controller;
        Host.Step(4);
        Assert.Same(definition, receiver.Received);
    }

    [Fact]
    public void States_pose_the_named_transforms_and_expose_the_pose()
    {
        var (_, arm, animator) = Spawn(Woodcutter());
        // Idle raises the arm from 0 to 1 in a second, so 15 steps put it at 0.5.
        Host.Step(15);
        Assert.Equal(0.5f, arm.Transform.LocalPosition.Y, 3);
        Assert.Equal(1, animator.BoundTransformCount);
        Assert.Same(arm.Transform, animator.GetBoundTransform(0));
        Assert.Equal("Arm", animator.GetBoundPath(0));
        Assert.Equal(arm.Transform.LocalPosition, animator.GetPose(0).LocalPosition);

        animator.Play("Chop");
        Host.Step(15);
        Assert.Equal(45, arm.Transform.LocalEulerAngles.X, 0);
        // The idle clip no longer plays, so its channel is back at rest.
        Assert.Equal(0, arm.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_layer_blends_over_the_one_below_by_its_weight()
    {
        var lift = new AnimationClip("Lift", 1, ClipWrapMode.Loop).Add(
            new TransformCurve("Arm", TransformChannel.Position, Y: AnimationCurve.Constant(2))
        );
        var controller = new AnimatorController("Layered");
        controller.AddLayer("Base").AddState("Rest", lift);
        var upper = controller.AddLayer("Upper", defaultWeight: 0);
        upper.AddState(
            "Raised",
            new AnimationClip("Raised", 1, ClipWrapMode.Loop).Add(
                new TransformCurve("Arm", TransformChannel.Position, Y: AnimationCurve.Constant(4))
            )
        );
        var (_, arm, animator) = Spawn(controller);
        Host.Step();
        // At weight 0 the upper layer adds nothing, so the base's 2 stands.
        Assert.Equal(2, arm.Transform.LocalPosition.Y, 4);
        animator.SetLayerWeight(animator.GetLayerIndex("Upper"), 0.5f);
        Host.Step();
        // Halfway from the base's 2 to the upper layer's 4: 2 + (4 - 2) * 0.5 = 3.
        Assert.Equal(3, arm.Transform.LocalPosition.Y, 4);
        // A weight above 1 is cut to 1 at once, without waiting for a step.
        animator.SetLayerWeight(1, 7);
        Assert.Equal(1, animator.GetLayerWeight(1));
        Assert.Equal(2, animator.LayerCount);
        Assert.Equal("Upper", animator.GetLayerName(1));
    }

    [Fact]
    public void A_disabled_animator_keeps_its_state_and_goes_on_from_there()
    {
        var (body, _, animator) = Spawn(Woodcutter());
        animator.Play("Chop");
        Host.Step(6);
        // Taken before the body is turned off: neither the 30 inactive steps nor the switching
        // itself may add to the time.
        var before = animator.GetCurrentStateInfo(0);
        body.SetActive(false);
        Host.Step(30);
        body.SetActive(true);
        var after = animator.GetCurrentStateInfo(0);
        Assert.Equal((before.Name, before.NormalizedTime), (after.Name, after.NormalizedTime));
        Host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime > before.NormalizedTime);
    }

    [Theory]
    [InlineData(0.5f, 0.1f)]
    [InlineData(2f, 0.4f)]
    [InlineData(0f, 0f)]
    public void A_state_with_a_speed_multiplier_plays_at_its_speed_times_the_parameter(
        float multiplier,
        float played
    )
    {
        const float Step = 0.1f;
        var controller = new AnimatorController("Walker").AddParameter(
            "Pace",
            AnimatorParameterType.Float
        );
        // Speeds multiply: with Pace at 0.5, a step of 0.1 seconds plays 0.1 * 2 * 0.5 = 0.1
        // seconds of the clip, and with Pace at 2 it plays 0.4. At 0 the state stands still.
        controller.AddLayer("Base").AddState("Idle", Idle).WithSpeed(2).WithSpeedMultiplier("Pace");
        var (_, _, animator) = Spawn(controller);
        animator.SetFloat("Pace", multiplier);
        // A step of no length enters the state without moving its time, so the next step alone is
        // measured.
        Host.Step(1, 0);

        Host.Step(1, Step);

        var state = animator.GetCurrentStateInfo(0);
        Assert.Equal(played, state.NormalizedTime * state.Length, 4);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_state_with_a_cycle_offset_starts_its_clip_where_the_parameter_says(
        float offset,
        float start
    )
    {
        var controller = new AnimatorController("Soldier").AddParameter(
            "RandomStart",
            AnimatorParameterType.Float
        );
        controller.AddLayer("Base").AddState("Idle", Idle).WithCycleOffset("RandomStart");
        var (_, arm, animator) = Spawn(controller);
        animator.SetFloat("RandomStart", offset);

        // The offset has to be set before the state is entered; a step of no length then shows the
        // starting point itself.
        Host.Step(1, 0);

        // Fractions are held to 0..1, and the end of a loop is its start.
        Assert.Equal(start, animator.GetCurrentStateInfo(0).NormalizedTime % 1, 4);
        Assert.Equal(start, arm.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Rebinding_starts_over_from_the_defaults_and_the_rest_pose()
    {
        var (_, arm, animator) = Spawn(Woodcutter());
        animator.SetInteger("Activity", 1);
        animator.SetTrigger("ActivityChange");
        // Ten steps put the machine in Chop with the arm partly turned, so Rebind has a state, a
        // parameter and a pose to undo.
        Host.Step(10);
        animator.Rebind();
        Assert.Equal(0, animator.GetInteger("Activity"));
        Assert.Equal(Quaternion.Identity, arm.Transform.LocalRotation);
        Journal.Clear();
        Host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(["enter idle"], Journal.Of("state"));
    }

    [Fact]
    public void A_blended_transition_enters_the_new_state_at_its_start_and_leaves_the_old_at_its_end()
    {
        var (_, _, animator) = Spawn(Woodcutter(blend: 0.2f));
        Host.Step();
        animator.SetInteger("Activity", 1);
        animator.SetTrigger("ActivityChange");
        Host.Step();
        // Unlike a switch without a blend, Idle stays the current state while Chop is the next
        // one, so idle's exit is not yet in the journal.
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextStateInfo(0).IsName("Chop"));
        Assert.Equal(["enter idle", "enter chop"], Journal.Of("state"));
        // Six more steps are 0.2 seconds, the length of the blend, after which Chop becomes
        // current and idle gets its exit.
        Host.Step(6);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Chop"));
        Assert.Equal(["enter idle", "enter chop", "exit idle"], Journal.Of("state"));
    }

    [Fact]
    public void A_transition_from_any_state_restarts_its_destination_only_when_allowed()
    {
        var controller = Woodcutter();
        var layer = controller.Layers[0];
        // Busy is a bool and stays true, so the condition holds on all five frames; a second enter
        // chop would mean that the state had restarted itself.
        layer.AddAnyStateTransition(layer.States[1]).When("Busy", ConditionMode.If);
        var (_, _, animator) = Spawn(controller);
        animator.SetBool("Busy", true);
        Host.Step(5);
        Assert.Equal(["enter idle", "exit idle", "enter chop"], Journal.Of("state"));
    }

    [Fact]
    public void Playing_a_state_switches_at_the_next_update_and_an_unknown_state_is_reported()
    {
        var (_, _, animator) = Spawn(Woodcutter());
        Host.Step();
        Assert.True(animator.HasState(0, Animator.Hash("Chop")));
        Assert.False(animator.HasState(0, Animator.Hash("Dance")));
        animator.Play("Chop", 0, 0.5f);
        // Play has so far just recorded the request: Idle stays current until the step.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Chop"));
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime >= 0.5f);
        animator.Play("Dance");
        Assert.Contains(Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("no state"));
    }

    [Fact]
    public void A_float_curve_drives_a_property_of_the_object_it_names()
    {
        // An empty path names the animator's own object. The curve falls from 1 to 0 in a second,
        // which gives 0.5 after 15 steps.
        var clip = new AnimationClip("Fade", 1).Add(
            new FloatCurve("", "Opacity", AnimationCurve.Linear(0, 1, 1, 0))
        );
        var controller = new AnimatorController("Fader");
        controller.AddLayer("Base").AddState("Fade", clip);
        var ghost = new SceneObject("Ghost");
        var fade = ghost.AddComponent<Fade>();
        ghost.AddComponent<Animator>().Controller = controller;
        Host.Step(15);
        Assert.Equal(0.5f, fade.Opacity, 3);
    }

    [Fact]
    public void A_running_animator_allocates_nothing_per_frame()
    {
        var (_, _, animator) = Spawn(Woodcutter(blend: 0.1f));
        // The first frames enter the state and may allocate, so they run before the count is
        // taken.
        Host.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // With the three steps before, these frames take Idle past its one-second end, so wrapping
        // the loop is measured too.
        for (var frame = 0; frame < 30; frame++)
        {
            animator.SetFloat("Forward", frame);
            Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_trigger_set_in_an_update_is_taken_before_the_late_updates_of_that_frame()
    {
        var (body, _, animator) = Spawn(Woodcutter());
        var driver = body.AddComponent<Driver>();
        Host.Step();
        driver.Chop = true;
        Host.Step();
        Assert.Equal("Chop", driver.SeenInLateUpdate);
    }

    private sealed class Driver : Component
    {
        public bool Chop { get; set; }

        public string SeenInLateUpdate { get; private set; } = "";

        /// <summary>
        /// The animator runs between Update and LateUpdate, so parameters set here switch the state
        /// in time for LateUpdate to see it in the same frame.
        /// </summary>
        protected override void Update()
        {
            if (!Chop)
                return;
            var animator = SceneObject.GetComponent<Animator>()!;
            animator.SetInteger("Activity", 1);
            animator.SetTrigger("ActivityChange");
        }

        protected override void LateUpdate() =>
            SeenInLateUpdate = SceneObject.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name;
    }

    private sealed class CueDefinition;

    private sealed class CueReceiver : Component
    {
        public CueDefinition? Received { get; private set; }

        public void OnCue(CueDefinition definition) => Received = definition;
    }

    private sealed class Fade : Component, IAnimatedProperties
    {
        public float Opacity { get; private set; } = 1;

        /// <summary>
        /// False means that the name is not one this component has, and Opacity stays as it is.
        /// </summary>
        public bool SetAnimatedFloat(string property, float value)
        {
            if (property != "Opacity")
                return false;
            Opacity = value;
            return true;
        }
    }
}
