using System.Collections;

namespace Brindor.StateCharts.Data;

/// <summary>Walks one list of a node array; a small value that is both the sequence and its cursor.</summary>
public struct LinkedListNodeInArrayIterator<TKey, TValue>(
    TKey startKey,
    LinkedListNode<TKey, TValue>[] heap
) : IEnumerable<TValue>, IEnumerator<TValue>
    where TKey : struct, IItem<TKey>
{
    private LinkedListNode<TKey, TValue>[]? _heap = heap;
    private readonly TKey _startKey = startKey;
    private TKey _currentKey = startKey;
    private TValue _currentItem = default!;

    /// <summary>An independent cursor that starts where this iterator stands.</summary>
    public readonly LinkedListNodeInArrayIterator<TKey, TValue> GetEnumerator() => this;

    IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public readonly TValue Current => _currentItem;

    readonly object? IEnumerator.Current => _currentItem;

    public bool MoveNext()
    {
        if (!_currentKey.IsValid || _heap is null)
            return false;
        var node = _heap[_currentKey.Id];
        _currentItem = node.NodeValue;
        _currentKey = node.NextId;
        return true;
    }

    public void Reset() => _currentKey = _startKey;

    public void Dispose() => _heap = null;
}
