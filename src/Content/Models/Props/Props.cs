/*
 * Assembles each prop from a ModelKit's blocks, trunks, beams and roofs, with repeated pieces
 * added in short loops before Build makes the mesh. Positions are plain numbers that depend on one
 * another, so resizing a body means moving whatever rests on it or stands out from it. The name
 * given to Build also names the scene object that ModelMaterials.Place creates.
 */
namespace Brindor.Content.Models.Props;

/// <summary>Things left about: a banded chest, a bundle of dynamite, a honeycomb, the ferry.</summary>
public static class Props
{
    public static Engine.Rendering.Mesh Chest(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f)
            .Block(new(0, 0.2f, 0), new(0.7f, 0.4f, 0.45f), Palette.Oak, 0.04f)
            .Roof(new(0, 0.4f, 0), 0.7f, 0.45f, 0.18f, Palette.Timber, Palette.Oak, 0.02f);
        // The bands are 0.48 deep round a 0.45 body, so they stand out 0.015 at front and back.
        // Their tops reach 0.28 + 0.3 = 0.58, level with the lid's ridge at 0.4 + 0.18.
        foreach (var x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
            kit.Block(new(x, 0.28f, 0), new(0.07f, 0.6f, 0.48f), Palette.DarkWood, 0.01f);
        kit.Block(new(0, 0.38f, -0.24f), new(0.12f, 0.14f, 0.04f), Palette.Butter, 0.01f);
        return kit.Build("Chest");
    }

    public static Engine.Rendering.Mesh Dynamite(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.02f);
        // The front two sticks stand 0.16 apart, twice their radius, so they just touch; the third
        // nestles behind them.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.08f, 0), (0.08f, 0), (0, 0.13f)])
            kit.Trunk(new(x, 0, z), 0.08f, 0.5f, Palette.Poppy, 1, 8);
        kit.Block(new(0, 0.25f, 0.05f), new(0.36f, 0.08f, 0.32f), Palette.Oak, 0.01f)
            .Beam(new(0, 0.5f, 0.05f), new(0.1f, 0.7f, 0), 0.03f, Palette.Plaster)
            .Head(new(0.1f, 0.72f, 0), 0.04f, Palette.Butter);
        return kit.Build("Dynamite");
    }

    /// <summary>An open crate with a stick of dynamite lying in it, left for whoever passes.</summary>
    public static Engine.Rendering.Mesh DynamiteCrate(int seed = 1)
    {
        // The crate is a solid block. A dark sheet on its top, 0.05 short of the edge all round,
        // makes it look open.
        var kit = new ModelKit(seed, 0.03f)
            .Block(new(0, 0.14f, 0), new(0.62f, 0.28f, 0.46f), Palette.Timber, 0.03f)
            .Block(new(0, 0.29f, 0), new(0.52f, 0.02f, 0.36f), Palette.DarkWood, 0.01f);
        foreach (var x in (ReadOnlySpan<float>)[-0.26f, 0.26f])
            kit.Block(new(x, 0.15f, 0), new(0.07f, 0.3f, 0.5f), Palette.Oak, 0.01f);
        // The stick leans over the rim, its fuse in the air, so it reads as dynamite from above.
        kit.Beam(new(-0.18f, 0.3f, -0.02f), new(0.22f, 0.52f, -0.06f), 0.075f, Palette.Poppy)
            .Beam(new(0.22f, 0.52f, -0.06f), new(0.3f, 0.66f, -0.04f), 0.02f, Palette.Plaster)
            .Head(new(0.3f, 0.68f, -0.04f), 0.035f, Palette.Butter);
        return kit.Build("DynamiteCrate");
    }

    public static Engine.Rendering.Mesh Honeycomb(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.02f);
        // Neighbouring cells stand about 0.2 apart, twice their radius. The thin timber disc on
        // each leaves a 0.04 rim of wax colour showing.
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(0, 0), (0.17f, 0.1f), (-0.17f, 0.1f), (0, 0.2f)]
        )
            kit.Trunk(new(x, 0, z), 0.1f, 0.22f, Palette.Butter, 1, 6)
                .Trunk(new(x, 0.22f, z), 0.06f, 0.01f, Palette.Timber, 1, 6);
        return kit.Build("Honeycomb");
    }

    public static Engine.Rendering.Mesh Boat(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.02f)
            .Block(new(0, 0.25f, 0), new(0.9f, 0.4f, 2.2f), Palette.Oak, 0.08f)
            .Roof(new(0, 0.05f, 1.1f), 0.9f, 0.5f, 0.4f, Palette.Oak, Palette.Oak, 0)
            .Block(new(0, 0.47f, 0), new(0.95f, 0.06f, 2.25f), Palette.DarkWood, 0.02f)
            .Block(new(0, 0.5f, -0.6f), new(0.7f, 0.05f, 0.3f), Palette.Timber, 0.01f)
            .Beam(new(0, 0.45f, 0.2f), new(0, 2.3f, 0.2f), 0.09f, Palette.DarkWood)
            .Block(new(0, 1.45f, 0.35f), new(0.05f, 1.4f, 0.9f), Palette.Plaster, 0.02f)
            .Block(new(0, 2.35f, 0.2f), new(0.12f, 0.15f, 0.3f), Palette.Poppy, 0.01f);
        // The deck's top is at 0.47 + 0.03 = 0.5, so cargo boxes 0.3 tall are centred at 0.65 to
        // rest on it.
        foreach (var z in (ReadOnlySpan<float>)[-0.7f, -0.3f])
            kit.Block(new(0.15f, 0.65f, z), new(0.3f, 0.3f, 0.3f), Palette.Timber, 0.03f);
        return kit.Build("Boat");
    }
}
