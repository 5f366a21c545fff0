using System.Numerics;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Kinds;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;
using Brindor.Game.Effects.Triggers;
using Brindor.ZoneSimulation.Catalogue;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// A villager model as a character agent drives it: an animator that stands, runs, idles and chops, tells the
/// agent when an idle or a chop is over, and reports the moment the tool hits.
/// </summary>
public static class CharacterVisual
{
    private const float StandBelowSpeed = 0.1f;
    private const float Blend = 0.15f;

    public static SceneObject Build(
        ModelMaterials materials,
        Vector4 shirt,
        string name,
        int seed,
        AnimationCueEventDefinition toolHit,
        GameMessageHub? hub
    )
    {
        var root = Villager.Build(materials, shirt, name, seed, withClips: false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(toolHit);
        var relay = root.AddComponent<AnimationCueEventTrigger>();
        relay.MessageHub = hub;
        var view = root.AddComponent<AiAgentView>();
        view.Animator = animator;
        view.AnimationCueEventTrigger = relay;
        view.ToolAttachment = root.FindChild(Villager.RightArmPath)?.Transform;
        return root;
    }

    /// <summary>Activity 0 stands or runs by speed, 1 idles once, 2 swings the tool once.</summary>
    public static AnimatorController Controller(AnimationCueEventDefinition toolHit)
    {
        var controller = new AnimatorController("Character")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("Variant", AnimatorParameterType.Int)
            .AddParameter("Forward", AnimatorParameterType.Float)
            .AddParameter("Turn", AnimatorParameterType.Float);
        var layer = controller.AddLayer("Base");
        var stand = layer.AddState("Stand", VillagerClips.Idle());
        var run = layer.AddState("Run", VillagerClips.Walk());
        var idle = layer
            .AddState("Idle", Once(VillagerClips.Idle()))
            .With(new ExitNotice { Key = ZoneTypeNames.Key.Idle });
        var chop = layer
            .AddState(
                "Chop",
                VillagerClips.Chop(
                    new AnimationEvent(0, nameof(AnimationCueEventTrigger.NewEvent), toolHit)
                )
            )
            .With(new ExitNotice { Key = ZoneTypeNames.Key.Chopping });

        stand
            .AddTransition(run)
            .When("Forward", ConditionMode.Greater, StandBelowSpeed)
            .Blending(Blend);
        run.AddTransition(stand)
            .When("Forward", ConditionMode.Less, StandBelowSpeed)
            .Blending(Blend);
        foreach (var moving in (ReadOnlySpan<ControllerState>)[stand, run])
        {
            moving
                .AddTransition(idle)
                .When("Activity", ConditionMode.Equals, CharacterActivity.Idle);
            moving
                .AddTransition(chop)
                .When("Activity", ConditionMode.Equals, CharacterActivity.Chopping);
        }
        idle.AddTransition(stand).AfterExitTime(1);
        idle.AddTransition(stand).When("Activity", ConditionMode.Equals, CharacterActivity.Run);
        chop.AddTransition(stand).AfterExitTime(1);
        return controller;
    }

    private static AnimationClip Once(AnimationClip clip)
    {
        clip.WrapMode = ClipWrapMode.Once;
        return clip;
    }

    /// <summary>Tells the character view which keyed state the animator has left.</summary>
    private sealed class ExitNotice : AnimatorStateBehaviour
    {
        public ZoneTypeNames.Key Key { get; init; }

        public override void OnStateExit(
            Animator animator,
            AnimatorStateInfo state,
            int layerIndex
        ) => animator.SceneObject.GetComponent<AiAgentView>()?.OnAnimationStateExit(Key);
    }
}
