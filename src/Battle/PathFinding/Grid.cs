using System.Globalization;

namespace Brindor.Battle.PathFinding;

/// <summary>
/// A rectangle of weighted cells for a search to cross. A cell costs at least 1 to enter; an infinite cost blocks
/// it, and each cell may forbid the direct move to one neighbour.
/// </summary>
public sealed class Grid
{
    private static readonly Cell NoConnection = new(-1, -1);

    public Grid(int dimX, int dimY, float defaultCost)
    {
        CheckCost(defaultCost, nameof(defaultCost));
        DimX = dimX;
        DimY = dimY;
        DefaultCost = defaultCost;
        Weights = new float[dimX * dimY];
        BlockedConnections = new Cell[dimX * dimY];
        Search = new PathSearch(dimX * dimY);
        ResetToDefaultCost();
    }

    public float DefaultCost { get; }

    internal float[] Weights { get; }

    internal Cell[] BlockedConnections { get; }

    internal PathSearch Search { get; }

    public int DimX { get; }

    public int DimY { get; }

    public void ResetToDefaultCost()
    {
        Array.Fill(Weights, DefaultCost);
        Array.Fill(BlockedConnections, NoConnection);
    }

    public void SetCellCost(Cell position, float cost)
    {
        CheckCost(cost, nameof(cost));
        Weights[GetIndex(position.X, position.Y)] = cost;
    }

    public void BlockCell(Cell position) => SetCellCost(position, float.PositiveInfinity);

    public void UnblockCell(Cell position) => SetCellCost(position, DefaultCost);

    public float GetCellCost(Cell position) => Weights[GetIndex(position.X, position.Y)];

    public float GetCellCostUnchecked(Cell position) =>
        GetCellCostUnchecked(position.X, position.Y);

    public float GetCellCostUnchecked(int x, int y) => Weights[GetIndexUnchecked(x, y)];

    /// <summary>Forbids the direct move between the two cells, both ways; each cell holds one such ban.</summary>
    public void BlockConnection(Cell positionA, Cell positionB)
    {
        BlockedConnections[GetIndex(positionA.X, positionA.Y)] = positionB;
        BlockedConnections[GetIndex(positionB.X, positionB.Y)] = positionA;
    }

    public void ClearConnection(Cell positionA, Cell positionB)
    {
        BlockedConnections[GetIndex(positionA.X, positionA.Y)] = NoConnection;
        BlockedConnections[GetIndex(positionB.X, positionB.Y)] = NoConnection;
    }

    public Cell GetBlockedConnectionUnchecked(Cell position) =>
        BlockedConnections[GetIndexUnchecked(position.X, position.Y)];

    public Cell[] GetPath(Cell start, Cell end) => GetPath(start, end, MovementPatterns.Full);

    public Cell[] GetPath(Cell start, Cell end, IReadOnlyList<Offset> movementPattern) =>
        GetPath(start, end, movementPattern, int.MaxValue);

    /// <summary>
    /// The cells from start to end, both included, or none when the end cannot be reached within the iterations.
    /// With an early-out cost the path ends at the first cell of that cost the search comes to.
    /// </summary>
    public Cell[] GetPath(
        Cell start,
        Cell end,
        IReadOnlyList<Offset> movementPattern,
        int iterationLimit,
        float? earlyOutCellCost = null
    )
    {
        var path = new List<Cell>();
        GetPath(start, end, movementPattern, iterationLimit, earlyOutCellCost, path);
        return [.. path];
    }

    /// <summary>The same search writing into <paramref name="path"/>, for callers that plan every step.</summary>
    public void GetPath(
        Cell start,
        Cell end,
        IReadOnlyList<Offset> movementPattern,
        int iterationLimit,
        float? earlyOutCellCost,
        List<Cell> path
    )
    {
        PathFinder.FindPath(
            this,
            start,
            end,
            movementPattern,
            iterationLimit,
            earlyOutCellCost,
            path
        );
        path.Reverse();
    }

    internal bool Contains(Cell cell) =>
        cell.X >= 0 && cell.X < DimX && cell.Y >= 0 && cell.Y < DimY;

    internal int GetIndex(int x, int y)
    {
        if (x < 0 || x >= DimX)
            throw new ArgumentOutOfRangeException(
                nameof(x),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The x-coordinate {0} is outside of the expected range [0...{1})",
                    x,
                    DimX
                )
            );
        if (y < 0 || y >= DimY)
            throw new ArgumentOutOfRangeException(
                nameof(y),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The y-coordinate {0} is outside of the expected range [0...{1})",
                    y,
                    DimY
                )
            );
        return GetIndexUnchecked(x, y);
    }

    internal int GetIndexUnchecked(int x, int y) => x + y * DimX;

    private static void CheckCost(float cost, string name)
    {
        if (cost < 1)
            throw new ArgumentOutOfRangeException(
                name,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Argument {0} with value {1} is invalid. The cost of traversing a cell cannot be less than one",
                    name,
                    cost
                )
            );
    }
}
