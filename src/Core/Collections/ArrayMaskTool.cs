using System.Diagnostics.CodeAnalysis;

namespace Brindor.Core.Collections;

/// <summary>
/// Converts between flat arrays and grids indexed [x, y] or [x, y, layer], and makes two-dimensional masks.
/// A flat array holds rows: x runs fastest, then y, with the layers of one cell side by side.
/// </summary>
[SuppressMessage(
    "Performance",
    "CA1814",
    Justification = "Terrain heights and weights are rectangular grids."
)]
public static class ArrayMaskTool
{
    public static T[,] CreateMask<T>(int width, int height) => new T[width, height];

    public static T[,] CreateMask<T>(int width, int height, T defaultValue)
    {
        var mask = new T[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                mask[x, y] = defaultValue;
        }
        return mask;
    }

    /// <summary>A grid of rows <paramref name="width"/> long; elements after the last whole row are dropped.</summary>
    [return: NotNullIfNotNull(nameof(heights))]
    public static T[,]? ConvertToTwoDimensionalArray<T>(T[]? heights, int width)
    {
        if (heights is null)
            return null;
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        var height = heights.Length / width;
        var grid = new T[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                grid[x, y] = heights[(y * width) + x];
        }
        return grid;
    }

    /// <summary>A layered grid; the layer count follows from the flat length, and the rest is dropped.</summary>
    [return: NotNullIfNotNull(nameof(splattingWeights))]
    public static T[,,]? ConvertToThreeDimensionalArray<T>(
        T[]? splattingWeights,
        int width,
        int length
    )
    {
        if (splattingWeights is null)
            return null;
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        var layers = splattingWeights.Length / width / length;
        var grid = new T[width, length, layers];
        for (var y = 0; y < length; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var layer = 0; layer < layers; layer++)
                    grid[x, y, layer] = splattingWeights[(((y * width) + x) * layers) + layer];
            }
        }
        return grid;
    }

    [return: NotNullIfNotNull(nameof(heights))]
    public static T[]? ConvertToOneDimensionalArray<T>(T[,]? heights)
    {
        if (heights is null)
            return null;
        var (width, height) = (heights.GetLength(0), heights.GetLength(1));
        var flat = new T[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                flat[(y * width) + x] = heights[x, y];
        }
        return flat;
    }

    [return: NotNullIfNotNull(nameof(heights))]
    public static T[]? ConvertToOneDimensionalArray<T>(T[,,]? heights)
    {
        if (heights is null)
            return null;
        var (width, height, layers) = (
            heights.GetLength(0),
            heights.GetLength(1),
            heights.GetLength(2)
        );
        var flat = new T[width * height * layers];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var layer = 0; layer < layers; layer++)
                    flat[(((y * width) + x) * layers) + layer] = heights[x, y, layer];
            }
        }
        return flat;
    }
}
