using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// Where the animals eat, each in two parts, the thing itself and the feed it shows when stocked: the cow's long
/// oak trough and its mash, the hens' round tray under a tin hopper and its golden grain, the sheep's slatted rack
/// under a little roof and its hay. Fronts face -z; feet stand at the origin.
/// </summary>
public static class Feeders
{
    public static Engine.Rendering.Mesh ChickenFeeder(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f)
            .Trunk(Vector3.Zero, 0.45f, 0.1f, Palette.Timber, 1, 10)
            .Trunk(new(0, 0.1f, 0), 0.46f, 0.06f, Palette.Oak, 1, 10)
            // The hopper the grain runs down from, on three little feet.
            .Frustum(new(0, 0.2f, 0), 0.14f, 0.22f, 0.42f, Palette.Stone, 9)
            .Cone(new(0, 0.62f, 0), 0.26f, 0.18f, Palette.Slate, 9)
            .Head(new(0, 0.82f, 0), 0.05f, Palette.Slate);
        foreach (var angle in (ReadOnlySpan<float>)[0, MathF.Tau / 3, MathF.Tau * 2 / 3])
            kit.Beam(
                new(MathF.Cos(angle) * 0.12f, 0.08f, MathF.Sin(angle) * 0.12f),
                new(MathF.Cos(angle) * 0.12f, 0.22f, MathF.Sin(angle) * 0.12f),
                0.04f,
                Palette.Slate
            );
        return kit.Build("ChickenFeeder");
    }

    /// <summary>The grain heaped round the hopper.</summary>
    public static Engine.Rendering.Mesh ChickenFeed(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f).Trunk(
            new(0, 0.1f, 0),
            0.4f,
            0.05f,
            Palette.Butter,
            1,
            10
        );
        const int Heaps = 6;
        for (var i = 0; i < Heaps; i++)
        {
            var angle = MathF.Tau * i / Heaps;
            kit.Rock(
                new(MathF.Cos(angle) * 0.3f, 0.12f, MathF.Sin(angle) * 0.3f),
                new(0.18f, 0.12f, 0.18f),
                Palette.Butter
            );
        }
        return kit.Build("ChickenFeed");
    }

    public static Engine.Rendering.Mesh HayRack(int seed = 1)
    {
        const float Half = 0.45f;
        var kit = new ModelKit(seed, 0.03f);
        // Two end frames on splayed legs, a little roof over both.
        foreach (var x in (ReadOnlySpan<float>)[-Half, Half])
            kit.Beam(new(x, 0, -0.28f), new(x, 1.05f, -0.05f), 0.08f, Palette.DarkWood)
                .Beam(new(x, 0, 0.28f), new(x, 1.05f, 0.05f), 0.08f, Palette.DarkWood);
        kit.Block(new(0, 0.3f, 0), new(Half * 2, 0.06f, 0.22f), Palette.Oak, 0.02f)
            .Roof(
                new(0, 1.05f, 0),
                Half * 2 + 0.1f,
                0.5f,
                0.28f,
                Palette.Terracotta,
                Palette.Oak,
                0.12f
            );
        // The V of slats that holds the hay.
        const int Slats = 5;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            for (var i = 0; i < Slats; i++)
            {
                var x = -Half + 0.1f + (Half * 2 - 0.2f) * i / (Slats - 1);
                kit.Beam(
                    new(x, 0.31f, side * 0.08f),
                    new(x, 0.88f, side * 0.34f),
                    0.04f,
                    Palette.Timber
                );
            }
            kit.Beam(
                new(-Half, 0.88f, side * 0.34f),
                new(Half, 0.88f, side * 0.34f),
                0.06f,
                Palette.Oak
            );
        }
        return kit.Build("HayRack");
    }

    /// <summary>The hay heaped in the rack, tufts sticking out between the slats.</summary>
    public static Engine.Rendering.Mesh Hay(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.04f)
            .Rock(new(0, 0.33f, 0), new(0.85f, 0.62f, 0.45f), Palette.Butter)
            .Clump(new(-0.2f, 0.78f, 0), 0.16f, Palette.Olive, 0.3f)
            .Clump(new(0.2f, 0.8f, 0.02f), 0.15f, Palette.Butter, 0.3f);
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-0.3f, -0.3f), (0.05f, 0.32f), (0.3f, -0.3f)]
        )
            kit.Beam(new(x, 0.7f, z * 0.6f), new(x + 0.05f, 0.85f, z), 0.04f, Palette.Olive);
        return kit.Build("Hay");
    }

    /// <summary>The cow's mash, filling the trough to its brim.</summary>
    public static Engine.Rendering.Mesh TroughFeed(int seed = 1) =>
        new ModelKit(seed, 0.03f)
            .Block(new(0, 0.385f, 0), new(0.72f, 0.03f, 0.32f), Palette.Olive, 0.01f)
            .Rock(new(-0.15f, 0.39f, 0), new(0.3f, 0.1f, 0.22f), Palette.Olive)
            .Rock(new(0.18f, 0.39f, 0.02f), new(0.26f, 0.09f, 0.2f), Palette.Olive)
            .Build("TroughFeed");
}
