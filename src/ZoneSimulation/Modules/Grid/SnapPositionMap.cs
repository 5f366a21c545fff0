namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>
/// A window of a grid around a dragged area in which every cell holds two run lengths of valid target cells, so that
/// a candidate anchor is tested by reading one row.
/// </summary>
/// <remarks>
/// <see cref="SnapCell.VerticalClearance"/> counts valid cells from a cell towards larger x along its row;
/// <see cref="SnapCell.HorizontalClearance"/> counts cells with a vertical clearance towards larger y along its column.
/// The names are the other way round from what they count; the build mode's search reads them so.
/// </remarks>
public struct SnapPositionMap
{
    private SnapCell[] _cells;
    private int _width;
    private int _height;

    public readonly int Width => _width;

    public readonly int Height => _height;

    public void SetGridSize(int width, int height)
    {
        _width = width;
        _height = height;
        _cells = new SnapCell[width * height];
    }

    public readonly int GetIndex(int x, int y) => x + (y * _width);

    public readonly ushort GetVerticalClearance(int x, int y) =>
        _cells[GetIndex(x, y)].VerticalClearance;

    public readonly ushort GetHorizontalClearance(int x, int y) =>
        _cells[GetIndex(x, y)].HorizontalClearance;

    public readonly void SetVerticalClearance(int x, int y, ushort clearanceValue) =>
        _cells[GetIndex(x, y)].VerticalClearance = clearanceValue;

    public readonly void SetHorizontalClearance(int x, int y, ushort clearanceValue) =>
        _cells[GetIndex(x, y)].HorizontalClearance = clearanceValue;

    /// <summary>The two run lengths of one window cell; 0 where the cell is no valid target.</summary>
    public struct SnapCell
    {
        public ushort VerticalClearance { get; set; }

        public ushort HorizontalClearance { get; set; }
    }
}
