using System.Numerics;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Characters.Trees.Villagers;
using Brindor.Game.Characters.Villagers;
using Brindor.Game.World.Components;
using Brindor.Game.World.Templates;
using Brindor.Game.WorldObjects.Npc;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells.Kinds;

/// <summary>
/// Villagers who live by their tree: they walk between home and the building of their trade, work there, rest,
/// wave to the player who comes near, and speak when tapped: the first time to introduce themselves.
/// </summary>
public static class CharacterLives
{
    private const float StandBelowSpeed = 0.1f;
    private const float Blend = 0.2f;

    /// <summary>The one description every living villager's animator follows.</summary>
    public static VillagerAnimator Animator { get; } = new();

    public static BehaviourTree Round { get; } = VillagerTrees.Round(Animator);

    /// <summary>A calm walk: eases in and out, slows in bends, turns on the spot only when it must.</summary>
    public static AiMoveConfiguration Walk { get; } =
        new()
        {
            // About the figure's shoulders: a walker this near ahead halts the walk.
            AgentSize = 0.3f,
            Acceleration = 1,
            Deceleration = 1.2f,
            MinSpeed = 0.08f,
            SpeedByCurveRadius = AnimationCurve.Linear(0, 0.5f, 1, 1),
            AvoidTurnOnSpot = true,
            MaxAngularSpeed = 270,
            AngularAcceleration = 720,
            AngularDeceleration = 720,
            // Bends sized for the village's small paths.
            ControlPointLength = 0.4f,
            MinFullSpeedRadius = 1.2f,
            OptimalTurnRadius = 0.3f,
            MinimalTurnRadius = 0.2f,
        };

    /// <summary>The tree of a villager whose trade is done at <paramref name="workplace"/>.</summary>
    public static Func<ShellTree, BaseStateChart> Villager(Key workplace) =>
        s =>
        {
            var root = s.Root;
            root.AddComponent<AnimatorAccess>();
            root.AddComponent<AnimatorBehaviorActor>();
            var walker = root.AddComponent<MovementBehaviorActor>();
            walker.MoveConfiguration = Walk;
            // Sees the other walkers, so the walk halts for one in the way.
            root.AddComponent<AgentRangeSensor>().MovementBehaviorActor = walker;
            root.AddComponent<PlayerSensor>();
            root.AddComponent<BehaviourSensor>();
            root.AddComponent<BehaviourTreeOwner>();
            var places = root.AddComponent<VillagerPlaces>();
            places.Workplace = workplace;
            return s.View(
                s.Add<VillagerLifeStateChart>(t =>
                {
                    t.Tap = s.Tap(s.Done());
                    t.Round = Round;
                    t.Animator = Animator;
                    t.Talk = Speaking(
                        s,
                        Introduced(
                            s,
                            s.Add<VillagerSpeechStateChart>(v =>
                            {
                                v.DialogScreen = s.Services.Screens?.TypeOf(NpcScreens.Dialog)!;
                                v.Dialog = [Page(s.Type, "hello"), Page(s.Type, "work")];
                            })
                        )
                    );
                })
            );
        };

    /// <summary>A speech bubble floats over the villager's head while <paramref name="talk"/> runs.</summary>
    public static ShowIconStateChart Speaking(ShellTree s, BaseStateChart talk) =>
        s.Add<ShowIconStateChart>(t =>
        {
            t.AssetReference = SpeechBubble.Reference;
            t.IconPosition = SpeechBubble.OverVillager;
            t.IconDisplayedStateChart = talk;
        });

    /// <summary>The pages of each character's introduction, keyed by the character.</summary>
    public static IReadOnlyDictionary<Key, Key[]> Introductions { get; } =
        new Dictionary<Key, Key[]>
        {
            [Key.BakeryNPC] = [Key.BakeryNPCIntro1, Key.BakeryNPCIntro2, Key.BakeryNPCIntro3],
            [Key.SawmillNPC] = [Key.SawmillNPCIntro1, Key.SawmillNPCIntro2, Key.SawmillNPCIntro3],
            [Key.Peddler] = [Key.PeddlerIntro1, Key.PeddlerIntro2],
        };

    /// <summary>
    /// The first time, the character introduces itself on the dialog screen; every time after that
    /// <paramref name="afterwards"/> runs.
    /// </summary>
    public static NpcDialogShownChoiceStateChart Introduced(ShellTree s, BaseStateChart afterwards)
    {
        // A character without an introduction counts as introduced.
        var pages = Introductions.GetValueOrDefault(s.Type, []);
        return s.Add<NpcDialogShownChoiceStateChart>(t =>
        {
            t.Dialog = pages.FirstOrDefault();
            t.Shown = afterwards;
            t.Unknown = s.Add<ShowNpcDialogStateChart>(d =>
            {
                d.Npc = s.Type;
                d.Dialogs = pages;
                d.DialogScreen = s.Services.Screens?.TypeOf(NpcScreens.Dialog)!;
            });
        });
    }

    /// <summary>A villager model whose animator stands, walks, works at <paramref name="work"/> and waves.</summary>
    public static SceneObject Visual(
        ModelMaterials materials,
        Vector4 shirt,
        string name,
        int seed,
        AnimationClip work
    )
    {
        var root = Models.Characters.Villager.Build(materials, shirt, name, seed, withClips: false);
        root.AddComponent<Animator>().Controller = Controller(work);
        return root;
    }

    /// <summary>Stands or walks by the walk speed; "Activity" 1 works, 2 waves, 0 goes back to standing.</summary>
    public static AnimatorController Controller(AnimationClip work)
    {
        var controller = new AnimatorController("Living villager")
            .AddParameter(VillagerAnimator.ActivityParameterName, AnimatorParameterType.Int)
            .AddParameter(VillagerAnimator.WalkSpeedParameterName, AnimatorParameterType.Float)
            .AddParameter(VillagerAnimator.WalkDirectionParameterName, AnimatorParameterType.Float);
        var layer = controller.AddLayer("Base");
        var stand = layer.AddState("Stand", VillagerClips.Idle());
        var walk = layer.AddState("Walk", VillagerClips.Walk());
        var working = layer.AddState("Work", work);
        var wave = layer.AddState("Greet", WorkClips.Wave());
        const string speed = VillagerAnimator.WalkSpeedParameterName;
        const string activity = VillagerAnimator.ActivityParameterName;
        stand
            .AddTransition(walk)
            .When(speed, ConditionMode.Greater, StandBelowSpeed)
            .Blending(Blend);
        walk.AddTransition(stand).When(speed, ConditionMode.Less, StandBelowSpeed).Blending(Blend);
        foreach (var from in (ReadOnlySpan<ControllerState>)[stand, walk, wave])
            from.AddTransition(working)
                .When(activity, ConditionMode.Equals, VillagerAnimator.WorkIndex)
                .Blending(Blend);
        foreach (var from in (ReadOnlySpan<ControllerState>)[stand, walk, working])
            from.AddTransition(wave)
                .When(activity, ConditionMode.Equals, VillagerAnimator.GreetIndex)
                .Blending(Blend);
        foreach (var from in (ReadOnlySpan<ControllerState>)[working, wave])
            from.AddTransition(stand)
                .When(activity, ConditionMode.Equals, VillagerAnimator.RestIndex)
                .Blending(Blend);
        return controller;
    }

    private static DialogPart Page(Key villager, string page) =>
        DialogPart.Of(CharacterTexts.Dialog(villager, page));
}

/// <summary>The keys of what villagers say.</summary>
public static class CharacterTexts
{
    public static string Dialog(Key villager, string page) => $"Villagers.{villager}.{page}";
}
