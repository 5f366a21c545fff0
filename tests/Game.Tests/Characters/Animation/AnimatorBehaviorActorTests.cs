/*
 * Plays animation sets through the behaviour actor on a cow's animator and checks when a set
 * finishes, when an activity's layer rests and how weights and parameters move. Tests build sets
 * with the Set helper, whose callback raises the shared _finished counter, then step frames and
 * compare the counter, the actor's CurrentSet and the animator's values. Time-based tests pass
 * their own frame length, so the exact finishing frame can be worked out by hand.
 */
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.General;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.Tests.World.Support;

namespace Brindor.Game.Tests.Characters.Animation;

/// <summary>Animation sets played on a cow's real animator, frame by frame.</summary>
public sealed class AnimatorBehaviorActorTests : WorldFixture
{
    /// <summary>
    /// Upper bound of 150 frames for waits that normally end sooner.
    /// </summary>
    private const int Frames = 30 * 5;

    private readonly Cow _cow;
    private readonly AnimatorBehaviorActor _actor;
    private int _finished;

    public AnimatorBehaviorActorTests()
    {
        _cow = new Cow();
        _actor = _cow.AddActor();
        Step();
    }

    [Fact]
    public void An_activity_played_once_rests_its_layer_on_entry_and_is_forgotten_after_its_pass()
    {
        _actor.ApplyActivity(_cow.Chew, forever: false);
        Host.RunUntil(() => _cow.Access.IsPlayingAnimation(_cow.Chew), Frames);
        // The integer is back at 0 while the chew still plays, so the layer returns to rest after
        // this pass instead of chewing again. The count of 1 is the pass under way.
        Assert.Equal(0, _cow.Animator.GetInteger("Activity"));
        Assert.Equal(1, _actor.CurrentSet?.GetActivityForDescription(_cow.Chew)?.LoopCount);

        Host.RunUntil(() => !_cow.Access.IsPlayingAnimation(_cow.Chew), Frames);
        Assert.Equal(0, _actor.CurrentSet?.GetActivityForDescription(_cow.Chew)?.LoopCount);
        // Leaving the state brings the count to 0, but the set is dropped a frame later, so this
        // step is needed before CurrentSet is null.
        Step();
        Assert.Null(_actor.CurrentSet);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_instant_set_reports_in_its_first_frame_and_again_while_an_activity_still_plays()
    {
        // Walk plays forever and keeps the set alive, so the instant condition is met again in
        // each of the three frames and _finished reaches 3.
        _actor.ApplyAnimationSet(Set(AnimationFinishCondition.Instant, Forever(_cow.Walk)));
        Step(3);
        Assert.Equal(3, _finished);
        Assert.NotNull(_actor.CurrentSet);

        _actor.ApplyActivity(_cow.Rest, forever: true);
        Assert.NotNull(_actor.CurrentSet);
        Assert.Equal(0, _cow.Animator.GetInteger("Activity"));

        // No frame has passed since the count stood at 3, so the fourth report comes from these
        // direct calls and not from a frame update.
        _actor.Abort();
        Assert.Equal(4, _finished);
        Assert.Null(_actor.CurrentSet);
    }

    [Fact]
    public void A_duration_set_finishes_in_the_frame_its_time_is_reached()
    {
        const float delta = 0.25f;
        _actor.ApplyAnimationSet(Set(AnimationFinishCondition.Duration) with { Duration = 2 });
        // Seven frames of 0.25 make 1.75, short of 2; the eighth makes exactly 2 and finishes. A
        // quarter is exact in binary, so the sum carries no rounding error.
        Host.Step(7, delta);
        Assert.Equal(0, _finished);
        Host.Step(1, delta);
        Assert.Equal(1, _finished);
        Assert.Null(_actor.CurrentSet);
    }

    [Fact]
    public void An_activity_of_duration_mode_plays_while_the_time_is_within_its_duration()
    {
        const float delta = 0.25f;
        var chew = new AnimatorActivityState(_cow.Chew, AnimationMode.Duration, 0, 1.5f, true);
        _actor.ApplyAnimationSet(Set(AnimationFinishCondition.AnimationsFinished, chew));
        // Six frames make 1.5, which still counts as within the duration; the seventh makes 1.75
        // and ends it. The limit is inclusive here, while a duration set already finishes on
        // reaching its time.
        Host.Step(6, delta);
        Assert.Equal(0, _finished);
        Host.Step(1, delta);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_counted_activity_rests_its_layer_when_its_state_is_entered_the_last_time()
    {
        var chew = new AnimatorActivityState(_cow.Chew, AnimationMode.LoopCount, 3, 0, true);
        _actor.ApplyAnimationSet(Set(AnimationFinishCondition.AnimationsFinished, chew));
        var rested = new List<int>();
        for (var frame = 0; frame < Frames * 2 && _finished == 0; frame++)
        {
            Step();
            // Samples the remaining count in frames where the chew plays although its integer is
            // already 0. A set or activity that is gone gives -1, which fails the check for 1
            // below.
            if (
                _cow.Access.IsPlayingAnimation(_cow.Chew)
                && _cow.Animator.GetInteger("Activity") == 0
            )
                rested.Add(
                    _actor.CurrentSet?.GetActivityForDescription(_cow.Chew)?.LoopCount ?? -1
                );
        }
        Assert.Equal(1, _finished);
        Assert.All(rested, loops => Assert.Equal(1, loops));
        // Assert.All passes on an empty list, so this proves that such a frame was really seen.
        Assert.NotEmpty(rested);
    }

    [Fact]
    public void An_interpolated_parameter_starts_where_the_animator_stands_moves_each_frame_and_finishes()
    {
        const float delta = 0.1f;
        // The value is set before the set is applied because interpolation starts from it: halfway
        // through the one second it is 4 + (10 - 4) * 0.5 = 7.
        _cow.Animator.SetFloat("Mood", 4);
        var mood = new AnimatedValue
        {
            ParameterType = AnimatedValue.ParameterValueType.InterpolateOverTime,
            EndValue = 10,
            Duration = 1,
        };
        _actor.ApplyAnimationSet(
            Set(AnimationFinishCondition.AnimationsFinished) with
            {
                Parameters = [new AnimatorParameterState(_cow.Mood, mood, true)],
            }
        );
        Host.Step(5, delta);
        Assert.Equal(7, _cow.Animator.GetFloat("Mood"), 3);
        Assert.Equal(0, _finished);
        Host.Step(5, delta);
        Assert.Equal(10, _cow.Animator.GetFloat("Mood"), 3);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void Layers_fade_in_with_an_activity_to_show_and_out_without_a_set()
    {
        _cow.Animator.SetLayerWeight(1, 0);
        _actor.ApplyAnimationSet(Set(AnimationFinishCondition.Instant, Forever(_cow.Nod)));
        // Ten frames raise the weight from 0 to 0.2, which is 0.02 a frame.
        Step(10);
        Assert.Equal(0.2f, _cow.Animator.GetLayerWeight(1), 4);

        _actor.Abort();
        // Taken after the abort and before fading, to compare with the base layer at the end.
        var baseWeight = _cow.Animator.GetLayerWeight(0);
        // Four frames out give 0.2 - 4 * 0.02 = 0.12. Six more would reach 0, so the 50 below also
        // show that the weight stops there.
        Step(4);
        Assert.Equal(0.12f, _cow.Animator.GetLayerWeight(1), 4);
        Step(50);
        Assert.Equal(0, _cow.Animator.GetLayerWeight(1));
        // The base layer is never faded without a set.
        Assert.Equal(baseWeight, _cow.Animator.GetLayerWeight(0));
    }

    [Fact]
    public void A_set_with_an_unknown_finish_rule_is_never_finished_and_says_so()
    {
        // The cast gives a value the actor's switch has no case for. It logs this and keeps the
        // set, so the callback isn't called.
        _actor.ApplyAnimationSet(Set((AnimationFinishCondition)7));
        Step(2);
        Assert.Equal(0, _finished);
        Assert.NotNull(_actor.CurrentSet);
        Assert.Contains("Illegal switch case: 7", Errors);
    }

    /// <summary>
    /// Without activities the set is empty, which lets the duration and parameter tests finish on
    /// their own condition alone. Tests add further values using a with expression.
    /// </summary>
    private AnimatorState Set(
        AnimationFinishCondition condition,
        params AnimatorActivityState[] activities
    ) =>
        new()
        {
            FinishCondition = condition,
            Activities = [.. activities],
            OnFinishCallback = () => _finished++,
        };

    private static AnimatorActivityState Forever(AnimatorActivityDescription activity) =>
        new(activity, AnimationMode.Forever, 1, 0, true);
}
