using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Models.Crops;

/// <summary>
/// One plant of each crop at each growth stage and fully grown, about a quarter metre across, so nine of them fill a
/// plot. Each stage is taller and fuller than the one before, and the grown plant shows its crop in its own colour.
/// </summary>
public static partial class Crops
{
    /// <summary>Growth stages shown before the crop is ripe.</summary>
    public const int Stages = 3;

    // Darker than the plot, so a sown plot shows its rows.
    private static readonly Vector4 Soil = Palette.DarkWood;
    private static readonly Vector4 Sprout = Palette.Grass;
    private static readonly Vector4 Ripe = Palette.Butter;
    private static readonly Vector4 Root = new(0.93f, 0.52f, 0.2f, 1);

    /// <summary>
    /// Wheat from shoots to golden ears; stage <paramref name="stage"/> of <see cref="Stages"/>: two short shoots,
    /// then a green tuft, then tall green stalks with pale young ears.
    /// </summary>
    public static Mesh Wheat(int stage)
    {
        var kit = Mound(stage);
        var stalks = Stalks.AsSpan(0, 2 + 2 * stage);
        var height = stage switch
        {
            0 => 0.13f,
            1 => 0.24f,
            _ => 0.38f,
        };
        var colour = stage == 0 ? Palette.Meadow : Sprout;
        foreach (var (x, z) in stalks)
        {
            // Young shoots splay wide so that a freshly sown plot shows green from afar.
            var splay = stage == 0 ? 2.6f : 1.6f;
            var top = new Vector3(x * splay, height, z * splay);
            kit.Beam(new(x, 0.02f, z), top, 0.04f, colour);
            if (stage == Stages - 1)
                kit.Block(
                    top + new Vector3(0, 0.04f, 0),
                    new(0.035f, 0.08f, 0.035f),
                    Palette.Olive,
                    0.01f
                );
        }
        return kit.Build($"Wheat{stage}");
    }

    public static Mesh WheatGrown()
    {
        var kit = Mound(Stages);
        foreach (var (x, z) in Stalks)
        {
            var top = new Vector3(x * 1.7f, 0.42f, z * 1.7f);
            kit.Beam(new(x, 0.02f, z), top, 0.028f, Palette.Olive)
                .Block(top + new Vector3(0, 0.07f, 0), new(0.06f, 0.15f, 0.06f), Ripe, 0.02f);
        }
        return kit.Build("WheatGrown");
    }

    /// <summary>
    /// Carrot tops from two seed leaves to a full leafy crown; stage <paramref name="stage"/> of
    /// <see cref="Stages"/>. The root shows only once it is grown.
    /// </summary>
    public static Mesh Carrot(int stage)
    {
        var kit = Mound(stage);
        if (stage == 0)
        {
            kit.Beam(new(0, 0.02f, 0), new(0.09f, 0.12f, 0.01f), 0.05f, Palette.Meadow)
                .Beam(new(0, 0.02f, 0), new(-0.09f, 0.12f, -0.01f), 0.05f, Palette.Meadow)
                .Beam(new(0, 0.02f, 0), new(0.01f, 0.14f, 0.08f), 0.05f, Palette.Meadow);
            return kit.Build("Carrot0");
        }
        var size = 0.06f + 0.035f * stage;
        kit.Clump(new(0, 0.04f + size, 0), size, Palette.Leaf);
        if (stage > 1)
            kit.Clump(new(0.05f, 0.06f + size * 1.7f, 0.02f), size * 0.75f, Palette.Moss)
                .Clump(new(-0.05f, 0.05f + size * 1.5f, -0.03f), size * 0.6f, Palette.Leaf);
        return kit.Build($"Carrot{stage}");
    }

    public static Mesh CarrotGrown()
    {
        var kit = Mound(Stages);
        // A fat orange shoulder stands out of the soil under a full crown.
        kit.Frustum(new(0, 0, 0), 0.07f, 0.095f, 0.1f, Root, 8)
            .Cone(new(0, 0.1f, 0), 0.095f, 0.03f, Root, 8)
            .Clump(new(0, 0.23f, 0), 0.1f, Palette.Leaf)
            .Clump(new(0.05f, 0.3f, -0.03f), 0.07f, Palette.Moss);
        return kit.Build("CarrotGrown");
    }

    private static readonly (float X, float Z)[] Stalks =
    [
        (0.03f, 0.01f),
        (-0.03f, -0.01f),
        (0.01f, 0.045f),
        (-0.01f, -0.045f),
        (0.045f, -0.03f),
        (-0.045f, 0.03f),
    ];

    // A little heap of soil the plant stands in, the same at every stage.
    private static ModelKit Mound(int seed) =>
        new ModelKit(seed + 1, 0.05f).Rock(Vector3.Zero, new(0.24f, 0.06f, 0.24f), Soil);
}
