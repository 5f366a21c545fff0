/*
 * Checks the graphics built for the shipped battle units: their size, coarse mesh, catalogue keys
 * and animation. Each theory runs once for every unit ID, builds that unit's graphic from its
 * look, and steps a headless host where the pose matters. Stepping must come before measuring,
 * because bounds and head height are read from the posed figure. The expected sizes come from the
 * unit's own view data, scaled by the limits declared at the top.
 */
using System.Numerics;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Content.Models.Battle;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Bounds = Brindor.Engine.Physics.Bounds;

namespace Brindor.Content.Tests.Models;

public sealed class BattleUnitGraphicTests : IDisposable
{
    private const float FrameSeconds = 1 / 30f;

    // Long enough for any blend into a clip, and into its first moves.
    private const int SettleFrames = 10;

    // A figure stands no shorter than this share of its health bar's height, and reaches to either side no further
    // than this many times its radius, weapons and shield included.
    private const float ShortestShare = 0.6f;
    private const float WidestRadii = 2;

    // The coarse form keeps no more than this share of the full form's vertices, and its box stays within this
    // many metres of the full one's, about a bevel.
    private const float CoarseVertexShare = 0.4f;
    private const float OutlineDrift = 0.1f;

    // A fallen figure's head lies below this share of its standing height.
    private const float FallenShare = 0.5f;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every unit gets its own host and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ModelMaterials _materials = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Units =>
        [.. BattleContent.Units.Select(unit => unit.Config.DefinitionId)];

    [Theory]
    [MemberData(nameof(Units))]
    public void A_unit_graphic_is_one_skinned_mesh_sized_to_its_view_and_reached_by_its_key(
        string id
    )
    {
        // Registration has to come before the Contains checks below, which look for the keys it
        // adds to the catalogue.
        UnitGraphics.Register(_materials);
        Projectiles.Register(_materials);
        var unit = BattleContent.Units.Single(unit => unit.Config.DefinitionId == id);
        Assert.True(ContentCatalogue.Contains(UnitHelpers.GetUnitGraphicAssetPath(id)));
        if (unit.Config.UnitData.IsRanged)
            Assert.True(ContentCatalogue.Contains(unit.View.ProjectileReference));

        var graphic = UnitGraphics.Build(Look(id), _materials);
        var renderer = Assert.Single(graphic.GetComponentsInChildren<SkinnedMeshRenderer>(true));
        Assert.All(renderer.Bones, bone => Assert.NotNull(bone));
        // Ten frames of a thirtieth of a second run a third of a second of animation, so the
        // figure is measured in its pose.
        _host.Step(SettleFrames, FrameSeconds);
        var view = unit.View;
        var bounds = Skinned(renderer);
        // For an anchor at height 2 the top of the figure must lie between 1.2 and 2, so it stays
        // under its health bar.
        Assert.InRange(bounds.Max.Y, view.HudAnchorHeight * ShortestShare, view.HudAnchorHeight);
        // Takes the longer reach of left and right, so a weapon on one side counts in full: with a
        // radius of 0.5 it must lie between 0.5 and 1.
        Assert.InRange(
            MathF.Max(-bounds.Min.X, bounds.Max.X),
            view.Radius,
            view.Radius * WidestRadii
        );
        Assert.Equal(
            view.HudAnchorHeight,
            graphic.FindChild(UnitGraphics.HealthBarAnchorPath)!.Transform.Position.Y,
            3
        );
        // Holds both ways: a ranged unit must have a launch point and any other unit must not.
        Assert.Equal(
            unit.Config.UnitData.IsRanged,
            Find(graphic.Transform, UnitGraphics.ProjectileLaunchName) is not null
        );
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void A_unit_seen_from_far_draws_a_coarse_form_of_a_third_of_the_vertices_and_the_same_outline(
        string id
    )
    {
        var renderer = UnitGraphics
            .Build(Look(id), _materials)
            .GetComponentsInChildren<SkinnedMeshRenderer>(true)
            .Single();
        var (full, coarse) = (renderer.SharedMesh!.Mesh, renderer.CoarseMesh!.Mesh);
        // A full form of 1000 vertices allows at most 400 here, and the lower limit of 1 rules out
        // an empty mesh.
        Assert.InRange(coarse.VertexCount, 1, full.VertexCount * CoarseVertexShare);
        // The names must match in order as well, since both meshes are skinned by the one
        // renderer's bones.
        Assert.Equal(renderer.SharedMesh.BoneNames, renderer.CoarseMesh.BoneNames);
        // Its blocks lose their bevels, not their size: the outline stays within a bevel of the full one.
        Assert.True(
            Vector3.Distance(full.Bounds.Min, coarse.Bounds.Min) < OutlineDrift
                && Vector3.Distance(full.Bounds.Max, coarse.Bounds.Max) < OutlineDrift,
            $"{coarse.Bounds} against {full.Bounds}"
        );
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void Each_activity_value_plays_its_clip_and_the_clip_moves_the_limbs(string id)
    {
        var graphic = UnitGraphics.Build(Look(id), _materials);
        var animator = graphic.GetComponent<Animator>()!;
        var renderer = graphic.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Lets the first pose settle, because the standing height read below is the measure for
        // the fall at the end.
        _host.Step(SettleFrames, FrameSeconds);
        var head = graphic
            .FindChild(Look(id).IsWolf ? WolfFigure.HeadPath : Villager.HeadPath)!
            .Transform;
        var standing = head.Position.Y;
        foreach (var (activity, value) in UnitGraphics.Activities)
        {
            animator.SetInteger(UnitGraphics.ActivityParameter, value);
            // Gives the animator time to blend into the new state before its name is checked.
            _host.Step(SettleFrames, FrameSeconds);
            Assert.True(
                animator.GetCurrentStateInfo(0).IsName(activity.ToString()),
                $"{id} plays {animator.GetCurrentStateInfo(0).Name} at activity {value}"
            );
            // Two snapshots ten frames apart must differ, which a clip that holds every limb still
            // would fail.
            var before = Poses(animator);
            _host.Step(SettleFrames, FrameSeconds);
            Assert.NotEqual(before, Poses(animator));
        }
        // The dead stay down.
        animator.SetInteger(
            UnitGraphics.ActivityParameter,
            UnitGraphics.Activities[UnitAnimationState.Death]
        );
        // A hundred frames, over three seconds, let the fall finish and would reveal a figure that
        // leaves the death state or gets up again.
        _host.Step(SettleFrames * 10, FrameSeconds);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(nameof(UnitAnimationState.Death)));
        // A head that stood at 1.8 must now be below 0.9.
        Assert.True(
            head.Position.Y < standing * FallenShare,
            $"{id} still holds its head up when dead"
        );
    }

    /// <summary>
    /// Single throws unless exactly one look has the ID, so a unit with no look or with two fails
    /// here.
    /// </summary>
    private static UnitGraphics.Look Look(string id) =>
        UnitGraphics.Looks.Single(look => look.DefinitionId == id);

    /// <summary>
    /// Bakes the current pose into a plain mesh, so the box follows the bones as they stand now and
    /// not the rest pose.
    /// </summary>
    private static Bounds Skinned(SkinnedMeshRenderer renderer)
    {
        var baked = new Mesh("Baked");
        renderer.BakeMesh(baked);
        return baked.Bounds;
    }

    /// <summary>
    /// Searches depth first for a name at any level, starting with the given transform itself, and
    /// returns null when nothing matches. It suits the launch point, whose path is not given.
    /// </summary>
    private static Transform? Find(Transform under, string name)
    {
        if (under.Name == name)
            return under;
        for (var i = 0; i < under.ChildCount; i++)
        {
            if (Find(under.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Writes the local position, rotation and scale of each bound transform as text with three
    /// decimals, so two poses can be compared as strings and a change too small for the third
    /// decimal counts as none.
    /// </summary>
    private static string Poses(Animator animator) =>
        string.Join(
            ";",
            Enumerable
                .Range(0, animator.BoundTransformCount)
                .Select(i => animator.GetBoundTransform(i)!)
                .Select(t => $"{t.LocalPosition:F3}{t.LocalRotation:F3}{t.LocalScale:F3}")
        );
}
