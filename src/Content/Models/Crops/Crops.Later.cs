using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Models.Crops;

/// <summary>The crops that open later: corn, strawberries, pumpkins and sunflowers.</summary>
public static partial class Crops
{
    private static readonly Vector4 Cob = Palette.Butter;
    private static readonly Vector4 Tassel = Palette.Olive;
    private static readonly Vector4 Berry = Palette.Poppy;
    private static readonly Vector4 Blossom = Palette.Foam;
    private static readonly Vector4 Gourd = new(0.95f, 0.55f, 0.16f, 1);
    private static readonly Vector4 Bud = Palette.Moss;
    private static readonly Vector4 Seeds = Palette.DarkWood;

    private const float FlowerLean = 40;

    /// <summary>Corn from a pair of shoots to a tall leafy stalk; its cobs and tassel show once grown.</summary>
    public static Mesh Corn(int stage)
    {
        var kit = Mound(stage + 10);
        var height = stage switch
        {
            0 => 0.12f,
            1 => 0.26f,
            _ => 0.44f,
        };
        kit.Beam(new(0, 0.02f, 0), new(0, height, 0), 0.045f, Sprout);
        LeafPair(kit, height * 0.45f, height * 0.5f, stage == 0 ? Palette.Meadow : Palette.Leaf);
        if (stage > 0)
            LeafPair(kit, height * 0.8f, height * 0.35f, Palette.Moss, turned: true);
        return kit.Build($"Corn{stage}");
    }

    public static Mesh CornGrown()
    {
        var kit = Mound(Stages + 10);
        kit.Beam(new(0, 0.02f, 0), new(0, 0.5f, 0), 0.045f, Palette.Olive);
        LeafPair(kit, 0.18f, 0.22f, Palette.Leaf);
        LeafPair(kit, 0.34f, 0.18f, Palette.Moss, turned: true);
        // A golden cob on each side, wrapped at its foot in husk.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var cob = new Vector3(side * 0.05f, 0.3f, 0.02f);
            kit.Block(cob, new(0.05f, 0.13f, 0.05f), Cob, 0.022f)
                .Block(
                    cob - new Vector3(0, 0.06f, 0),
                    new(0.06f, 0.05f, 0.06f),
                    Palette.Meadow,
                    0.02f
                );
        }
        kit.Cone(new(0, 0.5f, 0), 0.05f, 0.09f, Tassel, 5);
        return kit.Build("CornGrown");
    }

    /// <summary>A low strawberry plant: seed leaves, a clump, then white blossoms.</summary>
    public static Mesh Strawberry(int stage)
    {
        var kit = Mound(stage + 20);
        if (stage == 0)
        {
            kit.Clump(new(0.04f, 0.06f, 0), 0.045f, Palette.Meadow)
                .Clump(new(-0.04f, 0.06f, 0.01f), 0.04f, Palette.Meadow);
            return kit.Build("Strawberry0");
        }
        var size = 0.07f + 0.03f * stage;
        kit.Clump(new(0, 0.04f + size * 0.7f, 0), size, Palette.Leaf);
        if (stage > 1)
        {
            foreach (var (x, z) in BerrySpots)
                kit.Head(new(x, 0.12f, z), 0.022f, Blossom);
        }
        return kit.Build($"Strawberry{stage}");
    }

    public static Mesh StrawberryGrown()
    {
        var kit = Mound(Stages + 20);
        kit.Clump(new(0, 0.09f, 0.02f), 0.09f, Palette.Leaf);
        // Red berries hang at the clump's rim, most of them on the side the camera sees.
        foreach (var (x, z) in BerrySpots)
            kit.Head(new(x * 1.3f, 0.06f, z * 1.3f - 0.03f), 0.042f, Berry);
        return kit.Build("StrawberryGrown");
    }

    /// <summary>A pumpkin vine: two broad leaves, a sprawling clump, then a small green fruit.</summary>
    public static Mesh Pumpkin(int stage)
    {
        var kit = Mound(stage + 30);
        if (stage == 0)
        {
            LeafPair(kit, 0.07f, 0.08f, Palette.Meadow);
            return kit.Build("Pumpkin0");
        }
        kit.Clump(new(-0.05f, 0.07f, -0.03f), 0.06f + 0.02f * stage, Palette.Leaf)
            .Clump(new(0.06f, 0.06f, 0.03f), 0.05f + 0.02f * stage, Palette.Moss);
        if (stage > 1)
            kit.Head(new(0.02f, 0.06f, 0.09f), 0.045f, Bud);
        return kit.Build($"Pumpkin{stage}");
    }

    public static Mesh PumpkinGrown()
    {
        var kit = Mound(Stages + 30);
        kit.Clump(new(-0.08f, 0.07f, -0.06f), 0.08f, Palette.Leaf);
        // One fat pumpkin, ribbed by a second, narrower round inside it.
        kit.Rock(new(0.02f, 0.02f, 0.04f), new(0.22f, 0.17f, 0.2f), Gourd)
            .Rock(new(0.02f, 0.02f, 0.04f), new(0.16f, 0.185f, 0.23f), Gourd)
            .Beam(new(0.02f, 0.17f, 0.04f), new(0.04f, 0.23f, 0.03f), 0.03f, Palette.Bark);
        return kit.Build("PumpkinGrown");
    }

    /// <summary>A sunflower from a shoot to a tall stalk with a closed green bud.</summary>
    public static Mesh Sunflower(int stage)
    {
        var kit = Mound(stage + 40);
        var height = stage switch
        {
            0 => 0.11f,
            1 => 0.3f,
            _ => 0.5f,
        };
        kit.Beam(new(0, 0.02f, 0), new(0, height, 0), 0.04f, Sprout);
        LeafPair(kit, height * 0.5f, height * 0.4f, stage == 0 ? Palette.Meadow : Palette.Leaf);
        if (stage > 1)
            kit.Clump(new(0, height + 0.03f, 0), 0.045f, Bud);
        return kit.Build($"Sunflower{stage}");
    }

    public static Mesh SunflowerGrown()
    {
        var kit = Mound(Stages + 40);
        const float Height = 0.58f;
        kit.Beam(new(0, 0.02f, 0), new(0, Height, 0), 0.04f, Palette.Leaf);
        LeafPair(kit, 0.22f, 0.2f, Palette.Leaf);
        LeafPair(kit, 0.38f, 0.16f, Palette.Moss, turned: true);
        // The flower leans back to face the camera, which looks from the front and above.
        kit.Within(
            ModelKit.Leaning(new(0, Height + 0.06f, -0.03f), FlowerLean),
            flower =>
                flower
                    .Log(Vector3.Zero, new(0, 0, -0.02f), 0.1f, Cob, 12)
                    .Log(new(0, 0, -0.02f), new(0, 0, -0.035f), 0.05f, Seeds, 10)
        );
        return kit.Build("SunflowerGrown");
    }

    private static readonly (float X, float Z)[] BerrySpots =
    [
        (0.07f, -0.02f),
        (-0.06f, -0.03f),
        (0.01f, -0.07f),
        (-0.03f, 0.06f),
    ];

    // Two leaves splayed from the stalk at a height, across x, or across z when turned.
    private static void LeafPair(
        ModelKit kit,
        float height,
        float reach,
        Vector4 colour,
        bool turned = false
    )
    {
        var root = new Vector3(0, height, 0);
        var across = turned ? new Vector3(0, 0, reach) : new Vector3(reach, 0, 0);
        var lift = new Vector3(0, reach * 0.35f, 0);
        kit.Beam(root, root + across + lift, 0.035f, colour)
            .Beam(root, root - across + lift, 0.035f, colour);
    }
}
