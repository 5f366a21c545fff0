namespace Brindor.Battle.PathFinding;

/// <summary>
/// A* over a grid. The Manhattan heuristic also prices diagonal moves at 1 each, so it may overestimate and the path
/// found is not always the cheapest; the battle accepts that for its speed.
/// </summary>
internal static class PathFinder
{
    public static float ManhattanDistance(Cell from, Cell to) =>
        Math.Abs(from.Y - to.Y) + Math.Abs(from.X - to.X);

    /// <summary>The cells from end back to start, or none.</summary>
    public static List<Cell>? FindPath(
        Grid grid,
        Cell start,
        Cell end,
        IReadOnlyList<Offset> movementPattern,
        int iterationLimit,
        float? earlyOutCellCost
    )
    {
        if (start == end)
            return [start];
        var open = new MinHeap();
        open.Push(new MinHeapNode(start, ManhattanDistance(start, end)));
        // A cost of 0 marks a cell not entered yet: every entered cell costs at least 1 more than its predecessor.
        var costSoFar = new float[grid.DimX * grid.DimY];
        var cameFrom = new Cell[grid.DimX * grid.DimY];
        while (iterationLimit >= 1 && open.HasNext())
        {
            var current = open.Pop().Position;
            if (current == end)
                return ReconstructPath(grid, start, end, cameFrom);
            var earlyOut = Step(
                grid,
                open,
                cameFrom,
                costSoFar,
                movementPattern,
                current,
                end,
                earlyOutCellCost
            );
            iterationLimit--;
            if (earlyOut is { } cell)
                return ReconstructPath(grid, start, cell, cameFrom);
        }
        return null;
    }

    private static Cell? Step(
        Grid grid,
        MinHeap open,
        Cell[] cameFrom,
        float[] costSoFar,
        IReadOnlyList<Offset> movementPattern,
        Cell current,
        Cell end,
        float? earlyOutCellCost
    )
    {
        var currentCost = costSoFar[grid.GetIndexUnchecked(current.X, current.Y)];
        var blocked = grid.GetBlockedConnectionUnchecked(current);
        foreach (var offset in movementPattern)
        {
            var neighbour = current + offset;
            if (!grid.Contains(neighbour) || neighbour == blocked)
                continue;
            var weight = grid.GetCellCostUnchecked(neighbour);
            if (float.IsPositiveInfinity(weight))
                continue;
            var index = grid.GetIndexUnchecked(neighbour.X, neighbour.Y);
            var newCost = currentCost + weight * offset.Cost;
            if (costSoFar[index] > 0 && newCost >= costSoFar[index])
                continue;
            costSoFar[index] = newCost;
            cameFrom[index] = current;
            if (earlyOutCellCost is { } early && early == weight)
                return neighbour;
            open.Push(new MinHeapNode(neighbour, newCost + ManhattanDistance(neighbour, end)));
        }
        return null;
    }

    private static List<Cell> ReconstructPath(Grid grid, Cell start, Cell end, Cell[] cameFrom)
    {
        var path = new List<Cell> { end };
        while (path[^1] != start)
            path.Add(cameFrom[grid.GetIndexUnchecked(path[^1].X, path[^1].Y)]);
        return path;
    }
}
