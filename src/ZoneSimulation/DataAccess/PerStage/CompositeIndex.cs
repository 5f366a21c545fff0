namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>Where a record sits in a set of per-container lists; (-1, -1) means nowhere.</summary>
public readonly struct CompositeIndex
{
    public static readonly CompositeIndex Invalid = new(-1, -1);

    /// <summary>Which container, from 0.</summary>
    public readonly int ListIndex;

    /// <summary>Where in that container's list, from 0.</summary>
    public readonly int IndexInsideList;

    public CompositeIndex(int listIndex, int indexInsideList)
    {
        ListIndex = listIndex;
        IndexInsideList = indexInsideList;
    }

    /// <summary>Tests the signs only, not whether the position exists in the current lists.</summary>
    public bool IsValid => ListIndex >= 0 && IndexInsideList >= 0;
}
