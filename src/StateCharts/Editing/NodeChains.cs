using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Editing;

/// <summary>Appending to and reading the lists threaded through a growing node heap.</summary>
internal static class NodeChains
{
    public static TKey AddItem<TKey, TValue>(TValue item, List<LinkedListNode<TKey, TValue>> heap)
        where TKey : struct, IItem<TKey>
    {
        var index = TKey.FromIndex(heap.Count);
        heap.Add(new LinkedListNode<TKey, TValue>(item, default(TKey).Invalid));
        return index;
    }

    /// <summary>Appends at the end of the list that starts at <paramref name="head"/>, and answers the new node.</summary>
    public static TKey AddItemLink<TKey, TValue>(
        TKey head,
        TValue item,
        List<LinkedListNode<TKey, TValue>> heap
    )
        where TKey : struct, IItem<TKey>
    {
        if (!head.IsValid)
            return AddItem(item, heap);
        var last = head;
        while (heap[last.Id].NextId.IsValid)
            last = heap[last.Id].NextId;
        var added = AddItem(item, heap);
        var node = heap[last.Id];
        node.NextId = added;
        heap[last.Id] = node;
        return added;
    }

    /// <summary>Appends to the list whose head the dictionary keeps for the key, creating it when it is empty.</summary>
    public static TIndex AddItemLink<TKey, TIndex, TValue>(
        TKey key,
        TValue item,
        Dictionary<TKey, TIndex> heads,
        List<LinkedListNode<TIndex, TValue>> heap
    )
        where TKey : notnull
        where TIndex : struct, IItem<TIndex>
    {
        if (heads.TryGetValue(key, out var head))
            return AddItemLink(head, item, heap);
        var added = AddItem(item, heap);
        heads[key] = added;
        return added;
    }

    public static int Count<TKey, TValue>(TKey head, List<LinkedListNode<TKey, TValue>> heap)
        where TKey : struct, IItem<TKey>
    {
        var count = 0;
        for (var index = head; index.IsValid; index = heap[index.Id].NextId)
            count++;
        return count;
    }

    public static IEnumerable<TValue> ForEach<TKey, TValue>(
        TKey head,
        List<LinkedListNode<TKey, TValue>> heap
    )
        where TKey : struct, IItem<TKey>
    {
        for (var index = head; index.IsValid; index = heap[index.Id].NextId)
            yield return heap[index.Id].NodeValue;
    }
}
