/*
 * Builds two static meshes out of primitives placed in model space, with y = 0 as the ground. Each
 * method starts a ModelKit from the seed, adds shapes to it and turns the result into a named mesh
 * with Build. The loops discard what the shape calls return, so the code relies on those calls
 * changing the kit itself. No state is shared between the methods beyond the constants.
 */
using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>The village's stores: a round silo for the harvest and a red barn for the goods. Fronts face -z.</summary>
public static class Stores
{
    /// <summary>
    /// Height of the cone's tip. The cone gets what plinth and wall leave over, 3.1 - 2.3 - 0.2 =
    /// 0.6, so this must stay above SiloWall + 0.2.
    /// </summary>
    public const float SiloHeight = 3.1f;
    public const float BarnHeight = 3.6f;

    private const float SiloRadius = 0.55f;
    private const float SiloWall = 2.3f;
    private const float BarnWidth = 3.0f;
    private const float BarnDepth = 2.4f;
    private const float BarnWall = 1.7f;
    private const float BarnRoof = 1.4f;

    public static Engine.Rendering.Mesh Silo(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.01f)
            .Trunk(Vector3.Zero, SiloRadius + 0.08f, 0.2f, Palette.Stone, 1, 10)
            .Trunk(new(0, 0.2f, 0), SiloRadius, SiloWall, Palette.Plaster, 1, 10)
            .Cone(
                new(0, 0.2f + SiloWall, 0),
                SiloRadius + 0.1f,
                SiloHeight - SiloWall - 0.2f,
                Palette.Slate,
                10
            );
        // Iron hoops hold the staves; a hatch at the foot lets the grain out.
        foreach (var y in (ReadOnlySpan<float>)[0.7f, 1.4f, 2.1f])
            kit.Trunk(new(0, y, 0), SiloRadius + 0.02f, 0.06f, Palette.DarkWood, 1, 10);
        kit.Block(new(0, 0.55f, -SiloRadius), new(0.36f, 0.5f, 0.06f), Palette.Oak, 0.02f)
            .Beam(
                new(0.25f, 0.2f, -SiloRadius - 0.05f),
                new(0.25f, 2.4f, -SiloRadius - 0.05f),
                0.04f,
                Palette.DarkWood
            );
        return kit.Build("Silo");
    }

    public static Engine.Rendering.Mesh Barn(int seed = 1)
    {
        var (halfW, halfD) = (BarnWidth / 2, BarnDepth / 2);
        // Sits 0.03 beyond the wall face, here z = -1.23, so the 0.05 thick doors stand proud of
        // the brick instead of sharing its plane.
        var front = -halfD - 0.03f;
        var kit = new ModelKit(seed, 0.02f)
            .Block(new(0, 0.1f, 0), new(BarnWidth + 0.2f, 0.2f, BarnDepth + 0.2f), Palette.Stone)
            .Block(
                new(0, 0.2f + BarnWall / 2, 0),
                new(BarnWidth, BarnWall, BarnDepth),
                Palette.Brick,
                0.03f
            )
            .Roof(
                new(0, 0.2f + BarnWall, 0),
                BarnWidth,
                BarnDepth,
                BarnRoof,
                Palette.Slate,
                Palette.Brick
            )
            // The great doors, each with its white cross brace.
            .Block(new(0, 0.2f + 0.65f, front), new(1.3f, 1.3f, 0.05f), Palette.Terracotta, 0.02f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The doors are a single block 1.3 wide; the braces split it into two leaves. With
            // side = 1, x is 0.33 and the cross runs from 0.05 to 0.61, inside the edge at 0.65.
            var x = side * 0.33f;
            kit.Beam(
                    new(x - 0.28f, 0.25f, front - 0.03f),
                    new(x + 0.28f, 1.45f, front - 0.03f),
                    0.05f,
                    Palette.Plaster
                )
                .Beam(
                    new(x + 0.28f, 0.25f, front - 0.03f),
                    new(x - 0.28f, 1.45f, front - 0.03f),
                    0.05f,
                    Palette.Plaster
                );
        }
        // The rail lies just above the door top at 1.5. The window's centre at 2.25 is above the
        // wall top at 1.9, which puts it in the gable.
        kit.Beam(
                new(-0.66f, 1.52f, front - 0.03f),
                new(0.66f, 1.52f, front - 0.03f),
                0.06f,
                Palette.Plaster
            )
            .Window(new(0, 2.25f, front), new Vector3(0, 0, -1), 0.45f, 0.4f);
        // Hay pokes out of the loft and lies by the door.
        kit.Clump(new(halfW - 0.1f, 0.35f, front - 0.25f), 0.3f, Palette.Butter, 0.3f);
        return kit.Build("Barn");
    }
}
