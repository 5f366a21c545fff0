namespace Brindor.Content.Models.Buildings;

/// <summary>
/// The three steps of any building going up, sized to its footprint: staked-out ground with a pile of planks,
/// then the timber frame, then the frame half walled in and scaffolded.
/// </summary>
public static class ConstructionSite
{
    public const int Steps = 3;

    private const float FrameHeight = 1.6f;

    /// <param name="step">0 to 2.</param>
    /// <param name="width">Metres along x.</param>
    /// <param name="depth">Metres along z.</param>
    /// <param name="seed">Picks the crooks.</param>
    public static Engine.Rendering.Mesh Build(int step, float width, float depth, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        var (x, z) = (width / 2 - 0.1f, depth / 2 - 0.1f);
        var kit = new ModelKit(seed, 0.03f).Block(
            new(0, 0.03f, 0),
            new(width, 0.06f, depth),
            Palette.WetSand,
            0.02f
        );
        var corners = (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)];
        foreach (var (sx, sz) in corners)
            kit.Beam(
                new(sx * x, 0, sz * z),
                new(sx * x, step == 0 ? 0.4f : FrameHeight, sz * z),
                0.1f,
                Palette.Timber
            );
        // A pile of planks waiting at the front.
        foreach (var y in (ReadOnlySpan<float>)[0.08f, 0.16f, 0.24f])
            kit.Block(
                new(x * 0.4f, y, -z * 0.7f),
                new(width * 0.45f, 0.07f, 0.2f),
                Palette.Oak,
                0.01f
            );
        if (step >= 1)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                var (ax, az) = corners[i];
                var (bx, bz) = corners[(i + 1) % corners.Length];
                kit.Beam(
                    new(ax * x, FrameHeight, az * z),
                    new(bx * x, FrameHeight, bz * z),
                    0.09f,
                    Palette.Timber
                );
            }
            kit.Beam(new(-x, 0.1f, -z), new(x, FrameHeight - 0.1f, -z), 0.07f, Palette.Timber);
        }
        if (step >= 2)
        {
            kit.Block(new(0, 0.45f, z), new(width - 0.2f, 0.9f, 0.1f), Palette.Plaster, 0.02f)
                .Block(new(-x, 0.45f, 0), new(0.1f, 0.9f, depth - 0.2f), Palette.Plaster, 0.02f)
                .Beam(
                    new(x + 0.25f, 0, -z),
                    new(x + 0.25f, FrameHeight + 0.4f, -z),
                    0.06f,
                    Palette.Bark
                )
                .Beam(
                    new(x + 0.25f, 0, z),
                    new(x + 0.25f, FrameHeight + 0.4f, z),
                    0.06f,
                    Palette.Bark
                )
                .Block(
                    new(x + 0.25f, FrameHeight * 0.6f, 0),
                    new(0.3f, 0.05f, depth),
                    Palette.Oak,
                    0.01f
                );
        }
        return kit.Build($"Construction step {step}");
    }
}
