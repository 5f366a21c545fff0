/*
 * Runs animation and effect templates on small hand-built objects and checks when they finish and
 * what they leave behind. The activity tests drive an AnimatorView over the Woodcutter rig and
 * watch the animator's parameters and a counting Activity. The template tests build a world object
 * through Shell, step the world, and take the destruction of the shell as the sign that its
 * template has ended. Messages and logged errors are collected by the fixture's hub and Errors
 * list.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Effects.Service;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Animation;
using Brindor.StateCharts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Animation;

/// <summary>Activities counted by their loops, clips chosen by name, and effects requested by world objects.</summary>
public sealed class AnimationTemplateTests : WorldFixture
{
    /// <summary>
    /// The value of the Activity parameter that lets the transition into the chop state pass; 0 is
    /// the idle value.
    /// </summary>
    private const int Chop = 1;

    /// <summary>An idle loop and a short chop that any activity change to 1 starts and that returns to idle.</summary>
    private static (SceneObject Body, Animator Animator) Woodcutter()
    {
        var controller = new AnimatorController("Woodcutter")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("ActivityChange", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1, ClipWrapMode.Loop));
        var chop = layer.AddState("Chop", new AnimationClip("Chop", 0.2f));
        // Both conditions must hold: the trigger has to fire while Activity equals 1. Setting the
        // integer alone starts nothing, which the second test relies on.
        layer
            .AddAnyStateTransition(chop)
            .When("ActivityChange", ConditionMode.If)
            .When("Activity", ConditionMode.Equals, Chop);
        // Bound to the exit time and no parameter, so the chop returns to idle by itself after its
        // 0.2 second clip.
        chop.AddTransition(idle).AfterExitTime();
        var body = new SceneObject("Woodcutter");
        // The animator sits on a child while the tests add the view to the body, so the view has
        // to look below its own object to find it.
        var animator = new SceneObject("Rig", body).AddComponent<Animator>();
        animator.Controller = controller;
        return (body, animator);
    }

    /// <summary>
    /// Counts how often the view completes it, so a test can tell one completion from none or
    /// several.
    /// </summary>
    private sealed class Activity : IStateChartDoActivity
    {
        public int Completed { get; private set; }

        public event EventHandler? CompleteEvent;

        public event EventHandler? AbortEvent;

        public bool Complete()
        {
            // Counted before the event is raised, so a handler already sees the new number.
            Completed++;
            CompleteEvent?.Invoke(this, EventArgs.Empty);
            return true;
        }

        /// <summary>
        /// Raises the abort event and returns null, as there is no second activity to go on with.
        /// </summary>
        public IStateChartDoActivity? Split()
        {
            AbortEvent?.Invoke(this, EventArgs.Empty);
            return null;
        }
    }

    [Fact]
    public void One_loop_of_an_activity_ends_at_its_own_state_exit_and_the_previous_activity_comes_back()
    {
        var (body, animator) = Woodcutter();
        // Lets the animator settle in its idle state before the view is added.
        Step(2);
        var view = body.AddComponent<AnimatorView>();
        var activity = new Activity();

        view.PlayAnimation(Chop, 1, resetOnFinish: true, activity);
        // Three steps are still inside the 0.2 second clip, so the activity is set but not
        // complete. The thirty steps below run past its end, and resetOnFinish then puts back the
        // 0 that was there before.
        Step(3);
        Assert.Equal(Chop, animator.GetInteger("Activity"));
        Assert.Equal(0, activity.Completed);

        Step(30);
        Assert.Equal(1, activity.Completed);
        Assert.Equal(0, animator.GetInteger("Activity"));
    }

    [Fact]
    public void Playing_the_activity_already_set_changes_nothing_on_the_animator()
    {
        var (body, animator) = Woodcutter();
        Step(2);
        // Set directly and before the view exists, so the view finds activity 1 in place although
        // the animator still stands in Idle.
        animator.SetInteger("Activity", Chop);
        var view = body.AddComponent<AnimatorView>();

        view.PlayAnimation(Chop, null, resetOnFinish: false, null);
        Step(30);

        Assert.Equal(Chop, view.LastActivity);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_variation_is_the_first_clip_whose_name_matches_and_stays_the_same_on_every_run()
    {
        var (shell, chart) = Shell(
            Key.OakTree,
            7,
            s =>
            {
                var variation = s.AddComponent<PlayLegacyAnimationVariationStateChart>();
                variation.Filter = "Sway";
                variation.WaitUntilFinished = false;
                return variation;
            }
        );
        // The player joins after Shell has returned and is found all the same, so the template
        // looks for it only during the steps below. It is on a child, so the search goes beyond
        // the shell's own object.
        var player = new SceneObject("Crown", shell.SceneObject).AddComponent<ClipPlayer>();
        // "Grow" does not contain the filter and is passed over; of the two that do, "SwayLeft"
        // wins because it was added first.
        player.AddClip(new AnimationClip("Grow", 1));
        player.AddClip(new AnimationClip("SwayLeft", 1));
        player.AddClip(new AnimationClip("SwayRight", 1));
        Step(3);

        Assert.Equal("SwayLeft", player.Clip?.Name);
        Assert.True(shell.IsDestroyed, "a clip that is not waited for ends the template at once");
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_effect_is_requested_at_the_object_and_the_template_goes_on_at_once()
    {
        var effects = new List<VisualEffectEvent>();
        Hub.Subscribe<VisualEffectEvent>(effects.Add, this);
        var definition = new VisualEffectDefinition();
        var (shell, _) = Shell(
            Key.OakTree,
            7,
            s =>
            {
                var vfx = s.AddComponent<PlayVFXStateChart>();
                vfx.VisualEffectDefinition = definition;
                vfx.PositionOffset = new System.Numerics.Vector3(0, 1, 0);
                return vfx;
            }
        );
        Step(2);

        var effect = Assert.Single(effects);
        Assert.Same(definition, effect.VisualEffectDefinition);
        // The effect refers to the shell's own transform and not to a copied position.
        Assert.Same(shell.Transform, effect.ReferenceTransform);
        Assert.Equal(1f, effect.LocalScale);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void A_missing_clip_or_effect_is_reported_and_the_template_still_succeeds()
    {
        // Neither template is given a clip or a definition. The ids 7 and 8 differ so that both
        // objects can stand in the world at once.
        var (clip, _) = Shell(Key.OakTree, 7, s => s.AddComponent<PlayLegacyAnimationStateChart>());
        var (vfx, _) = Shell(Key.OakTree, 8, s => s.AddComponent<PlayVFXStateChart>());
        Step(2);

        Assert.True(clip.IsDestroyed && vfx.IsDestroyed);
        // The texts are compared letter for letter and in order: the clip's shell was made first
        // and logs first.
        Assert.Equal(
            [
                "No Animation Set in PlayLegacyAnimationStateChart",
                "No VFX Deinition Set in PlayVFXStateChart",
            ],
            Errors
        );
        // These errors were expected, so the list is emptied before the test ends.
        Errors.Clear();
    }
}
