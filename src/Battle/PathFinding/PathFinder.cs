namespace Brindor.Battle.PathFinding;

/// <summary>
/// A* over a grid. The Manhattan heuristic also prices diagonal moves at 1 each, so it may overestimate and the path
/// found is not always the cheapest; the battle accepts that for its speed.
/// </summary>
internal static class PathFinder
{
    public static float ManhattanDistance(Cell from, Cell to) =>
        Math.Abs(from.Y - to.Y) + Math.Abs(from.X - to.X);

    /// <summary>
    /// Writes the cells from end back to start into <paramref name="path"/>, or leaves it empty when there is no way.
    /// The search works in the grid's own scratch, so planning allocates nothing once the grid has searched before.
    /// </summary>
    public static void FindPath(
        Grid grid,
        Cell start,
        Cell end,
        IReadOnlyList<Offset> movementPattern,
        int iterationLimit,
        float? earlyOutCellCost,
        List<Cell> path
    )
    {
        path.Clear();
        if (start == end)
        {
            path.Add(start);
            return;
        }
        var search = grid.Search;
        search.Begin();
        var open = search.Open;
        open.Push(start, ManhattanDistance(start, end));
        while (iterationLimit >= 1 && open.HasNext())
        {
            var current = open.PopPosition();
            if (current == end)
            {
                ReconstructPath(grid, start, end, search.CameFrom, path);
                return;
            }
            var earlyOut = Step(grid, search, movementPattern, current, end, earlyOutCellCost);
            iterationLimit--;
            if (earlyOut is { } cell)
            {
                ReconstructPath(grid, start, cell, search.CameFrom, path);
                return;
            }
        }
    }

    private static Cell? Step(
        Grid grid,
        PathSearch search,
        IReadOnlyList<Offset> movementPattern,
        Cell current,
        Cell end,
        float? earlyOutCellCost
    )
    {
        var costSoFar = search.CostSoFar;
        var currentCost = costSoFar[grid.GetIndexUnchecked(current.X, current.Y)];
        var blocked = grid.GetBlockedConnectionUnchecked(current);
        for (var i = 0; i < movementPattern.Count; i++)
        {
            var offset = movementPattern[i];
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
            search.CameFrom[index] = current;
            if (earlyOutCellCost is { } early && early == weight)
                return neighbour;
            search.Open.Push(neighbour, newCost + ManhattanDistance(neighbour, end));
        }
        return null;
    }

    private static void ReconstructPath(
        Grid grid,
        Cell start,
        Cell end,
        Cell[] cameFrom,
        List<Cell> path
    )
    {
        path.Add(end);
        while (path[^1] != start)
            path.Add(cameFrom[grid.GetIndexUnchecked(path[^1].X, path[^1].Y)]);
    }
}
