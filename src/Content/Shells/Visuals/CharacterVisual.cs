using System.Numerics;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Content.Models.Props;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Sounds;
using Brindor.Engine.Animation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Audio.Triggers;
using Brindor.Game.Characters.Views;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.Views.Behaviours;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// A villager model as a character agent drives it: an animator that stands, runs, idles and chops, tells the
/// agent when an idle or a chop is over, and reports the moment the tool hits.
/// </summary>
public static class CharacterVisual
{
    private const float StandBelowSpeed = 0.1f;
    private const float Blend = 0.15f;

    // The body that meets the world's areas, in model units: about the figure's shoulders and height.
    private const float BodyRadius = 0.3f;
    private static readonly float BodyHeight = Villager.Height;

    // The grip sits this far up the arm from its end.
    private const float HandInset = 0.06f;

    public static SceneObject Build(
        ModelMaterials materials,
        Vector4 shirt,
        string name,
        int seed,
        AnimationCueEventDefinition toolHit,
        ShellServices? sounds = null
    )
    {
        var root = Villager.Build(materials, shirt, name, seed, withClips: false);
        Rig(root, materials, toolHit, sounds);
        return root;
    }

    /// <summary>
    /// Gives a villager's joints under <paramref name="root"/> what an agent drives: the animator, its sounds, the
    /// relay of tool hits and the agent's view with the axe and scythe in the right hand.
    /// </summary>
    public static AiAgentView Rig(
        SceneObject root,
        ModelMaterials materials,
        AnimationCueEventDefinition toolHit,
        ShellServices? sounds = null
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        var animator = root.AddComponent<Animator>();
        var hitSound = sounds?.Sounds?[GameSounds.Chop];
        animator.Controller = Controller(toolHit, hitSound);
        root.AddComponent<AnimationAudioTrigger>();
        var relay = root.AddComponent<AnimationCueEventTrigger>();
        var view = root.AddComponent<AiAgentView>();
        view.Animator = animator;
        view.AnimationCueEventTrigger = relay;
        view.ToolAttachment = root.FindChild(Villager.RightArmPath)?.Transform;
        view.Tools.Add(Tool(materials, ZoneTypeNames.Key.SharpAxe, Tools.Axe()));
        view.Tools.Add(Tool(materials, ZoneTypeNames.Key.Scythe, Tools.Scythe()));
        Body(root);
        return view;
    }

    /// <summary>
    /// A body the size of the figure that walks into the world's areas, so that places hear and see the character
    /// coming; it lies on no tap layer, so taps pass through it to what the player aims at.
    /// </summary>
    private static void Body(SceneObject root)
    {
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = new Vector3(0, BodyHeight / 2, 0);
        root.AddComponent<KinematicBody>();
    }

    /// <summary>
    /// Activity 0 stands or runs by speed, 1 idles once, 2 swings the tool once and sounds
    /// <paramref name="hitSound"/> as it strikes.
    /// </summary>
    public static AnimatorController Controller(
        AnimationCueEventDefinition toolHit,
        AudioContainer? hitSound = null
    )
    {
        var chopClip = VillagerClips.Chop(
            new AnimationEvent(0, nameof(AnimationCueEventTrigger.NewEvent), toolHit)
        );
        if (hitSound is not null)
            chopClip.AddEvent(
                VillagerClips.ChopHitSeconds,
                nameof(AnimationAudioTrigger.TriggerAudio),
                hitSound
            );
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
            .With(new AnimatorStatePublisher { ZoneTypeIdentifier = ZoneTypeNames.Key.Idle });
        var chop = layer
            .AddState("Chop", chopClip)
            .With(new AnimatorStatePublisher { ZoneTypeIdentifier = ZoneTypeNames.Key.Chopping });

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

    /// <summary>A tool held in the hand at the end of the arm, pointing ahead.</summary>
    private static ToolConfiguration Tool(
        ModelMaterials materials,
        ZoneTypeNames.Key key,
        Engine.Rendering.Mesh mesh
    ) =>
        new(
            key,
            new SceneTemplate(
                mesh.Name,
                () => materials.Place(mesh, new Vector3(0, -Villager.ArmLength + HandInset, 0))
            )
        );

    private static AnimationClip Once(AnimationClip clip)
    {
        clip.WrapMode = ClipWrapMode.Once;
        return clip;
    }
}
