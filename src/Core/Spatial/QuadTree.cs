using System.Drawing;
using System.Numerics;

namespace Brindor.Core.Spatial;

/// <summary>
/// A point quad tree: a leaf holds up to its capacity, then splits into four equal cells; it answers which
/// objects lie in a rectangle.
/// </summary>
/// <remarks>
/// Positions are read afresh on every visit and never cached. A rectangle holds its low edges and not its
/// high ones, so a position on a dividing line belongs to the cell on its high side. Objects outside the
/// root stay only until the root splits. Cells are merged back only by <see cref="Clear"/>.
/// </remarks>
public sealed class QuadTree<T>
    where T : IQuadTreeObject
{
    /// <summary>
    /// Leaves this deep never split, so objects that share one position, more than the capacity of them,
    /// stay in the deepest leaf instead of splitting cells until single precision loses them.
    /// </summary>
    public const int MaxDepth = 16;

    private const int CellCount = 4;
    private const float DebugMarkerSize = 0.1f;

    private readonly QuadTree<T>?[] _cells = new QuadTree<T>?[CellCount];
    private readonly RectangleF _bounds;
    private readonly int _maxObjectCount;
    private readonly int _depth;
    private readonly List<T> _storedObjects;

    /// <param name="maxSize">The most objects a leaf holds before it splits, at least 1.</param>
    /// <param name="bounds">The region the tree covers.</param>
    public QuadTree(int maxSize, RectangleF bounds)
        : this(maxSize, bounds, 0) { }

    private QuadTree(int maxSize, RectangleF bounds, int depth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, 1);
        _bounds = bounds;
        _maxObjectCount = maxSize;
        _depth = depth;
        _storedObjects = new List<T>(maxSize);
    }

    private bool HasSplit => _cells[0] is not null;

    public void Insert(T objectToInsert)
    {
        if (HasSplit)
        {
            var index = GetCellToInsertObject(objectToInsert.GetPosition());
            if (index >= 0)
                _cells[index]!.Insert(objectToInsert);
            return;
        }

        // A leaf keeps whatever it is given, even outside its bounds, until it splits.
        _storedObjects.Add(objectToInsert);
        if (_storedObjects.Count <= _maxObjectCount || _depth >= MaxDepth)
            return;
        Split();
    }

    /// <summary>Removes the first equal object, looked for at its current position.</summary>
    public void Remove(T objectToRemove)
    {
        if (!ContainsLocation(objectToRemove.GetPosition()))
            return;
        _storedObjects.Remove(objectToRemove);
        if (!HasSplit)
            return;
        foreach (var cell in _cells)
            cell!.Remove(objectToRemove);
    }

    /// <summary>
    /// The objects whose positions lie in <paramref name="area"/>, depth first: this node's own, then those of
    /// cells 0 to 3. None at all (not an empty list) when the area does not overlap this node.
    /// </summary>
    public List<T>? RetrieveObjectsInArea(RectangleF area)
    {
        if (!RectOverlap(area, _bounds))
            return null;
        var found = new List<T>();
        foreach (var stored in _storedObjects)
        {
            if (Contains(area, stored.GetPosition()))
                found.Add(stored);
        }
        if (!HasSplit)
            return found;
        foreach (var cell in _cells)
        {
            if (cell!.RetrieveObjectsInArea(area) is { } inCell)
                found.AddRange(inCell);
        }
        return found;
    }

    /// <summary>Empties the tree and makes it a single leaf again.</summary>
    public void Clear()
    {
        _storedObjects.Clear();
        for (var i = 0; i < CellCount; i++)
        {
            _cells[i]?.Clear();
            _cells[i] = null;
        }
    }

    public bool ContainsLocation(Vector2 location) => Contains(_bounds, location);

    /// <summary>
    /// Draws the cells' outlines in green and each object as a small yellow square, on the ground plane:
    /// the tree's x on the world x axis, its y on the world z axis.
    /// </summary>
    public void DrawDebug(Action<Vector3, Vector3, Color> drawLine)
    {
        DrawRect(drawLine, _bounds, Color.Green);
        if (HasSplit)
        {
            foreach (var cell in _cells)
                cell!.DrawDebug(drawLine);
        }
        const float half = DebugMarkerSize / 2;
        foreach (var stored in _storedObjects)
        {
            var position = stored.GetPosition();
            var marker = new RectangleF(
                position.X - half,
                position.Y - half,
                DebugMarkerSize,
                DebugMarkerSize
            );
            DrawRect(drawLine, marker, Color.Yellow);
        }
    }

    private void Split()
    {
        var halfWidth = _bounds.Width * 0.5f;
        var halfHeight = _bounds.Height * 0.5f;
        var (x, y) = (_bounds.X, _bounds.Y);
        _cells[0] = Cell(x + halfWidth, y);
        _cells[1] = Cell(x, y);
        _cells[2] = Cell(x, y + halfHeight);
        _cells[3] = Cell(x + halfWidth, y + halfHeight);

        // Objects that no cell takes (outside this node) are dropped here.
        for (var i = _storedObjects.Count - 1; i >= 0; i--)
        {
            var stored = _storedObjects[i];
            var index = GetCellToInsertObject(stored.GetPosition());
            if (index >= 0)
                _cells[index]!.Insert(stored);
            _storedObjects.RemoveAt(i);
        }

        QuadTree<T> Cell(float cellX, float cellY) =>
            new(_maxObjectCount, new RectangleF(cellX, cellY, halfWidth, halfHeight), _depth + 1);
    }

    private int GetCellToInsertObject(Vector2 location)
    {
        for (var i = 0; i < CellCount; i++)
        {
            if (_cells[i]!.ContainsLocation(location))
                return i;
        }
        return -1;
    }

    // Low edges inside, high edges outside; a not-a-number coordinate lies nowhere.
    private static bool Contains(RectangleF rect, Vector2 location) =>
        rect.Contains(location.X, location.Y);

    private static bool ValueInRange(float value, float min, float max) =>
        value >= min && value <= max;

    // Closed ranges, so rectangles that only touch at an edge overlap.
    private static bool RectOverlap(RectangleF a, RectangleF b)
    {
        var xOverlap =
            ValueInRange(a.X, b.X, b.X + b.Width) || ValueInRange(b.X, a.X, a.X + a.Width);
        var yOverlap =
            ValueInRange(a.Y, b.Y, b.Y + b.Height) || ValueInRange(b.Y, a.Y, a.Y + a.Height);
        return xOverlap && yOverlap;
    }

    private static void DrawRect(
        Action<Vector3, Vector3, Color> drawLine,
        RectangleF rect,
        Color color
    )
    {
        var lowLow = new Vector3(rect.Left, 0, rect.Top);
        var highLow = new Vector3(rect.Right, 0, rect.Top);
        var highHigh = new Vector3(rect.Right, 0, rect.Bottom);
        var lowHigh = new Vector3(rect.Left, 0, rect.Bottom);
        drawLine(lowLow, highLow, color);
        drawLine(highLow, highHigh, color);
        drawLine(highHigh, lowHigh, color);
        drawLine(lowHigh, lowLow, color);
    }
}
