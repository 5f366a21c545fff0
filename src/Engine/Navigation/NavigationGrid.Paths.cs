/*
 * Finds paths over the built grid in two stages. FindPath places both ends on accepted cells, then
 * PathSearch.Run searches the rectangles through their links and records how it entered each one.
 * Straighten follows that trail back from the last rectangle, turns the links into portals, and
 * Funnel keeps the points where the line must bend. Straighten therefore depends on the Run just
 * before it, and Partition must come before the first query, because the search arrays take their
 * size from Rectangles. Queries on one grid share this state, so they must run one after another.
 */
using System.Numerics;

namespace Brindor.Engine.Navigation;

internal sealed partial class NavigationGrid
{
    // Leaning on the distance left finds a corridor with far fewer steps; straightening hides the small detours.
    private const float HeuristicWeight = 1.5f;

    private PathSearch? _search;

    /// <summary>
    /// Fills <paramref name="path"/> from start to target: a search over the rectangles for a corridor, then the
    /// shortest line through its portals. An unreachable target gives the path to the nearest reachable point.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 target, int areaMask, NavigationPath path)
    {
        // Clearing the corners and marking the path invalid first means that an end too far from
        // the surface leaves no corners of an earlier query behind.
        var corners = path.Edit();
        corners.Clear();
        path.Status = NavigationPathStatus.Invalid;
        if (
            !TryLocate(
                start,
                EndReach,
                LocateHeight,
                false,
                areaMask,
                out var startCell,
                out var from
            )
            || !TryLocate(
                target,
                EndReach,
                LocateHeight,
                false,
                areaMask,
                out var targetCell,
                out var to
            )
        )
            return false;
        // Created by the first query, so a grid that is never searched does not pay for the
        // arrays.
        _search ??= new PathSearch(this);
        var reached = _search.Run(
            RectangleOf[startCell],
            RectangleOf[targetCell],
            from,
            to,
            areaMask,
            out var last
        );
        // The target's rectangle was not reached, so the path ends at the point of the last
        // rectangle closest to the target across the ground, at the height of the cell there.
        if (!reached)
        {
            var end = ClampIntoRectangle(Flat(to), last);
            var cell = CellIndex(end);
            to = new Vector3(end.X, Heights[cell], end.Y);
        }
        _search.Straighten(from, to, last, corners);
        // A partial path also returns true, so only the status tells a caller whether the target
        // was reached.
        path.Status = reached ? NavigationPathStatus.Complete : NavigationPathStatus.Partial;
        return true;
    }

    /// <summary>
    /// World z becomes Y of the flat vector; every Vector2 position here follows that order.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The result of TryCell is ignored because it fills x and z even for a point outside; the
    /// clamp then brings them to the nearest border cell.
    /// </summary>
    private int CellIndex(Vector2 point)
    {
        TryCell(point, out var x, out var z);
        return Math.Clamp(z, 0, Depth - 1) * Width + Math.Clamp(x, 0, Width - 1);
    }

    private Vector2 ClampIntoRectangle(Vector2 point, int rectangle)
    {
        var r = Rectangles[rectangle];
        // The maxima are exclusive, so CellMin of them is the far side. Without the inset, a point
        // on that side would map to the cell beyond the rectangle.
        var inset = CellSize * Inset;
        return Vector2.Clamp(
            point,
            CellMin(r.MinX, r.MinZ) + new Vector2(inset),
            CellMin(r.MaxX, r.MaxZ) - new Vector2(inset)
        );
    }

    /// <summary>The search state of one grid, reused by every query on the main thread.</summary>
    private sealed class PathSearch(NavigationGrid grid)
    {
        /// <summary>
        /// Length of the route to a rectangle's entry point. Like the other arrays here it is never
        /// cleared: a value counts only where _seen holds the current generation.
        /// </summary>
        private readonly float[] _cost = new float[grid.Rectangles.Length];
        private readonly int[] _cameFrom = new int[grid.Rectangles.Length];
        private readonly int[] _cameThrough = new int[grid.Rectangles.Length];
        /// <summary>
        /// The point where the route enters each rectangle; the next stretch is measured from it.
        /// </summary>
        private readonly Vector2[] _entry = new Vector2[grid.Rectangles.Length];
        private readonly int[] _seen = new int[grid.Rectangles.Length];
        /// <summary>
        /// Holds the generation in which a rectangle was taken from the queue; after that its route
        /// is final for this run.
        /// </summary>
        private readonly int[] _closed = new int[grid.Rectangles.Length];
        private readonly PriorityQueue<int, float> _open = new();
        private readonly List<int> _corridor = [];
        private readonly List<(Vector2 Left, Vector2 Right)> _portals = [];
        private int _generation;

        /// <summary>Searches from one rectangle to another; <paramref name="last"/> is the target, or the nearest one reached.</summary>
        public bool Run(int from, int to, Vector3 start, Vector3 target, int areaMask, out int last)
        {
            // A new number makes all marks of earlier runs stale at once. The arrays start at zero
            // and the first run uses 1, so untouched entries do not match either.
            _generation++;
            _open.Clear();
            var goal = Flat(target);
            // The -1 as predecessor marks the start and ends the walk back in Straighten.
            Visit(from, -1, -1, Flat(start), 0);
            _open.Enqueue(from, Vector2.Distance(Flat(start), goal));
            last = from;
            var nearest = float.PositiveInfinity;
            while (_open.TryDequeue(out var current, out _))
            {
                // A rectangle is queued again whenever a cheaper way to it turns up, so later,
                // dearer entries for it are dropped here.
                if (_closed[current] == _generation)
                    continue;
                _closed[current] = _generation;
                if (current == to)
                {
                    last = to;
                    return true;
                }
                // Measured across only, from the goal to its closest point in this rectangle. If
                // the queue runs dry, the rectangle with the smallest value is the answer, and a
                // tie keeps the one found first.
                var distance = Vector2.DistanceSquared(
                    grid.ClampIntoRectangle(goal, current),
                    goal
                );
                if (distance < nearest)
                {
                    nearest = distance;
                    last = current;
                }
                ref readonly var rectangle = ref grid.Rectangles[current];
                for (
                    var l = rectangle.FirstLink;
                    l < rectangle.FirstLink + rectangle.LinkCount;
                    l++
                )
                {
                    var link = grid.Links[l];
                    var next = link.Neighbour;
                    // Links join rectangles of different areas, so the caller's mask is applied
                    // here rather than when the links are made.
                    if (
                        _closed[next] == _generation
                        || (areaMask & (1 << grid.Rectangles[next].Area)) == 0
                    )
                        continue;
                    // The route is taken to cross at the portal point closest to where it entered
                    // this rectangle. That is only an estimate of the length; Funnel finds the
                    // real line later.
                    var entry = ClosestOnSegment(_entry[current], link.A, link.B);
                    var cost = _cost[current] + Vector2.Distance(_entry[current], entry);
                    // _seen is tested first because _cost may hold a number from an earlier run.
                    if (_seen[next] == _generation && _cost[next] <= cost)
                        continue;
                    Visit(next, current, l, entry, cost);
                    // With a cost of 10 and 20 metres left, the priority is 10 + 1.5 * 20 = 40.
                    _open.Enqueue(next, cost + HeuristicWeight * Vector2.Distance(entry, goal));
                }
            }
            return false;
        }

        /// <summary>Pulls the corridor ending at <paramref name="last"/> tight, writing the corners from start to end.</summary>
        public void Straighten(Vector3 start, Vector3 end, int last, List<Vector3> corners)
        {
            _corridor.Clear();
            // Collects the links from the end back to the start, hence the reversal. If both ends
            // share a rectangle the list stays empty and the path is just start and end.
            for (var rectangle = last; _cameFrom[rectangle] >= 0; rectangle = _cameFrom[rectangle])
                _corridor.Add(_cameThrough[rectangle]);
            _corridor.Reverse();
            _portals.Clear();
            var from = Flat(start);
            var to = Flat(end);
            // The start and end are portals of no width, so the funnel opens from one point and
            // closes on the other.
            _portals.Add((from, from));
            foreach (var l in _corridor)
            {
                // Orders the portal's ends as seen when crossing it. For direction (1, 0), A (5,
                // 0) and B (5, 4), the cross product is -2, so B is the left end.
                var link = grid.Links[l];
                var middle = (link.A + link.B) * 0.5f;
                _portals.Add(
                    Cross(link.Direction, link.A - middle) > 0 ? (link.A, link.B) : (link.B, link.A)
                );
            }
            _portals.Add((to, to));
            corners.Add(start);
            Funnel(corners, start.Y);
            corners.Add(end);
        }

        /// <summary>
        /// Keeps a wedge from the apex to the left and right points and narrows it portal by
        /// portal. When one side would cross the other, the point on that other side becomes a
        /// corner and the new apex.
        /// </summary>
        private void Funnel(List<Vector3> corners, float startHeight)
        {
            var apex = _portals[0].Left;
            var left = apex;
            var right = apex;
            var (apexIndex, leftIndex, rightIndex) = (0, 0, 0);
            var height = startHeight;
            for (var i = 1; i < _portals.Count; i++)
            {
                var (newLeft, newRight) = _portals[i];
                if (Cross(right - apex, newRight - apex) >= 0)
                {
                    // An apex equal to the right point means the wedge has no width yet, so any
                    // new point is taken.
                    if (apex == right || Cross(left - apex, newRight - apex) < 0)
                    {
                        right = newRight;
                        rightIndex = i;
                    }
                    else
                    {
                        // The right side crossed the left one: the left point is a corner.
                        apex = left;
                        apexIndex = leftIndex;
                        AddCorner(corners, apex, ref height, i == _portals.Count - 1);
                        (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                        // Scanning restarts just after the portal that gave the corner, since
                        // later portals were judged from the old apex.
                        i = apexIndex;
                        continue;
                    }
                }
                if (Cross(left - apex, newLeft - apex) <= 0)
                {
                    if (apex == left || Cross(right - apex, newLeft - apex) > 0)
                    {
                        left = newLeft;
                        leftIndex = i;
                    }
                    else
                    {
                        // Mirror case: the left side crossed the right one, so the right point is
                        // the corner.
                        apex = right;
                        apexIndex = rightIndex;
                        AddCorner(corners, apex, ref height, i == _portals.Count - 1);
                        (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                        i = apexIndex;
                    }
                }
            }
        }

        private void AddCorner(List<Vector3> corners, Vector2 corner, ref float height, bool isEnd)
        {
            // Straighten adds the end itself, with its own height, so a corner there would be a
            // duplicate.
            if (isEnd && corner == _portals[^1].Left)
                return;
            // The height is carried along as the fallback for the next corner, should no walkable
            // cell touch it.
            height = grid.HeightAt(corner, height);
            corners.Add(new Vector3(corner.X, height, corner.Y));
        }

        private void Visit(int rectangle, int cameFrom, int link, Vector2 entry, float cost)
        {
            _seen[rectangle] = _generation;
            _cameFrom[rectangle] = cameFrom;
            _cameThrough[rectangle] = link;
            _entry[rectangle] = entry;
            _cost[rectangle] = cost;
        }

        /// <summary>Positive when <paramref name="b"/> lies to the left of <paramref name="a"/>, seen from above.</summary>
        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
