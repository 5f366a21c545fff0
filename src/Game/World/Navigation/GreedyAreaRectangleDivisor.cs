using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.World.Navigation;

/// <summary>A rectangle of the ground plane: corner, width along X and height along Z, in world units.</summary>
public readonly record struct MaskArea(float X, float Y, float Width, float Height)
{
    public float CenterX => X + Width * 0.5f;

    public float CenterY => Y + Height * 0.5f;
}

/// <summary>
/// Cuts the non-zero cells of a mask into few rectangles: from each first free cell the widest run in its row,
/// then as many rows below as hold that run whole. Not the fewest possible, but one pass.
/// </summary>
public static class GreedyAreaRectangleDivisor
{
    /// <summary>The rectangles; every cell that ends in one is set to 0.</summary>
    public static List<MaskArea> FindMaskAreas(
        int[] mask,
        int maskWidth,
        int maskHeight,
        float offsetX,
        float offsetY
    )
    {
        ArgumentNullException.ThrowIfNull(mask);
        var areas = new List<MaskArea>();
        for (var y = 0; y < maskHeight; y++)
        {
            var x = 0;
            while (x < maskWidth)
            {
                var value = mask[GetCellIndex(x, y, maskWidth)];
                if (value == 0)
                {
                    x++;
                    continue;
                }
                var width = FindMaximumWidthOfTheArea(mask, x, y, maskWidth, value);
                var height = FindMaximumHeightOfTheArea(
                    mask,
                    x,
                    y,
                    width,
                    maskWidth,
                    maskHeight,
                    value
                );
                MarkAreaAsProcessed(mask, x, y, width, height, maskWidth);
                areas.Add(
                    new MaskArea(
                        offsetX + x * Cell.WorldSize,
                        offsetY + y * Cell.WorldSize,
                        width * Cell.WorldSize,
                        height * Cell.WorldSize
                    )
                );
                x += width;
            }
        }
        return areas;
    }

    public static int GetCellIndex(int x, int y, int gridWidth) => x + y * gridWidth;

    private static int FindMaximumWidthOfTheArea(int[] mask, int x, int y, int maskWidth, int value)
    {
        var width = 1;
        while (x + width < maskWidth && mask[GetCellIndex(x + width, y, maskWidth)] == value)
            width++;
        return width;
    }

    private static int FindMaximumHeightOfTheArea(
        int[] mask,
        int x,
        int y,
        int width,
        int maskWidth,
        int maskHeight,
        int value
    )
    {
        var height = 1;
        while (y + height < maskHeight && RowHolds(mask, x, y + height, width, maskWidth, value))
            height++;
        return height;
    }

    private static bool RowHolds(int[] mask, int x, int y, int width, int maskWidth, int value)
    {
        for (var column = x; column < x + width; column++)
        {
            if (mask[GetCellIndex(column, y, maskWidth)] != value)
                return false;
        }
        return true;
    }

    private static void MarkAreaAsProcessed(
        int[] mask,
        int x,
        int y,
        int width,
        int height,
        int maskWidth
    )
    {
        for (var row = y; row < y + height; row++)
            Array.Clear(mask, GetCellIndex(x, row, maskWidth), width);
    }
}
