using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// The working buildings of the village, each a house of the kit with what gives it away: the bakery's oven
/// and tall chimney, the sweet shop's striped awning, the dairy's churns, the sawmill's open shed with its blade
/// and logs, the two-storey apartment. Fronts face -z; feet stand at the origin.
/// </summary>
public static class Workshops
{
    private const float Plinth = 0.25f;
    private static readonly Vector3 Front = new(0, 0, -1);

    public static Engine.Rendering.Mesh Bakery(int seed = 1)
    {
        var kit = House(seed, 2.6f, 2.2f, 1.6f, Palette.Butter, Palette.Terracotta);
        // The round oven stands out at the side, its stone flue rising above the roof.
        kit.Block(new(1.55f, 0.35f, 0.2f), new(0.9f, 0.7f, 1.1f), Palette.Brick)
            .Head(new(1.6f, 0.75f, 0.2f), 0.5f, Palette.Brick)
            .Block(new(1.6f, 0.55f, -0.32f), new(0.32f, 0.28f, 0.05f), Palette.DarkWood, 0.02f)
            .Chimney(new(1.65f, 1.0f, 0.35f), 0.36f, 2.6f)
            .Block(new(-0.55f, Plinth + 1.95f, -1.18f), new(0.75f, 0.35f, 0.06f), Palette.Timber)
            .Head(new(-0.55f, Plinth + 1.95f, -1.23f), 0.12f, Palette.Oak);
        return kit.Build("Bakery");
    }

    public static Engine.Rendering.Mesh SweetShop(int seed = 1)
    {
        var kit = House(seed, 2.4f, 2.0f, 1.5f, Palette.Petal, Palette.Lilac);
        // A striped awning over the shop window.
        const int Stripes = 6;
        for (var i = 0; i < Stripes; i++)
        {
            var x = -1.0f + (i + 0.5f) * 2.0f / Stripes;
            kit.Block(
                new(x, Plinth + 1.45f, -1.3f),
                new(2.0f / Stripes, 0.08f, 0.6f),
                i % 2 == 0 ? Palette.Plaster : Palette.Poppy,
                0.02f
            );
        }
        kit.Head(new(0.8f, Plinth + 2.0f, -1.08f), 0.18f, Palette.Berry)
            .Beam(
                new(0.8f, Plinth + 2.2f, -1.08f),
                new(0.8f, Plinth + 2.45f, -1.08f),
                0.05f,
                Palette.Plaster
            );
        return kit.Build("SweetShop");
    }

    public static Engine.Rendering.Mesh Dairy(int seed = 1)
    {
        var kit = House(seed, 2.6f, 2.2f, 1.5f, Palette.Plaster, Palette.Denim);
        foreach (var x in (ReadOnlySpan<float>)[-1.0f, -0.6f])
        {
            kit.Trunk(new(x, 0, -1.4f), 0.17f, 0.5f, Palette.Stone, 0.8f, 8)
                .Cone(new(x, 0.5f, -1.4f), 0.12f, 0.12f, Palette.Slate, 8);
        }
        // Black-and-white patches on the gable sign say milk from afar.
        kit.Block(new(0.6f, Plinth + 2.0f, -1.13f), new(0.6f, 0.4f, 0.05f), Palette.Plaster, 0.02f)
            .Block(
                new(0.5f, Plinth + 2.05f, -1.16f),
                new(0.2f, 0.15f, 0.02f),
                Palette.DarkWood,
                0.01f
            );
        return kit.Build("Dairy");
    }

    public static Engine.Rendering.Mesh Sawmill(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.02f).Block(
            new(0, 0.08f, 0),
            new(2.6f, 0.16f, 2.2f),
            Palette.Timber,
            0.03f
        );
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            kit.Beam(
                new(x * 1.15f, 0.16f, z * 0.95f),
                new(x * 1.15f, 1.9f, z * 0.95f),
                0.16f,
                Palette.DarkWood
            );
        kit.Roof(new(0, 1.9f, 0), 2.5f, 2.1f, 0.9f, Palette.Slate, Palette.Oak)
            // The saw bench with its round blade, and logs waiting to be cut.
            .Block(new(0, 0.5f, 0), new(1.6f, 0.5f, 0.6f), Palette.Oak)
            .Block(new(0, 0.85f, 0), new(0.06f, 0.7f, 0.7f), Palette.Stone, 0.01f)
            .Head(new(0, 0.85f, 0), 0.08f, Palette.Slate);
        foreach (
            var (y, z) in (ReadOnlySpan<(float, float)>)
                [(0.2f, -1.35f), (0.2f, -1.75f), (0.55f, -1.55f)]
        )
            kit.Beam(new(-1.1f, y, z), new(1.1f, y, z), 0.36f, Palette.Bark);
        return kit.Build("Sawmill");
    }

    public static Engine.Rendering.Mesh Apartment(int seed = 1)
    {
        const float Storey = 1.4f;
        var kit = House(seed, 2.4f, 2.2f, Storey * 2, Palette.Plaster, Palette.Terracotta);
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            kit.Window(new(x, Plinth + Storey + 0.75f, -1.12f), Front, 0.55f, 0.55f);
        kit.Block(new(0, Plinth + Storey, -1.14f), new(2.5f, 0.1f, 0.08f), Palette.DarkWood, 0.02f)
            .Block(
                new(0.6f, Plinth + Storey + 0.35f, -1.3f),
                new(0.7f, 0.08f, 0.3f),
                Palette.Oak,
                0.02f
            );
        return kit.Build("Apartment");
    }

    /// <summary>Plinth, walls, a roof, a door at the left and a window at the right of the front.</summary>
    private static ModelKit House(
        int seed,
        float width,
        float depth,
        float wallHeight,
        Vector4 walls,
        Vector4 roof
    )
    {
        var top = Plinth + wallHeight;
        var front = -depth / 2 - 0.02f;
        return new ModelKit(seed, 0.02f)
            .Block(new(0, Plinth / 2, 0), new(width + 0.2f, Plinth, depth + 0.2f), Palette.Stone)
            .Block(new(0, Plinth + wallHeight / 2, 0), new(width, wallHeight, depth), walls, 0.03f)
            .Roof(new(0, top, 0), width, depth, wallHeight * 0.55f + 0.5f, roof, walls)
            .Door(new(-width * 0.25f, Plinth, front), Front, 0.6f, 1.15f)
            .Window(new(width * 0.25f, Plinth + 0.85f, front), Front, 0.6f, 0.55f);
    }
}
