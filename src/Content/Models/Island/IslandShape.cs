using System.Numerics;

namespace Brindor.Content.Models.Island;

/// <summary>
/// The island's ground as a height above the sea (y = 0) at each point: rolling hills inside a wavy coast, a
/// sandy beach, then a seabed that falls away. The same shape and seed always give the same island.
/// </summary>
public sealed record IslandShape
{
    /// <summary>Metres from the middle to the coast, on average.</summary>
    public float Radius { get; init; } = 18;

    /// <summary>Metres the hills rise and fall.</summary>
    public float Hills { get; init; } = 0.55f;

    /// <summary>Height of the flat inland ground above the sea.</summary>
    public float Plateau { get; init; } = 0.75f;

    /// <summary>How deep the seabed falls, far from the coast.</summary>
    public float SeaDepth { get; init; } = 1.4f;

    /// <summary>Below this height the ground is sand, above it grass begins to mix in.</summary>
    public float SandLine { get; init; } = 0.16f;

    /// <summary>Above this height the ground is grass alone.</summary>
    public float GrassLine { get; init; } = 0.32f;

    public int Seed { get; init; } = 7;

    public IslandColours Colours { get; init; } = IslandColours.Summer;

    /// <summary>
    /// Where a straight, gently wavy east coast meets the water, in metres east of the middle; the land ends
    /// there even where the round coast lies farther out. None keeps the island round.
    /// </summary>
    public float? EastShore { get; init; }

    /// <summary>Metres a straight coast takes to fall by one share of the coast's distance.</summary>
    private const float ShoreFall = 5;

    /// <summary>The share of the coast's distance at which the ground meets the sea.</summary>
    private const float WaterLine = 0.92f;

    /// <summary>The coast's distance from the middle towards <paramref name="angle"/> (radians).</summary>
    public float CoastAt(float angle)
    {
        var (a, b) = Phases();
        return Radius
            * (
                1
                + 0.13f * MathF.Sin(3 * angle + a)
                + 0.07f * MathF.Sin(5 * angle + b)
                + 0.04f * MathF.Sin(9 * angle + a * b)
            );
    }

    /// <summary>A point's distance from the middle as a share of the coast's distance in its direction.</summary>
    public float ShareOfCoast(float x, float z) => ShareOfCoast(x, z, ShoreFall);

    // With a straight coast, the ground falls to the water within a few metres, but the seabed beyond falls as
    // gently as off the round coast: a seabed that dropped as steeply would show its foot as a straight line.
    private float ShareOfCoast(float x, float z, float straightFall)
    {
        var round = MathF.Sqrt(x * x + z * z) / CoastAt(MathF.Atan2(z, x));
        if (EastShore is not { } shore)
            return round;
        var (a, _) = Phases();
        var waterEdge = shore + 0.3f * MathF.Sin(z * 0.6f + a) + 0.15f * MathF.Sin(z * 1.7f);
        return MathF.Max(round, WaterLine + (x - waterEdge) / straightFall);
    }

    public float HeightAt(float x, float z)
    {
        var t = ShareOfCoast(x, z);
        var (a, b) = Phases();
        var hills =
            Hills
            * 0.5f
            * (
                MathF.Sin(x * 0.23f + a) * MathF.Cos(z * 0.27f + b)
                + 0.6f * MathF.Sin((x + z) * 0.41f + b)
            );
        var land =
            Plateau * (1 - SmoothStep(0.62f, 1.02f, t)) + hills * (1 - SmoothStep(0.5f, 0.9f, t));
        var seabed = EastShore is null ? t : ShareOfCoast(x, z, Radius);
        return land - 0.12f - SeaDepth * SmoothStep(0.95f, 1.45f, seabed);
    }

    /// <summary>The ground's own colour at a point of height <paramref name="height"/>, dry or under water.</summary>
    public Vector4 GroundColour(float x, float z, float height)
    {
        if (height < 0)
            return Vector4.Lerp(
                Palette.WetSand,
                Palette.Lagoon,
                SmoothStep(0, SeaDepth * 0.6f, -height)
            );
        var meadow = 0.5f + 0.5f * MathF.Sin(x * 0.37f + 1.3f) * MathF.Cos(z * 0.29f - 0.4f);
        var grass = Vector4.Lerp(Colours.Low, Colours.High, meadow);
        grass = Vector4.Lerp(grass, Colours.Tops, SmoothStep(0.9f, 1.3f, height));
        var sand = Vector4.Lerp(
            Palette.WetSand,
            Colours.Beach,
            SmoothStep(0, SandLine * 0.6f, height)
        );
        return Vector4.Lerp(sand, grass, GrassShare(x, z, height));
    }

    /// <summary>
    /// How much of the ground is grass, 0 to 1: all of it high up, and all of it inland too, so that a dip in the
    /// meadow stays green; only low ground near the coast is sand.
    /// </summary>
    private float GrassShare(float x, float z, float height) =>
        height <= 0
            ? 0
            : MathF.Max(
                SmoothStep(SandLine, GrassLine, height),
                1 - SmoothStep(0.8f, 0.92f, ShareOfCoast(x, z))
            );

    /// <summary>Whether a point is on grass, away from the beach: where trees, tufts and paths may go.</summary>
    public bool IsGrass(float x, float z) => GrassShare(x, z, HeightAt(x, z)) > 0.95f;

    public static float SmoothStep(float edge0, float edge1, float value)
    {
        var t = Math.Clamp((value - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private (float, float) Phases() => (Seed * 0.731f % MathF.Tau, Seed * 1.917f % MathF.Tau);
}
