using System.Numerics;

namespace Brindor.Content.Models.Buildings;

/// <summary>
/// The cows' shed and the hens' house. Each door is a model of its own, its origin on its hinge, so that the
/// animator can swing it; the bodies leave a dark doorway behind it. Fronts face -z.
/// </summary>
public static class AnimalHouses
{
    public const float ShedHeight = 2.9f;
    public const float HenHouseHeight = 1.9f;

    /// <summary>Where the shed's door hangs: on the left post of its doorway.</summary>
    public static readonly Vector3 ShedHinge = new(
        -ShedDoorWidth / 2,
        0.15f,
        -ShedDepth / 2 - 0.05f
    );

    /// <summary>Where the hen house's hatch hangs: along the sill of its doorway, so it drops open as a ramp.</summary>
    public static readonly Vector3 HatchHinge = new(0, CoopFloor, -CoopDepth / 2 - 0.04f);

    /// <summary>Degrees about y by which the shed's door swings open, out to the front.</summary>
    public const float ShedDoorSwing = 100;

    /// <summary>Degrees about x by which the hatch drops open, its top out to the front.</summary>
    public const float HatchDrop = -70;

    private const float ShedWidth = 2.8f;
    private const float ShedDepth = 2.2f;
    private const float ShedWall = 1.55f;
    private const float ShedRoof = 1.05f;
    private const float ShedDoorWidth = 0.9f;
    private const float ShedDoorHeight = 1.2f;

    private const float CoopWidth = 1.1f;
    private const float CoopDepth = 0.9f;
    private const float CoopFloor = 0.45f;
    private const float CoopWall = 0.75f;
    private const float CoopRoof = 0.6f;
    private const float HatchSize = 0.36f;

    public static Engine.Rendering.Mesh CowShed(int seed = 1)
    {
        var front = -ShedDepth / 2;
        var kit = new ModelKit(seed, 0.02f)
            .Block(new(0, 0.075f, 0), new(ShedWidth + 0.2f, 0.15f, ShedDepth + 0.2f), Palette.Stone)
            .Block(
                new(0, 0.15f + ShedWall / 2, 0),
                new(ShedWidth, ShedWall, ShedDepth),
                Palette.Timber,
                0.03f
            )
            .Roof(
                new(0, 0.15f + ShedWall, 0),
                ShedWidth,
                ShedDepth,
                ShedRoof,
                Palette.Terracotta,
                Palette.Timber
            )
            // The dark stall behind the door, framed in dark wood.
            .Block(
                new(0, 0.15f + ShedDoorHeight / 2, front - 0.01f),
                new(ShedDoorWidth, ShedDoorHeight, 0.04f),
                Palette.Boot,
                0.01f
            )
            .Beam(
                new(-ShedDoorWidth / 2 - 0.05f, 0.15f, front - 0.03f),
                new(-ShedDoorWidth / 2 - 0.05f, 0.2f + ShedDoorHeight, front - 0.03f),
                0.08f,
                Palette.DarkWood
            )
            .Beam(
                new(ShedDoorWidth / 2 + 0.05f, 0.15f, front - 0.03f),
                new(ShedDoorWidth / 2 + 0.05f, 0.2f + ShedDoorHeight, front - 0.03f),
                0.08f,
                Palette.DarkWood
            )
            .Beam(
                new(-ShedDoorWidth / 2 - 0.1f, 0.22f + ShedDoorHeight, front - 0.03f),
                new(ShedDoorWidth / 2 + 0.1f, 0.22f + ShedDoorHeight, front - 0.03f),
                0.08f,
                Palette.DarkWood
            )
            .Window(new(ShedWidth / 2 - 0.45f, 1.0f, front), new Vector3(0, 0, -1), 0.4f, 0.35f);
        // Hay stacked by the side wall, where the cows can reach it.
        kit.Clump(new(-ShedWidth / 2 + 0.3f, 0.3f, front - 0.3f), 0.32f, Palette.Butter, 0.3f);
        return kit.Build("CowShed");
    }

    /// <summary>The shed's door, hanging from its hinge at the origin and reaching along +x.</summary>
    public static Engine.Rendering.Mesh ShedDoor(int seed = 1)
    {
        var (w, h) = (ShedDoorWidth - 0.04f, ShedDoorHeight - 0.04f);
        var kit = new ModelKit(seed, 0.01f).Block(
            new(w / 2, h / 2, 0),
            new(w, h, 0.06f),
            Palette.Brick,
            0.02f
        );
        // The white brace of a byre door, and its latch.
        kit.Beam(
                new(0.06f, 0.08f, -0.04f),
                new(w - 0.06f, h - 0.08f, -0.04f),
                0.06f,
                Palette.Plaster
            )
            .Beam(new(0.04f, 0.06f, -0.04f), new(w - 0.04f, 0.06f, -0.04f), 0.06f, Palette.Plaster)
            .Beam(
                new(0.04f, h - 0.06f, -0.04f),
                new(w - 0.04f, h - 0.06f, -0.04f),
                0.06f,
                Palette.Plaster
            )
            .Block(new(w - 0.1f, h / 2, -0.07f), new(0.07f), Palette.Butter, 0.02f);
        return kit.Build("ShedDoor");
    }

    public static Engine.Rendering.Mesh HenHouse(int seed = 1)
    {
        var front = -CoopDepth / 2;
        var kit = new ModelKit(seed, 0.02f);
        // It stands on four legs, out of the wet.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            kit.Beam(
                new(x * (CoopWidth / 2 - 0.08f), 0, z * (CoopDepth / 2 - 0.08f)),
                new(x * (CoopWidth / 2 - 0.08f), CoopFloor, z * (CoopDepth / 2 - 0.08f)),
                0.08f,
                Palette.DarkWood
            );
        kit.Block(
                new(0, CoopFloor + CoopWall / 2, 0),
                new(CoopWidth, CoopWall, CoopDepth),
                Palette.Plaster,
                0.03f
            )
            .Roof(
                new(0, CoopFloor + CoopWall, 0),
                CoopWidth,
                CoopDepth,
                CoopRoof,
                Palette.Moss,
                Palette.Plaster,
                0.15f
            )
            .Block(
                new(0, CoopFloor + HatchSize / 2 + 0.02f, front - 0.01f),
                new(HatchSize, HatchSize, 0.04f),
                Palette.Boot,
                0.01f
            )
            .Window(
                new(0, CoopFloor + CoopWall - 0.12f, front),
                new Vector3(0, 0, -1),
                0.22f,
                0.14f
            );
        // Straw spills from under the house.
        kit.Clump(new(CoopWidth / 2 - 0.1f, 0.12f, front - 0.2f), 0.18f, Palette.Butter, 0.3f);
        return kit.Build("HenHouse");
    }

    /// <summary>The hen house's hatch, hinged along its foot at the origin and reaching up.</summary>
    public static Engine.Rendering.Mesh Hatch(int seed = 1)
    {
        var size = HatchSize - 0.02f;
        var kit = new ModelKit(seed, 0.01f).Block(
            new(0, size / 2, 0),
            new(size, size, 0.05f),
            Palette.Oak,
            0.015f
        );
        // Little cleats the hens climb by once it lies down.
        foreach (var y in (ReadOnlySpan<float>)[0.08f, 0.18f, 0.28f])
            kit.Beam(
                new(-size / 2 + 0.04f, y, -0.04f),
                new(size / 2 - 0.04f, y, -0.04f),
                0.03f,
                Palette.DarkWood
            );
        return kit.Build("Hatch");
    }
}
