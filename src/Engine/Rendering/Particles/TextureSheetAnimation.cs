using System.Numerics;

namespace Brindor.Engine.Rendering.Particles;

/// <summary>Whether a particle's frames run through the whole sheet or along one row.</summary>
public enum SheetAnimationMode
{
    WholeSheet,
    SingleRow,
}

/// <summary>
/// Flips a particle through the frames of a picture cut into <see cref="Columns"/> x <see cref="Rows"/> tiles,
/// read left to right from the top row down, over its life.
/// </summary>
public sealed class TextureSheetAnimationModule
{
    private int _columns = 1;
    private int _rows = 1;

    public bool Enabled { get; set; }

    public int Columns
    {
        get => _columns;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _columns = value;
        }
    }

    public int Rows
    {
        get => _rows;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _rows = value;
        }
    }

    public SheetAnimationMode Mode { get; set; }

    /// <summary>The row a single-row animation plays, from the top.</summary>
    public int RowIndex { get; set; }

    /// <summary>Times the frames run through in one life.</summary>
    public int Cycles { get; set; } = 1;

    public int FrameCount => _columns * _rows;

    public Vector2 FrameSize => new(1f / _columns, 1f / _rows);

    /// <summary>The frame shown at a fraction of a particle's life.</summary>
    public int Frame(float age01)
    {
        var progress = age01 * Math.Max(1, Cycles);
        progress -= MathF.Floor(progress);
        var frame =
            Mode == SheetAnimationMode.WholeSheet
                ? (int)MathF.Floor(progress * FrameCount)
                : (int)MathF.Floor(progress * _columns) + RowIndex * _columns;
        return Math.Clamp(frame, 0, int.MaxValue) % FrameCount;
    }

    /// <summary>
    /// A frame's texture rectangle (x min, y min, x max, y max) with v up: the top row starts at
    /// (rows - 1) / rows, so every row of the sheet is reachable whatever its number of rows.
    /// </summary>
    public Vector4 FrameUv(int frame)
    {
        var size = FrameSize;
        var xMin = frame % _columns * size.X;
        var yMin = (_rows - 1) * size.Y - frame / _columns * size.Y;
        return new Vector4(xMin, yMin, xMin + size.X, yMin + size.Y);
    }
}
