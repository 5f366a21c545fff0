using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Buildings;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The keeper who stands by the order board: sorts the notes or stands about while nobody reads them, and waves or
/// cheers at the player while the board's screen is open.
/// </summary>
public static class BoardKeeper
{
    /// <summary>The keeper's states, by activity and variation.</summary>
    public const string Idle = "Idle";
    public const string Sorting = "Sorting";
    public const string Waving = "Waving";
    public const string Cheering = "Cheering";

    private const string Activity = "Activity";
    private const string Variant = "Variant";
    private const string Force = "ForceInstantChange";
    private const float BlendSeconds = 0.2f;

    // Beside the board, a little in front of it, turned half towards the viewer.
    private static readonly Vector3 Stand = new(0.62f, 0, -0.3f);
    private const float Turn = -25;
    private const int Seed = 11;

    /// <summary>Adds the keeper to the board's visual, with the views that animate it.</summary>
    public static void Add(VisualKit kit, SceneObject board)
    {
        var keeper = Villager.Build(
            kit.Materials,
            Palette.Berry,
            "Board keeper",
            Seed,
            withClips: false
        );
        keeper.SetParent(board, worldPositionStays: false);
        keeper.Transform.LocalPosition = Stand;
        keeper.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            Turn * MathF.PI / 180
        );
        var animator = keeper.AddComponent<Animator>();
        animator.Controller = Controller();
        var npc = board.AddComponent<NpcBuildingView>();
        npc.NpcAnimator = animator;
        var view = board.AddComponent<ServiceBuildingView>();
        view.NpcBuildingView = npc;
        view.IdleAnimationVariations = [0, 1];
        view.InteractionIdleAnimationVariations = [0, 1];
    }

    /// <summary>One state for each activity and variation; forced, the keeper switches at once.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Board keeper")
            .AddParameter(Activity, AnimatorParameterType.Int, ServiceBuildingView.IdleActivity)
            .AddParameter(Variant, AnimatorParameterType.Int)
            .AddParameter(Force, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var states = new (string Name, AnimationClip Clip, int Activity, int Variant)[]
        {
            (Idle, VillagerClips.Idle(), ServiceBuildingView.IdleActivity, 0),
            (Sorting, WorkClips.Knead(), ServiceBuildingView.IdleActivity, 1),
            (Waving, WorkClips.Wave(), ServiceBuildingView.InteractionIdleActivity, 0),
            (Cheering, VillagerClips.Cheer(), ServiceBuildingView.InteractionIdleActivity, 1),
        };
        var made = states.Select(state => layer.AddState(state.Name, state.Clip)).ToList();
        layer.DefaultState = made[0];
        for (var to = 0; to < states.Length; to++)
        {
            var (_, _, activity, variant) = states[to];
            // Unforced, the clip playing ends first.
            foreach (var from in made.Where(state => state != made[to]))
                from.AddTransition(made[to])
                    .When(Activity, ConditionMode.Equals, activity)
                    .When(Variant, ConditionMode.Equals, variant)
                    .AfterExitTime()
                    .Blending(BlendSeconds);
            layer
                .AddAnyStateTransition(made[to])
                .When(Force, ConditionMode.If)
                .When(Activity, ConditionMode.Equals, activity)
                .When(Variant, ConditionMode.Equals, variant)
                .ToSelf(false)
                .Blending(BlendSeconds);
        }
        return controller;
    }
}
