using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>
/// A tree of boxes over the colliders' world bounds, so a cast visits only the colliders its path comes near.
/// Built afresh when colliders come or go; refitted in place when they only move.
/// </summary>
internal sealed class BoundingVolumeTree
{
    private const int LeafSize = 4;
    private const int StackDepth = 64;

    // Past this depth splits go by the median, so the traversal stack can never overflow.
    private const int MedianDepth = 40;

    private Node[] _nodes = [];
    private int[] _order = [];
    private int[] _parents = [];
    private int[] _leafOf = [];
    private int _nodeCount;

    public int[] Order => _order;

    public void Build(IReadOnlyList<Collider> colliders)
    {
        var count = colliders.Count;
        if (_order.Length != count)
            _order = new int[count];
        for (var i = 0; i < count; i++)
            _order[i] = i;
        var capacity = Math.Max(1, 2 * count);
        if (_nodes.Length < capacity)
        {
            _nodes = new Node[capacity];
            _parents = new int[capacity];
        }
        if (_leafOf.Length < count)
            _leafOf = new int[count];
        _parents[0] = -1;
        _nodeCount = 1;
        if (count == 0)
        {
            _nodes[0] = new Node
            {
                Min = Vector3.Zero,
                Max = Vector3.Zero,
                Count = 0,
                First = 0,
                Empty = true,
            };
            return;
        }
        var centres = new Vector3[count];
        for (var i = 0; i < count; i++)
            centres[i] = colliders[i].WorldBounds.Center;
        Subdivide(colliders, centres, 0, 0, count, 0);
    }

    /// <summary>Takes the new bounds of the colliders at <paramref name="moved"/>, updating their leaves and those above.</summary>
    public void Refit(IReadOnlyList<Collider> colliders, List<int> moved)
    {
        foreach (var collider in moved)
        {
            var index = _leafOf[collider];
            ref var leaf = ref _nodes[index];
            SetBounds(ref leaf, colliders, leaf.First, leaf.Count);
            for (index = _parents[index]; index >= 0; index = _parents[index])
            {
                ref var node = ref _nodes[index];
                ref var left = ref _nodes[node.First];
                ref var right = ref _nodes[node.First + 1];
                node.Min = Vector3.Min(left.Min, right.Min);
                node.Max = Vector3.Max(left.Max, right.Max);
            }
        }
    }

    /// <summary>Takes new collider bounds without changing the tree's shape; children always follow their parent.</summary>
    public void Refit(IReadOnlyList<Collider> colliders)
    {
        for (var index = _nodeCount - 1; index >= 0; index--)
        {
            ref var node = ref _nodes[index];
            if (node.Empty)
                continue;
            if (node.Count > 0)
            {
                SetBounds(ref node, colliders, node.First, node.Count);
            }
            else
            {
                ref var left = ref _nodes[node.First];
                ref var right = ref _nodes[node.First + 1];
                node.Min = Vector3.Min(left.Min, right.Min);
                node.Max = Vector3.Max(left.Max, right.Max);
            }
        }
    }

    /// <summary>Hands the visitor every collider whose grown box the cast may touch, nearer halves first.</summary>
    public void Cast<TVisitor>(
        in CastQuery query,
        ref TVisitor visitor,
        IReadOnlyList<Collider> colliders
    )
        where TVisitor : struct, ICastVisitor
    {
        if (_nodeCount == 0 || _nodes[0].Empty)
            return;
        var inverse = Vector3.One / query.Direction;
        var grow = new Vector3(query.Radius);
        Span<int> stack = stackalloc int[StackDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (
                !Geometry.RayBox(
                    query.Origin,
                    inverse,
                    node.Min - grow,
                    node.Max + grow,
                    visitor.Reach,
                    out _
                )
            )
                continue;
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                    visitor.Visit(colliders[_order[i]]);
                continue;
            }
            // Push the farther child first so the nearer one is visited first and can shorten the reach.
            var leftFirst = NearerFirst(query, node.First);
            stack[top++] = leftFirst ? node.First + 1 : node.First;
            stack[top++] = leftFirst ? node.First : node.First + 1;
        }
    }

    /// <summary>Adds every collider whose box overlaps <paramref name="bounds"/>.</summary>
    public void Overlap(Bounds bounds, List<Collider> into, IReadOnlyList<Collider> colliders)
    {
        if (_nodeCount == 0 || _nodes[0].Empty)
            return;
        var (min, max) = (bounds.Min, bounds.Max);
        Span<int> stack = stackalloc int[StackDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (
                node.Min.X > max.X
                || node.Max.X < min.X
                || node.Min.Y > max.Y
                || node.Max.Y < min.Y
                || node.Min.Z > max.Z
                || node.Max.Z < min.Z
            )
                continue;
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    var collider = colliders[_order[i]];
                    if (collider.WorldBounds.Intersects(bounds))
                        into.Add(collider);
                }
                continue;
            }
            stack[top++] = node.First;
            stack[top++] = node.First + 1;
        }
    }

    private bool NearerFirst(in CastQuery query, int left)
    {
        var toLeft = (_nodes[left].Min + _nodes[left].Max) * 0.5f - query.Origin;
        var toRight = (_nodes[left + 1].Min + _nodes[left + 1].Max) * 0.5f - query.Origin;
        return Vector3.Dot(toLeft, query.Direction) <= Vector3.Dot(toRight, query.Direction);
    }

    private void Subdivide(
        IReadOnlyList<Collider> colliders,
        Vector3[] centres,
        int index,
        int first,
        int count,
        int depth
    )
    {
        ref var node = ref _nodes[index];
        node.Empty = false;
        SetBounds(ref node, colliders, first, count);
        if (count <= LeafSize)
        {
            node.First = first;
            node.Count = count;
            for (var i = first; i < first + count; i++)
                _leafOf[_order[i]] = index;
            return;
        }
        var centreMin = new Vector3(float.PositiveInfinity);
        var centreMax = new Vector3(float.NegativeInfinity);
        for (var i = first; i < first + count; i++)
        {
            centreMin = Vector3.Min(centreMin, centres[_order[i]]);
            centreMax = Vector3.Max(centreMax, centres[_order[i]]);
        }
        var extent = centreMax - centreMin;
        var axis =
            extent.X >= extent.Y && extent.X >= extent.Z ? 0
            : extent.Y >= extent.Z ? 1
            : 2;
        var split = (centreMin[axis] + centreMax[axis]) * 0.5f;
        var middle = first;
        for (var i = first; i < first + count; i++)
        {
            if (centres[_order[i]][axis] < split)
            {
                (_order[i], _order[middle]) = (_order[middle], _order[i]);
                middle++;
            }
        }
        if (middle == first || middle == first + count || depth >= MedianDepth)
        {
            // Lopsided or deep: split at the median instead, which keeps the depth logarithmic.
            Array.Sort(
                _order,
                first,
                count,
                Comparer<int>.Create((a, b) => centres[a][axis].CompareTo(centres[b][axis]))
            );
            middle = first + count / 2;
        }
        var leftIndex = _nodeCount;
        _nodeCount += 2;
        node.First = leftIndex;
        node.Count = 0;
        _parents[leftIndex] = index;
        _parents[leftIndex + 1] = index;
        Subdivide(colliders, centres, leftIndex, first, middle - first, depth + 1);
        Subdivide(colliders, centres, leftIndex + 1, middle, first + count - middle, depth + 1);
    }

    private void SetBounds(ref Node node, IReadOnlyList<Collider> colliders, int first, int count)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = first; i < first + count; i++)
        {
            var bounds = colliders[_order[i]].WorldBounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }
        node.Min = min;
        node.Max = max;
    }

    private struct Node
    {
        public Vector3 Min { get; set; }
        public Vector3 Max { get; set; }

        /// <summary>For a leaf the first entry of the order; otherwise the left child, the right one following it.</summary>
        public int First { get; set; }

        /// <summary>Colliders of a leaf; 0 for an inner node.</summary>
        public int Count { get; set; }

        public bool Empty { get; set; }
    }
}

/// <summary>What a cast does with each collider the tree hands it.</summary>
internal interface ICastVisitor
{
    /// <summary>How far the cast still needs to look.</summary>
    float Reach { get; }

    void Visit(Collider collider);
}
