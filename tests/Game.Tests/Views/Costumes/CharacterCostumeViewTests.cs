/*
 * Tests how a character is dressed from shared look catalogues, how its parts are bound to its
 * skeleton and tinted, and how choices outside a catalogue are wrapped. The constructor builds the
 * skeleton and catalogues, Dress adds and starts a view on the character, and the tests change the
 * look and read the resulting parts and materials. The current choice lives in static fields of
 * the view, so it is reset before and after each test. One further test covers the coat materials
 * of an animal, which uses none of the character set-up.
 */
using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Views;
using Brindor.Game.Tests.Scenery;
using Brindor.Game.Views.Costumes;

namespace Brindor.Game.Tests.Views.Costumes;

/// <summary>
/// A character with a three-bone skeleton and catalogues of three costumes, two hair styles, three skin tones, two
/// hair colours and two feature sets; every body part is a one-triangle skinned model bound to "Hips", "Head" and "Tail".
/// </summary>
public sealed class CharacterCostumeViewTests : SceneryFixture
{
    private static readonly Vector4 Red = new(1, 0, 0, 1);
    private static readonly Vector4 Green = new(0, 1, 0, 1);
    private static readonly Vector4 Blue = new(0, 0, 1, 1);
    private static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1);

    private readonly SceneObject _character;
    private readonly Transform _hips;
    private readonly CharacterCostumeList _costumes = new();
    private readonly CharacterHairList _hairs = new();
    private readonly CharacterColorList _tones = new();
    private readonly CharacterColorList _hairColors = new();
    private readonly CharacterSkinFeaturesColorList _features = new();

    /// <summary>
    /// The choice is reset first, because a view started later reads the static indices. Both lists
    /// of three and lists of two are filled, so a wrap by the wrong catalogue's length gives a
    /// different entry.
    /// </summary>
    public CharacterCostumeViewTests()
    {
        ResetChoice();
        _character = new SceneObject("Villager") { Layer = 5 };
        _hips = new SceneObject("Hips", _character).Transform;
        // Spine lies between Hips and Head, so the head can be found only by searching below the
        // first level. No Tail is made, which leaves one bone of each part unmatched.
        new SceneObject("Spine", _hips.SceneObject);
        new SceneObject("Head", _hips.SceneObject.Children[0]);
        _costumes.Costumes = [.. Enumerable.Range(0, 3).Select(Costume)];
        _hairs.Hairs = [.. Enumerable.Range(0, 2).Select(Hair)];
        _tones.Colors = [Colour(Red), Colour(Green), Colour(Blue)];
        _hairColors.Colors = [Colour(Grey), Colour(Blue)];
        _features.SkinFeatureColorSettings =
        [
            new CharacterSkinFeaturesColorSetting
            {
                // The first three colours are expected on a female body and the last three on a
                // male one. Each group has three different values, so swapped channels would show.
                EyeShadowColor = Red,
                LipsColor = Green,
                NailColor = Blue,
                MoustacheColor = Grey,
                GoateeColor = Vector4.Zero,
                WhiskersColor = Vector4.UnitW,
            },
            new CharacterSkinFeaturesColorSetting(),
        ];
    }

    /// <summary>
    /// Static fields outlive a test instance, so an index left by one test would dress the next
    /// character differently.
    /// </summary>
    private static void ResetChoice()
    {
        CharacterCostumeView.CurrentCostumeIndex = 0;
        CharacterCostumeView.CurrentHairIndex = 0;
        CharacterCostumeView.CurrentHairColorIndex = 0;
        CharacterCostumeView.CurrentSkinFeatureIndex = 0;
    }

    protected override void CleanUp() => ResetChoice();

    private static CharacterColorSetting Colour(Vector4 colour) => new() { Color = colour };

    /// <summary>
    /// The four colours differ for the shades used here, so a test can tell which channel a
    /// material colour came from. Set(0.1f), for example, has (0, 0, 0.1, 1) as its last colour.
    /// </summary>
    private static CharacterBodyPartColorSet Set(float shade) =>
        new(
            new Vector4(shade),
            new Vector4(shade, 0, 0, 1),
            new Vector4(0, shade, 0, 1),
            new Vector4(0, 0, shade, 1)
        );

    /// <summary>
    /// Describes a part that is built anew on each instantiation, as a renderer and a separate rig
    /// under one root. Its name passes to object, mesh and material, which lets tests recognise the
    /// part worn.
    /// </summary>
    private static SceneTemplate Part(string name) =>
        new(
            name,
            () =>
            {
                var part = new SceneObject(name);
                var ownSkeleton = new SceneObject("Rig", part);
                var mesh = new Mesh(name);
                mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
                var renderer = new SceneObject("Mesh", part).AddComponent<SkinnedMeshRenderer>();
                string[] bones = ["Hips", "Head", "Tail"];
                renderer.SharedMesh = new SkinnedMesh(
                    mesh,
                    [BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1)],
                    [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity],
                    bones
                );
                // These bones belong to the part's own rig and not to the character. A part left
                // bound to them would not follow the character, so dressing must replace them by
                // name.
                renderer.Bones = [.. bones.Select(b => new SceneObject(b, ownSkeleton).Transform)];
                renderer.SharedMaterial = new Material(name: name);
                return part;
            }
        );

    /// <summary>
    /// Shades grow with the index and differ by gender: costume 0 has 0.1 for the female and 0.2
    /// for the male, costume 2 has 0.3 and 0.6.
    /// </summary>
    private static CharacterCostumeSetting Costume(int i) =>
        new()
        {
            Female = new(Part($"Dress {i}"), Part($"Body F{i}"), Set(0.1f * (i + 1))),
            Male = new(Part($"Dungarees {i}"), Part($"Body M{i}"), Set(0.2f * (i + 1))),
        };

    private static CharacterHairSetting Hair(int i) =>
        new()
        {
            Female = new(Part($"Bun {i}"), Set(0.3f)),
            Male = new(Part($"Crop {i}"), Set(0.4f)),
        };

    /// <summary>
    /// Adds a view while the character is inactive, fills in its catalogues and then activates it,
    /// so that it cannot start with some of them missing. The Step lets it finish dressing.
    /// Catalogue changes a test needs at the start must be made before this call.
    /// </summary>
    private CharacterCostumeView Dress(bool female, CharacterColorSetting? tone = null)
    {
        _character.SetActive(false);
        var view = _character.AddComponent<CharacterCostumeView>();
        view.IsFemale = female;
        view.RootBone = _hips;
        view.SkinToneSetting = tone;
        view.AllCostumes = _costumes;
        view.AllHairs = _hairs;
        view.AllSkinTones = _tones;
        view.AllHairColors = _hairColors;
        view.AllSkinFeatures = _features;
        _character.SetActive(true);
        Host.Step();
        return view;
    }

    /// <summary>
    /// Reads the material of a part's first skinned renderer. Parts are replaced when the look
    /// changes, so fetch it again after a change; a missing part or renderer makes the call throw.
    /// </summary>
    private static Material Look(SceneObject? part) =>
        part!.GetComponentInChildren<SkinnedMeshRenderer>()!.Material!;

    [Fact]
    public void A_new_character_wears_the_first_entries_bound_to_its_own_skeleton()
    {
        var view = Dress(female: true, tone: Colour(Green));

        Assert.Equal(
            ("Dress 0", "Body F0", "Bun 0"),
            (view.Costume!.Name, view.Skin!.Name, view.Hair!.Name)
        );
        Assert.All([view.Costume, view.Skin, view.Hair], p => Assert.Same(_character, p.Parent));
        Assert.Equal(5, view.Skin.GetComponentInChildren<SkinnedMeshRenderer>()!.SceneObject.Layer);
        var bones = view.Skin.GetComponentInChildren<SkinnedMeshRenderer>()!.Bones;
        // Head is found below Spine, while Tail has no counterpart in the skeleton and falls back
        // to the root bone. The names alone could also come from the part's rig, so the next check
        // compares the transforms themselves.
        Assert.Equal(["Hips", "Head", "Hips"], bones.Select(b => b!.Name));
        var head = _hips.SceneObject.Children[0].Children[0].Transform;
        Assert.Equal([_hips, head, _hips], bones);
        // The tone passed to Dress lands in the body's first colour channel, and the costume's
        // channels come from its own colour set.
        Assert.Equal(Green, Look(view.Skin).GetColor(CharacterCostumeView.ColorR));
        Assert.Equal(
            Set(0.1f).BlueChannel,
            Look(view.Costume).GetColor(CharacterCostumeView.ColorB)
        );
    }

    /// <summary>
    /// With three costumes, -1 wraps to 2 and 3 wraps to 0. The replaced costume is checked after a
    /// Step, once its destruction has been carried out.
    /// </summary>
    [Theory]
    [InlineData(-1, "Dungarees 2")]
    [InlineData(3, "Dungarees 0")]
    [InlineData(1, "Dungarees 1")]
    public void Costume_choices_wrap_round_the_catalogue(int index, string worn)
    {
        var view = Dress(female: false);
        var old = view.Costume!;

        view.ApplyCostume(index);
        Host.Step();

        Assert.Equal(worn, view.Costume!.Name);
        Assert.True(old.IsDestroyed);
    }

    // A save may hold any number, negative ones included; each still picks an entry, so the character loads.
    [Theory]
    [InlineData(-1, 2, 1)]
    [InlineData(-4, 2, 0)]
    [InlineData(int.MinValue, 1, 0)]
    [InlineData(int.MaxValue, 1, 1)]
    public void Any_look_number_picks_an_entry_of_its_catalogue(int index, int tone, int hairColour)
    {
        // The index is reduced to a non-negative remainder of each catalogue's length. For -4 that
        // is 2 of three tones and 0 of two hair colours; int.MinValue gives 1 and 0. Taking an
        // absolute value first would not do, since int.MinValue has no positive counterpart.
        var view = Dress(female: true);

        view.ApplySkinTone(index);
        view.ApplyHairColor(index);
        view.ApplySkinFeature(index);
        view.ApplyCostume(index);
        view.ApplyHair(index);
        Host.Step();

        Assert.Same(_tones.Colors[tone], view.SkinToneSetting);
        Assert.Same(_hairColors.Colors[hairColour], view.HairColorSetting);
        Assert.Contains(view.SkinFeaturesColorSetting, _features.SkinFeatureColorSettings);
        Assert.NotNull(view.Costume);
    }

    [Fact]
    public void Skin_tone_and_features_tint_the_body_by_gender()
    {
        var woman = Dress(female: true);
        // Four wraps to 1 in the list of three tones, which is Green.
        woman.ApplySkinTone(_tones.Colors.Length + 1);
        var body = Look(woman.Skin);
        Assert.Equal(Green, body.GetColor(CharacterCostumeView.ColorR));
        Assert.Equal(
            (Red, Green, Blue),
            (
                body.GetColor(CharacterCostumeView.ColorG),
                body.GetColor(CharacterCostumeView.ColorB),
                body.GetColor(CharacterCostumeView.ColorA)
            )
        );

        // The same character is dressed again below, so the first view is switched off and
        // destroyed, and a frame passes, before the second is added. Otherwise two views would
        // dress one skeleton.
        woman.Enabled = false;
        SceneObject.Destroy(woman);
        Host.Step();
        var man = Dress(female: false);
        var male = Look(man.Skin);
        Assert.Equal(
            (Grey, Vector4.Zero, Vector4.UnitW),
            (
                male.GetColor(CharacterCostumeView.ColorG),
                male.GetColor(CharacterCostumeView.ColorB),
                male.GetColor(CharacterCostumeView.ColorA)
            )
        );
    }

    [Fact]
    public void Hair_takes_its_colour_setting_or_white_without_one()
    {
        var view = Dress(female: true);
        view.ApplyHairColor(1);
        Assert.Equal(Blue, Look(view.Hair).GetColor(CharacterCostumeView.ColorR));

        // Clears the setting and rebuilds. The first channel falls back to white, while the second
        // still comes from the hair style's own set, which has shade 0.3 for the female.
        view.HairColorSetting = null;
        view.UpdateBodyParts();
        var hair = Look(view.Hair);
        Assert.Equal(Vector4.One, hair.GetColor(CharacterCostumeView.ColorR));
        Assert.Equal(Set(0.3f).GreenChannel, hair.GetColor(CharacterCostumeView.ColorG));
    }

    /// <summary>
    /// The first call must replace the costume object and the second must leave it alone. Changing
    /// the hair afterwards shows that newly made parts get the setting too, not just those present
    /// when it was switched.
    /// </summary>
    [Fact]
    public void Switching_culling_off_rebuilds_once_and_lasts_across_rebuilds()
    {
        var view = Dress(female: false);
        var before = view.Costume;

        view.SwitchFrustumCullingOff();
        var after = view.Costume;
        view.SwitchFrustumCullingOff();

        Assert.NotSame(before, after);
        Assert.Same(after, view.Costume);
        view.ApplyHair(1);
        Assert.All(
            _character.GetComponentsInChildren<SkinnedMeshRenderer>(),
            r => Assert.True(r.UpdateWhenOffscreen)
        );
    }

    [Fact]
    public void The_shared_choice_is_wrapped_for_every_view_and_destroying_a_view_undresses_it()
    {
        var view = Dress(female: true);
        // Both indices lie outside their catalogues: 4 wraps to 1 of three costumes and -1 to 1 of
        // two hair styles. The wrapped values are written back to the shared fields as well as
        // used for the view.
        CharacterCostumeView.CurrentCostumeIndex = 4;
        CharacterCostumeView.CurrentHairIndex = -1;

        CharacterCostumeView.ApplyStaticSettingsToAll();
        Assert.Equal(
            (1, 1),
            (CharacterCostumeView.CurrentCostumeIndex, CharacterCostumeView.CurrentHairIndex)
        );
        Assert.Equal(("Dress 1", "Bun 1"), (view.Costume!.Name, view.Hair!.Name));

        // The parts are collected beforehand because they are separate children of the character,
        // which itself survives; destroying the view component has to remove them.
        var parts = new[] { view.Costume, view.Skin!, view.Hair };
        SceneObject.Destroy(view);
        Host.Step();
        Assert.All(parts, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void A_character_without_hair_styles_stays_undressed_and_says_why()
    {
        // Has to happen before Dress, which starts the view. One empty catalogue is enough to
        // leave the costume off as well, although costumes are available, and the reason goes to
        // the error log.
        _hairs.Hairs = [];

        var view = Dress(female: true);

        Assert.Null(view.Costume);
        Assert.Contains(Errors, e => e.Contains("empty look catalogue", StringComparison.Ordinal));
    }

    [Fact]
    public void An_animal_shows_the_material_of_its_pattern()
    {
        var cow = new SceneObject("Cow");
        var renderer = new SceneObject("Body", cow).AddComponent<SkinnedMeshRenderer>();
        var switcher = cow.AddComponent<AnimalPatternSwitcher>();
        switcher.Patterns = [new Material(name: "Plain"), new Material(name: "Patched")];

        // The renderer sits on a child object, so the switcher has to look below its own object
        // for it.
        switcher.ApplyPattern(1);

        Assert.Same(switcher.Patterns[1], renderer.SharedMaterial);

        // A pattern the animal's data names but its model lacks: said once, and the first coat shows.
        switcher.ApplyPattern(2);
        // Neither 2 nor -1 is an index of the two patterns, and unlike costume choices they do not
        // wrap: 2 would give 0 and -1 would give 1, yet the first material is expected after both.
        switcher.ApplyPattern(-1);
        Assert.Same(switcher.Patterns[0], renderer.SharedMaterial);
        Assert.Single(Errors, e => e.Contains("no coat pattern 2", StringComparison.Ordinal));
    }
}
