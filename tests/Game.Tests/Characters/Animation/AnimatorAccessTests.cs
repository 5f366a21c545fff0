/*
 * Drives a cow's animator through its access object and checks what activities write, when waits
 * complete and how layer weights are limited. The constructor builds the cow and steps a frame, so
 * a test begins with the resting state entered. Tests then call the access object, let frames
 * pass, and read the animator's parameters or the completions counted by a Waiter.
 * RecordingRoutines replaces the coroutine service where a test must see the waiting routine
 * itself end.
 */
using System.Collections;
using Brindor.Core.Routines;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.Tests.World.Support;
using Brindor.StateCharts;

namespace Brindor.Game.Tests.Characters.Animation;

/// <summary>A cow's animator driven through its description, stepped frame by frame.</summary>
public sealed class AnimatorAccessTests : WorldFixture
{
    private readonly Cow _cow;

    public AnimatorAccessTests()
    {
        _cow = new Cow();
        Step();
    }

    [Fact]
    public void An_activity_sets_its_integer_and_fires_its_trigger_when_it_has_one()
    {
        _cow.Access.ApplyActivity(_cow.Chew);
        Assert.Equal(2, _cow.Animator.GetInteger("Activity"));

        // Poked writes "HeadActivity" while Chew wrote "Activity", so neither overwrites the other
        // and both play after one step.
        _cow.Access.ApplyActivity(_cow.Poked);
        Assert.Equal(2, _cow.Animator.GetInteger("HeadActivity"));
        Step();
        Assert.True(_cow.Access.IsPlayingAnimation(_cow.Poked));
        Assert.True(_cow.Access.IsPlayingAnimation(_cow.Chew));
    }

    [Fact]
    public void Waiting_for_a_state_already_entered_completes_within_the_call()
    {
        var started = new Waiter();
        // No frame is stepped before the assertion, so the completion has to come from inside this
        // call.
        _cow.Access.WaitForStart(_cow.Rest, started);
        Assert.Equal(1, started.Completions);
    }

    [Fact]
    public void Waiting_for_an_activity_to_finish_completes_once_its_state_has_been_entered_and_left()
    {
        var finished = new Waiter();
        _cow.Access.ApplyActivityAndWaitForFinished(_cow.Chew, finished);

        // The chew must be entered before rest is asked for, or the integer would change back
        // before the transition read it.
        Host.RunUntil(() => _cow.Access.IsPlayingAnimation(_cow.Chew), 30);
        // Back to rest at once, so the chew plays one pass.
        _cow.Access.ApplyActivity(_cow.Rest);
        Step(5);
        // The chew is still in its pass here, so entering the state alone must not complete the
        // wait.
        Assert.Equal(0, finished.Completions);

        Host.RunUntil(() => finished.Completions > 0, 30 * 3);
        Assert.False(_cow.Access.IsPlayingAnimation(_cow.Chew));
        Assert.True(_cow.Access.IsPlayingAnimation(_cow.Rest));
        Assert.Equal(1, finished.Completions);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Waiting_for_ready_resets_the_layers_only_when_someone_waits()
    {
        _cow.Access.ApplyActivity(_cow.Walk);
        // With null there is nobody to tell, and the integer keeps Walk's value of 1.
        _cow.Access.WaitForReady(null);
        Assert.Equal(1, _cow.Animator.GetInteger("Activity"));
        Step(3);
        Assert.False(_cow.Access.IsReady());

        var ready = new Waiter();
        _cow.Access.WaitForReady(ready);
        // The integer drops to 0 inside the call, but readiness itself takes frames, hence the
        // RunUntil below.
        Assert.Equal(0, _cow.Animator.GetInteger("Activity"));
        Host.RunUntil(() => ready.Completions > 0, 30);
        Assert.True(_cow.Access.IsReady());
    }

    [Fact]
    public void A_wait_for_an_activity_no_state_plays_ends_with_its_animator()
    {
        var routines = _cow.Object.AddComponent<RecordingRoutines>();
        // The recorder has to be in place before WaitForStart, because that call starts the
        // routine it must catch.
        _cow.Access.CoroutineService = routines;
        var never = new Waiter();
        _cow.Access.WaitForStart(new(), never);
        Step(3);
        var wait = Assert.Single(routines.Started);
        Assert.False(wait.IsDone);

        // Destroying the animator ends the routine without completing the waiter, so a caller must
        // not count on a completion.
        SceneObject.Destroy(_cow.Animator);
        Step(3);
        Assert.True(wait.IsDone);
        Assert.Equal(0, never.Completions);
    }

    /// <summary>
    /// The first two rows overshoot, 0.99 + 0.02 = 1.01 and 0.01 - 0.02 = -0.01, and are held at 1
    /// and 0; the third stays in range.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0.02f, 1)]
    [InlineData(0.01f, -0.02f, 0)]
    [InlineData(0.5f, 0.02f, 0.52f)]
    public void A_layer_weight_moves_by_the_offset_within_zero_to_one(
        float from,
        float offset,
        float to
    )
    {
        _cow.Animator.SetLayerWeight(1, from);
        _cow.Access.ChangeLayerWeight(1, offset);
        Assert.Equal(to, _cow.Animator.GetLayerWeight(1), 5);
    }

    [Fact]
    public void A_missing_animator_or_description_is_named_in_the_log()
    {
        _cow.Access.AnimatorDescription = null;
        Assert.False(_cow.Access.IsValid());
        Assert.Contains(
            Errors,
            e => e.EndsWith("Cow.AnimatorAccess: the AnimatorDescription is null")
        );
    }

    private sealed class RecordingRoutines : CoroutineService
    {
        public List<Routine> Started { get; } = [];

        public override Routine StartCoroutine(IEnumerator routine)
        {
            // The base call still runs the routine, so recording doesn't change how the wait
            // behaves.
            var started = base.StartCoroutine(routine);
            Started.Add(started);
            return started;
        }
    }

    private sealed class Waiter : IStateChartDoActivity
    {
        public int Completions { get; private set; }

        public event EventHandler? CompleteEvent;

        /// <summary>
        /// Subscribers are dropped, so this waiter can't report an abort.
        /// </summary>
        public event EventHandler? AbortEvent
        {
            add { }
            remove { }
        }

        public bool Complete()
        {
            Completions++;
            CompleteEvent?.Invoke(this, EventArgs.Empty);
            return true;
        }

        /// <summary>
        /// Returning itself makes a split-off activity count into the same Completions.
        /// </summary>
        public IStateChartDoActivity? Split() => this;
    }
}
