using System.Numerics;

namespace Brindor.Content.Models.Nature;

/// <summary>
/// What stands about the woods and the hills and is never cleared: slim firs, white birches, ferns, toadstools,
/// mossy and snowy rocks and bramble. Nothing here is round-crowned like an oak, dotted like a berry bush or
/// cracked and grey like a boulder, so that what the player clears stands apart.
/// </summary>
public static class Woodland
{
    public static Engine.Rendering.Mesh Fir(int seed = 1) =>
        FirTiers(new ModelKit(seed)).Build("Fir");

    /// <summary>A fir of the cold hills, its tiers white along their skirts.</summary>
    public static Engine.Rendering.Mesh FrostedFir(int seed = 1) =>
        FirTiers(new ModelKit(seed))
            .Cone(new(0, 0.95f, 0), 0.5f, 0.55f, Palette.Snow)
            .Cone(new(0, 1.65f, 0), 0.38f, 0.5f, Palette.Snow)
            .Cone(new(0, 2.95f, 0), 0.17f, 0.46f, Palette.Snow)
            .Build("FrostedFir");

    // Slimmer and taller than the island's pine, on a darker trunk.
    private static ModelKit FirTiers(ModelKit kit) =>
        kit.Trunk(Vector3.Zero, 0.14f, 0.7f, Palette.DarkWood)
            .Cone(new(0, 0.45f, 0), 0.72f, 1.2f, Palette.Pine)
            .Cone(new(0, 1.15f, 0), 0.6f, 1.1f, Palette.Pine)
            .Cone(new(0, 1.85f, 0), 0.46f, 1.0f, Palette.Leaf)
            .Cone(new(0, 2.5f, 0), 0.3f, 0.9f, Palette.Pine);

    /// <summary>A slender birch: a white trunk and small yellow-green crowns high up.</summary>
    public static Engine.Rendering.Mesh Birch(int seed = 1) =>
        new ModelKit(seed, 0.08f)
            .Trunk(Vector3.Zero, 0.1f, 2.4f, Palette.Plaster)
            .Beam(new(0, 0.7f, 0), new(0, 0.74f, -0.1f), 0.11f, Palette.DarkWood)
            .Beam(new(0, 1.4f, 0), new(0.03f, 1.45f, -0.1f), 0.1f, Palette.DarkWood)
            .Clump(new(0, 2.5f, 0), 0.5f, Palette.Olive)
            .Clump(new(0.3f, 2.1f, 0.1f), 0.36f, Palette.Meadow)
            .Clump(new(-0.28f, 2.2f, -0.12f), 0.34f, Palette.Olive)
            .Build("Birch");

    /// <summary>A fern: fronds leaning out from its heart, low enough to grow among the grass.</summary>
    public static Engine.Rendering.Mesh Fern(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.1f);
        for (var frond = 0; frond < Fronds; frond++)
        {
            var angle = frond * 2 * MathF.PI / Fronds;
            var tip = new Vector3(MathF.Sin(angle) * 0.18f, 0.13f, MathF.Cos(angle) * 0.18f);
            // Fronds a few pixels wide show no bevel, and the island grows hundreds of ferns.
            kit.Slat(new(0, 0.02f, 0), tip, 0.03f, frond % 2 == 0 ? Palette.Leaf : Palette.Pine);
        }
        return kit.Blade(Vector3.Zero, 0.04f, 0.18f, Palette.Moss, 4).Build("Fern");
    }

    /// <summary>A red toadstool with white spots, and a small one beside it.</summary>
    public static Engine.Rendering.Mesh Toadstool(int seed = 1) =>
        new ModelKit(seed)
            .Trunk(Vector3.Zero, 0.035f, 0.14f, Palette.Plaster, 1, 5)
            .Frustum(new(0, 0.14f, 0), 0.11f, 0.03f, 0.07f, Palette.Poppy, 7)
            .Bead(new(0.05f, 0.2f, -0.05f), 0.018f, Palette.Plaster)
            .Bead(new(-0.05f, 0.19f, 0.03f), 0.016f, Palette.Plaster)
            .Trunk(new(0.12f, 0, 0.06f), 0.02f, 0.08f, Palette.Plaster, 1, 5)
            .Frustum(new(0.12f, 0.08f, 0.06f), 0.06f, 0.02f, 0.04f, Palette.Timber, 6)
            .Build("Toadstool");

    /// <summary>A low, flat rock under a cushion of moss: scenery, unlike the tall grey boulders in the way.</summary>
    public static Engine.Rendering.Mesh MossyRock(int seed = 1) =>
        new ModelKit(seed, 0.06f)
            .Rock(Vector3.Zero, new(1.2f, 0.4f, 0.9f), Palette.Slate)
            .Clump(new(0.1f, 0.38f, 0), 0.42f, Palette.Moss, 0.12f)
            .Clump(new(-0.35f, 0.3f, 0.2f), 0.26f, Palette.Grass, 0.12f)
            .Rock(new(0.7f, 0, -0.3f), new(0.3f, 0.2f, 0.25f), Palette.Stone)
            .Build("MossyRock");

    /// <summary>A low rock nearly buried in a drift.</summary>
    public static Engine.Rendering.Mesh SnowyRock(int seed = 1) =>
        new ModelKit(seed, 0.06f)
            .Rock(Vector3.Zero, new(1.1f, 0.35f, 0.9f), Palette.Slate)
            .Clump(new(0, 0.3f, 0), 0.5f, Palette.Snow, 0.08f)
            .Clump(new(0.45f, 0.15f, 0.3f), 0.3f, Palette.Frost, 0.08f)
            .Build("SnowyRock");

    /// <summary>A tangle of dark bramble, the thicket's undergrowth, without a berry on it.</summary>
    public static Engine.Rendering.Mesh Bramble(int seed = 1) =>
        new ModelKit(seed, 0.12f)
            .Clump(new(0, 0.35f, 0), 0.5f, Palette.Pine)
            .Clump(new(0.5f, 0.28f, 0.2f), 0.38f, Palette.Leaf)
            .Clump(new(-0.45f, 0.3f, -0.15f), 0.4f, Palette.Pine)
            .Clump(new(0.1f, 0.22f, 0.5f), 0.3f, Palette.Moss)
            .Build("Bramble");

    private const int Fronds = 7;
}
