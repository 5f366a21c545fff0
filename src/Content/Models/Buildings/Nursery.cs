namespace Brindor.Content.Models.Buildings;

/// <summary>
/// Where wood and stone come back from: a fenced bed of saplings beside a chopping stump, and a quarry's cut rock
/// face with its pick and barrow. Fronts face -z; feet stand at the origin.
/// </summary>
public static class Nursery
{
    public static Engine.Rendering.Mesh Woodlot(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f).Block(
            new(0, 0.05f, 0),
            new(0.9f, 0.1f, 0.9f),
            Palette.Bark,
            0.04f
        );
        // Saplings of different heights in the bed.
        foreach (
            var (x, z, height) in (ReadOnlySpan<(float, float, float)>)
                [(-0.2f, 0.18f, 0.95f), (0.22f, 0.2f, 0.75f), (-0.08f, -0.14f, 0.5f)]
        )
            kit.Trunk(new(x, 0.1f, z), 0.05f, height, Palette.Bark)
                .Clump(new(x, 0.1f + height, z), 0.12f + height * 0.2f, Palette.Leaf)
                .Clump(
                    new(x + 0.08f, height * 0.85f, z - 0.06f),
                    0.08f + height * 0.1f,
                    Palette.Moss
                );
        kit.Fence(new(-0.45f, 0.1f, -0.45f), new(0.45f, 0.1f, -0.45f), 4, 0.35f)
            .Fence(new(-0.45f, 0.1f, 0.45f), new(0.45f, 0.1f, 0.45f), 4, 0.35f)
            // A chopping stump at the front corner, the axe set in it.
            .Trunk(new(0.3f, 0.1f, -0.28f), 0.11f, 0.2f, Palette.Oak, 1, 8)
            .Beam(new(0.3f, 0.3f, -0.28f), new(0.42f, 0.55f, -0.3f), 0.03f, Palette.DarkWood)
            .Block(new(0.31f, 0.33f, -0.28f), new(0.1f, 0.07f, 0.03f), Palette.Slate, 0.01f);
        return kit.Build("Woodlot");
    }

    public static Engine.Rendering.Mesh Quarry(int seed = 1)
    {
        // A grey rock face cut in pale steps under a wooden hoist, a pick leaning on it and a barrow of chips.
        var kit = new ModelKit(seed, 0.04f)
            .Rock(new(0, 0, 0.15f), new(1.25f, 1.1f, 0.9f), Palette.Stone)
            .Rock(new(0.3f, 0.55f, 0.25f), new(0.6f, 0.55f, 0.5f), Palette.Slate)
            .Block(new(-0.15f, 0.78f, 0.05f), new(0.55f, 0.3f, 0.45f), Palette.Plaster, 0.04f)
            .Block(new(0.2f, 0.42f, -0.15f), new(0.5f, 0.32f, 0.38f), Palette.Plaster, 0.04f)
            .Beam(new(-0.42f, 0, -0.3f), new(-0.1f, 1.25f, -0.1f), 0.05f, Palette.Oak)
            .Beam(new(0.22f, 0, -0.32f), new(-0.1f, 1.25f, -0.1f), 0.05f, Palette.Oak)
            .Beam(new(-0.1f, 1.25f, -0.1f), new(0.05f, 0.7f, -0.35f), 0.015f, Palette.DarkWood)
            .Block(new(0.05f, 0.66f, -0.35f), new(0.12f, 0.08f, 0.1f), Palette.Stone, 0.01f)
            .Beam(new(0.42f, 0, -0.25f), new(0.38f, 0.6f, 0.02f), 0.04f, Palette.Oak)
            .Block(new(0.38f, 0.6f, 0.02f), new(0.28f, 0.05f, 0.05f), Palette.Slate, 0.01f)
            .Block(new(-0.3f, 0.1f, -0.38f), new(0.3f, 0.12f, 0.2f), Palette.Timber, 0.02f)
            .Rock(new(-0.3f, 0.14f, -0.38f), new(0.16f, 0.1f, 0.12f), Palette.Plaster);
        return kit.Build("Quarry");
    }
}
