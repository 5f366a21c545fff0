using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// The small things of the village: a tilled plot, the order and collection boards, benches, a bee hive, a
/// wishing well, a trough and an orchard. Fronts face -z; feet stand at the origin.
/// </summary>
public static class Yard
{
    public static Engine.Rendering.Mesh FarmPlot(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.02f).Block(
            new(0, 0.05f, 0),
            new(0.95f, 0.1f, 0.95f),
            Palette.Bark,
            0.04f
        );
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0, 0.3f])
            kit.Beam(new(x, 0.1f, -0.4f), new(x, 0.1f, 0.4f), 0.12f, Palette.DarkWood);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            kit.Beam(
                new(x * 0.47f, 0, z * 0.47f),
                new(x * 0.47f, 0.25f, z * 0.47f),
                0.06f,
                Palette.Timber
            );
        return kit.Build("FarmPlot");
    }

    /// <summary>Where the order notes hang on the board, and how far each is turned, one per order slot.</summary>
    public static IReadOnlyList<(float X, float Y, float Turn)> OrderNotePlaces { get; } =
    [(-0.22f, 1.2f, 6f), (0.18f, 1.22f, -8f), (-0.15f, 0.86f, -4f), (0.22f, 0.88f, 10f)];

    /// <summary>Metres in front of the board's face the notes hang.</summary>
    public const float OrderNoteDepth = -0.07f;

    public static Engine.Rendering.Mesh OrderBoard(int seed = 1)
    {
        // A notice board for paper orders, and a crate of goods waiting beside it; the notes hang apart.
        var kit = Board(seed, Palette.Oak);
        kit.Block(new(0.75f, 0.22f, -0.15f), new(0.42f, 0.42f, 0.42f), Palette.Timber, 0.03f)
            .Block(new(0.75f, 0.22f, -0.37f), new(0.44f, 0.08f, 0.02f), Palette.Oak, 0.01f)
            .Clump(new(0.7f, 0.48f, -0.15f), 0.12f, Palette.Poppy, 0.08f)
            .Clump(new(0.84f, 0.47f, -0.08f), 0.1f, Palette.Butter, 0.08f);
        return kit.Build("OrderBoard");
    }

    /// <summary>One paper order pinned at its top, centred on the origin, its face towards -z.</summary>
    public static Engine.Rendering.Mesh OrderNote() =>
        new ModelKit(1, 0.01f)
            .Block(default, new(0.3f, 0.26f, 0.02f), Palette.Plaster, 0.01f)
            .Head(new(0, 0.1f, -0.02f), 0.03f, Palette.Poppy)
            .Build("OrderNote");

    /// <summary>A green tick over a note whose order can be filled now.</summary>
    public static Engine.Rendering.Mesh OrderTick() =>
        new ModelKit(1, 0f)
            .Beam(new(-0.08f, 0.01f, -0.03f), new(-0.03f, -0.05f, -0.03f), 0.025f, Palette.Leaf)
            .Beam(new(-0.03f, -0.05f, -0.03f), new(0.08f, 0.08f, -0.03f), 0.025f, Palette.Leaf)
            .Build("OrderTick");

    /// <summary>A little clock where a filled order's slot waits for its next order.</summary>
    public static Engine.Rendering.Mesh OrderClock() =>
        new ModelKit(1, 0f)
            .Log(new(0, 0, -0.01f), new(0, 0, -0.04f), 0.1f, Palette.Butter, 9)
            .Block(new(0, 0.03f, -0.05f), new(0.02f, 0.07f, 0.01f), Palette.DarkWood, 0f)
            .Block(new(0.025f, 0, -0.05f), new(0.05f, 0.02f, 0.01f), Palette.DarkWood, 0f)
            .Build("OrderClock");

    public static Engine.Rendering.Mesh CollectionBoard(int seed = 1)
    {
        // A dark display case of shelves, each with its keepsakes, under a golden star.
        var kit = Board(seed, Palette.DarkWood);
        foreach (
            var (y, colour) in (ReadOnlySpan<(float, Vector4)>)
                [(0.75f, Palette.Butter), (1.0f, Palette.Glass), (1.25f, Palette.Berry)]
        )
            kit.Block(new(0, y - 0.07f, -0.1f), new(0.7f, 0.04f, 0.12f), Palette.Timber, 0.01f)
                .Head(new(-0.15f, y, -0.1f), 0.06f, colour)
                .Head(new(0.15f, y, -0.1f), 0.06f, colour);
        kit.Log(new(0, 1.95f, -0.03f), new(0, 1.95f, -0.09f), 0.2f, Palette.Butter, 5)
            .Log(new(0, 1.95f, -0.02f), new(0, 1.95f, -0.1f), 0.09f, Palette.Poppy, 5);
        return kit.Build("CollectionBoard");
    }

    public static Engine.Rendering.Mesh Bench(int seed = 1) => BenchKit(seed).Build("Bench");

    public static Engine.Rendering.Mesh FlowerBench(int seed = 1)
    {
        var kit = BenchKit(seed);
        // The pots stand beside the armrests.
        foreach (var x in (ReadOnlySpan<float>)[-BenchWidth / 2 - 0.14f, BenchWidth / 2 + 0.14f])
        {
            kit.Block(new(x, 0.15f, 0), new(0.22f, 0.3f, 0.3f), Palette.Terracotta, 0.03f)
                .Head(new(x, 0.38f, -0.05f), 0.08f, Palette.Poppy)
                .Head(new(x + 0.05f, 0.4f, 0.06f), 0.07f, Palette.Petal)
                .Clump(new(x, 0.32f, 0), 0.12f, Palette.Leaf);
        }
        return kit.Build("FlowerBench");
    }

    public static Engine.Rendering.Mesh BeeHive(int seed = 1)
    {
        // A woven straw skep on a little stand: rings narrowing to a rounded top, a dark door at the foot.
        var kit = new ModelKit(seed, 0.03f)
            .Block(new(0, 0.28f, 0), new(0.7f, 0.06f, 0.7f), Palette.Oak, 0.02f)
            .Beam(new(-0.25f, 0, -0.25f), new(-0.25f, 0.26f, -0.25f), 0.06f, Palette.DarkWood)
            .Beam(new(0.25f, 0, -0.25f), new(0.25f, 0.26f, -0.25f), 0.06f, Palette.DarkWood)
            .Beam(new(-0.25f, 0, 0.25f), new(-0.25f, 0.26f, 0.25f), 0.06f, Palette.DarkWood)
            .Beam(new(0.25f, 0, 0.25f), new(0.25f, 0.26f, 0.25f), 0.06f, Palette.DarkWood);
        ReadOnlySpan<float> radii = [0.3f, 0.31f, 0.29f, 0.25f, 0.19f, 0.11f];
        const float Ring = 0.13f;
        for (var i = 0; i < radii.Length; i++)
        {
            var top = i + 1 < radii.Length ? radii[i + 1] : 0.03f;
            kit.Frustum(
                new(0, 0.31f + i * Ring, 0),
                radii[i],
                top,
                Ring,
                i % 2 == 0 ? Palette.Butter : Palette.Timber,
                10
            );
        }
        kit.Block(new(0, 0.38f, -0.29f), new(0.14f, 0.1f, 0.04f), Palette.DarkWood, 0.01f)
            // Bees about the hive.
            .Head(new(0.36f, 0.9f, -0.25f), 0.045f, Palette.Butter)
            .Head(new(-0.3f, 1.05f, -0.2f), 0.045f, Palette.Butter)
            .Head(new(0.12f, 1.22f, -0.34f), 0.045f, Palette.Butter);
        return kit.Build("BeeHive");
    }

    public static Engine.Rendering.Mesh WishingWell(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f)
            .Trunk(Vector3.Zero, 0.65f, 0.6f, Palette.Stone, 1, 9)
            .Trunk(new(0, 0.58f, 0), 0.5f, 0.04f, Palette.Lagoon, 1, 9)
            .Beam(new(-0.55f, 0.6f, 0), new(-0.55f, 1.55f, 0), 0.09f, Palette.DarkWood)
            .Beam(new(0.55f, 0.6f, 0), new(0.55f, 1.55f, 0), 0.09f, Palette.DarkWood)
            .Beam(new(-0.6f, 1.3f, 0), new(0.6f, 1.3f, 0), 0.06f, Palette.Oak)
            .Roof(new(0, 1.55f, 0), 1.2f, 0.9f, 0.5f, Palette.Terracotta, Palette.Oak, 0.12f)
            .Beam(new(0.1f, 1.3f, 0), new(0.1f, 0.95f, 0), 0.02f, Palette.Bark)
            .Trunk(new(0.1f, 0.8f, 0), 0.1f, 0.16f, Palette.Timber, 1.1f, 7);
        return kit.Build("WishingWell");
    }

    public static Engine.Rendering.Mesh Trough(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.03f)
            .Block(new(0, 0.22f, 0), new(0.85f, 0.3f, 0.45f), Palette.Oak, 0.04f)
            .Block(new(0, 0.372f, 0), new(0.72f, 0.012f, 0.32f), Palette.DarkWood, 0.004f);
        foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
            kit.Block(new(x, 0.05f, 0), new(0.1f, 0.1f, 0.5f), Palette.DarkWood, 0.02f);
        return kit.Build("Trough");
    }

    public static Engine.Rendering.Mesh Orchard(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.04f);
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-0.45f, -0.4f), (0.45f, -0.3f), (0, 0.45f)]
        )
        {
            kit.Trunk(new(x, 0, z), 0.09f, 0.8f, Palette.Bark)
                .Clump(new(x, 1.05f, z), 0.42f, Palette.Leaf)
                .Head(new(x + 0.25f, 0.95f, z - 0.25f), 0.07f, Palette.Poppy)
                .Head(new(x - 0.2f, 1.15f, z - 0.28f), 0.07f, Palette.Poppy)
                .Head(new(x + 0.05f, 1.3f, z - 0.3f), 0.07f, Palette.Poppy);
        }
        kit.Fence(new(-0.95f, 0, -0.95f), new(0.95f, 0, -0.95f), 4, 0.4f)
            .Fence(new(-0.95f, 0, 0.95f), new(0.95f, 0, 0.95f), 4, 0.4f);
        return kit.Build("Orchard");
    }

    /// <summary>A board on two posts under a little roof, its face towards -z.</summary>
    private static ModelKit Board(int seed, Vector4 face) =>
        new ModelKit(seed, 0.03f)
            .Beam(new(-0.45f, 0, 0), new(-0.45f, 1.6f, 0), 0.09f, Palette.DarkWood)
            .Beam(new(0.45f, 0, 0), new(0.45f, 1.6f, 0), 0.09f, Palette.DarkWood)
            .Block(new(0, 1.05f, 0), new(0.85f, 0.75f, 0.08f), face, 0.02f)
            .Roof(new(0, 1.55f, 0), 1.0f, 0.3f, 0.22f, Palette.Terracotta, Palette.Oak, 0.08f);

    /// <summary>The weather vane's post on its stone foot; the vane and the fallen pieces are separate.</summary>
    public static Engine.Rendering.Mesh WeatherVanePost(int seed = 1) =>
        new ModelKit(seed, 0.02f)
            .Block(new(0, 0.1f, 0), new(0.5f, 0.2f, 0.5f), Palette.Stone, 0.05f)
            .Beam(new(0, 0.2f, 0), new(0, 1.9f, 0), 0.09f, Palette.DarkWood)
            .Build("WeatherVanePost");

    /// <summary>The vane at the top of its post: the four winds and a cockerel over an arrow.</summary>
    public static Engine.Rendering.Mesh WeatherVaneTop(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.01f)
            .Beam(new(-0.35f, 1.75f, 0), new(0.35f, 1.75f, 0), 0.04f, Palette.Slate)
            .Beam(new(0, 1.75f, -0.35f), new(0, 1.75f, 0.35f), 0.04f, Palette.Slate)
            .Beam(new(-0.45f, 2.05f, 0), new(0.4f, 2.05f, 0), 0.05f, Palette.Butter)
            .Cone(new(0.4f, 2.0f, 0), 0.09f, 0.12f, Palette.Butter, 4)
            .Block(new(-0.42f, 2.05f, 0), new(0.14f, 0.18f, 0.03f), Palette.Butter, 0.01f)
            .Head(new(0, 2.25f, 0), 0.12f, Palette.Poppy)
            .Head(new(0.1f, 2.35f, 0), 0.06f, Palette.Poppy);
        return kit.Build("WeatherVaneTop");
    }

    /// <summary>What lies at the foot of a broken vane: its arrow, fallen into the grass, and a leaning ladder.</summary>
    public static Engine.Rendering.Mesh WeatherVaneFallen(int seed = 1) =>
        new ModelKit(seed, 0.02f)
            .Beam(new(-0.5f, 0.05f, -0.35f), new(0.3f, 0.05f, -0.5f), 0.05f, Palette.Butter)
            .Head(new(0.35f, 0.08f, -0.5f), 0.08f, Palette.Poppy)
            .Beam(new(-0.3f, 0, 0.3f), new(-0.05f, 1.5f, 0.08f), 0.05f, Palette.Timber)
            .Beam(new(0.1f, 0, 0.4f), new(0.15f, 1.5f, 0.12f), 0.05f, Palette.Timber)
            .Beam(new(-0.22f, 0.5f, 0.26f), new(0.12f, 0.5f, 0.31f), 0.04f, Palette.Timber)
            .Beam(new(-0.14f, 1.0f, 0.17f), new(0.14f, 1.0f, 0.22f), 0.04f, Palette.Timber)
            .Build("WeatherVaneFallen");

    // Wider and deeper than life, with light slats on dark posts, so that from the camera above it reads as a bench
    // beside the houses rather than a stick.
    private const float BenchWidth = 1.3f;
    private const float SeatHeight = 0.36f;
    private const float BackDepth = 0.24f;
    private const float FrontDepth = -0.16f;

    private static ModelKit BenchKit(int seed)
    {
        var kit = new ModelKit(seed, 0.03f);
        foreach (var z in (ReadOnlySpan<float>)[-0.14f, 0, 0.14f])
            kit.Block(new(0, SeatHeight, z), new(BenchWidth, 0.07f, 0.12f), Palette.Oak, 0.02f);
        foreach (var y in (ReadOnlySpan<float>)[0.6f, 0.82f])
            kit.Block(new(0, y, BackDepth), new(BenchWidth, 0.12f, 0.05f), Palette.Oak, 0.02f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var post = side * (BenchWidth / 2 - 0.08f);
            var arm = side * (BenchWidth / 2 - 0.04f);
            kit.Beam(new(post, 0, BackDepth), new(post, 0.92f, BackDepth), 0.07f, Palette.DarkWood)
                .Beam(
                    new(post, 0, FrontDepth),
                    new(post, SeatHeight, FrontDepth),
                    0.07f,
                    Palette.DarkWood
                )
                .Beam(
                    new(arm, SeatHeight, FrontDepth),
                    new(arm, 0.55f, FrontDepth),
                    0.06f,
                    Palette.DarkWood
                )
                .Block(new(arm, 0.56f, 0.03f), new(0.08f, 0.05f, 0.46f), Palette.DarkWood, 0.02f);
        }
        return kit;
    }
}
