using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The sheep in jointed parts for its idles: a cloud of cream fleece on thin dark legs on the root, the dark face
/// with its floppy ears and woolly cap at the neck, and a stub of tail. The head faces -z; the feet stand at the
/// origin.
/// </summary>
public static class SheepFigure
{
    public const string HeadPath = "Head";
    public const string TailPath = "Tail";

    private static readonly Vector3 Neck = new(0, 0.82f, -0.42f);
    private static readonly Vector3 TailRoot = new(0, 0.8f, 0.55f);
    private const float LegLength = 0.42f;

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
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            body.Limb(
                new(sx * 0.17f, LegLength + 0.05f, sz * 0.28f),
                LegLength + 0.05f,
                0.09f,
                Palette.DarkWood
            );
        materials.Show(root, body.Build("Sheep body"));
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
                .Head(new(-0.085f, 0.03f, -0.27f), 0.03f, Palette.Plaster)
                .Head(new(0.085f, 0.03f, -0.27f), 0.03f, Palette.Plaster)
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
