using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// The working buildings of the village, each a house of the kit with what gives it away: the bakery's oven,
/// tall chimney and loaf sign, the sweet shop's striped awning and lollipop, the dairy's churns and patched sign,
/// the sawmill's open shed with its round blade and log pile, the two-storey apartment with its balcony. Fronts
/// face -z; feet stand at the origin.
/// </summary>
public static partial class Workshops
{
    private const float Plinth = 0.25f;

    /// <summary>Degrees a sign above a roof leans back, so that it faces the camera looking down on the village.</summary>
    private const float SignLean = 40;
    private static readonly Vector3 Front = new(0, 0, -1);

    public static Engine.Rendering.Mesh Bakery(int seed = 1)
    {
        var kit = House(seed, 2.6f, 2.2f, 1.6f, Palette.Butter, Palette.Terracotta);
        // The round brick oven bulges out at the side, its tall flue rising well above the roof.
        kit.Block(new(1.55f, 0.35f, 0.2f), new(0.9f, 0.7f, 1.1f), Palette.Brick)
            .Head(new(1.6f, 0.75f, 0.2f), 0.5f, Palette.Brick)
            .Block(new(1.6f, 0.55f, -0.32f), new(0.32f, 0.28f, 0.05f), Palette.DarkWood, 0.02f)
            .Chimney(new(1.65f, 1.0f, 0.35f), 0.36f, 3.1f);
        // A golden loaf on a board above the roof.
        Signboard(
            kit,
            new(-0.3f, 3.5f, -0.2f),
            new(1.2f, 0.7f),
            Palette.Plaster,
            sign =>
                sign.Rock(new(0, -0.17f, -0.05f), new(0.85f, 0.36f, 0.22f), Palette.Timber)
                    .Block(new(-0.2f, 0.06f, -0.16f), new(0.05f, 0.18f, 0.03f), Palette.Oak, 0.01f)
                    .Block(new(0, 0.08f, -0.17f), new(0.05f, 0.18f, 0.03f), Palette.Oak, 0.01f)
                    .Block(new(0.2f, 0.06f, -0.16f), new(0.05f, 0.18f, 0.03f), Palette.Oak, 0.01f)
        );
        // Loaves cooling on a bench by the door.
        kit.Block(new(0.55f, 0.45f, -1.45f), new(0.9f, 0.08f, 0.35f), Palette.Oak, 0.02f)
            .Block(new(0.2f, 0.22f, -1.45f), new(0.08f, 0.44f, 0.3f), Palette.DarkWood, 0.02f)
            .Block(new(0.9f, 0.22f, -1.45f), new(0.08f, 0.44f, 0.3f), Palette.DarkWood, 0.02f);
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 0.55f, 0.8f])
            kit.Rock(new(x, 0.49f, -1.45f), new(0.2f, 0.14f, 0.28f), Palette.Timber);
        return kit.Build("Bakery");
    }

    public static Engine.Rendering.Mesh SweetShop(int seed = 1)
    {
        var kit = House(seed, 2.4f, 2.0f, 1.5f, Palette.Petal, Palette.Lilac);
        // A deep striped awning slopes out over the whole front.
        const int Stripes = 8;
        const float AwningWidth = 2.6f;
        for (var i = 0; i < Stripes; i++)
        {
            var x = -AwningWidth / 2 + (i + 0.5f) * AwningWidth / Stripes;
            var colour = i % 2 == 0 ? Palette.Plaster : Palette.Poppy;
            kit.Beam(
                new(x, Plinth + 1.55f, -1.02f),
                new(x, Plinth + 1.25f, -1.75f),
                AwningWidth / Stripes,
                colour
            );
            // Scalloped edge.
            kit.Head(new(x, Plinth + 1.2f, -1.77f), AwningWidth / Stripes / 2.2f, colour);
        }
        // A giant lollipop stands on the ridge, turned to the viewer.
        kit.Within(
            ModelKit.Leaning(new(0, 3.0f, -0.1f), SignLean),
            pop =>
                pop.Beam(new(0, 0, 0.02f), new(0, 0.6f, 0.02f), 0.07f, Palette.Plaster)
                    .Log(new(0, 0.85f, 0), new(0, 0.85f, -0.1f), 0.38f, Palette.Poppy, 12)
                    .Log(new(0, 0.85f, -0.1f), new(0, 0.85f, -0.12f), 0.26f, Palette.Plaster, 12)
                    .Log(new(0, 0.85f, -0.12f), new(0, 0.85f, -0.14f), 0.13f, Palette.Berry, 10)
        );
        // Jars of sweets on the sill.
        foreach (
            var (x, colour) in (ReadOnlySpan<(float, Vector4)>)
                [(0.35f, Palette.Butter), (0.6f, Palette.Berry), (0.85f, Palette.Lilac)]
        )
            kit.Trunk(new(x, Plinth + 0.55f, -1.2f), 0.08f, 0.16f, colour, 1, 6);
        return kit.Build("SweetShop");
    }

    public static Engine.Rendering.Mesh Dairy(int seed = 1)
    {
        var kit = House(seed, 2.6f, 2.2f, 1.5f, Palette.Plaster, Palette.Denim);
        // A row of tall milk churns by the door: a body, a narrow neck, a lid.
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-1.3f, -1.45f), (-0.85f, -1.5f), (-1.1f, -1.9f)]
        )
        {
            kit.Trunk(new(x, 0, z), 0.2f, 0.5f, Palette.Stone, 0.95f, 8)
                .Frustum(new(x, 0.5f, z), 0.19f, 0.1f, 0.14f, Palette.Stone, 8)
                .Trunk(new(x, 0.64f, z), 0.1f, 0.1f, Palette.Stone, 1, 8)
                .Trunk(new(x, 0.74f, z), 0.13f, 0.05f, Palette.Slate, 1, 8)
                .Block(new(x, 0.3f, z), new(0.44f, 0.05f, 0.44f), Palette.Denim, 0.01f);
        }
        // A bottle of milk on a blue board above the roof.
        Signboard(
            kit,
            new(0, 3.35f, -0.2f),
            new(0.8f, 0.85f),
            Palette.Denim,
            sign =>
                sign.Trunk(new(0, -0.36f, -0.05f), 0.17f, 0.4f, Palette.Plaster, 1, 8)
                    .Trunk(new(0, -0.2f, -0.06f), 0.175f, 0.12f, Palette.Poppy, 1, 8)
                    .Frustum(new(0, 0.04f, -0.05f), 0.17f, 0.08f, 0.14f, Palette.Plaster, 8)
                    .Trunk(new(0, 0.18f, -0.05f), 0.09f, 0.08f, Palette.Plaster, 1, 8)
                    .Trunk(new(0, 0.26f, -0.05f), 0.1f, 0.05f, Palette.Slate, 1, 8)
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
        // An open shed: a plank wall at the back, the roof on posts.
        kit.Block(new(0, 1.0f, 0.95f), new(2.3f, 1.7f, 0.08f), Palette.Oak, 0.02f)
            .Roof(new(0, 1.9f, 0), 2.5f, 2.1f, 0.9f, Palette.Slate, Palette.Oak)
            // The saw bench, and its great round blade standing through it.
            .Block(new(0, 0.45f, 0), new(1.7f, 0.1f, 0.7f), Palette.Oak, 0.02f)
            .Block(new(-0.7f, 0.25f, 0), new(0.1f, 0.4f, 0.6f), Palette.DarkWood, 0.02f)
            .Block(new(0.7f, 0.25f, 0), new(0.1f, 0.4f, 0.6f), Palette.DarkWood, 0.02f)
            .Log(new(-0.03f, 0.85f, 0), new(0.03f, 0.85f, 0), 0.5f, Palette.Stone, 14)
            .Log(new(-0.05f, 0.85f, 0), new(0.05f, 0.85f, 0), 0.1f, Palette.Slate, 8)
            .Log(new(-0.4f, 0.56f, 0.05f), new(0.7f, 0.56f, 0.05f), 0.11f, Palette.Bark);
        // A pile of round logs stacked at the front, their cut ends pale.
        foreach (
            var (y, z) in (ReadOnlySpan<(float, float)>)
                [(0.18f, -1.28f), (0.18f, -1.62f), (0.47f, -1.45f)]
        )
        {
            kit.Log(new(-1.05f, y, z), new(1.05f, y, z), 0.17f, Palette.Bark)
                .Log(new(-1.07f, y, z), new(-1.03f, y, z), 0.14f, Palette.Timber)
                .Log(new(1.03f, y, z), new(1.07f, y, z), 0.14f, Palette.Timber);
        }
        // A round saw blade, teeth and all, on a board above the roof.
        Signboard(
            kit,
            new(0, 3.1f, -0.15f),
            new(0.95f, 0.9f),
            Palette.Timber,
            sign =>
            {
                const int Teeth = 12;
                sign.Log(new(0, 0, -0.03f), new(0, 0, -0.09f), 0.33f, Palette.Stone, 12)
                    .Log(new(0, 0, -0.09f), new(0, 0, -0.11f), 0.08f, Palette.Slate, 8);
                for (var i = 0; i < Teeth; i++)
                    sign.Within(
                        Matrix4x4.CreateRotationZ(MathF.Tau * i / Teeth),
                        tooth =>
                            tooth.Block(
                                new(0, 0.36f, -0.06f),
                                new(0.07f, 0.09f, 0.05f),
                                Palette.Stone,
                                0.01f
                            )
                    );
            }
        );
        return kit.Build("Sawmill");
    }

    public static Engine.Rendering.Mesh Apartment(int seed = 1)
    {
        const float Storey = 1.4f;
        var kit = House(seed, 2.4f, 2.2f, Storey * 2, Palette.Plaster, Palette.Terracotta);
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            kit.Window(new(x, Plinth + Storey + 0.75f, -1.12f), Front, 0.55f, 0.55f);
        kit.Block(new(0, Plinth + Storey, -1.14f), new(2.5f, 0.1f, 0.08f), Palette.DarkWood, 0.02f)
            // A balcony with a railing and flower boxes along the upper floor.
            .Block(
                new(0, Plinth + Storey + 0.05f, -1.4f),
                new(2.2f, 0.08f, 0.5f),
                Palette.Oak,
                0.02f
            )
            .Fence(
                new(-1.05f, Plinth + Storey + 0.09f, -1.62f),
                new(1.05f, Plinth + Storey + 0.09f, -1.62f),
                6,
                0.45f
            );
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            kit.Block(
                    new(x, Plinth + Storey + 0.5f, -1.55f),
                    new(0.5f, 0.12f, 0.12f),
                    Palette.Terracotta,
                    0.02f
                )
                .Clump(new(x - 0.12f, Plinth + Storey + 0.6f, -1.55f), 0.09f, Palette.Poppy)
                .Clump(new(x + 0.12f, Plinth + Storey + 0.6f, -1.55f), 0.09f, Palette.Petal);
        kit.Chimney(new(-0.8f, Plinth + Storey * 2 + 0.6f, 0.4f), 0.34f, 1.3f)
            .Chimney(new(0.8f, Plinth + Storey * 2 + 0.6f, 0.4f), 0.34f, 1.3f);
        return kit.Build("Apartment");
    }

    /// <summary>
    /// A framed board of <paramref name="size"/> on two posts, leaning back to face the viewer, with the picture
    /// <paramref name="picture"/> adds in front of it; its middle is at <paramref name="centre"/>.
    /// </summary>
    private static void Signboard(
        ModelKit kit,
        Vector3 centre,
        Vector2 size,
        Vector4 board,
        Action<ModelKit> picture
    ) =>
        kit.Within(
            ModelKit.Leaning(centre, SignLean),
            sign =>
            {
                foreach (var x in (ReadOnlySpan<float>)[-size.X * 0.35f, size.X * 0.35f])
                    sign.Beam(
                        new(x, -size.Y / 2 - 0.45f, 0.06f),
                        new(x, 0, 0.06f),
                        0.07f,
                        Palette.DarkWood
                    );
                sign.Block(
                        new(0, 0, 0.03f),
                        new(size.X + 0.14f, size.Y + 0.14f, 0.05f),
                        Palette.DarkWood,
                        0.02f
                    )
                    .Block(Vector3.Zero, new(size.X, size.Y, 0.05f), board, 0.02f);
                picture(sign);
            }
        );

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
