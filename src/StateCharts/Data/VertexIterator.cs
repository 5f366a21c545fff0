/*
 * Enumerates vertex ids by scanning the vertex table from slot 0 upwards, regardless of nesting. A
 * foreach over the struct uses the public GetEnumerator and avoids boxing; going through the
 * interfaces boxes the enumerator.
 */
using System.Collections;

namespace Brindor.StateCharts.Data;

/// <summary>Every vertex of a chart but terminate pseudo-states, in creation order.</summary>
public readonly struct VertexIterator(VertexRecord[] vertices) : IEnumerable<VertexId>
{
    private readonly VertexRecord[] _vertices = vertices;

    public Enumerator GetEnumerator() => new(_vertices);

    IEnumerator<VertexId> IEnumerable<VertexId>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Counts up through the vertex table.</summary>
    public struct Enumerator(VertexRecord[] vertices) : IEnumerator<VertexId>
    {
        private int _next;

        public VertexId Current { get; private set; } = VertexId.Invalid;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Loops so that several terminate vertices in a row are skipped within one call: the
            // types State, Terminate, Terminate, Final yield ids 0 and 3. The position advances
            // before the test, so a skipped slot is not read again.
            while (_next < vertices.Length)
            {
                var index = _next++;
                if (vertices[index].VertexType == VertexType.Terminate)
                    continue;
                Current = new VertexId((ushort)index);
                return true;
            }
            return false;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }
}
