/*
 * Builds a character's figure from three scene parts, clothing, skin and hair, and rebuilds all
 * three on each change of look. The Apply methods pick an entry from a catalogue and call
 * UpdateBodyParts, which creates the parts, binds them to the skeleton under RootBone and then
 * colours them. Start dresses the view in the choice shared through State, and
 * ApplyStaticSettingsToAll does so again for the enabled views. RootBone and the catalogues have
 * to be set before Start runs.
 */
using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Views.Costumes;

/// <summary>
/// Dresses a character: creates its body, clothing and hair from the chosen settings, binds them to the character's
/// skeleton by bone name and tints them through their materials' four colour properties.
/// </summary>
public sealed class CharacterCostumeView : Component, ICharacterCostumeView
{
    public const string ColorR = ShaderProperties.ColorR;
    public const string ColorG = ShaderProperties.ColorG;
    public const string ColorB = ShaderProperties.ColorB;
    public const string ColorA = ShaderProperties.ColorA;

    public const float LargeFloat = 1000000.0f;
    public static readonly Vector3 LargeVector3 = new(LargeFloat);
    public static readonly Bounds NoFrustumCullingBounds = new(Vector3.Zero, LargeVector3);

    private static List<CharacterCostumeView> Active => Current.Active;

    private SceneObject? _costume;
    private SceneObject? _skin;
    private SceneObject? _hair;
    /// <summary>
    /// Stays true once set; UpdateBodyParts applies it again to each new set of renderers.
    /// </summary>
    private bool _frustumCullingSwitchedOff;

    // Shared by every costume view, as the character screens' last choice.
    public static int CurrentCostumeIndex
    {
        get => Current.CurrentCostumeIndex;
        set => Current.CurrentCostumeIndex = value;
    }

    public static int CurrentHairIndex
    {
        get => Current.CurrentHairIndex;
        set => Current.CurrentHairIndex = value;
    }

    public static int CurrentHairColorIndex
    {
        get => Current.CurrentHairColorIndex;
        set => Current.CurrentHairColorIndex = value;
    }

    public static int CurrentSkinFeatureIndex
    {
        get => Current.CurrentSkinFeatureIndex;
        set => Current.CurrentSkinFeatureIndex = value;
    }

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    public bool IsFemale { get; set; }

    /// <summary>
    /// Top of the skeleton the parts are bound to; while it is null, new parts keep the bones they
    /// were created with.
    /// </summary>
    public Transform? RootBone { get; set; }

    public CharacterCostumeSetting? CostumeSetting { get; set; }

    public CharacterHairSetting? HairSetting { get; set; }

    public CharacterColorSetting? HairColorSetting { get; set; }

    public CharacterColorSetting? SkinToneSetting { get; set; }

    public CharacterSkinFeaturesColorSetting? SkinFeaturesColorSetting { get; set; }

    public CharacterCostumeList AllCostumes { get; set; } = new();

    public CharacterHairList AllHairs { get; set; } = new();

    public CharacterColorList AllHairColors { get; set; } = new();

    public CharacterColorList AllSkinTones { get; set; } = new();

    public CharacterSkinFeaturesColorList AllSkinFeatures { get; set; } = new();

    public SceneObject? Costume => _costume;

    public SceneObject? Skin => _skin;

    public SceneObject? Hair => _hair;

    /// <summary>
    /// Changes this view only: the shared index stays as it is, and a later ApplyStaticSettings
    /// replaces the choice made here. The index wraps around, so with 5 costumes 7 picks entry 2
    /// and -1 picks entry 4. The catalogue must not be empty, since the wrap divides by its length.
    /// </summary>
    public void ApplyCostume(int index)
    {
        CostumeSetting = Wrapped(AllCostumes.Costumes, index);
        UpdateBodyParts();
    }

    public void ApplyHair(int index)
    {
        HairSetting = Wrapped(AllHairs.Hairs, index);
        UpdateBodyParts();
    }

    /// <summary>
    /// Skin tone has no shared index, so ApplyStaticSettings leaves the tone chosen here in place.
    /// </summary>
    public void ApplySkinTone(int skinTone)
    {
        SkinToneSetting = Wrapped(AllSkinTones.Colors, skinTone);
        UpdateBodyParts();
    }

    public void ApplyHairColor(int index)
    {
        HairColorSetting = Wrapped(AllHairColors.Colors, index);
        UpdateBodyParts();
    }

    public void ApplySkinFeature(int index)
    {
        SkinFeaturesColorSetting = Wrapped(AllSkinFeatures.SkinFeatureColorSettings, index);
        UpdateBodyParts();
    }

    /// <summary>Only the first call counts; there is no way back.</summary>
    public void SwitchFrustumCullingOff()
    {
        if (_frustumCullingSwitchedOff)
            return;
        _frustumCullingSwitchedOff = true;
        UpdateBodyParts();
    }

    /// <summary>
    /// Takes the shared indexes as they are, without wrapping, so they have to lie within this
    /// view's catalogues; ApplyStaticSettingsToAll sees to that before it calls here.
    /// </summary>
    public void ApplyStaticSettings()
    {
        if (HasEmptyCatalogue())
        {
            BrindorCoreLogger.Error(
                this,
                $"{Name} has an empty look catalogue and stays undressed"
            );
            return;
        }
        CostumeSetting = AllCostumes.Costumes[CurrentCostumeIndex];
        HairSetting = AllHairs.Hairs[CurrentHairIndex];
        HairColorSetting = AllHairColors.Colors[CurrentHairColorIndex];
        SkinFeaturesColorSetting = AllSkinFeatures.SkinFeatureColorSettings[
            CurrentSkinFeatureIndex
        ];
        UpdateBodyParts();
    }

    /// <summary>Brings the shared choice into range of each active view's catalogues and dresses the view in it.</summary>
    public static void ApplyStaticSettingsToAll()
    {
        // A copy is walked because Active changes when a view is enabled or disabled, which would
        // break a loop over the list itself.
        foreach (var view in Active.ToArray())
        {
            // The wrapped index is written back, so a view with a shorter catalogue also changes
            // the choice for the views after it: index 4 stays 4 with 5 costumes, then becomes (4
            // + 3) % 3 = 1 with 3.
            CurrentCostumeIndex = Mod(CurrentCostumeIndex, view.AllCostumes.Costumes.Length);
            CurrentHairIndex = Mod(CurrentHairIndex, view.AllHairs.Hairs.Length);
            CurrentHairColorIndex = Mod(CurrentHairColorIndex, view.AllHairColors.Colors.Length);
            CurrentSkinFeatureIndex = Mod(
                CurrentSkinFeatureIndex,
                view.AllSkinFeatures.SkinFeatureColorSettings.Length
            );
            view.ApplyStaticSettings();
        }
    }

    /// <summary>(a + b) mod b, with the sign of the dividend: any a from -b upward lands in 0..b-1.</summary>
    public static int Mod(int a, int b) => (a + b) % b;

    /// <summary>
    /// Takes the cut for the character's gender and rebuilds the parts before any colouring,
    /// because the colours go to the materials of the new instances. The body comes with the
    /// costume, so without a costume, or without its cut for this gender, the skin slot is emptied
    /// too.
    /// </summary>
    public void UpdateBodyParts()
    {
        var costume = IsFemale ? CostumeSetting?.Female : CostumeSetting?.Male;
        var hair = IsFemale ? HairSetting?.Female : HairSetting?.Male;
        SetBodyPart(ref _costume, costume?.CostumeAsset);
        SetBodyPart(ref _skin, costume?.SkinAsset);
        SetBodyPart(ref _hair, hair?.HairAsset);
        if (_frustumCullingSwitchedOff)
            KeepAlwaysDrawn();
        if (SkinToneSetting is { } tone)
            SetBodyPartColor(_skin, ColorR, tone.Color);
        if (SkinFeaturesColorSetting is { } features)
            ColorSkinFeatures(features);
        if (CostumeSetting is not null && costume is not null)
            SetBodyPartColorSet(_costume, costume.CostumeColorSet);
        if (HairSetting is not null && hair is not null)
        {
            SetBodyPartColorSet(_hair, hair.ColorSet);
            // Has to follow the colour set, which also writes "_ColorR": the chosen hair colour
            // replaces the set's red channel, and white does if none is chosen.
            SetBodyPartColor(_hair, ColorR, HairColorSetting?.Color ?? Vector4.One);
        }
    }

    /// <summary>Points every bone of the renderer at the skeleton's bone of the same name, or at the root.</summary>
    public static void AssignBones(SkinnedMeshRenderer? renderer, Transform? rootBone)
    {
        if (renderer is null || rootBone is null)
            return;
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Collect(rootBone, byName);
        var names = renderer.SharedMesh?.BoneNames;
        var bones = renderer.Bones;
        // The renderer may hold fewer bones than its mesh names. A bone that is present supplies
        // the name, and the mesh's list fills the gaps: with 2 bones and 5 names, entries 2 to 4
        // are looked up by the mesh's names.
        var count = Math.Max(bones.Length, names?.Count ?? 0);
        var bound = new Transform?[count];
        for (var i = 0; i < count; i++)
        {
            var name = i < bones.Length && bones[i] is { } bone ? bone.Name : names?[i];
            bound[i] =
                name is not null && byName.TryGetValue(name, out var match) ? match : rootBone;
        }
        renderer.Bones = bound;
    }

    // Start, not Awake: the catalogues are set after the component is added.
    protected override void Start() => ApplyStaticSettings();

    /// <summary>
    /// Membership follows the enabled state, so ApplyStaticSettingsToAll passes over disabled
    /// views.
    /// </summary>
    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnDestroy()
    {
        SetBodyPart(ref _costume, null);
        SetBodyPart(ref _skin, null);
        SetBodyPart(ref _hair, null);
    }

    /// <summary>
    /// Covers the four catalogues that ApplyStaticSettings indexes; skin tones are left out because
    /// it does not read them.
    /// </summary>
    private bool HasEmptyCatalogue() =>
        AllCostumes.Costumes.Length == 0
        || AllHairs.Hairs.Length == 0
        || AllHairColors.Colors.Length == 0
        || AllSkinFeatures.SkinFeatureColorSettings.Length == 0;

    // Any index picks an entry, also a negative one that a save may hold: the remainder is taken non-negative.
    private static T Wrapped<T>(T[] entries, int index) =>
        entries[((index % entries.Length) + entries.Length) % entries.Length];

    // Depth first, each node before its children; bone names are unique within a skeleton.
    private static void Collect(Transform bone, Dictionary<string, Transform> byName)
    {
        byName[bone.Name] = bone;
        for (var i = 0; i < bone.ChildCount; i++)
            Collect(bone.GetChild(i), byName);
    }

    /// <summary>
    /// The skin material's red channel carries the skin tone, and the other three are used
    /// differently by gender: green is eye shadow or moustache, blue is lips or goatee, alpha is
    /// nails or whiskers.
    /// </summary>
    private void ColorSkinFeatures(CharacterSkinFeaturesColorSetting features)
    {
        SetBodyPartColor(
            _skin,
            ColorG,
            IsFemale ? features.EyeShadowColor : features.MoustacheColor
        );
        SetBodyPartColor(_skin, ColorB, IsFemale ? features.LipsColor : features.GoateeColor);
        SetBodyPartColor(_skin, ColorA, IsFemale ? features.NailColor : features.WhiskersColor);
    }

    /// <summary>
    /// Replaces the instance in the slot. The old one goes first and the slot is cleared, so a
    /// missing template leaves it empty; the new one is stored only once it is placed, layered and
    /// bound.
    /// </summary>
    private void SetBodyPart(ref SceneObject? slot, SceneTemplate? template)
    {
        if (slot is not null)
            SceneObject.Destroy(slot);
        slot = null;
        if (template is null)
            return;
        var part = template.Instantiate();
        part.SetParent(SceneObject, worldPositionStays: true);
        part.Transform.LocalPosition = Vector3.Zero;
        SetLayer(part, SceneObject.Layer);
        AssignBones(part.GetComponentInChildren<SkinnedMeshRenderer>(), RootBone);
        slot = part;
        // Reported after the part is in place, once per created part, and only for a character
        // that belongs to a world object.
        if (SceneObject.GetComponentInParent<WorldObjectComponent>() is { } worldObject)
            WorldAssetService?.RegisterLoadedRenderers(worldObject.EntityId);
    }

    private static void SetLayer(SceneObject part, int layer)
    {
        part.Layer = layer;
        foreach (var child in part.Children)
            SetLayer(child, layer);
    }

    // Skinning every frame keeps the bounds true wherever the figure stands, so no camera drops it.
    private void KeepAlwaysDrawn()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            renderer.UpdateWhenOffscreen = true;
    }

    private static void SetBodyPartColorSet(SceneObject? part, CharacterBodyPartColorSet colors)
    {
        SetBodyPartColor(part, ColorR, colors.RedChannel);
        SetBodyPartColor(part, ColorG, colors.GreenChannel);
        SetBodyPartColor(part, ColorB, colors.BlueChannel);
        SetBodyPartColor(part, ColorA, colors.AlphaChannel);
    }

    // The renderer's own material copy, so recolouring one character never changes another.
    private static void SetBodyPartColor(SceneObject? part, string property, Vector4 color)
    {
        // Empty slots end here, so UpdateBodyParts can colour parts without checking that they
        // exist.
        if (part is null || part.IsDestroyed)
            return;
        // Only one renderer is tinted: the first skinned one found, or a plain mesh renderer if
        // the part has no skinned one.
        var material =
            part.GetComponentInChildren<SkinnedMeshRenderer>()?.Material
            ?? part.GetComponentInChildren<MeshRenderer>()?.Material;
        material?.SetColor(property, color);
    }

    /// <summary>
    /// Kept in the engine context and not in static fields, so the list of views and the shared
    /// indexes belong to the running context; Active and the static index properties go through
    /// here.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public List<CharacterCostumeView> Active { get; } = [];
        public int CurrentCostumeIndex { get; set; }
        public int CurrentHairIndex { get; set; }
        public int CurrentHairColorIndex { get; set; }
        public int CurrentSkinFeatureIndex { get; set; }
    }
}
