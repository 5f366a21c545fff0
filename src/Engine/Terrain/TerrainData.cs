using System.Numerics;

namespace Brindor.Engine.Terrain;

/// <summary>
/// A height field with painted layers. Heights are stored from 0 to 1 of <see cref="Size"/>.Y, row by row along z;
/// each height-map cell is split into two triangles along its (x, z)-(x + 1, z + 1) diagonal. Layer weights are
/// stored per texel as [z, x, layer].
/// </summary>
public sealed class TerrainData
{
    public const int MinimumResolution = 2;

    private const float DegreesPerRadian = 180f / MathF.PI;

    private readonly float[] _heights;
    private readonly float[] _weights;
    private Vector3 _size;

    public TerrainData(
        int heightmapResolution,
        Vector3 size,
        int alphamapResolution = 16,
        int alphamapLayers = 1
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(heightmapResolution, MinimumResolution);
        ArgumentOutOfRangeException.ThrowIfLessThan(alphamapResolution, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(alphamapLayers, 1);
        HeightmapResolution = heightmapResolution;
        Size = size;
        AlphamapResolution = alphamapResolution;
        AlphamapLayers = alphamapLayers;
        _heights = new float[heightmapResolution * heightmapResolution];
        _weights = new float[alphamapResolution * alphamapResolution * alphamapLayers];
        for (var texel = 0; texel < alphamapResolution * alphamapResolution; texel++)
            _weights[texel * alphamapLayers] = 1;
    }

    /// <summary>Height samples along each side.</summary>
    public int HeightmapResolution { get; }

    /// <summary>Width (x), greatest height (y) and length (z) in metres.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0 && value.Y >= 0 && value.Z > 0))
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    "A terrain needs a positive width and length and a height of at least 0."
                );
            _size = value;
        }
    }

    /// <summary>Texels of the layer weights along each side.</summary>
    public int AlphamapResolution { get; }

    public int AlphamapWidth => AlphamapResolution;

    public int AlphamapHeight => AlphamapResolution;

    public int AlphamapLayers { get; }

    /// <summary>Metres between two height samples along x and z.</summary>
    public Vector2 CellSize =>
        new(Size.X / (HeightmapResolution - 1), Size.Z / (HeightmapResolution - 1));

    /// <summary>The stored height (0 to 1) at a sample.</summary>
    public float GetHeight(int x, int z)
    {
        CheckSample(x, z);
        return _heights[z * HeightmapResolution + x];
    }

    /// <summary>Heights (0 to 1) of a rectangle of samples as [z, x].</summary>
    public float[,] GetHeights(int xBase, int zBase, int width, int length)
    {
        CheckRectangle(xBase, zBase, width, length, HeightmapResolution, "height");
        var heights = new float[length, width];
        for (var z = 0; z < length; z++)
        {
            for (var x = 0; x < width; x++)
                heights[z, x] = _heights[(zBase + z) * HeightmapResolution + xBase + x];
        }
        return heights;
    }

    /// <summary>Writes heights (0 to 1, others are clamped) as [z, x] from the given sample on.</summary>
    public void SetHeights(int xBase, int zBase, float[,] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        CheckRectangle(
            xBase,
            zBase,
            heights.GetLength(1),
            heights.GetLength(0),
            HeightmapResolution,
            "height"
        );
        for (var z = 0; z < heights.GetLength(0); z++)
        {
            for (var x = 0; x < heights.GetLength(1); x++)
                _heights[(zBase + z) * HeightmapResolution + xBase + x] = Math.Clamp(
                    heights[z, x],
                    0,
                    1
                );
        }
    }

    /// <summary>Height in metres above the terrain's base at normalised coordinates, clamped to 0..1.</summary>
    public float GetInterpolatedHeight(float normalizedX, float normalizedZ)
    {
        var (cellX, cellZ, fx, fz) = Locate(normalizedX, normalizedZ);
        var h00 = Sample(cellX, cellZ);
        var h11 = Sample(cellX + 1, cellZ + 1);
        var height =
            fx >= fz
                ? h00
                    + (Sample(cellX + 1, cellZ) - h00) * fx
                    + (h11 - Sample(cellX + 1, cellZ)) * fz
                : h00
                    + (Sample(cellX, cellZ + 1) - h00) * fz
                    + (h11 - Sample(cellX, cellZ + 1)) * fx;
        return height * Size.Y;
    }

    /// <summary>The smoothed unit surface normal at normalised coordinates.</summary>
    public Vector3 GetInterpolatedNormal(float normalizedX, float normalizedZ)
    {
        var (cellX, cellZ, fx, fz) = Locate(normalizedX, normalizedZ);
        var n00 = SampleNormal(cellX, cellZ);
        var n10 = SampleNormal(cellX + 1, cellZ);
        var n01 = SampleNormal(cellX, cellZ + 1);
        var n11 = SampleNormal(cellX + 1, cellZ + 1);
        var normal = Vector3.Lerp(Vector3.Lerp(n00, n10, fx), Vector3.Lerp(n01, n11, fx), fz);
        return Vector3.Normalize(normal);
    }

    /// <summary>Degrees between the surface and the horizontal at normalised coordinates.</summary>
    public float GetSteepness(float normalizedX, float normalizedZ)
    {
        var normal = GetInterpolatedNormal(normalizedX, normalizedZ);
        return MathF.Acos(Math.Clamp(normal.Y, -1, 1)) * DegreesPerRadian;
    }

    /// <summary>Layer weights of a rectangle of texels as [z, x, layer].</summary>
    public float[,,] GetAlphamaps(int x, int y, int width, int height)
    {
        CheckRectangle(x, y, width, height, AlphamapResolution, "layer weight");
        var map = new float[height, width, AlphamapLayers];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var texel = ((y + row) * AlphamapResolution + x + column) * AlphamapLayers;
                for (var layer = 0; layer < AlphamapLayers; layer++)
                    map[row, column, layer] = _weights[texel + layer];
            }
        }
        return map;
    }

    /// <summary>Writes layer weights as [z, x, layer] from texel (x, y) on; nothing is written when the map does not fit.</summary>
    public void SetAlphamaps(int x, int y, float[,,] map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (map.GetLength(2) != AlphamapLayers)
            throw new ArgumentException(
                $"The weights have {map.GetLength(2)} layers; the terrain has {AlphamapLayers}.",
                nameof(map)
            );
        CheckRectangle(
            x,
            y,
            map.GetLength(1),
            map.GetLength(0),
            AlphamapResolution,
            "layer weight"
        );
        for (var row = 0; row < map.GetLength(0); row++)
        {
            for (var column = 0; column < map.GetLength(1); column++)
            {
                var texel = ((y + row) * AlphamapResolution + x + column) * AlphamapLayers;
                for (var layer = 0; layer < AlphamapLayers; layer++)
                    _weights[texel + layer] = map[row, column, layer];
            }
        }
    }

    /// <summary>Height in metres at a sample, with indices clamped to the field.</summary>
    internal float SampleMetres(int x, int z) => Sample(x, z) * Size.Y;

    private float Sample(int x, int z)
    {
        var last = HeightmapResolution - 1;
        return _heights[Math.Clamp(z, 0, last) * HeightmapResolution + Math.Clamp(x, 0, last)];
    }

    private Vector3 SampleNormal(int x, int z)
    {
        var cell = CellSize;
        var dx = (Sample(x + 1, z) - Sample(x - 1, z)) * Size.Y / (2 * cell.X);
        var dz = (Sample(x, z + 1) - Sample(x, z - 1)) * Size.Y / (2 * cell.Y);
        return Vector3.Normalize(new Vector3(-dx, 1, -dz));
    }

    private (int CellX, int CellZ, float Fx, float Fz) Locate(float normalizedX, float normalizedZ)
    {
        var last = HeightmapResolution - 1;
        var gx = Math.Clamp(float.IsNaN(normalizedX) ? 0 : normalizedX, 0, 1) * last;
        var gz = Math.Clamp(float.IsNaN(normalizedZ) ? 0 : normalizedZ, 0, 1) * last;
        var cellX = Math.Min((int)gx, last - 1);
        var cellZ = Math.Min((int)gz, last - 1);
        return (cellX, cellZ, gx - cellX, gz - cellZ);
    }

    private void CheckSample(int x, int z)
    {
        if ((uint)x >= (uint)HeightmapResolution || (uint)z >= (uint)HeightmapResolution)
            throw new ArgumentOutOfRangeException(
                nameof(x),
                $"Sample ({x}, {z}) lies outside the {HeightmapResolution} x {HeightmapResolution} height map."
            );
    }

    private static void CheckRectangle(
        int x,
        int y,
        int width,
        int height,
        int resolution,
        string what
    )
    {
        if (
            x < 0
            || y < 0
            || width < 0
            || height < 0
            || x + width > resolution
            || y + height > resolution
        )
            throw new ArgumentOutOfRangeException(
                nameof(x),
                $"The {what} rectangle at ({x}, {y}) of {width} x {height} does not fit the {resolution} x {resolution} map."
            );
    }
}
