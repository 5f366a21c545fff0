namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>Where a record sits in a set of per-container lists; (-1, -1) means nowhere.</summary>
public readonly struct CompositeIndex
{
    public static readonly CompositeIndex Invalid = new(-1, -1);

    /// <summary>Which container, from 0.</summary>
    public int ListIndex { get; }

    /// <summary>Where in that container's list, from 0.</summary>
    public int IndexInsideList { get; }

    public CompositeIndex(int listIndex, int indexInsideList)
    {
        ListIndex = listIndex;
        IndexInsideList = indexInsideList;
    }

    /// <summary>Tests the signs only, not whether the position exists in the current lists.</summary>
    public bool IsValid => ListIndex >= 0 && IndexInsideList >= 0;

    /// <summary>
    /// After the record at <paramref name="removed"/> left its list, moves the index entries of the records behind
    /// it one place forward: only those move.
    /// </summary>
    public static void CloseGap<TKey, TItem>(
        Dictionary<TKey, CompositeIndex> index,
        CompositeIndex removed,
        List<TItem> list,
        Func<TItem, TKey> keyOf
    )
        where TKey : notnull
    {
        for (var i = removed.IndexInsideList; i < list.Count; i++)
        {
            var key = keyOf(list[i]);
            if (
                index.TryGetValue(key, out var moved)
                && moved.ListIndex == removed.ListIndex
                && moved.IndexInsideList == i + 1
            )
            {
                index[key] = new CompositeIndex(removed.ListIndex, i);
            }
        }
    }
}
