/*
 * Turns navigation sources into a finished grid in one synchronous pass, which NavigationMeshData
 * runs through its build operation. Build creates the grid and a Layer that writes into it; the
 * Layer rasterises each shape onto cell centres, sampling one vertical line per cell. Walkable
 * sources must all be laid before any blocker is applied, then Erode shrinks the result and
 * Partition runs on the final areas. Heights and Areas of the grid are the state every step
 * shares: a NaN height means no ground, and NoArea means ground that cannot be walked.
 */
using System.Numerics;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Navigation;

/// <summary>
/// Builds a navigation grid from shapes: the highest walkable surface in the bounds at each cell, cut by blockers
/// and cliffs, kept clear of them by the agent's radius, then merged into rectangles joined by portals.
/// </summary>
internal static class NavigationGridBuilder
{
    /// <summary>About 64 MB of build state; beyond it a build is refused rather than starving the game.</summary>
    public const int MaxCells = 16 * 1024 * 1024;

    private const float RadiansPerDegree = MathF.PI / 180;

    // Samples along a capsule's axis when finding where a vertical line meets it.
    private const int CapsuleSamples = 16;

    public static NavigationGrid Build(
        NavigationBuildSettings settings,
        NavigationBuildSource[] sources,
        Bounds bounds
    )
    {
        settings.Validate();
        var cell = settings.VoxelSize;
        var min = bounds.Min;
        // Rounding up lets the grid cover the whole bounds, and the minimum of 1 gives flat or
        // empty bounds a single cell. A size of 10.2 with cells of 0.5 gives 21 cells, reaching
        // 10.5.
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cell));
        // The product is taken as long because 70000 x 70000 would overflow an int and could slip
        // under the limit.
        if ((long)width * depth > MaxCells)
            throw new InvalidOperationException(
                $"A navigation build of {width} x {depth} cells is too large; the most is {MaxCells}. "
                    + "Use larger cells or smaller bounds."
            );
        var grid = new NavigationGrid(min.X, min.Z, cell, width, depth, settings);
        // The slope limit becomes the smallest upward part a unit normal may have, so each later
        // test is one comparison: 45 degrees gives about 0.707, and flatter ground has a larger
        // value.
        var layer = new Layer(
            grid,
            bounds.Min.Y,
            bounds.Max.Y,
            MathF.Cos(settings.MaxSlope * RadiansPerDegree)
        );
        foreach (var source in sources)
        {
            if (source.Area != NavigationMesh.NotWalkableArea)
                layer.AddSurface(source);
        }
        // Blockers compare themselves with the ground height of each cell, so they need the final
        // heights. Run earlier, they would miss ground laid later, and a higher surface would
        // overwrite the NoArea they had set.
        foreach (var source in sources)
        {
            if (source.Area == NavigationMesh.NotWalkableArea)
                layer.Block(source);
        }
        // Erosion measures from blocked cells, so it follows the blockers, and it precedes
        // Partition so that the rectangles are made from the areas that remain.
        Erode(grid, settings.AgentRadius);
        grid.Partition();
        return grid;
    }

    /// <summary>Takes away ground nearer than <paramref name="radius"/> to a blocked cell, a cliff or the edge.</summary>
    private static void Erode(NavigationGrid grid, float radius)
    {
        if (radius <= 0)
            return;
        var (width, depth) = (grid.Width, grid.Depth);
        var distance = new float[width * depth];
        const float diagonal = 1.41421356f;
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var index = z * width + x;
                // Seeds the distance field. A cell on the grid's border or beside a cliff starts
                // at 1, as though the neighbour beyond it were a blocked cell one step away; open
                // cells start at infinity and are filled by the sweeps.
                distance[index] =
                    !grid.IsWalkable(index) ? 0
                    : x == 0 || z == 0 || x == width - 1 || z == depth - 1 || grid.HasCliff(x, z)
                        ? 1
                    : float.PositiveInfinity;
            }
        }
        // Two chamfer sweeps give each cell its distance, in cells, to the nearest non-walkable cell centre.
        for (var z = 0; z < depth; z++)
        {
            // This sweep reads only the left neighbour and the row before, which it has already
            // finished, so distance spreads towards higher x and z. The reverse sweep below covers
            // the other four neighbours; both are needed for obstacles on every side to count.
            // Three steps across and one along z come out as 2 + 1.414 = 3.414, slightly above the
            // true 3.162.
            for (var x = 0; x < width; x++)
            {
                var i = z * width + x;
                var d = distance[i];
                if (x > 0)
                    d = MathF.Min(d, distance[i - 1] + 1);
                if (z > 0)
                {
                    d = MathF.Min(d, distance[i - width] + 1);
                    if (x > 0)
                        d = MathF.Min(d, distance[i - width - 1] + diagonal);
                    if (x < width - 1)
                        d = MathF.Min(d, distance[i - width + 1] + diagonal);
                }
                distance[i] = d;
            }
        }
        for (var z = depth - 1; z >= 0; z--)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                var i = z * width + x;
                var d = distance[i];
                if (x < width - 1)
                    d = MathF.Min(d, distance[i + 1] + 1);
                if (z < depth - 1)
                {
                    d = MathF.Min(d, distance[i + width] + 1);
                    if (x < width - 1)
                        d = MathF.Min(d, distance[i + width + 1] + diagonal);
                    if (x > 0)
                        d = MathF.Min(d, distance[i + width - 1] + diagonal);
                }
                distance[i] = d;
            }
        }
        // From a cell's centre to the edge of the nearest blocked cell is half a cell less than to its centre.
        var cells = radius / grid.CellSize + 0.5f;
        for (var i = 0; i < distance.Length; i++)
        {
            // With a radius of 0.5 and cells of 0.25 the threshold is 2.5, so distances 1, 2 and
            // 2.414 are removed and 2.828 is kept. With a radius of 0.1 it is 0.9, and even cells
            // right beside an obstacle stay. Decisions read only the distance array, so removing
            // one cell does not spread to the next.
            if (distance[i] < cells)
                grid.Areas[i] = NavigationGrid.NoArea;
        }
    }

    /// <summary>The surface being built: per cell the highest walkable height and its area.</summary>
    private sealed class Layer(NavigationGrid grid, float bottom, float top, float minimumNormalY)
    {
        private readonly List<int> _touched = [];
        /// <summary>
        /// Scratch arrays for BlockMesh, one entry per cell, allocated at the first mesh blocker
        /// and reused. A span entry is valid only where the cell's mark equals the current
        /// generation, which saves clearing the arrays between meshes.
        /// </summary>
        private int[]? _marks;
        private int _generation;
        private float[]? _spanLow;
        private float[]? _spanHigh;

        /// <summary>
        /// Lays one walkable source in world space. A mesh source whose Mesh is null matches no
        /// case and adds nothing.
        /// </summary>
        public void AddSurface(NavigationBuildSource source)
        {
            switch (source.Shape)
            {
                case NavigationSourceShape.Mesh when source.Mesh is { } mesh:
                    for (var t = 0; t < mesh.TriangleCount; t++)
                    {
                        mesh.GetTriangle(t, out var a, out var b, out var c);
                        SurfaceTriangle(
                            Vector3.Transform(a, source.Transform),
                            Vector3.Transform(b, source.Transform),
                            Vector3.Transform(c, source.Transform),
                            source.Area
                        );
                    }
                    break;
                case NavigationSourceShape.Box:
                    foreach (var (a, b, c) in BoxTriangles(source))
                        SurfaceTriangle(a, b, c, source.Area);
                    break;
                case NavigationSourceShape.Sphere:
                case NavigationSourceShape.Capsule:
                    RoundSurface(source);
                    break;
            }
        }

        public void Block(NavigationBuildSource source)
        {
            switch (source.Shape)
            {
                case NavigationSourceShape.Mesh when source.Mesh is { } mesh:
                    BlockMesh(source, mesh);
                    break;
                case NavigationSourceShape.Box:
                    BlockBox(source);
                    break;
                case NavigationSourceShape.Sphere:
                case NavigationSourceShape.Capsule:
                    ForRoundSpans(source, (index, low, high, _) => BlockSpan(index, low, high));
                    break;
            }
        }

        private void SurfaceTriangle(Vector3 a, Vector3 b, Vector3 c, int area)
        {
            var normal = Vector3.Cross(b - a, c - a);
            // Triangles without area, or standing vertically, cover no cell centre when seen from
            // above and are skipped; this also keeps Normalize away from a zero vector.
            if (normal.LengthSquared() <= 0 || MathF.Abs(normal.Y) < 1e-9f)
                return;
            // The absolute value makes the test independent of winding, so a triangle facing down
            // counts like one facing up. BoxTriangles relies on this, as its faces are not wound
            // consistently.
            var steep = MathF.Abs(Vector3.Normalize(normal).Y) < minimumNormalY;
            ForCellsInTriangle(
                a,
                b,
                c,
                (index, y) =>
                {
                    // Heights outside the bounds are ignored rather than clamped, so a roof above
                    // the top leaves the floor beneath it as the cell's ground.
                    if (y < bottom || y > top)
                        return;
                    // The highest surface wins whatever the order of sources; at equal heights the
                    // one laid first keeps its area.
                    if (!float.IsNaN(grid.Heights[index]) && grid.Heights[index] >= y)
                        return;
                    grid.Heights[index] = y;
                    // A steep surface still claims the height, so it hides walkable ground
                    // underneath instead of letting agents pass through the slope.
                    grid.Areas[index] = steep ? NavigationGrid.NoArea : (byte)area;
                }
            );
        }

        /// <summary>
        /// Only the top of each span matters here. The normal there flattens towards the crown, so
        /// a large sphere is walkable around its top and becomes NoArea where its side passes the
        /// slope limit.
        /// </summary>
        private void RoundSurface(NavigationBuildSource source) =>
            ForRoundSpans(
                source,
                (index, _, high, normalY) =>
                {
                    if (high < bottom || high > top)
                        return;
                    if (!float.IsNaN(grid.Heights[index]) && grid.Heights[index] >= high)
                        return;
                    grid.Heights[index] = high;
                    grid.Areas[index] =
                        normalY < minimumNormalY ? NavigationGrid.NoArea : (byte)source.Area;
                }
            );

        /// <summary>Blocks a cell whose ground lies within the agent's reach of the span [low, high].</summary>
        private void BlockSpan(int index, float low, float high)
        {
            var ground = grid.Heights[index];
            if (float.IsNaN(ground))
                return;
            var settings = grid.Settings;
            // With ground at 1, a step height of 0.4 and an agent height of 2, a span blocks if it
            // reaches up to 0.6 or more and starts at 3 or lower. A span of 1.5 to 2 blocks; one
            // ending at 0.5 or starting at 3.1 does not. The height is left in place and only the
            // area changes.
            if (high >= ground - settings.StepHeight && low <= ground + settings.AgentHeight)
                grid.Areas[index] = NavigationGrid.NoArea;
        }

        private void BlockBox(NavigationBuildSource source)
        {
            // A transform without an inverse, such as one with a zero scale on an axis, blocks
            // nothing.
            if (!Matrix4x4.Invert(source.Transform, out var toLocal))
                return;
            var half = Vector3.Abs(source.Size) * 0.5f;
            var footprint = default(Bounds);
            var first = true;
            foreach (var corner in Corners(half))
            {
                var world = Vector3.Transform(corner, source.Transform);
                // The first corner starts the footprint, since encapsulating into default bounds
                // would drag in the world origin.
                if (first)
                    footprint = new Bounds(world, Vector3.Zero);
                else
                    footprint.Encapsulate(world);
                first = false;
            }
            // World up expressed in box space, deliberately not normalised: with a line starting
            // at world y 0, the parameter along it is then the world height itself. For a box of
            // height 1, scaled by 2 and centred at y 3, the start is -1.5 and the step 0.5, giving
            // heights 2 and 4.
            var up = Vector3.TransformNormal(Vector3.UnitY, toLocal);
            ForCellsInRectangle(
                footprint.Min,
                footprint.Max,
                (index, x, z) =>
                {
                    // Where the vertical line through the cell centre runs inside the box.
                    var start = Vector3.Transform(new Vector3(x, 0, z), toLocal);
                    var low = float.NegativeInfinity;
                    var high = float.PositiveInfinity;
                    for (var axis = 0; axis < 3; axis++)
                    {
                        var o = start[axis];
                        var d = up[axis];
                        // The line runs parallel to this pair of faces, so it is either between
                        // them all the way or misses the box; dividing by d would be meaningless.
                        if (MathF.Abs(d) < 1e-9f)
                        {
                            if (o < -half[axis] || o > half[axis])
                                return;
                            continue;
                        }
                        var t1 = (-half[axis] - o) / d;
                        var t2 = (half[axis] - o) / d;
                        // Each axis narrows the range to the part between its two faces. Taking
                        // the minimum and maximum of t1 and t2 handles a negative d, and low above
                        // high at the end means the line misses the box.
                        low = MathF.Max(low, MathF.Min(t1, t2));
                        high = MathF.Min(high, MathF.Max(t1, t2));
                    }
                    if (low <= high)
                        BlockSpan(index, low, high);
                }
            );
        }

        /// <summary>
        /// Gathers the lowest and highest crossing per cell over all triangles before blocking, so
        /// the inside of a closed mesh blocks too. With ground at 2, a step of 0.4 and an agent
        /// height of 2, faces at 0 and 5 would each miss the ground alone, but the span 0 to 5
        /// blocks it. Gaps between a mesh's surfaces are filled the same way.
        /// </summary>
        private void BlockMesh(NavigationBuildSource source, CollisionMesh mesh)
        {
            var count = grid.Width * grid.Depth;
            _spanLow ??= new float[count];
            _spanHigh ??= new float[count];
            _marks ??= new int[count];
            // Makes all earlier marks stale. It is at least 1 by the first use, so the zeros of a
            // new array never match.
            _generation++;
            _touched.Clear();
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                mesh.GetTriangle(t, out var a, out var b, out var c);
                ForCellsInTriangle(
                    Vector3.Transform(a, source.Transform),
                    Vector3.Transform(b, source.Transform),
                    Vector3.Transform(c, source.Transform),
                    (index, y) =>
                    {
                        if (_marks[index] != _generation)
                        {
                            _marks[index] = _generation;
                            _touched.Add(index);
                            _spanLow[index] = y;
                            _spanHigh[index] = y;
                        }
                        _spanLow[index] = MathF.Min(_spanLow[index], y);
                        _spanHigh[index] = MathF.Max(_spanHigh[index], y);
                    }
                );
            }
            foreach (var index in _touched)
                BlockSpan(index, _spanLow[index], _spanHigh[index]);
        }

        /// <summary>Where vertical lines through cell centres meet a sphere or capsule: index, low, high, normal y at the top.</summary>
        private void ForRoundSpans(
            NavigationBuildSource source,
            Action<int, float, float, float> span
        )
        {
            var m = source.Transform;
            // Vectors are multiplied as rows, so the length of each matrix row is the scale along
            // that local axis.
            var scaleX = new Vector3(m.M11, m.M12, m.M13).Length();
            var scaleY = new Vector3(m.M21, m.M22, m.M23).Length();
            var scaleZ = new Vector3(m.M31, m.M32, m.M33).Length();
            Vector3 a,
                b;
            float radius;
            if (source.Shape == NavigationSourceShape.Sphere)
            {
                // A sphere stays round under uneven scale by taking the largest of the three.
                radius = source.Size.X * MathF.Max(scaleX, MathF.Max(scaleY, scaleZ));
                a = b = Vector3.Transform(Vector3.Zero, m);
            }
            else
            {
                radius = source.Size.X * MathF.Max(scaleX, scaleZ);
                // Size.X is the radius and Size.Y the full height with both caps, so height 2 and
                // radius 0.5 put the axis ends 0.5 from the centre. A height below twice the
                // radius clamps to 0, both ends coincide and the capsule is handled as a sphere.
                // Scale along Y acts only through the transformed ends.
                var half = MathF.Max(source.Size.Y * 0.5f - source.Size.X, 0);
                a = Vector3.Transform(new Vector3(0, -half, 0), m);
                b = Vector3.Transform(new Vector3(0, half, 0), m);
            }
            var reach = new Vector3(radius);
            var samples = a == b ? 1 : CapsuleSamples;
            ForCellsInRectangle(
                Vector3.Min(a, b) - reach,
                Vector3.Max(a, b) + reach,
                (index, x, z) =>
                {
                    var low = float.PositiveInfinity;
                    var high = float.NegativeInfinity;
                    var normalY = 1f;
                    for (var s = 0; s < samples; s++)
                    {
                        // A capsule is approximated by 16 spheres spaced evenly from a to b. The
                        // single-sample case must not reach the division, where samples - 1 is
                        // zero.
                        var p = samples == 1 ? a : Vector3.Lerp(a, b, s / (samples - 1f));
                        var dx = x - p.X;
                        var dz = z - p.Z;
                        var rest = radius * radius - dx * dx - dz * dz;
                        if (rest < 0)
                            continue;
                        var rise = MathF.Sqrt(rest);
                        low = MathF.Min(low, p.Y - rise);
                        if (p.Y + rise > high)
                        {
                            high = p.Y + rise;
                            // The height of the unit normal where the line leaves the sphere: with
                            // radius 1 and a horizontal offset of 0.6, rise is 0.8 and so is the
                            // normal's y.
                            normalY = radius > 0 ? rise / radius : 1;
                        }
                    }
                    // If no sphere was hit, low is still positive infinity and high negative
                    // infinity, so the cell is skipped.
                    if (low <= high)
                        span(index, low, high, normalY);
                }
            );
        }

        private void ForCellsInTriangle(Vector3 a, Vector3 b, Vector3 c, Action<int, float> atCell)
        {
            // Twice the signed area of the triangle seen from above. Its sign cancels in the
            // weights below, so either winding works; near zero the triangle is edge-on and has no
            // single height per cell.
            var denominator = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
            if (MathF.Abs(denominator) < 1e-12f)
                return;
            var low = Vector3.Min(a, Vector3.Min(b, c));
            var high = Vector3.Max(a, Vector3.Max(b, c));
            ForCellsInRectangle(
                low,
                high,
                (index, x, z) =>
                {
                    var wa = ((b.Z - c.Z) * (x - c.X) + (c.X - b.X) * (z - c.Z)) / denominator;
                    var wb = ((c.Z - a.Z) * (x - c.X) + (a.X - c.X) * (z - c.Z)) / denominator;
                    var wc = 1 - wa - wb;
                    const float edge = -1e-5f;
                    // The small tolerance keeps a centre lying on an edge shared by two triangles
                    // from being missed by both through rounding. Both may then visit the cell, so
                    // callbacks must accept repeated visits.
                    if (wa < edge || wb < edge || wc < edge)
                        return;
                    atCell(index, wa * a.Y + wb * b.Y + wc * c.Y);
                }
            );
        }

        /// <summary>Visits the cells whose centres lie in the x-z rectangle, with the centre's world x and z.</summary>
        private void ForCellsInRectangle(
            Vector3 low,
            Vector3 high,
            Action<int, float, float> atCell
        )
        {
            var cell = grid.CellSize;
            // Cell x has its centre at (x + 0.5) cells from the origin. With cells of 0.5, a range
            // of 0.6 to 1.6 selects cells 1 and 2, centred at 0.75 and 1.25. A range that falls
            // between centres, such as 0.3 to 0.7, gives x0 = 1 and x1 = 0 and visits nothing.
            // Clamping keeps shapes outside the grid from producing bad indices.
            var x0 = Math.Max(0, (int)MathF.Ceiling((low.X - grid.OriginX) / cell - 0.5f));
            var x1 = Math.Min(
                grid.Width - 1,
                (int)MathF.Floor((high.X - grid.OriginX) / cell - 0.5f)
            );
            var z0 = Math.Max(0, (int)MathF.Ceiling((low.Z - grid.OriginZ) / cell - 0.5f));
            var z1 = Math.Min(
                grid.Depth - 1,
                (int)MathF.Floor((high.Z - grid.OriginZ) / cell - 0.5f)
            );
            for (var z = z0; z <= z1; z++)
            {
                var centreZ = grid.OriginZ + (z + 0.5f) * cell;
                for (var x = x0; x <= x1; x++)
                    atCell(z * grid.Width + x, grid.OriginX + (x + 0.5f) * cell, centreZ);
            }
        }

        /// <summary>
        /// Bits 0, 1 and 2 of the corner number choose the positive side on x, y and z, so corner 5
        /// is +x, -y, +z. The face table in BoxTriangles depends on this numbering.
        /// </summary>
        private static IEnumerable<Vector3> Corners(Vector3 half)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                yield return new Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z
                );
            }
        }

        private static IEnumerable<(Vector3, Vector3, Vector3)> BoxTriangles(
            NavigationBuildSource source
        )
        {
            var half = Vector3.Abs(source.Size) * 0.5f;
            var p = Corners(half).Select(c => Vector3.Transform(c, source.Transform)).ToArray();
            // Four corners per face, listed around its outline so that the split along the first
            // and third corners gives two triangles covering it. The first four, 0, 1, 3, 2, are
            // the face at negative z.
            int[] faces = [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];
            for (var f = 0; f < faces.Length; f += 4)
            {
                yield return (p[faces[f]], p[faces[f + 1]], p[faces[f + 2]]);
                yield return (p[faces[f]], p[faces[f + 2]], p[faces[f + 3]]);
            }
        }
    }
}
