using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The peddler of the woods, who stands by his wares: he waves once when tapped, before he talks or trades, and
/// cheers the player off when the trade is over. His animator switches on "Activity" when "ActivityChange" fires.
/// </summary>
public static class PeddlerVisual
{
    public const string ActivityParameter = ActivityAnimator.ActivityParameter;
    public const string ActivityChangeParameter = ActivityAnimator.ActivityChangeParameter;

    public const int IdleActivity = 0;
    public const int WaveActivity = 1;
    public const int CheerActivity = 2;

    public const string IdleState = "Idle";
    public const string WaveState = "Wave";
    public const string CheerState = "Cheer";

    private const float BlendSeconds = 0.2f;
    private const int Seed = 7;

    /// <summary>The peddler's animator, by activity, for the templates that wait on it.</summary>
    public static AnimatorDescription Description { get; }

    public static AnimatorActivityDescription Idle { get; }

    public static AnimatorActivityDescription Wave { get; }

    public static AnimatorActivityDescription Cheer { get; }

    static PeddlerVisual()
    {
        var animator = new ActivityAnimator("Peddler");
        var change = animator.Parameter(ActivityChangeParameter, ParameterType.Trigger);
        Description = animator.Description;
        Idle = animator.AddActivity(IdleState, IdleActivity, change);
        Wave = animator.AddActivity(WaveState, WaveActivity, change);
        Cheer = animator.AddActivity(CheerState, CheerActivity, change);
        animator.ResetActivity = Idle;
    }

    /// <summary>The peddler, facing the front, with his animator.</summary>
    public static SceneObject Build(VisualKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var peddler = Villager
            .Build(kit.Materials, Palette.Lilac, "Peddler", Seed, withClips: false)
            .FacingFront();
        peddler.AddComponent<Animator>().Controller = Controller();
        return peddler;
    }

    /// <summary>
    /// Idle loops; the wave goes round again, one state exit a wave, while "Activity" stays at it; the cheer plays
    /// once and ends in idle.
    /// </summary>
    public static AnimatorController Controller()
    {
        var controller = ActivityAnimator.Controller(
            "Peddler",
            ActivityChangeParameter,
            IdleActivity,
            out var layer
        );
        var idle = Marked(layer.AddState(IdleState, VillagerClips.Idle()), Idle);
        var wave = Marked(layer.AddState(WaveState, WorkClips.Wave()), Wave);
        var cheer = Marked(layer.AddState(CheerState, VillagerClips.Cheer()), Cheer);
        layer.DefaultState = idle;
        wave.AddTransition(wave)
            .When(ActivityParameter, ConditionMode.Equals, WaveActivity)
            .AfterExitTime();
        cheer.AddTransition(idle).AfterExitTime().Blending(BlendSeconds);
        foreach (
            var (state, index) in new[]
            {
                (idle, IdleActivity),
                (wave, WaveActivity),
                (cheer, CheerActivity),
            }
        )
            ActivityAnimator
                .SwitchOn(layer, state, ActivityChangeParameter, index)
                .Blending(BlendSeconds);
        return controller;
    }

    // Tells the animator's waiting templates which activity the state plays.
    private static ControllerState Marked(
        ControllerState state,
        AnimatorActivityDescription activity
    ) =>
        state.With(
            new AnimatorActivityBehavior
            {
                IdBehaviour = new AnimatorStateIdentifier { Id = activity },
            }
        );
}
