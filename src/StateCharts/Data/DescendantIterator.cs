using System.Collections;

namespace Brindor.StateCharts.Data;

/// <summary>
/// Every vertex nested in a vertex, at any depth, each once: the children of the vertex, then the children
/// of the last of them, and so on, always going on with the vertex reached most recently.
/// </summary>
public readonly struct DescendantIterator : IEnumerable<VertexId>
{
    private readonly VertexId _vertexId;
    private readonly VertexRecord[] _vertices;
    private readonly LinkedListNode<VertexId, VertexId>[] _heap;
    private readonly Stack<VertexId>? _scratch;

    public DescendantIterator(
        VertexId vertexId,
        VertexRecord[] vertices,
        LinkedListNode<VertexId, VertexId>[] heap
    )
        : this(vertexId, vertices, heap, null) { }

    /// <summary>A walk that borrows the given stack instead of making one, so that it allocates nothing.</summary>
    internal DescendantIterator(
        VertexId vertexId,
        VertexRecord[] vertices,
        LinkedListNode<VertexId, VertexId>[] heap,
        Stack<VertexId>? scratch
    )
    {
        _vertexId = vertexId;
        _vertices = vertices;
        _heap = heap;
        _scratch = scratch;
    }

    public Enumerator GetEnumerator() =>
        new(_vertexId, _vertices, _heap, _scratch ?? new Stack<VertexId>());

    IEnumerator<VertexId> IEnumerable<VertexId>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A last-in-first-out walk; a child is yielded when it is pushed.</summary>
    public struct Enumerator : IEnumerator<VertexId>
    {
        private readonly VertexRecord[] _vertices;
        private readonly LinkedListNode<VertexId, VertexId>[] _heap;
        private readonly Stack<VertexId> _stack;
        private VertexId _nextChildNode;

        internal Enumerator(
            VertexId start,
            VertexRecord[] vertices,
            LinkedListNode<VertexId, VertexId>[] heap,
            Stack<VertexId> stack
        )
        {
            _vertices = vertices;
            _heap = heap;
            _stack = stack;
            _stack.Clear();
            _stack.Push(start);
            _nextChildNode = VertexId.Invalid;
            Current = VertexId.Invalid;
        }

        public VertexId Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (!_nextChildNode.IsValid)
            {
                if (_stack.Count == 0)
                    return false;
                _nextChildNode = _vertices[_stack.Pop().Id].Children;
            }
            var node = _heap[_nextChildNode.Id];
            _nextChildNode = node.NextId;
            _stack.Push(node.NodeValue);
            Current = node.NodeValue;
            return true;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }
}
