/*
 * Builds each bush by giving a fresh ModelKit its foliage clumps, passing the kit through Berries
 * and taking the mesh from Build. Both bushes use one set of berry positions, so their first three
 * clumps keep the same centres and sizes; moving one of them means checking the berries on both.
 */
namespace Brindor.Content.Models.Nature;

/// <summary>A round berry bush, dotted with berries, and its cousin of the cold hills under snow.</summary>
public static class Bushes
{
    public static Engine.Rendering.Mesh BerryBush(int seed = 1) =>
        Berries(
                new ModelKit(seed)
                    .Clump(new(0, 0.4f, 0), 0.5f, Palette.Leaf)
                    .Clump(new(0.35f, 0.3f, 0.1f), 0.35f, Palette.Moss)
                    .Clump(new(-0.3f, 0.32f, -0.1f), 0.36f, Palette.Grass)
            )
            .Build("BerryBush");

    public static Engine.Rendering.Mesh SnowyBerryBush(int seed = 1) =>
        Berries(
                new ModelKit(seed)
                    .Clump(new(0, 0.4f, 0), 0.5f, Palette.Pine)
                    .Clump(new(0.35f, 0.3f, 0.1f), 0.35f, Palette.Leaf)
                    .Clump(new(-0.3f, 0.32f, -0.1f), 0.36f, Palette.Pine)
                    .Clump(new(0, 0.78f, 0.1f), 0.3f, Palette.Snow, 0.1f)
                    .Clump(new(0.35f, 0.55f, 0.2f), 0.18f, Palette.Snow, 0.1f)
            )
            .Build("SnowyBerryBush");

    private static ModelKit Berries(ModelKit kit)
    {
        // Fixed points on the front (-z) side, near the foliage's surface: the first lies 0.50
        // from the main clump's centre at (0, 0.4, 0), which has a size of 0.5.
        foreach (
            var (x, y, z) in (ReadOnlySpan<(float, float, float)>)
                [
                    (0.2f, 0.7f, -0.35f),
                    (-0.3f, 0.5f, -0.4f),
                    (0.45f, 0.4f, -0.25f),
                    (-0.05f, 0.35f, -0.5f),
                    (0.05f, 0.85f, -0.1f),
                ]
        )
            kit.Bead(new(x, y, z), 0.08f, Palette.Berry);
        return kit;
    }
}
