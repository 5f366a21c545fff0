/*
 * Piles rocks, clumps and blocks into a ModelKit and turns each pile into a mesh. The two boulders
 * place their four rocks alike and differ in colour and cover, so a change of outline has to be
 * made in both to keep them matching. Parts that get their crook from NextCrook draw on the kit's
 * one Random, so adding or reordering such parts changes the crooks of those that follow, even for
 * the same seed.
 */
namespace Brindor.Content.Models.Nature;

/// <summary>Stone in the way: a cracked boulder with its pebbles, the same under frost, and a totem of stacked carved stones.</summary>
public static class Rocks
{
    /// <summary>
    /// At a crookedness of 0.06 a crook leans up to 0.06 * 90 = 5.4 degrees about x and about z,
    /// against 3.6 at the kit's default.
    /// </summary>
    public static Engine.Rendering.Mesh Boulder(int seed = 1) =>
        new ModelKit(seed, 0.06f)
            .Rock(new(0, 0, 0), new(1.0f, 0.75f, 0.85f), Palette.Stone)
            .Rock(new(0.25f, 0.45f, -0.05f), new(0.55f, 0.45f, 0.5f), Palette.Slate)
            .Rock(new(-0.5f, 0, -0.35f), new(0.25f, 0.18f, 0.22f), Palette.Stone)
            .Rock(new(0.5f, 0, 0.4f), new(0.2f, 0.15f, 0.2f), Palette.Slate)
            .Clump(new(-0.3f, 0.05f, 0.4f), 0.16f, Palette.Moss)
            .Build("Boulder");

    /// <summary>A boulder of the cold hills, snow on its top and frost in its cracks.</summary>
    public static Engine.Rendering.Mesh FrostedBoulder(int seed = 1) =>
        new ModelKit(seed, 0.06f)
            .Rock(new(0, 0, 0), new(1.0f, 0.75f, 0.85f), Palette.Slate)
            .Rock(new(0.25f, 0.45f, -0.05f), new(0.55f, 0.45f, 0.5f), Palette.Stone)
            .Clump(new(0.2f, 0.82f, 0), 0.3f, Palette.Snow, 0.1f)
            .Clump(new(-0.2f, 0.62f, 0.15f), 0.26f, Palette.Snow, 0.1f)
            .Rock(new(-0.5f, 0, -0.35f), new(0.25f, 0.18f, 0.22f), Palette.Frost)
            .Rock(new(0.5f, 0, 0.4f), new(0.2f, 0.15f, 0.2f), Palette.Slate)
            .Build("FrostedBoulder");

    /// <summary>A rough block the quarry has dug out, chips about its foot.</summary>
    public static Engine.Rendering.Mesh QuarriedBlock(int seed = 1) =>
        new ModelKit(seed, 0.04f)
            .Block(new(0, 0.25f, 0), new(0.6f, 0.5f, 0.5f), Palette.Stone, 0.06f, turn: 0.3f)
            .Rock(new(0.05f, 0.45f, 0), new(0.35f, 0.2f, 0.3f), Palette.Slate)
            .Rock(new(-0.4f, 0, -0.2f), new(0.14f, 0.1f, 0.12f), Palette.Stone)
            .Rock(new(0.35f, 0, 0.3f), new(0.12f, 0.08f, 0.1f), Palette.Slate)
            .Build("QuarriedBlock");

    public static Engine.Rendering.Mesh Totem(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f).Block(
            new(0, 0.1f, 0),
            new(0.7f, 0.2f, 0.7f),
            Palette.Slate
        );
        // Middle height and width of each stone, from the bottom up. Stones are 0.45 tall, so the
        // top one ends at 1.4 + 0.225 = 1.625, just under the crown at 1.63; a change of heights
        // must move the crown too.
        foreach (
            var (y, size) in (ReadOnlySpan<(float, float)>)
                [(0.45f, 0.5f), (0.95f, 0.45f), (1.4f, 0.4f)]
        )
        {
            // The eyes and mouth follow the stone's width: at size 0.5 they centre on z = -0.26
            // and, being 0.02 deep, reach back to -0.25, where the stone's front is.
            kit.Block(new(0, y, 0), new(size, 0.45f, size), Palette.Stone, 0.06f)
                .Block(
                    new(-0.1f, y + 0.06f, -size / 2 - 0.01f),
                    new(0.08f, 0.08f, 0.02f),
                    Palette.Slate,
                    0.01f
                )
                .Block(
                    new(0.1f, y + 0.06f, -size / 2 - 0.01f),
                    new(0.08f, 0.08f, 0.02f),
                    Palette.Slate,
                    0.01f
                )
                .Block(
                    new(0, y - 0.1f, -size / 2 - 0.01f),
                    new(0.2f, 0.05f, 0.02f),
                    Palette.Slate,
                    0.01f
                );
        }
        // Its glowing crown is what the quest unlocks.
        kit.Cone(new(0, 1.63f, 0), 0.22f, 0.35f, Palette.Glass, 5)
            .Clump(new(0.3f, 0.2f, 0.3f), 0.14f, Palette.Moss);
        return kit.Build("Totem");
    }
}
