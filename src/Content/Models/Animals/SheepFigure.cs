using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The sheep in jointed parts for its idles and walk: a cloud of cream fleece on the root, each thin dark leg at
/// its hip, the dark face with its floppy ears and woolly cap at the neck, and a stub of tail. The head faces -z;
/// the feet stand at the origin.
/// </summary>
public static class SheepFigure
{
    public const string HeadPath = "Head";
    public const string TailPath = "Tail";
    public const string LeftForeLegPath = "Left fore leg";
    public const string RightForeLegPath = "Right fore leg";
    public const string LeftHindLegPath = "Left hind leg";
    public const string RightHindLegPath = "Right hind leg";

    private static readonly Vector3 Neck = new(0, 0.82f, -0.42f);
    private static readonly Vector3 TailRoot = new(0, 0.8f, 0.55f);
    private const float LegLength = 0.42f;

    /// <summary>Metres from a hip, tucked up under the fleece, to the sole.</summary>
    public const float HipHeight = LegLength + 0.05f;

    private const float HipSide = 0.17f;
    private const float HipFore = 0.28f;

    /// <summary>
    /// The legs in the order a walking sheep moves them, a quarter cycle apart: left hind, left fore, right hind,
    /// right fore.
    /// </summary>
    public static IReadOnlyList<WalkClips.Leg> Legs { get; } =
    [
        new(LeftHindLegPath, new(-HipSide, HipHeight, HipFore), 0),
        new(LeftForeLegPath, new(-HipSide, HipHeight, -HipFore), 0.25f),
        new(RightHindLegPath, new(HipSide, HipHeight, HipFore), 0.5f),
        new(RightForeLegPath, new(HipSide, HipHeight, -HipFore), 0.75f),
    ];

    public static SceneObject Build(ModelMaterials materials, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var root = new SceneObject("Sheep");
        var body = new ModelKit(seed, 0.03f);
        // The fleece: lumpy puffs heaped along the back, wider than the legs beneath.
        foreach (
            var (x, y, z, r) in (ReadOnlySpan<(float, float, float, float)>)
                [
                    (0, 0.72f, 0.05f, 0.4f),
                    (0, 0.75f, -0.25f, 0.32f),
                    (0, 0.74f, 0.35f, 0.32f),
                    (-0.2f, 0.68f, 0.1f, 0.28f),
                    (0.2f, 0.68f, 0.1f, 0.28f),
                    (-0.16f, 0.92f, -0.05f, 0.22f),
                    (0.16f, 0.94f, 0.2f, 0.22f),
                ]
        )
            body.Clump(new(x, y, z), r, Palette.Plaster, 0.22f);
        materials.Show(root, body.Build("Sheep body"));
        Joints.AddLegs(
            root,
            Legs,
            materials,
            new ModelKit(seed + 3, 0.03f)
                .Limb(Vector3.Zero, HipHeight, 0.09f, Palette.DarkWood)
                .Build("Sheep leg")
        );
        Joints.Add(
            root,
            HeadPath,
            Neck,
            materials,
            new ModelKit(seed + 1, 0.03f)
                .Block(new(0, -0.02f, -0.14f), new(0.24f, 0.28f, 0.32f), Palette.DarkWood, 0.08f)
                .Clump(new(0, 0.13f, -0.08f), 0.16f, Palette.Plaster, 0.2f)
                .Block(
                    new(-0.17f, 0.04f, -0.06f),
                    new(0.16f, 0.06f, 0.09f),
                    Palette.DarkWood,
                    0.02f,
                    -20
                )
                .Block(
                    new(0.17f, 0.04f, -0.06f),
                    new(0.16f, 0.06f, 0.09f),
                    Palette.DarkWood,
                    0.02f,
                    20
                )
                // The eyes stay pale whatever the fleece.
                .Head(new(-0.085f, 0.03f, -0.27f), 0.03f, Palette.Snow)
                .Head(new(0.085f, 0.03f, -0.27f), 0.03f, Palette.Snow)
                .Build("Sheep head")
        );
        Joints.Add(
            root,
            TailPath,
            TailRoot,
            materials,
            new ModelKit(seed + 2, 0.03f)
                .Clump(new(0, -0.06f, 0.05f), 0.11f, Palette.Plaster)
                .Build("Sheep tail")
        );
        return root;
    }
}
