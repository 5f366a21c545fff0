/*
 * Builds and compares the grid steps that movement patterns are made of. The constructor refuses a
 * step that leaves the eight neighbouring cells or goes nowhere, then fixes the cost, which
 * PathFinder multiplies by the weight of the cell being entered.
 */
namespace Brindor.Battle.PathFinding;

/// <summary>One move of a movement pattern to a neighbouring cell, with what it costs.</summary>
public readonly struct Offset : IEquatable<Offset>
{
    public const float LateralCost = 1.0f;
    public const float DiagonalCost = 1.4142135f;

    public Offset(int x, int y)
    {
        if (x is < -1 or > 1)
            throw new ArgumentOutOfRangeException(
                nameof(x),
                "Parameter x cannot have a magnitude larger than one"
            );
        if (y is < -1 or > 1)
            throw new ArgumentOutOfRangeException(
                nameof(y),
                "Parameter y cannot have a magnitude larger than one"
            );
        if (x == 0 && y == 0)
            throw new ArgumentException("Paramters x and y cannot both be zero", nameof(x));
        X = x;
        Y = y;
        // Two non-zero axes make a diagonal, priced at the square root of two: (1, -1) costs
        // 1.4142135 and (0, -1) costs 1.
        Cost = x != 0 && y != 0 ? DiagonalCost : LateralCost;
    }

    public int X { get; }

    public int Y { get; }

    public float Cost { get; }

    /// <summary>
    /// Cost is left out because X and Y already determine it.
    /// </summary>
    public bool Equals(Offset other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is Offset other && Equals(other);

    public override int GetHashCode() => (X * 397) ^ Y;

    public override string ToString() => $"Offset: ({X}, {Y})";

    public static bool operator ==(Offset left, Offset right) => left.Equals(right);

    public static bool operator !=(Offset left, Offset right) => !left.Equals(right);
}
