using System.Numerics;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Battle;
using Mesh = Brindor.Engine.Rendering.Mesh;

namespace Brindor.Content.Models.Battle;

/// <summary>
/// The graphic of each shipped battle unit, registered under its unit graphic key: one skinned mesh on jointed
/// limbs, an animator whose integer "Activity" picks the clip (1 idle, 100 attack, 105 cheer, 110 death, 120 run)
/// and whose "RandomStart" offsets the looping clips so a squad does not move in step, and the anchors a unit view
/// hangs things on. Our units wear warm colours; the enemy's are cold and dark.
/// </summary>
public static class UnitGraphics
{
    public const string ActivityParameter = "Activity";
    public const string RandomStartParameter = "RandomStart";

    /// <summary>The child that carries the one skinned mesh.</summary>
    public const string MeshPath = "Mesh";

    /// <summary>Where the health bar hangs: at the view definition's anchor height over the feet.</summary>
    public const string HealthBarAnchorPath = "HealthBarAnchor";

    /// <summary>Where a ranged unit's arrows leave from: the bow hand, following the draw.</summary>
    public const string ProjectileLaunchName = "ProjectileLaunch";

    private const float BlendSeconds = 0.12f;

    /// <summary>
    /// A figure whose box spans fewer pixels than this is drawn in its coarse form: its bevels are then about a
    /// pixel wide and its round heads a few pixels across, so they show nothing the flat faces do not.
    /// </summary>
    private const float CoarseBelowPixels = 60;

    /// <summary>The animator value of each activity a unit graphic plays.</summary>
    public static IReadOnlyDictionary<UnitAnimationState, int> Activities { get; } =
        new Dictionary<UnitAnimationState, int>
        {
            [UnitAnimationState.Idle] = 1,
            [UnitAnimationState.Attack00] = 100,
            [UnitAnimationState.Cheer] = 105,
            [UnitAnimationState.Death] = 110,
            [UnitAnimationState.Run] = 120,
        };

    /// <summary>How one unit type looks and moves.</summary>
    /// <param name="DefinitionId">The unit's definition id, which keys its graphic.</param>
    /// <param name="Parts">The parts by joint, from a seed.</param>
    /// <param name="Scale">The figure's size against a villager's or the thicket's wolf's.</param>
    /// <param name="Strike">How a fighter strikes; wolves bite.</param>
    public sealed record Look(
        string DefinitionId,
        Func<int, IReadOnlyList<(string Bone, Mesh Mesh)>> Parts,
        float Scale,
        Strike? Strike
    )
    {
        public bool IsWolf => Strike is null;

        public bool IsRanged => Strike == Battle.Strike.Shoot;
    }

    // A fighter's height against its view definition's anchor height: the bar floats a little over the head.
    private const float FighterHeightShare = 0.86f;
    private const float WolfScale = 0.75f;

    /// <summary>One look per shipped unit, in the order of the battle content.</summary>
    public static IReadOnlyList<Look> Looks { get; } =
    [
        Fighter("BAC_PL_Swordsmen", Fighters.Swordsman, Battle.Strike.Slash),
        Fighter("BAC_PL_Archers", Fighters.Archer, Battle.Strike.Shoot),
        Fighter("BAC_PL_Giants", Fighters.Giant, Battle.Strike.Smash),
        new("Wolves", WolfFigure.Parts, WolfScale, null),
        Fighter("BAC_EN_Trolls", Fighters.Troll, Battle.Strike.Smash),
        Fighter("BAC_EN_GoblinArchers", Fighters.Goblin, Battle.Strike.Shoot),
    ];

    /// <summary>Registers every look's template under its unit graphic key.</summary>
    public static void Register(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        foreach (var look in Looks)
            ContentCatalogue.Register(
                UnitHelpers.GetUnitGraphicAssetPath(look.DefinitionId),
                new SceneTemplate(look.DefinitionId, () => Build(look, materials))
            );
    }

    /// <summary>A new graphic of <paramref name="look"/>, idling.</summary>
    public static SceneObject Build(Look look, ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(materials);
        var (mesh, coarse, controller) = MeshAndController(look, materials);
        var root = new SceneObject(look.DefinitionId);
        var figure = Skeleton(look, root);
        figure.Transform.LocalScale = new Vector3(look.Scale);
        var renderer = new SceneObject(MeshPath, root).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.CoarseMesh = coarse;
        renderer.CoarseBelowPixels = CoarseBelowPixels;
        renderer.SharedMaterial = materials.Opaque;
        renderer.RebindBones(root.Transform);
        var view = BattleContent
            .Units.First(unit => unit.Config.DefinitionId == look.DefinitionId)
            .View;
        new SceneObject(HealthBarAnchorPath, root).Transform.LocalPosition = new Vector3(
            0,
            view.HudAnchorHeight,
            0
        );
        if (look.IsRanged)
        {
            var hand = root.FindChild(Villager.LeftArmPath)!;
            new SceneObject(ProjectileLaunchName, hand).Transform.LocalPosition = new Vector3(
                0,
                -Villager.ArmLength,
                0
            );
        }
        root.AddComponent<Animator>().Controller = controller;
        root.AddComponent<UnitSoundsComponent>().Sounds = Sounds.BattleUnitSounds.For(
            look.IsWolf,
            look.IsRanged
        );
        return root;
    }

    private static Look Fighter(
        string id,
        Func<int, IReadOnlyList<(string Bone, Mesh Mesh)>> parts,
        Strike strike
    ) =>
        new(
            id,
            parts,
            BattleContent.Units.First(unit => unit.Config.DefinitionId == id).View.HudAnchorHeight
                * FighterHeightShare
                / Villager.Height,
            strike
        );

    private static SceneObject Skeleton(Look look, SceneObject root) =>
        look.IsWolf ? WolfFigure.Skeleton(root) : Villager.Skeleton(root);

    // Each unit type's mesh and controller are made once per set of materials and shared by all its units.
    private static Made MeshAndController(Look look, ModelMaterials materials) =>
        materials.Shared(
            (typeof(UnitGraphics), look.DefinitionId),
            _ =>
            {
                var seed = look.DefinitionId.Length;
                return new Made(
                    Skin(look, look.DefinitionId, look.Parts(seed)),
                    Skin(
                        look,
                        look.DefinitionId + " coarse",
                        ModelKit.Coarsely(() => look.Parts(seed))
                    ),
                    Controller(look)
                );
            }
        );

    private static SkinnedMesh Skin(
        Look look,
        string name,
        IReadOnlyList<(string Bone, Mesh Mesh)> parts
    )
    {
        var rest = new SceneObject("Rest pose");
        Skeleton(look, rest);
        return RigidSkin.Build(name, rest, parts);
    }

    private sealed record Made(SkinnedMesh Mesh, SkinnedMesh Coarse, AnimatorController Controller);

    private static AnimatorController Controller(Look look)
    {
        var seconds = BattleContent
            .Units.First(unit => unit.Config.DefinitionId == look.DefinitionId)
            .Config.UnitData.AttackSpeed;
        var controller = new AnimatorController(look.DefinitionId)
            .AddParameter(
                ActivityParameter,
                AnimatorParameterType.Int,
                Activities[UnitAnimationState.Idle]
            )
            .AddParameter(RandomStartParameter, AnimatorParameterType.Float);
        var layer = controller.AddLayer("Base");
        var clips = look.Strike is { } strike
            ? new Dictionary<UnitAnimationState, AnimationClip>
            {
                [UnitAnimationState.Idle] = FighterClips.Idle(),
                [UnitAnimationState.Attack00] = FighterClips.Attack(strike, seconds),
                [UnitAnimationState.Cheer] = FighterClips.Cheer(),
                [UnitAnimationState.Death] = FighterClips.Death(),
                [UnitAnimationState.Run] = FighterClips.Run(),
            }
            : new Dictionary<UnitAnimationState, AnimationClip>
            {
                [UnitAnimationState.Idle] = WolfClips.Idle(),
                [UnitAnimationState.Attack00] = WolfClips.Attack(seconds),
                [UnitAnimationState.Cheer] = WolfClips.Cheer(),
                [UnitAnimationState.Death] = WolfClips.Death(),
                [UnitAnimationState.Run] = WolfClips.Run(),
            };
        foreach (var (activity, value) in Activities)
        {
            var state = layer.AddState(activity.ToString(), clips[activity]);
            if (clips[activity].IsLooping)
                state.WithCycleOffset(RandomStartParameter);
            layer
                .AddAnyStateTransition(state)
                .When(ActivityParameter, ConditionMode.Equals, value)
                .Blending(BlendSeconds);
        }
        layer.DefaultState = layer.FindState(Animator.Hash(nameof(UnitAnimationState.Idle)));
        return controller;
    }
}
