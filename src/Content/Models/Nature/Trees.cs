using System.Numerics;

namespace Brindor.Content.Models.Nature;

/// <summary>The island's trees: a round, many-crowned oak (under snow in the hills), a tiered pine and a pine under snow.</summary>
public static class Trees
{
    public static Engine.Rendering.Mesh Oak(int seed = 1) =>
        OakLimbs(new ModelKit(seed))
            .Clump(new(0, 2.1f, 0), 0.95f, Palette.Leaf)
            .Clump(new(0.7f, 1.8f, 0.25f), 0.7f, Palette.Moss)
            .Clump(new(-0.65f, 1.9f, -0.3f), 0.72f, Palette.Grass)
            .Clump(new(0.1f, 2.75f, -0.1f), 0.62f, Palette.Moss)
            .Build("Oak");

    /// <summary>An oak of the cold hills, snow on its crowns: the tree to fell there, as the oak is at home.</summary>
    public static Engine.Rendering.Mesh SnowyOak(int seed = 1) =>
        OakLimbs(new ModelKit(seed))
            .Clump(new(0, 2.1f, 0), 0.95f, Palette.Olive)
            .Clump(new(0.7f, 1.8f, 0.25f), 0.7f, Palette.Leaf)
            .Clump(new(-0.65f, 1.9f, -0.3f), 0.72f, Palette.Olive)
            .Clump(new(0.1f, 2.75f, -0.1f), 0.62f, Palette.Snow, 0.1f)
            .Clump(new(0.75f, 2.25f, 0.25f), 0.38f, Palette.Snow, 0.1f)
            .Clump(new(-0.7f, 2.35f, -0.3f), 0.4f, Palette.Snow, 0.1f)
            .Build("SnowyOak");

    // The old oak's trunk and its two low boughs, which its crowns sit on.
    private static ModelKit OakLimbs(ModelKit kit) =>
        kit.Trunk(Vector3.Zero, 0.24f, 1.7f, Palette.Bark)
            .Beam(new(0, 1.1f, 0), new(0.55f, 1.65f, 0.2f), 0.12f, Palette.Bark)
            .Beam(new(0, 1.2f, 0), new(-0.5f, 1.75f, -0.25f), 0.11f, Palette.Bark);

    /// <summary>A young oak grown in a woodlot, slimmer and lower than the old ones.</summary>
    public static Engine.Rendering.Mesh YoungOak(int seed = 1) =>
        new ModelKit(seed)
            .Trunk(Vector3.Zero, 0.14f, 1.2f, Palette.Bark)
            .Beam(new(0, 0.8f, 0), new(0.3f, 1.15f, 0.1f), 0.07f, Palette.Bark)
            .Clump(new(0, 1.45f, 0), 0.6f, Palette.Grass)
            .Clump(new(0.35f, 1.25f, 0.12f), 0.4f, Palette.Leaf)
            .Clump(new(-0.05f, 1.85f, -0.05f), 0.38f, Palette.Moss)
            .Build("YoungOak");

    /// <summary>A sapling growing in a woodlot's bed, before it comes out as a young oak.</summary>
    public static Engine.Rendering.Mesh Sapling(int seed = 1) =>
        new ModelKit(seed)
            .Trunk(Vector3.Zero, 0.05f, 0.4f, Palette.Bark)
            .Clump(new(0, 0.45f, 0), 0.16f, Palette.Grass)
            .Clump(new(0.08f, 0.36f, 0.03f), 0.1f, Palette.Leaf)
            .Build("Sapling");

    public static Engine.Rendering.Mesh Pine(int seed = 1) =>
        new ModelKit(seed)
            .Trunk(Vector3.Zero, 0.17f, 0.9f, Palette.Bark)
            .Cone(new(0, 0.6f, 0), 1.05f, 1.35f, Palette.Pine)
            .Cone(new(0, 1.35f, 0), 0.82f, 1.15f, Palette.Leaf)
            .Cone(new(0, 2.05f, 0), 0.58f, 1.0f, Palette.Pine)
            .Build("Pine");

    /// <summary>A pine of the cold hills, a cap of snow on each tier.</summary>
    public static Engine.Rendering.Mesh SnowyPine(int seed = 1) =>
        new ModelKit(seed)
            .Trunk(Vector3.Zero, 0.17f, 0.9f, Palette.Bark)
            .Cone(new(0, 0.6f, 0), 1.05f, 1.35f, Palette.Pine)
            .Cone(new(0, 1.25f, 0), 0.62f, 0.7f, Palette.Snow)
            .Cone(new(0, 1.35f, 0), 0.82f, 1.15f, Palette.Pine)
            .Cone(new(0, 1.95f, 0), 0.46f, 0.55f, Palette.Snow)
            .Cone(new(0, 2.05f, 0), 0.58f, 1.0f, Palette.Pine)
            .Cone(new(0, 2.6f, 0), 0.28f, 0.48f, Palette.Snow)
            .Build("SnowyPine");
}
