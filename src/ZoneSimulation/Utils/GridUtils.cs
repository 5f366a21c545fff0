using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Utils;

/// <summary>Footprint geometry of the placement grid; rotations are quarter turns.</summary>
public static class GridUtils
{
    private const int HalfTurn = 2;
    private const float Half = 0.5f;

    /// <summary>The footprint turned by the rotation: swapped when rotation % 2 is 1 (so not for negative odd ones).</summary>
    public static (int Width, int Height) GetRotatedFootprint(
        int footprintWidth,
        int footprintHeight,
        int rotation
    ) =>
        rotation % HalfTurn == 1
            ? (footprintHeight, footprintWidth)
            : (footprintWidth, footprintHeight);

    /// <summary>The world position of the centre of the rotated footprint whose lower corner is the cell.</summary>
    public static ZoneVector3 GetPositionFromFootprint(
        int cellX,
        int cellY,
        int footprintWidth,
        int footprintHeight,
        int rotation
    )
    {
        var (width, height) = GetRotatedFootprint(footprintWidth, footprintHeight, rotation);
        return new ZoneVector3(
            (cellX + (width * Half)) * Cell.WorldSize,
            0f,
            (cellY + (height * Half)) * Cell.WorldSize
        );
    }

    /// <summary>The cell shift that keeps a footprint's centre when it turns.</summary>
    public static (int X, int Y) GetRotationOffset(
        int footprintWidth,
        int footprintHeight,
        int fromRotation,
        int toRotation
    )
    {
        var (fromWidth, fromHeight) = GetRotatedFootprint(
            footprintWidth,
            footprintHeight,
            fromRotation
        );
        var (toWidth, toHeight) = GetRotatedFootprint(footprintWidth, footprintHeight, toRotation);
        return (
            (fromWidth / HalfTurn) - (toWidth / HalfTurn),
            (fromHeight / HalfTurn) - (toHeight / HalfTurn)
        );
    }

    /// <summary>The point turned by the angle; sine and cosine are taken in double and rounded to float.</summary>
    public static ZoneVector2 RotateVector2(float x, float y, float radians)
    {
        var sin = (float)Math.Sin(radians);
        var cos = (float)Math.Cos(radians);
        return new ZoneVector2((cos * x) - (sin * y), (cos * y) + (sin * x));
    }
}
