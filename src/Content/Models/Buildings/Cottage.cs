using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// A timber-framed cottage: a stone plinth, plaster walls between dark beams, a steep terracotta roof, a stone
/// chimney, a planked door and paned windows. Its front faces -z; its foot is at the origin.
/// </summary>
public static class Cottage
{
    public const float Width = 3.2f;
    public const float Depth = 2.5f;
    public const float WallHeight = 1.8f;
    public const float PlinthHeight = 0.3f;
    public const float RoofHeight = 1.5f;

    /// <summary>The top of the chimney, the highest point.</summary>
    public static float Height => PlinthHeight + WallHeight + RoofHeight + 0.5f;

    public static Engine.Rendering.Mesh Build(int seed = 1)
    {
        var (halfW, halfD) = (Width / 2, Depth / 2);
        var top = PlinthHeight + WallHeight;
        var front = new Vector3(0, 0, -1);
        var kit = new ModelKit(seed, crookedness: 0.02f)
            .Block(
                new(0, PlinthHeight / 2, 0),
                new(Width + 0.25f, PlinthHeight, Depth + 0.25f),
                Palette.Stone
            )
            .Block(
                new(0, PlinthHeight + WallHeight / 2, 0),
                new(Width, WallHeight, Depth),
                Palette.Plaster,
                0.03f
            )
            .Roof(new(0, top, 0), Width, Depth, RoofHeight, Palette.Terracotta, Palette.Plaster)
            .Chimney(
                new(halfW * 0.55f, top + RoofHeight * 0.35f, halfD * 0.4f),
                0.42f,
                RoofHeight * 0.65f + 0.5f
            )
            .Door(new(-halfW * 0.45f, PlinthHeight, -halfD - 0.02f), front, 0.7f, 1.3f)
            .Window(new(halfW * 0.45f, PlinthHeight + 1.05f, -halfD - 0.02f), front, 0.7f, 0.6f)
            .Window(new(halfW + 0.02f, PlinthHeight + 1.05f, 0), Vector3.UnitX, 0.6f, 0.55f)
            .Window(new(-halfW - 0.02f, PlinthHeight + 1.05f, 0), -Vector3.UnitX, 0.6f, 0.55f);
        // The frame: corner posts, a beam under the eaves, and braces across the front.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
        {
            var corner = new Vector3(x * (halfW + 0.02f), 0, z * (halfD + 0.02f));
            kit.Beam(
                corner + new Vector3(0, PlinthHeight, 0),
                corner + new Vector3(0, top, 0),
                0.16f,
                Palette.DarkWood
            );
        }
        foreach (var z in (ReadOnlySpan<float>)[-1, 1])
        {
            var edge = z * (halfD + 0.04f);
            kit.Beam(
                new(-halfW - 0.1f, top - 0.06f, edge),
                new(halfW + 0.1f, top - 0.06f, edge),
                0.14f,
                Palette.DarkWood
            );
        }
        kit.Beam(
            new(halfW - 0.1f, PlinthHeight + 0.1f, -halfD - 0.05f),
            new(halfW * 0.05f, top - 0.1f, -halfD - 0.05f),
            0.1f,
            Palette.DarkWood
        );
        return kit.Build("Cottage");
    }
}
