/*
 * Checks the player's wardrobe against the villager's skeleton, and then the assembled player. The
 * first test instantiates each costume, skin and hair template, assigns its bones and bakes the
 * skinned mesh to see that it stays where it was modelled. The second builds the player with its
 * female and male figures, lets the host step so they dress, and applies the skin tones to each.
 * The headless host and the catalogues are created anew for each test, as xUnit makes a new
 * instance of the class.
 */
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Costumes;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Modules.Character;

namespace Brindor.Content.Tests.Shells;

/// <summary>What the player can wear fits the villager's skeleton, and the shipped character wears it.</summary>
public sealed class PlayerLooksTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the catalogues and
    /// their materials are made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly PlayerLookCatalogues _catalogues = PlayerLooks.Catalogues(
        new ModelMaterials()
    );

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_shipped_body_part_binds_each_of_its_bones_to_the_joint_of_that_name_and_stands_in_its_place()
    {
        Assert.NotEmpty(_catalogues.Costumes.Costumes);
        Assert.NotEmpty(_catalogues.Hairs.Hairs);
        Assert.NotEmpty(_catalogues.HairColors.Colors);
        // The catalogue must offer exactly as many tones as the simulation counts, so that a tone
        // index means the same range on both sides.
        Assert.Equal(ZoneCharacterLooks.SkinToneCount, _catalogues.SkinTones.Colors.Length);
        Assert.NotEmpty(_catalogues.SkinFeatures.SkinFeatureColorSettings);
        // Takes costume and skin from both halves of each costume and adds both hair assets.
        // Templates shared between entries are tested once, thanks to Distinct.
        var parts = _catalogues
            .Costumes.Costumes.SelectMany(c => new[] { c.Female!, c.Male! })
            .SelectMany(half => new[] { half.CostumeAsset!, half.SkinAsset! })
            .Concat(
                _catalogues.Hairs.Hairs.SelectMany(h =>
                    new[] { h.Female!.HairAsset!, h.Male!.HairAsset! }
                )
            )
            .Distinct();

        var root = new SceneObject("Villager");
        var figure = Villager.Skeleton(root);
        foreach (var template in parts)
        {
            var part = template.Instantiate();
            part.SetParent(root, worldPositionStays: true);
            var renderer = part.GetComponentInChildren<SkinnedMeshRenderer>();
            Assert.NotNull(renderer);
            // Binding works on the renderer of the instance, with the figure's transform as the
            // root under which joints are found.
            CharacterCostumeView.AssignBones(renderer, figure.Transform);
            var names = renderer.SharedMesh!.BoneNames;
            Assert.Equal(names.Count, renderer.Bones.Length);
            for (var i = 0; i < names.Count; i++)
            {
                // A bone bound to the figure's root instead of a joint would leave the array full
                // and still be wrong, so it is ruled out before the names are compared.
                Assert.NotSame(figure.Transform, renderer.Bones[i]);
                Assert.Equal(names[i], renderer.Bones[i]!.Name);
            }
            // Bound at rest, the part lies where the villager's own parts do: between the feet and the hat.
            var baked = new Mesh();
            // Baking applies the bones just assigned, so a wrong joint or rest pose shows up as
            // moved bounds.
            renderer.BakeMesh(baked);
            Assert.InRange(baked.Bounds.Min.Y, -0.05f, Villager.Height);
            Assert.InRange(baked.Bounds.Max.Y, Villager.HipHeight, Villager.Height + 0.2f);
            // At rest, skinning should move nothing: the baked bounds must equal those of the
            // unskinned mesh to within a thousandth of a unit.
            Assert.Equal(renderer.SharedMesh.Mesh.Bounds.Min, baked.Bounds.Min, Near);
            Assert.Equal(renderer.SharedMesh.Mesh.Bounds.Max, baked.Bounds.Max, Near);
        }
        SceneObject.DestroyImmediate(root);
    }

    [Fact]
    public void The_player_is_dressed_as_a_woman_and_a_man_on_one_skeleton_and_takes_each_skin_tone()
    {
        var kit = new VisualKit(
            new ModelMaterials(),
            new ShellServices { Dependencies = new BaseStateChartDependencies() }
        );
        var player = PlayerLooks.Build(kit);
        _host.Step(1);
        // The argument true includes inactive objects; without it the woman's figure, which starts
        // switched off, would be missing.
        var figures = player.GetComponentsInChildren<CharacterCostumeView>(true);
        // Fixes the order that the rest of the test relies on: index 0 is the woman, index 1 the
        // man, and only the man is active at first.
        Assert.Equal([true, false], figures.Select(f => f.IsFemale));
        Assert.Equal([false, true], figures.Select(f => f.SceneObject.ActiveSelf));
        foreach (var figure in figures)
        {
            // The woman's figure has to be switched on and given a step before its costume and
            // hair are read.
            figure.SceneObject.SetActive(true);
            _host.Step(1);
            Assert.NotNull(figure.Costume);
            Assert.NotNull(figure.Hair);
            for (var tone = 0; tone < PlayerLooks.SkinTones.Count; tone++)
            {
                figure.ApplySkinTone(tone);
                // Looked up again for each tone, so the check reads the material in use after the
                // change and not one held from before.
                var skin = figure.Skin!.GetComponentInChildren<SkinnedMeshRenderer>()!;
                Assert.Equal(
                    PlayerLooks.SkinTones[tone],
                    skin.Material!.GetColor(CharacterCostumeView.ColorR)
                );
                Assert.True(
                    skin.Material.IsKeywordEnabled(
                        Engine.Rendering.Particles.ShaderKeywords.ChannelTint
                    )
                );
            }
        }
        // Each figure tints a copy of its own: the woman's tone is not the man's.
        figures[0].ApplySkinTone(0);
        // Uses tones 0 and 2, so the list needs at least three entries and these two must differ
        // in colour. With one shared material, the second call would overwrite the first and both
        // reads would match.
        figures[1].ApplySkinTone(2);
        Assert.NotEqual(
            figures[0]
                .Skin!.GetComponentInChildren<SkinnedMeshRenderer>()!
                .Material!.GetColor(CharacterCostumeView.ColorR),
            figures[1]
                .Skin!.GetComponentInChildren<SkinnedMeshRenderer>()!
                .Material!.GetColor(CharacterCostumeView.ColorR)
        );
        SceneObject.DestroyImmediate(player);
    }

    /// <summary>
    /// Treats vectors less than 0.001 apart as equal. The hash is constant because two near vectors
    /// must not get different hashes.
    /// </summary>
    private static readonly IEqualityComparer<System.Numerics.Vector3> Near =
        EqualityComparer<System.Numerics.Vector3>.Create(
            (a, b) => System.Numerics.Vector3.Distance(a, b) < 1e-3f,
            v => 0
        );
}
