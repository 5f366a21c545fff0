using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>The village's market stall: a counter of goods under a striped awning on four posts. Its front faces -z.</summary>
public static class MarketStall
{
    public const float Height = 2.5f;

    private const float Width = 2.6f;
    private const float Depth = 1.6f;
    private const float CounterHeight = 0.85f;
    private const float PostHeight = 2.1f;
    private const int Stripes = 6;

    public static Engine.Rendering.Mesh Build(int seed = 1)
    {
        var (halfW, halfD) = (Width / 2, Depth / 2);
        var kit = new ModelKit(seed, 0.02f)
            .Block(
                new(0, CounterHeight / 2, -halfD + 0.35f),
                new(Width - 0.2f, CounterHeight, 0.6f),
                Palette.Timber,
                0.03f
            )
            .Block(
                new(0, CounterHeight + 0.03f, -halfD + 0.35f),
                new(Width - 0.1f, 0.06f, 0.7f),
                Palette.Oak,
                0.02f
            );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            kit.Beam(
                new(x * (halfW - 0.05f), 0, z * (halfD - 0.05f)),
                new(x * (halfW - 0.05f), PostHeight, z * (halfD - 0.05f)),
                0.1f,
                Palette.DarkWood
            );
        // The awning slopes down to the front in red and white stripes.
        var stripe = Width / Stripes;
        for (var i = 0; i < Stripes; i++)
        {
            var x = -halfW + stripe * (i + 0.5f);
            kit.Beam(
                new(x, Height - 0.05f, halfD + 0.1f),
                new(x, PostHeight - 0.15f, -halfD - 0.3f),
                stripe,
                i % 2 == 0 ? Palette.Poppy : Palette.Plaster
            );
        }
        // Crates of the island's goods along the counter.
        foreach (
            var (x, colour) in (ReadOnlySpan<(float, Vector4)>)
                [(-0.8f, Palette.Butter), (-0.15f, Palette.Poppy), (0.55f, Palette.Leaf)]
        )
        {
            kit.Block(
                new(x, CounterHeight + 0.18f, -halfD + 0.35f),
                new(0.5f, 0.24f, 0.4f),
                Palette.Oak,
                0.02f
            );
            kit.Clump(new(x, CounterHeight + 0.34f, -halfD + 0.35f), 0.2f, colour, 0.25f);
        }
        // A sack of grain leans by the counter.
        kit.Clump(new(halfW - 0.25f, 0.3f, -halfD - 0.1f), 0.28f, Palette.Sand, 0.2f);
        return kit.Build("MarketStall");
    }
}
