/*
 * Keeps several items per key in a dictionary by creating a key's list when its first item
 * arrives, so a list made here is not empty.
 */
namespace Brindor.StateCharts.Editing;

/// <summary>Dictionary-of-lists helpers for the edit data.</summary>
internal static class StateChartCollectionExtensions
{
    public static void AddItemToList<TKey, TItem>(
        this Dictionary<TKey, List<TItem>> lists,
        TKey key,
        TItem item
    )
        where TKey : notnull
    {
        if (!lists.TryGetValue(key, out var list))
        {
            list = [];
            lists[key] = list;
        }
        list.Add(item);
    }

    /// <summary>
    /// A missing key gives null, which State.Validate reads as "nothing recorded".
    /// </summary>
    public static List<TItem>? GetOrNull<TKey, TItem>(
        this Dictionary<TKey, List<TItem>> lists,
        TKey key
    )
        where TKey : notnull => lists.GetValueOrDefault(key);
}
