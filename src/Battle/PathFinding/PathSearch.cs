namespace Brindor.Battle.PathFinding;

/// <summary>What one search over a grid writes as it goes, kept by the grid for its next search.</summary>
internal sealed class PathSearch(int cellCount)
{
    /// <summary>The cost of reaching each cell; 0 marks a cell not entered yet, as every entered cell costs at least 1 more than its predecessor.</summary>
    public float[] CostSoFar { get; } = new float[cellCount];

    public Cell[] CameFrom { get; } = new Cell[cellCount];

    public MinHeap Open { get; } = new();

    public void Begin()
    {
        Array.Clear(CostSoFar);
        Open.Clear();
    }
}
