using Brindor.Engine.Physics;
using Brindor.Engine.UI;

namespace Brindor.Core.Utilities.ScreenSpace;

/// <summary>Unions, growth and cell walks of float and cell rectangles.</summary>
public static class RectUtils
{
    /// <summary>The box's footprint on the ground plane (x and z).</summary>
    public static Rect ToRect(this Bounds bounds)
    {
        var min = bounds.Min;
        var size = bounds.Size;
        return new Rect(min.X, min.Z, size.X, size.Z);
    }

    /// <summary>The rectangle grown to contain the point.</summary>
    public static Rect Encapsulate(this Rect rect, float x, float y)
    {
        var xMin = MathF.Min(rect.X, x);
        var yMin = MathF.Min(rect.Y, y);
        var xMax = MathF.Max(rect.XMax, x);
        var yMax = MathF.Max(rect.YMax, y);
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>The union of both; <paramref name="rectB"/> alone when <paramref name="rectA"/> is empty.</summary>
    public static IntRect Encapsulate(this IntRect rectA, IntRect rectB) =>
        rectA.IsEmpty() ? rectB : rectA.CombineWith(rectB);

    public static bool IsEmpty(this IntRect rect) => rect.Width == 0 || rect.Height == 0;

    /// <summary>The smallest rectangle holding both cells.</summary>
    public static IntRect EncapsulatePoints((int X, int Y) p1, (int X, int Y) p2)
    {
        var x = Math.Min(p1.X, p2.X);
        var y = Math.Min(p1.Y, p2.Y);
        return new IntRect(x, y, Math.Max(p1.X, p2.X) - x + 1, Math.Max(p1.Y, p2.Y) - y + 1);
    }

    /// <summary>The union of both rectangles, empty ones included.</summary>
    public static IntRect CombineWith(this IntRect r1, IntRect r2) =>
        IntRect.FromMinMax(
            Math.Min(r1.XMin, r2.XMin),
            Math.Min(r1.YMin, r2.YMin),
            Math.Max(r1.XMax, r2.XMax),
            Math.Max(r1.YMax, r2.YMax)
        );

    /// <summary>Every cell, row by row from the bottom, produced as asked for.</summary>
    public static IEnumerable<(int X, int Y)> GetCells(this IntRect rect)
    {
        for (var y = rect.YMin; y < rect.YMax; y++)
        for (var x = rect.XMin; x < rect.XMax; x++)
            yield return (x, y);
    }

    /// <summary>A square around the centre cell; an even size leans right and up.</summary>
    public static IntRect GridSquare((int X, int Y) centre, int size)
    {
        var half = size / 2;
        return new IntRect(centre.X - half, centre.Y - half, size, size);
    }

    /// <summary>The rectangle grown by the value on all four sides; a negative value shrinks it.</summary>
    public static IntRect Extend(this IntRect rect, int value) =>
        new(rect.XMin - value, rect.YMin - value, rect.Width + 2 * value, rect.Height + 2 * value);
}
