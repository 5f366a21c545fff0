/*
 * Covers writing animator parameters through a component, passing animation events to callbacks,
 * and rewinding a clip player. The constructor puts an Animator with one float and one bool
 * parameter into the scene, and Make binds components to it. What a component writes is read back
 * from that shared animator.
 */
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Utilities.Effects;

public sealed class AnimationUtilitiesTests : SceneTest
{
    private readonly Animator _animator;

    public AnimationUtilitiesTests()
    {
        _animator = new SceneObject("Cow").AddComponent<Animator>();
        _animator.Controller = new AnimatorController("Cow")
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Grazing", AnimatorParameterType.Bool);
    }

    [Fact]
    public void A_whole_number_is_written_to_a_float_parameter_and_nothing_without_a_value()
    {
        // A value other than zero stands here first, so that an unwanted write on enabling would
        // show.
        _animator.SetFloat("Speed", 7);
        // The component is of kind Int while the animator's parameter is a Float, so 3 has to
        // arrive as 3f.
        var parameter = Make(SafeAnimatorParameter.ParameterType.Int, "Speed");
        parameter.Enabled = false;
        parameter.Enabled = true;
        var untouched = _animator.GetFloat("Speed");

        parameter.SetValue(3);

        Assert.Equal(7, untouched);
        Assert.Equal(3f, _animator.GetFloat("Speed"));
    }

    [Fact]
    public void A_value_set_while_disabled_waits_for_the_next_enable()
    {
        var parameter = Make(SafeAnimatorParameter.ParameterType.Bool, "Grazing");
        parameter.Enabled = false;

        // The component keeps the value but does not write it yet; enabling it is what brings it
        // to the animator.
        parameter.SetValue(true);
        var whileDisabled = _animator.GetBool("Grazing");
        parameter.Enabled = true;

        Assert.False(whileDisabled);
        Assert.True(_animator.GetBool("Grazing"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_fails_and_an_unknown_kind_is_logged()
    {
        using var errors = new RecordedErrors();
        var wrongKind = Make(SafeAnimatorParameter.ParameterType.Float, "Speed");
        // A number without a named member reaches the branch for unhandled kinds, which logs
        // instead of throwing.
        var unknownKind = Make((SafeAnimatorParameter.ParameterType)7, "Speed");

        Assert.Throws<InvalidCastException>(() => wrongKind.SetValue(true));
        unknownKind.SetValue(1f);
        var unwired = Make(SafeAnimatorParameter.ParameterType.Float, "Speed");
        unwired.Animator = null;
        Assert.Throws<InvalidOperationException>(() => unwired.SetValue(1f));

        // One line in total: the wrong kind and the missing animator throw to the caller and log
        // nothing.
        Assert.Equal(["BrindorClient_Unspecified: No handling for 7 in Animator."], errors.Lines);
    }

    [Fact]
    public void Animation_events_reach_every_callback_in_order()
    {
        var handler = new SceneObject("Dialog").AddComponent<AnimationEventHandler>();
        var calls = new List<string>();
        handler.OnAnimationEvent.Add(() => calls.Add("first"));
        handler.OnAnimationEvent.Add(() => calls.Add("second"));

        // The method is called by its name as text; nameof keeps that text right when the method
        // is renamed.
        Assert.True(handler.SceneObject.SendMessage(nameof(handler.OnAnimationEventFired)));

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Resetting_a_clip_shows_its_first_frame_with_nothing_playing()
    {
        var body = new SceneObject("Indicator");
        var player = body.AddComponent<ClipPlayer>();
        // Starting at 2 instead of 0 tells a return to the first frame apart from a return to the
        // origin.
        var pop = new AnimationClip("Pop", 1).Add(
            new TransformCurve("", TransformChannel.Position, Y: AnimationCurve.Linear(0, 2, 1, 5))
        );
        player.AddClip(pop);
        player.Clip = pop;
        player.Play();
        Host.Step(frames: 10);

        player.ResetCurrentClip();

        Assert.False(player.IsPlaying);
        Assert.Equal(2, body.Transform.LocalPosition.Y, 1e-4f);
        // A clip that was not added to this player is refused.
        Assert.Throws<ArgumentException>(() => player.ResetClip(new AnimationClip("Other", 1)));
    }

    /// <summary>
    /// Adds a new component on each call, so one test can hold several that write to the same
    /// animator.
    /// </summary>
    private SafeAnimatorParameter Make(SafeAnimatorParameter.ParameterType type, string name)
    {
        var parameter = _animator.SceneObject.AddComponent<SafeAnimatorParameter>();
        parameter.Animator = _animator;
        parameter.ParamType = type;
        parameter.ParameterName = name;
        return parameter;
    }
}
