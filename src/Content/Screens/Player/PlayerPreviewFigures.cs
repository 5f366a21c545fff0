using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Kinds;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Costumes;

namespace Brindor.Content.Screens.Player;

/// <summary>
/// The player's figure as the screens show it, a woman or a man dressed as in the world, with an animator that
/// idles and cheers on its "Activity" and a costume view for the skin tone.
/// </summary>
public static class PlayerPreviewFigures
{
    /// <summary>The animator's "Activity" of the level-up cheer.</summary>
    public const int CheerActivity = 5;

    private const int Seed = 1;
    private const float Blend = 0.15f;

    /// <summary>The skin tones of the profile's three toggles: sun-kissed, honey and deep brown.</summary>
    public static IReadOnlyList<Vector4> SkinTones { get; } =
    [
        new(0xF6 / 255f, 0xD2 / 255f, 0xB0 / 255f, 1),
        new(0xD0 / 255f, 0x96 / 255f, 0x62 / 255f, 1),
        new(0x7C / 255f, 0x4E / 255f, 0x2E / 255f, 1),
    ];

    /// <summary>Hair colours picked by the same number as the skin tone.</summary>
    private static readonly Vector4[] HairColours = [Palette.Hair, Palette.DarkWood, Palette.Boot];

    public static SceneObject Build(ModelMaterials materials, bool female)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var root = Villager.Build(materials, Palette.Poppy, "Player", Seed, withClips: false);
        root.Name = female ? "Female" : "Male";
        var head = root.FindChild(Villager.HeadPath)!;
        if (female)
        {
            Piece(materials, head, "LongHair", Outfits.LongHair(Seed));
            Piece(
                materials,
                root.FindChild(Villager.BodyPath)!,
                "Skirt",
                Outfits.Skirt(Seed, Palette.Lilac)
            );
        }
        else
            Piece(materials, head, "Cap", Outfits.Cap(Seed));
        root.AddComponent<Animator>().Controller = Controller();
        var costume = root.AddComponent<CharacterCostumeView>();
        costume.IsFemale = female;
        costume.RootBone = root.FindChild(Villager.FigurePath)!.Transform;
        // The figure wears its outfit built in; the catalogues carry the colours the screens choose.
        var plain = new CharacterCostumeSetting { Female = Undressed, Male = Undressed };
        costume.AllCostumes = new() { Costumes = [plain] };
        costume.AllHairs = new()
        {
            Hairs = [new() { Female = new(null, default), Male = new(null, default) }],
        };
        costume.AllHairColors = Colours(HairColours);
        costume.AllSkinTones = Colours([.. SkinTones]);
        costume.AllSkinFeatures = new() { SkinFeatureColorSettings = [new()] };
        return root;
    }

    private static readonly CharacterCostumeSettingByGender Undressed = new(null, null, default);

    /// <summary>Stands idling; activity 1 idles once more, 5 cheers, and either goes back to standing.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Player preview").AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var stand = layer.AddState("Stand", VillagerClips.Idle());
        var idleClip = VillagerClips.Idle();
        idleClip.WrapMode = ClipWrapMode.Once;
        var idle = layer.AddState("Idle", idleClip);
        var cheer = layer.AddState(VillagerClips.CheerName, VillagerClips.Cheer());
        stand
            .AddTransition(idle)
            .When("Activity", ConditionMode.Equals, CharacterActivity.Idle)
            .Blending(Blend);
        stand
            .AddTransition(cheer)
            .When("Activity", ConditionMode.Equals, CheerActivity)
            .Blending(Blend);
        idle.AddTransition(stand).AfterExitTime(1);
        cheer.AddTransition(stand).AfterExitTime(1).Blending(Blend);
        return controller;
    }

    private static CharacterColorList Colours(Vector4[] colours) =>
        new() { Colors = [.. colours.Select(c => new CharacterColorSetting { Color = c })] };

    private static void Piece(
        ModelMaterials materials,
        SceneObject parent,
        string name,
        Engine.Rendering.Mesh mesh
    ) => materials.Show(new SceneObject(name, parent), mesh);
}
