using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The hen in jointed parts for her idles: the plump brown body with its tail feathers up, the head with
/// its red comb at the neck and each leg at its hip, all drawn a size up. The head faces -z; the feet stand at the origin.
/// </summary>
public static class HenFigure
{
    public const string HeadPath = "Head";
    public const string LeftLegPath = "Left leg";
    public const string RightLegPath = "Right leg";

    private static readonly Vector3 Neck = new(0, 0.62f, -0.2f);
    private const float Hip = 0.24f;
    private const float HipSide = 0.1f;

    // The hen is drawn a size up from life, so that she reads beside the cow.
    private const float Size = 1.25f;

    /// <summary>Metres from a hip to the sole, as drawn.</summary>
    public const float HipHeight = Hip * Size;

    /// <summary>The legs, stepping in turn half a cycle apart.</summary>
    public static IReadOnlyList<WalkClips.Leg> Legs { get; } =
    [
        new(LeftLegPath, new Vector3(-HipSide, Hip, 0.02f) * Size, 0),
        new(RightLegPath, new Vector3(HipSide, Hip, 0.02f) * Size, 0.5f),
    ];

    public static SceneObject Build(ModelMaterials materials, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var root = new SceneObject("Hen");
        var body = new ModelKit(seed, 0.02f)
            .Head(new(0, 0.44f, 0.04f), 0.26f, Palette.Timber)
            .Head(new(0, 0.5f, -0.14f), 0.18f, Palette.Timber)
            // Folded wings, a shade darker.
            .Rock(new(-0.22f, 0.36f, 0.05f), new(0.12f, 0.26f, 0.34f), Palette.Oak)
            .Rock(new(0.22f, 0.36f, 0.05f), new(0.12f, 0.26f, 0.34f), Palette.Oak);
        // Tail feathers fanned up behind.
        foreach (
            var (x, lean) in (ReadOnlySpan<(float, float)>)
                [(-0.07f, -0.06f), (0, 0), (0.07f, 0.06f)]
        )
            body.Beam(new(x, 0.5f, 0.22f), new(x + lean, 0.82f, 0.36f), 0.09f, Palette.Bark);
        Joints.Add(root, "Body", Vector3.Zero, materials, body.Build("Hen body"), Size);
        Joints.Add(
            root,
            HeadPath,
            Neck * Size,
            materials,
            new ModelKit(seed + 1, 0.02f)
                .Head(new(0, 0.1f, -0.04f), 0.13f, Palette.Timber)
                // The comb, the wattle, the beak and the eyes.
                .Head(new(0, 0.25f, -0.02f), 0.055f, Palette.Poppy)
                .Head(new(0, 0.24f, 0.06f), 0.045f, Palette.Poppy)
                .Head(new(0, 0.23f, -0.1f), 0.045f, Palette.Poppy)
                .Head(new(0, 0.0f, -0.15f), 0.04f, Palette.Poppy)
                .Block(new(0, 0.08f, -0.19f), new(0.07f, 0.05f, 0.1f), Palette.Butter, 0.015f)
                .Head(new(-0.1f, 0.13f, -0.1f), 0.025f, Palette.Boot)
                .Head(new(0.1f, 0.13f, -0.1f), 0.025f, Palette.Boot)
                .Build("Hen head"),
            Size
        );
        Joints.AddLegs(
            root,
            Legs,
            materials,
            new ModelKit(seed + 2, 0.02f)
                .Limb(Vector3.Zero, Hip, 0.045f, Palette.Butter)
                .Block(
                    new(0, -Hip + 0.015f, -0.04f),
                    new(0.1f, 0.03f, 0.14f),
                    Palette.Butter,
                    0.01f
                )
                .Build("Hen leg"),
            Size
        );
        return root;
    }
}
