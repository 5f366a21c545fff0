namespace Brindor.Game.World.Terrain;

/// <summary>A square map of packed layer weights, one value per texel at x + y × resolution.</summary>
public sealed record SplatMap(int Resolution, int Layers, uint[] SplattingWeights)
{
    public uint this[int x, int y]
    {
        get => SplattingWeights[x + y * Resolution];
        set => SplattingWeights[x + y * Resolution] = value;
    }

    /// <summary>A width × length copy of a region, rows packed from the start; what lies outside the map stays 0.</summary>
    public static uint[] GetSplatMapSegment(
        int x,
        int y,
        int width,
        int length,
        uint[] weights,
        int resolution
    )
    {
        ArgumentNullException.ThrowIfNull(weights);
        var segment = new uint[width * length];
        var copyWidth = Math.Clamp(width, 0, resolution - x);
        var copyLength = Math.Clamp(length, 0, resolution - y);
        for (var row = 0; row < copyLength; row++)
            Array.Copy(weights, x + (y + row) * resolution, segment, row * copyWidth, copyWidth);
        return segment;
    }
}

/// <summary>The shape of a height-map patch made by scene conversion.</summary>
public sealed record HeightMapPatch(
    int Width,
    int Length,
    float ScaleXz,
    float ScaleY,
    HeightMapPatch.TriangulationStrategy Triangulation,
    int SplatMapResolutionWidth,
    int SplatMapResolutionHeight
)
{
    public enum TriangulationStrategy
    {
        Default = 0,
        Optimized = 1,
        Wow = 2,
        Brindor = 3,
    }
}
