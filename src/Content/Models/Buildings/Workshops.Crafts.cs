using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// The crafts' workshops: the masonry's stone shed under a wooden roof with its brick stacks and cut blocks, the oil mill's
/// edge-runner press beside a sunflower-yellow house, the kitchen's timbered, green-roofed cottage under a tall chimney with a
/// crate of vegetables, and the weaver's lilac hut with its loom of coloured threads out front.
/// </summary>
public static partial class Workshops
{
    /// <summary>The top of the kitchen's chimney, where its smoke comes out.</summary>
    public static readonly Vector3 KitchenFlue = new(0.75f, 3.85f, 0.45f);

    public static Engine.Rendering.Mesh Masonry(int seed = 1)
    {
        var kit = House(seed, 2.3f, 2.0f, 1.4f, Palette.Stone, Palette.Oak);
        // Dressed stones at the corners, darker than the walls.
        foreach (var x in (ReadOnlySpan<float>)[-1.12f, 1.12f])
        foreach (var y in (ReadOnlySpan<float>)[0.45f, 0.95f, 1.45f])
            kit.Block(new(x, Plinth + y - 0.25f, -1.0f), new(0.2f, 0.22f, 0.14f), Palette.Slate);
        // A pallet of red bricks at the right front, three courses high.
        kit.Block(new(0.75f, 0.05f, -1.55f), new(1.0f, 0.1f, 0.55f), Palette.Oak, 0.02f);
        for (var course = 0; course < 3; course++)
        for (var column = 0; column < 3; column++)
        for (var row = 0; row < 2; row++)
            kit.Block(
                new(0.45f + column * 0.3f, 0.17f + course * 0.14f, -1.42f - row * 0.26f),
                new(0.27f, 0.12f, 0.22f),
                Palette.Brick,
                0.015f
            );
        // Big cut blocks at the left front, one waiting on the bench with its chisel.
        kit.Block(new(-1.3f, 0.22f, -1.5f), new(0.45f, 0.44f, 0.45f), Palette.Stone, 0.03f)
            .Block(new(-0.85f, 0.17f, -1.75f), new(0.38f, 0.34f, 0.38f), Palette.Stone, 0.03f)
            .Block(new(-1.25f, 0.62f, -1.5f), new(0.36f, 0.34f, 0.36f), Palette.Slate, 0.03f)
            .Beam(new(-0.95f, 0.35f, -1.6f), new(-0.75f, 0.55f, -1.65f), 0.05f, Palette.DarkWood);
        // Three bricks, two and one, on a board above the roof.
        Signboard(
            kit,
            new(0, 3.1f, -0.2f),
            new(1.15f, 0.75f),
            Palette.Plaster,
            sign =>
                sign.Block(
                        new(-0.24f, -0.15f, -0.05f),
                        new(0.44f, 0.2f, 0.08f),
                        Palette.Brick,
                        0.02f
                    )
                    .Block(
                        new(0.24f, -0.15f, -0.05f),
                        new(0.44f, 0.2f, 0.08f),
                        Palette.Brick,
                        0.02f
                    )
                    .Block(new(0, 0.1f, -0.05f), new(0.44f, 0.2f, 0.08f), Palette.Brick, 0.02f)
        );
        return kit.Build("Masonry");
    }

    public static Engine.Rendering.Mesh OilMill(int seed = 1)
    {
        var kit = House(seed, 2.0f, 2.0f, 1.4f, Palette.Plaster, Palette.Butter);
        // The press: a round stone basin of golden oil, a millstone rolling on its edge about a post.
        var press = new Vector3(1.45f, 0, -0.75f);
        kit.Trunk(press, 0.62f, 0.32f, Palette.Stone, 1, 10)
            .Trunk(press + new Vector3(0, 0.3f, 0), 0.5f, 0.04f, Palette.Butter, 1, 10)
            // The post rises to the hub of the sails that turn the stone.
            .Beam(press, OilMillHub with { Z = press.Z }, 0.12f, Palette.DarkWood)
            .Beam(OilMillHub with { Z = press.Z }, OilMillHub, 0.1f, Palette.DarkWood)
            .Log(
                press + new Vector3(-0.35f, 0.62f, 0),
                press + new Vector3(-0.12f, 0.62f, 0),
                0.3f,
                Palette.Slate,
                12
            )
            .Beam(
                press + new Vector3(-0.9f, 1.2f, 0),
                press + new Vector3(0.35f, 1.2f, 0),
                0.08f,
                Palette.Oak
            );
        // Jars of oil by the door.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.25f, -1.4f), (-0.95f, -1.55f)])
            kit.Frustum(new(x, 0, z), 0.12f, 0.18f, 0.22f, Palette.Terracotta, 8)
                .Frustum(new(x, 0.22f, z), 0.18f, 0.07f, 0.16f, Palette.Terracotta, 8)
                .Trunk(new(x, 0.38f, z), 0.07f, 0.06f, Palette.Butter, 1, 6);
        // A sunflower and a drop of its oil on a sky-blue board above the roof.
        Signboard(
            kit,
            new(0, 3.1f, -0.2f),
            new(1.2f, 0.8f),
            Palette.Glass,
            sign =>
            {
                const int Petals = 10;
                var flower = new Vector3(-0.2f, 0, 0);
                for (var i = 0; i < Petals; i++)
                    sign.Within(
                        Matrix4x4.CreateRotationZ(MathF.Tau * i / Petals)
                            * Matrix4x4.CreateTranslation(flower),
                        petal =>
                            petal.Block(
                                new(0, 0.22f, -0.05f),
                                new(0.1f, 0.17f, 0.04f),
                                Palette.Butter,
                                0.02f
                            )
                    );
                sign.Log(
                        flower + new Vector3(0, 0, -0.05f),
                        flower + new Vector3(0, 0, -0.1f),
                        0.13f,
                        Palette.DarkWood,
                        10
                    )
                    .Head(new(0.33f, -0.06f, -0.08f), 0.12f, Palette.Timber)
                    .Within(
                        Matrix4x4.CreateTranslation(0.33f, 0.02f, -0.08f),
                        tip => tip.Cone(Vector3.Zero, 0.1f, 0.16f, Palette.Timber, 6)
                    );
            }
        );
        return kit.Build("OilMill");
    }

    /// <summary>Where the oil mill's sails turn, on the press's post, in the mill's space.</summary>
    public static readonly Vector3 OilMillHub = new(1.45f, 2.3f, -1.05f);

    /// <summary>
    /// Four sails of cloth on wooden arms about a hub, turning about their local x axis; the arms lie in the y-z
    /// plane.
    /// </summary>
    public static Engine.Rendering.Mesh OilMillSails(int seed = 1)
    {
        const int Sails = 4;
        const float Reach = 0.72f;
        var kit = new ModelKit(seed, 0.02f).Log(
            new(-0.08f, 0, 0),
            new(0.12f, 0, 0),
            0.09f,
            Palette.DarkWood,
            8
        );
        for (var i = 0; i < Sails; i++)
            kit.Within(
                Matrix4x4.CreateRotationX(MathF.Tau * i / Sails),
                sail =>
                    sail.Beam(Vector3.Zero, new(0, Reach, 0), 0.05f, Palette.Oak)
                        .Block(
                            new(0.02f, Reach * 0.58f, 0.1f),
                            new(0.02f, Reach * 0.72f, 0.2f),
                            Palette.Plaster,
                            0.01f
                        )
            );
        return kit.Build("Oil mill sails");
    }

    public static Engine.Rendering.Mesh Kitchen(int seed = 1)
    {
        const float Walls = 1.5f;
        var kit = House(seed, 2.4f, 2.1f, Walls, Palette.Plaster, Palette.Moss);
        // Cottage timbering across the front.
        var front = -1.07f;
        kit.Block(
                new(0, Plinth + Walls * 0.62f, front),
                new(2.42f, 0.09f, 0.05f),
                Palette.Oak,
                0.02f
            )
            .Block(
                new(0, Plinth + Walls - 0.05f, front),
                new(2.42f, 0.09f, 0.05f),
                Palette.Oak,
                0.02f
            );
        foreach (var x in (ReadOnlySpan<float>)[-1.16f, 0.02f, 1.16f])
            kit.Block(
                new(x, Plinth + Walls / 2, front),
                new(0.09f, Walls, 0.05f),
                Palette.Oak,
                0.02f
            );
        // The tall kitchen chimney, well above the ridge.
        kit.Chimney(KitchenFlue - new Vector3(0, 2.45f, 0), 0.44f, 2.3f);
        // A crate of the garden's vegetables by the door: a pumpkin, carrots and a cabbage.
        kit.Block(new(1.35f, 0.18f, -1.5f), new(0.55f, 0.36f, 0.45f), Palette.Timber, 0.03f)
            .Block(new(1.35f, 0.18f, -1.73f), new(0.57f, 0.07f, 0.02f), Palette.Oak, 0.01f)
            .Rock(new(1.25f, 0.34f, -1.5f), new(0.3f, 0.22f, 0.3f), Palette.Terracotta)
            .Clump(new(1.5f, 0.42f, -1.45f), 0.12f, Palette.Leaf, 0.1f);
        foreach (var z in (ReadOnlySpan<float>)[-1.62f, -1.52f])
            kit.Beam(new(1.45f, 0.36f, z), new(1.62f, 0.44f, z), 0.05f, Palette.Poppy);
        // A steaming bowl of soup on a butter-yellow board above the roof.
        Signboard(
            kit,
            new(-0.35f, 3.25f, -0.2f),
            new(1.05f, 0.85f),
            Palette.Butter,
            sign =>
            {
                sign.Frustum(new(0, -0.3f, -0.05f), 0.16f, 0.36f, 0.26f, Palette.Denim, 10)
                    .Trunk(new(0, -0.05f, -0.05f), 0.33f, 0.02f, Palette.Poppy, 1, 10)
                    .Block(new(0, -0.2f, -0.1f), new(0.5f, 0.05f, 0.04f), Palette.Plaster, 0.01f);
                foreach (var x in (ReadOnlySpan<float>)[-0.14f, 0.02f, 0.18f])
                    sign.Beam(
                            new(x, 0.02f, -0.08f),
                            new(x + 0.05f, 0.16f, -0.08f),
                            0.04f,
                            Palette.Plaster
                        )
                        .Beam(
                            new(x + 0.05f, 0.16f, -0.08f),
                            new(x - 0.02f, 0.32f, -0.08f),
                            0.04f,
                            Palette.Plaster
                        );
            }
        );
        return kit.Build("Kitchen");
    }

    public static Engine.Rendering.Mesh Loom(int seed = 1)
    {
        var kit = House(seed, 2.2f, 2.0f, 1.45f, Palette.Lilac, Palette.Berry);
        // The loom stands before the window: a frame of posts and beams, its warp threads in every colour and a
        // band of finished cloth at its foot.
        const float Left = 0.05f;
        const float Right = 1.35f;
        const float Z = -1.55f;
        foreach (var x in (ReadOnlySpan<float>)[Left, Right])
            kit.Beam(new(x, 0, Z), new(x, 1.35f, Z), 0.1f, Palette.DarkWood)
                .Beam(new(x, 0, Z + 0.35f), new(x, 0.7f, Z), 0.07f, Palette.DarkWood);
        kit.Beam(new(Left, 1.3f, Z), new(Right, 1.3f, Z), 0.09f, Palette.Oak)
            .Beam(new(Left, 0.45f, Z), new(Right, 0.45f, Z), 0.09f, Palette.Oak);
        var threads =
            (ReadOnlySpan<Vector4>)
                [Palette.Poppy, Palette.Butter, Palette.Denim, Palette.Petal, Palette.Leaf];
        const int Warp = 10;
        for (var i = 0; i < Warp; i++)
        {
            var x = Left + (Right - Left) * (i + 0.5f) / Warp;
            kit.Beam(new(x, 0.48f, Z), new(x, 1.27f, Z), 0.035f, threads[i % threads.Length]);
        }
        kit.Block(
                new((Left + Right) / 2, 0.62f, Z - 0.02f),
                new(Right - Left - 0.12f, 0.26f, 0.04f),
                Palette.Petal,
                0.01f
            )
            .Beam(
                new(Left + 0.2f, 0.85f, Z - 0.06f),
                new(Right - 0.2f, 0.85f, Z - 0.06f),
                0.06f,
                Palette.Timber
            );
        // A basket of yarn balls by the door.
        kit.Frustum(new(-1.3f, 0, -1.45f), 0.24f, 0.3f, 0.26f, Palette.Timber, 9)
            .Head(new(-1.4f, 0.3f, -1.45f), 0.12f, Palette.Poppy)
            .Head(new(-1.2f, 0.31f, -1.4f), 0.12f, Palette.Denim)
            .Head(new(-1.3f, 0.36f, -1.55f), 0.12f, Palette.Butter);
        // A ball of yarn with its knitting needles on a board above the roof.
        Signboard(
            kit,
            new(0, 3.05f, -0.2f),
            new(0.95f, 0.85f),
            Palette.Plaster,
            sign =>
            {
                sign.Head(new(0, -0.02f, -0.1f), 0.28f, Palette.Berry);
                foreach (var tilt in (ReadOnlySpan<float>)[-0.5f, 0.1f, 0.7f])
                    sign.Within(
                        Matrix4x4.CreateRotationZ(tilt)
                            * Matrix4x4.CreateTranslation(0, -0.02f, -0.2f),
                        strand =>
                            strand.Beam(new(-0.24f, 0, 0), new(0.24f, 0, 0), 0.04f, Palette.Petal)
                    );
                sign.Beam(
                        new(-0.38f, -0.35f, -0.2f),
                        new(0.3f, 0.4f, -0.2f),
                        0.035f,
                        Palette.Timber
                    )
                    .Beam(
                        new(0.38f, -0.35f, -0.2f),
                        new(-0.3f, 0.4f, -0.2f),
                        0.035f,
                        Palette.Timber
                    )
                    .Head(new(0.3f, 0.4f, -0.2f), 0.04f, Palette.Butter)
                    .Head(new(-0.3f, 0.4f, -0.2f), 0.04f, Palette.Butter);
            }
        );
        return kit.Build("Loom");
    }

    /// <summary>A soft white puff of chimney smoke, about two thirds of a unit across.</summary>
    public static Engine.Rendering.Mesh SmokePuff(int seed = 1) =>
        new ModelKit(seed, 0).Clump(Vector3.Zero, 0.32f, Palette.Foam, 0.12f).Build("Smoke");
}
