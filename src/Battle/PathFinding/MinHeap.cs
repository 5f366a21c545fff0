namespace Brindor.Battle.PathFinding;

/// <summary>A node of the open list: a cell and what reaching the goal through it is expected to cost.</summary>
public sealed class MinHeapNode(Cell position, float expectedCost)
{
    public Cell Position { get; internal set; } = position;

    public float ExpectedCost { get; set; } = expectedCost;

    public MinHeapNode? Next { get; set; }
}

/// <summary>
/// The open list of a search: a list kept sorted by expected cost, where a node goes behind every node that costs
/// as much, so among equals the first pushed comes out first.
/// </summary>
public sealed class MinHeap
{
    private MinHeapNode? _head;

    // Nodes a search has done with, kept for the next pushes so a planning step allocates nothing.
    private MinHeapNode? _spare;

    public bool HasNext() => _head is not null;

    public void Push(MinHeapNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (_head is null || node.ExpectedCost < _head.ExpectedCost)
        {
            node.Next = _head;
            _head = node;
            return;
        }
        var before = _head;
        while (before.Next is not null && before.Next.ExpectedCost <= node.ExpectedCost)
            before = before.Next;
        node.Next = before.Next;
        before.Next = node;
    }

    public MinHeapNode Pop()
    {
        var head = _head ?? throw new InvalidOperationException("The open list is empty.");
        _head = head.Next;
        return head;
    }

    /// <summary>Pushes a cell on a spare node where one is left.</summary>
    internal void Push(Cell position, float expectedCost)
    {
        var node = _spare;
        if (node is null)
            node = new MinHeapNode(position, expectedCost);
        else
        {
            _spare = node.Next;
            node.Position = position;
            node.ExpectedCost = expectedCost;
        }
        Push(node);
    }

    /// <summary>Pops the cheapest cell and keeps its node for a later push.</summary>
    internal Cell PopPosition()
    {
        var node = Pop();
        node.Next = _spare;
        _spare = node;
        return node.Position;
    }

    /// <summary>Empties the list, keeping its nodes for the next search.</summary>
    internal void Clear()
    {
        while (_head is not null)
            PopPosition();
    }
}
