using System.Numerics;
using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Views.Buildings;
using Brindor.Game.WorldObjects.Services;

namespace Brindor.Content.Shells.Visuals;

/// <summary>One of a keeper's animations: the clip it plays for an activity and variation.</summary>
public sealed record KeeperState(string Name, Func<AnimationClip> Clip, int Activity, int Variant);

/// <summary>
/// A figure who keeps a service building: idles by it while nobody uses it, and turns to the player while the
/// building's screen is open.
/// </summary>
/// <param name="Name">The keeper's name, and its controller's.</param>
/// <param name="Outfit">The shirt's palette colour.</param>
/// <param name="Seed">Shapes the keeper's face and build.</param>
/// <param name="Stand">Where the keeper stands, in the building's own space.</param>
/// <param name="Turn">The keeper's turn about the up axis, in degrees.</param>
/// <param name="States">The first is where the keeper starts.</param>
public sealed record ServiceKeeper(
    string Name,
    Vector4 Outfit,
    int Seed,
    Vector3 Stand,
    float Turn,
    IReadOnlyList<KeeperState> States
)
{
    private const string Variant = "Variant";
    private const string Force = "ForceInstantChange";
    private const float BlendSeconds = 0.2f;

    /// <summary>Adds the keeper to the building's visual, with the views that animate it.</summary>
    public void Add(VisualKit kit, SceneObject building)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(building);
        var keeper = Villager.Build(kit.Materials, Outfit, Name, Seed, withClips: false);
        keeper.SetParent(building, worldPositionStays: false);
        keeper.Transform.LocalPosition = Stand;
        keeper.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            Turn * MathF.PI / 180
        );
        var animator = keeper.AddComponent<Animator>();
        animator.Controller = Controller();
        var npc = building.AddComponent<NpcBuildingView>();
        npc.NpcAnimator = animator;
        var view = building.AddComponent<ServiceBuildingView>();
        view.NpcBuildingView = npc;
        view.IdleAnimationVariations = Variants(ServiceBuildingView.IdleActivity);
        view.InteractionIdleAnimationVariations = Variants(
            ServiceBuildingView.InteractionIdleActivity
        );
    }

    /// <summary>One state for each activity and variation; forced, the keeper switches at once.</summary>
    public AnimatorController Controller()
    {
        var controller = ActivityAnimator.Controller(
            Name,
            Force,
            ServiceBuildingView.IdleActivity,
            out var layer
        );
        controller.AddParameter(Variant, AnimatorParameterType.Int);
        var made = States.Select(state => layer.AddState(state.Name, state.Clip())).ToList();
        layer.DefaultState = made[0];
        for (var to = 0; to < States.Count; to++)
        {
            var state = States[to];
            // Unforced, the clip playing ends first.
            foreach (var from in made.Where(other => other != made[to]))
                from.AddTransition(made[to])
                    .When(ActivityAnimator.ActivityParameter, ConditionMode.Equals, state.Activity)
                    .When(Variant, ConditionMode.Equals, state.Variant)
                    .AfterExitTime()
                    .Blending(BlendSeconds);
            ActivityAnimator
                .SwitchOn(layer, made[to], Force, state.Activity)
                .When(Variant, ConditionMode.Equals, state.Variant)
                .Blending(BlendSeconds);
        }
        return controller;
    }

    private List<int> Variants(int activity) =>
        [.. States.Where(state => state.Activity == activity).Select(state => state.Variant)];
}
