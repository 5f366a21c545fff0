using System.Globalization;

namespace Brindor.ZoneSimulation.Data;

/// <summary>A cell of a stage's placement grid; column <see cref="X"/> maps to world x, row <see cref="Y"/> to world z.</summary>
public struct Cell : IEquatable<Cell>
{
    /// <summary>Edge length of a cell in world units.</summary>
    public const float WorldSize = 0.5f;

    private const int HashFactor = 397;

    public static readonly Cell Invalid = new(-1, -1);

    public int X { get; set; }

    public int Y { get; set; }

    public Cell(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Row-major index in a grid of the given width whose origin is cell (0, 0).</summary>
    public readonly int GetCellIndex(int stageWidth) => X + (stageWidth * Y);

    public readonly bool Equals(Cell other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Cell other && Equals(other);

    public override readonly int GetHashCode() => unchecked((X * HashFactor) ^ Y);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Cell: ({X}, {Y})");

    public static bool operator ==(Cell left, Cell right) => left.Equals(right);

    public static bool operator !=(Cell left, Cell right) => !left.Equals(right);
}
