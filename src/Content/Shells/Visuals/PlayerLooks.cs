using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Costumes;

namespace Brindor.Content.Shells.Visuals;

/// <summary>What the player's character can wear: costumes, hair styles, hair colours, skin tones and skin features.</summary>
public sealed record PlayerLookCatalogues(
    CharacterCostumeList Costumes,
    CharacterHairList Hairs,
    CharacterColorList HairColors,
    CharacterColorList SkinTones,
    CharacterSkinFeaturesColorList SkinFeatures
);

/// <summary>
/// The player's character: one skeleton that the agent animates, dressed twice over, as a woman and as a man, by
/// costume views of which the gender's templates show one.
/// </summary>
public static class PlayerLooks
{
    /// <summary>The figures' names under the character's looks.</summary>
    public const string LooksPath = "Looks";
    public const string FemalePath = LooksPath + "/Female";
    public const string MalePath = LooksPath + "/Male";

    private const int Seed = 1;
    private static readonly Vector4 Unused = Vector4.One;

    /// <summary>The skin tones in the order the profile's three toggles offer them: light, tanned, deep.</summary>
    public static IReadOnlyList<Vector4> SkinTones { get; } =
    [Palette.Skin, Palette.Tan, Palette.Oak];

    /// <summary>The player's character, with its tools and animator, wearing both looks.</summary>
    public static SceneObject Build(VisualKit v)
    {
        ArgumentNullException.ThrowIfNull(v);
        var root = new SceneObject("Player");
        var figure = Villager.Skeleton(root);
        CharacterVisual.Rig(root, v.Materials, v.Services.ToolHit, v.Services).ProgressTemplate =
            WorkProgressBar.Template(v.Services);
        var catalogues = Catalogues(v.Materials);
        var looks = new SceneObject(LooksPath, root);
        foreach (var female in (ReadOnlySpan<bool>)[true, false])
        {
            var dressed = new SceneObject(female ? "Female" : "Male", looks);
            Dress(dressed, catalogues, female, figure.Transform);
            // A new player is a man until the gender's template says otherwise.
            dressed.SetActive(!female);
        }
        return root;
    }

    /// <summary>
    /// Gives <paramref name="on"/> a costume view of the gender that dresses the skeleton under
    /// <paramref name="rootBone"/> from <paramref name="catalogues"/>, in the first skin tone.
    /// </summary>
    public static CharacterCostumeView Dress(
        SceneObject on,
        PlayerLookCatalogues catalogues,
        bool female,
        Transform rootBone
    )
    {
        ArgumentNullException.ThrowIfNull(on);
        ArgumentNullException.ThrowIfNull(catalogues);
        var costume = on.AddComponent<CharacterCostumeView>();
        costume.IsFemale = female;
        costume.RootBone = rootBone;
        costume.AllCostumes = catalogues.Costumes;
        costume.AllHairs = catalogues.Hairs;
        costume.AllHairColors = catalogues.HairColors;
        costume.AllSkinTones = catalogues.SkinTones;
        costume.AllSkinFeatures = catalogues.SkinFeatures;
        costume.SkinToneSetting = catalogues.SkinTones.Colors[0];
        return costume;
    }

    /// <summary>The catalogues, their body parts drawn with <paramref name="materials"/>' character material.</summary>
    public static PlayerLookCatalogues Catalogues(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var figures = Figures;
        var femaleSkin = Part(materials, figures.FemaleSkin);
        var maleSkin = Part(materials, figures.MaleSkin);
        var dress = Part(materials, figures.Dress);
        var workClothes = Part(materials, figures.WorkClothes);
        CharacterCostumeSetting Costume(
            Vector4 shirt,
            Vector4 skirt,
            Vector4 trousers,
            Vector4 trim
        ) =>
            new()
            {
                Female = new(dress, femaleSkin, new(shirt, skirt, Palette.Boot, trim)),
                Male = new(workClothes, maleSkin, new(shirt, trousers, Palette.Boot, trim)),
            };
        CharacterHairSetting Hair(
            SkinnedMesh female,
            SkinnedMesh male,
            Vector4 second,
            Vector4 third
        ) =>
            new()
            {
                Female = new(Part(materials, female), new(Palette.Hair, second, third, Unused)),
                Male = new(Part(materials, male), new(Palette.Hair, second, third, Unused)),
            };
        return new(
            new()
            {
                Costumes =
                [
                    Costume(Palette.Poppy, Palette.Lilac, Palette.Denim, Palette.DarkWood),
                    Costume(Palette.Moss, Palette.Timber, Palette.Oak, Palette.Butter),
                    Costume(Palette.Denim, Palette.Plaster, Palette.Bark, Palette.Butter),
                ],
            },
            new()
            {
                Hairs =
                [
                    Hair(figures.LongHair, figures.StrawHat, Palette.Butter, Palette.Poppy),
                    Hair(figures.Bun, figures.ShortHair, Palette.Poppy, Unused),
                ],
            },
            Colours(Palette.Boot, Palette.Hair, Palette.Butter, Palette.Terracotta),
            Colours([.. SkinTones]),
            new()
            {
                SkinFeatureColorSettings =
                [
                    Features(Palette.DarkWood, Palette.Berry, Palette.Petal),
                    Features(Palette.Boot, Palette.Terracotta, Palette.Poppy),
                ],
            }
        );
    }

    // The profile's preview and the character in the world wear the same meshes: built once, since the skinning
    // only reads them, and both are built on the way to the first playable frame.
    private static DressedFigures Figures =>
        EngineContext.Current.Get<FigureStore>().Figures ??= new(
            DressedFigure.Skin(female: true, Seed),
            DressedFigure.Skin(female: false, Seed),
            DressedFigure.Costume(female: true, Seed),
            DressedFigure.Costume(female: false, Seed),
            DressedFigure.LongHair(Seed),
            DressedFigure.StrawHat(Seed),
            DressedFigure.Bun(Seed),
            DressedFigure.ShortHair(Seed)
        );

    private sealed record DressedFigures(
        SkinnedMesh FemaleSkin,
        SkinnedMesh MaleSkin,
        SkinnedMesh Dress,
        SkinnedMesh WorkClothes,
        SkinnedMesh LongHair,
        SkinnedMesh StrawHat,
        SkinnedMesh Bun,
        SkinnedMesh ShortHair
    );

    private sealed class FigureStore
    {
        public DressedFigures? Figures { get; set; }
    }

    private static CharacterColorList Colours(params Vector4[] colours) =>
        new() { Colors = [.. colours.Select(c => new CharacterColorSetting { Color = c })] };

    // A man's moustache also colours his eyes, so it stays dark; he has no goatee or whiskers to show.
    private static CharacterSkinFeaturesColorSetting Features(
        Vector4 eyes,
        Vector4 lips,
        Vector4 nails
    ) =>
        new()
        {
            EyeShadowColor = eyes,
            LipsColor = lips,
            NailColor = nails,
            MoustacheColor = eyes,
            GoateeColor = eyes,
            WhiskersColor = eyes,
        };

    private static SceneTemplate Part(ModelMaterials materials, SkinnedMesh mesh) =>
        new(
            mesh.Mesh.Name,
            () =>
            {
                var part = new SceneObject(mesh.Mesh.Name);
                var renderer = part.AddComponent<SkinnedMeshRenderer>();
                renderer.SharedMesh = mesh;
                renderer.SharedMaterial = materials.Character;
                return part;
            }
        );
}
