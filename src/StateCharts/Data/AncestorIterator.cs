/*
 * Walks up a vertex's parent chain on demand, asking the config for one parent per step and
 * storing no list. A foreach over the struct uses its struct enumerator directly, while going
 * through IEnumerable boxes it.
 */
using System.Collections;

namespace Brindor.StateCharts.Data;

/// <summary>The ancestors of a vertex, nearest first; the vertex itself is not part of it.</summary>
public readonly struct AncestorIterator(VertexId vertexId, IStateChartConfig config)
    : IEnumerable<VertexId>
{
    private readonly VertexId _vertexId = vertexId;
    private readonly IStateChartConfig _config = config;

    public Enumerator GetEnumerator() => new(_vertexId, _config);

    IEnumerator<VertexId> IEnumerable<VertexId>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Steps from parent to parent.</summary>
    public struct Enumerator(VertexId start, IStateChartConfig config) : IEnumerator<VertexId>
    {
        /// <summary>
        /// Holds the start vertex until the first MoveNext replaces it, so a foreach never sees
        /// that vertex.
        /// </summary>
        public VertexId Current { get; private set; } = start;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // For a leaf inside a group inside a root, the calls give group, root, then false;
            // Current stays on root.
            var parent = config.GetParent(Current);
            if (!parent.IsValid)
                return false;
            Current = parent;
            return true;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }
}
