namespace Brindor.StateCharts.Data;

/// <summary>One node of a list threaded through a flat node array.</summary>
public struct LinkedListNode<TKey, TValue>(TValue nodeValue, TKey nextId)
    where TKey : struct, IItem<TKey>
{
    public TValue NodeValue { get; set; } = nodeValue;

    /// <summary>The index of the next node of the same list in the same array; invalid at the end.</summary>
    public TKey NextId { get; set; } = nextId;

    public TValue Item
    {
        readonly get => NodeValue;
        set => NodeValue = value;
    }

    public TKey NextItem
    {
        readonly get => NextId;
        set => NextId = value;
    }
}
