using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Models.Crops;

/// <summary>
/// One plant of each crop at each growth stage and fully grown, about a quarter metre across, so nine of them fill a
/// plot. Each stage is taller and fuller than the one before, and the grown plant shows its crop in its own colour.
/// </summary>
public static class Crops
{
    /// <summary>Growth stages shown before the crop is ripe.</summary>
    public const int Stages = 3;

    private static readonly Vector4 Soil = Palette.Bark;
    private static readonly Vector4 Sprout = Palette.Grass;
    private static readonly Vector4 Ripe = Palette.Butter;
    private static readonly Vector4 Root = new(0.93f, 0.52f, 0.2f, 1);

    /// <summary>Wheat from shoots to golden ears; stage <paramref name="stage"/> of <see cref="Stages"/>.</summary>
    public static Mesh Wheat(int stage)
    {
        var kit = Mound(stage);
        var height = 0.12f + 0.1f * stage;
        var colour = Vector4.Lerp(Sprout, Palette.Olive, stage / (float)Stages);
        foreach (var (x, z) in Stalks)
            kit.Beam(new(x, 0.02f, z), new(x * 1.4f, height, z * 1.4f), 0.025f, colour);
        return kit.Build($"Wheat{stage}");
    }

    public static Mesh WheatGrown()
    {
        var kit = Mound(Stages);
        foreach (var (x, z) in Stalks)
        {
            var top = new Vector3(x * 1.5f, 0.42f, z * 1.5f);
            kit.Beam(new(x, 0.02f, z), top, 0.025f, Palette.Olive)
                .Block(top + new Vector3(0, 0.06f, 0), new(0.05f, 0.12f, 0.05f), Ripe, 0.015f);
        }
        return kit.Build("WheatGrown");
    }

    /// <summary>Carrot tops from a tuft to a full leafy crown; stage <paramref name="stage"/> of <see cref="Stages"/>.</summary>
    public static Mesh Carrot(int stage)
    {
        var kit = Mound(stage);
        var size = 0.05f + 0.03f * stage;
        kit.Clump(new(0, 0.05f + size, 0), size, Palette.Leaf);
        if (stage > 0)
            kit.Clump(new(0.04f, 0.06f + size * 1.6f, 0.02f), size * 0.7f, Palette.Moss);
        return kit.Build($"Carrot{stage}");
    }

    public static Mesh CarrotGrown()
    {
        var kit = Mound(Stages);
        // The orange shoulder shows above the soil under a full crown.
        kit.Cone(new(0, 0.02f, 0), 0.06f, 0.1f, Root)
            .Clump(new(0, 0.2f, 0), 0.1f, Palette.Leaf)
            .Clump(new(0.05f, 0.27f, -0.03f), 0.07f, Palette.Moss);
        return kit.Build("CarrotGrown");
    }

    private static readonly (float X, float Z)[] Stalks =
    [
        (0, 0),
        (0.04f, 0.03f),
        (-0.04f, 0.02f),
        (0.01f, -0.045f),
    ];

    // A little heap of soil the plant stands in, the same at every stage.
    private static ModelKit Mound(int seed) =>
        new ModelKit(seed + 1, 0.05f).Rock(Vector3.Zero, new(0.2f, 0.05f, 0.2f), Soil);
}
