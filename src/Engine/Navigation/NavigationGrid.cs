/*
 * Holds the walkable surface as flat arrays with one entry per cell, and derives from them the
 * rectangles and links that path searches use. The constructor leaves the cells empty; Heights and
 * Areas must be filled before Partition, which reads them once and does not follow later changes.
 * Partition claims cells for rectangles in scan order, and FindLinks then walks the sides of each
 * rectangle to record where a neighbour can be stepped to. IsWalkable, Accepts and Compatible are
 * the cell rules shared by this step and the queries.
 */
using System.Numerics;

namespace Brindor.Engine.Navigation;

/// <summary>
/// A built navigation surface: a grid of ground cells with a height and an area each, merged into rectangles
/// that portals join wherever neighbouring cells are within a step of each other. Never changed once built, so
/// queries may read it while the next build runs.
/// </summary>
internal sealed partial class NavigationGrid
{
    /// <summary>
    /// Marks a cell without ground, so 255 cannot serve as a real area number.
    /// </summary>
    public const byte NoArea = byte.MaxValue;

    // Rectangles are kept small enough that the distances between their portals guide the search well.
    private const int MaxRectangleSide = 64;

    public NavigationGrid(
        float originX,
        float originZ,
        float cellSize,
        int width,
        int depth,
        NavigationBuildSettings settings
    )
    {
        (OriginX, OriginZ, CellSize, Width, Depth, Settings) = (
            originX,
            originZ,
            cellSize,
            width,
            depth,
            settings
        );
        // NaN makes Compatible false for a cell whose height was never set, because a comparison
        // with NaN fails.
        Heights = new float[width * depth];
        Array.Fill(Heights, float.NaN);
        Areas = new byte[width * depth];
        Array.Fill(Areas, NoArea);
        RectangleOf = [];
    }

    /// <summary>
    /// World x of the low side of column 0; OriginZ is the same for row 0.
    /// </summary>
    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public NavigationBuildSettings Settings { get; }

    /// <summary>
    /// Indexed by z * Width + x, as are Areas and RectangleOf.
    /// </summary>
    public float[] Heights { get; }

    public byte[] Areas { get; }

    /// <summary>
    /// The rectangle that owns each cell, or -1 for a cell that is not walkable; empty until
    /// Partition has run.
    /// </summary>
    public int[] RectangleOf { get; private set; }

    public Rectangle[] Rectangles { get; private set; } = [];

    /// <summary>
    /// Links of one rectangle lie next to each other, in the range given by its FirstLink and
    /// LinkCount.
    /// </summary>
    public Link[] Links { get; private set; } = [];

    public bool IsWalkable(int index) => Areas[index] != NoArea;

    /// <summary>
    /// NoArea needs its own test: C# takes the shift count modulo 32, so 1 &lt;&lt; 255 is bit 31,
    /// and a mask with all bits set would accept an empty cell.
    /// </summary>
    public bool Accepts(int index, int areaMask) =>
        Areas[index] != NoArea && (areaMask & (1 << Areas[index])) != 0;

    /// <summary>
    /// Compares just two cells, so a slope may climb far in small steps: with a step height of 0.4,
    /// heights 0, 0.3 and 0.6 join one by one although the ends differ by 0.6.
    /// </summary>
    public bool Compatible(int a, int b) =>
        MathF.Abs(Heights[a] - Heights[b]) <= Settings.StepHeight;

    /// <summary>Whether a walkable cell has a walkable neighbour too far above or below to step to.</summary>
    public bool HasCliff(int x, int z)
    {
        var index = z * Width + x;
        return Cliff(x - 1, z) || Cliff(x + 1, z) || Cliff(x, z - 1) || Cliff(x, z + 1);

        bool Cliff(int nx, int nz)
        {
            // The grid's border and cells without ground are no cliff; only ground out of step
            // counts.
            if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth)
                return false;
            var neighbour = nz * Width + nx;
            return IsWalkable(neighbour) && !Compatible(index, neighbour);
        }
    }

    /// <summary>Merges the walkable cells into rectangles and finds the portals between them.</summary>
    public void Partition()
    {
        // -1 means not yet claimed; the scan and Joins both rely on it to keep rectangles from
        // overlapping.
        RectangleOf = new int[Width * Depth];
        Array.Fill(RectangleOf, -1);
        var rectangles = new List<Rectangle>();
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var index = z * Width + x;
                if (!IsWalkable(index) || RectangleOf[index] >= 0)
                    continue;
                var area = Areas[index];
                var width = 1;
                // Grows along x first, then adds whole rows of that width. A flat field of 100 x
                // 100 cells gives four rectangles: 64 x 64, 36 x 64, 64 x 36 and 36 x 36.
                while (
                    width < MaxRectangleSide
                    && x + width < Width
                    && Joins(index + width, index + width - 1, area)
                )
                    width++;
                var height = 1;
                while (
                    height < MaxRectangleSide
                    && z + height < Depth
                    && RowJoins(x, z + height, width, area)
                )
                    height++;
                var id = rectangles.Count;
                for (var row = z; row < z + height; row++)
                {
                    for (var column = x; column < x + width; column++)
                        RectangleOf[row * Width + column] = id;
                }
                rectangles.Add(new Rectangle(x, z, x + width, z + height, area));
            }
        }
        Rectangles = [.. rectangles];
        // Links come last because a side may touch a rectangle with a higher number, which has to
        // be in RectangleOf by then.
        FindLinks();
    }

    /// <summary>
    /// Also takes an index one past the last cell, which gives the far side; links and rectangle
    /// clamping use it so.
    /// </summary>
    public Vector2 CellMin(int x, int z) => new(OriginX + x * CellSize, OriginZ + z * CellSize);

    /// <summary>
    /// Floor, unlike a plain cast, sends a point just below the origin to -1 instead of 0. The
    /// indices are set even when the result is false, and CellIndex uses them then.
    /// </summary>
    public bool TryCell(Vector2 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - OriginX) / CellSize);
        z = (int)MathF.Floor((point.Y - OriginZ) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    private bool Joins(int index, int neighbour, byte area) =>
        Areas[index] == area && RectangleOf[index] < 0 && Compatible(index, neighbour);

    /// <summary>
    /// Checks a new row against the row before it and cell by cell along itself. So all
    /// neighbouring cells within a rectangle are within a step, which lets a path cross it in a
    /// straight line.
    /// </summary>
    private bool RowJoins(int x, int z, int width, byte area)
    {
        for (var column = x; column < x + width; column++)
        {
            var index = z * Width + column;
            if (!Joins(index, index - Width, area))
                return false;
            // The first cell is skipped because the cell before it lies outside the rectangle.
            if (column > x && !Compatible(index, index - 1))
                return false;
        }
        return true;
    }

    private void FindLinks()
    {
        var links = new List<Link>();
        for (var id = 0; id < Rectangles.Length; id++)
        {
            // Rectangle is a struct, so without the ref the link range would be written to a copy
            // and lost.
            ref var rectangle = ref Rectangles[id];
            rectangle.FirstLink = links.Count;
            // West, east, south and north sides: the cells inside along the side, and the step out of it.
            AddSide(
                links,
                rectangle,
                rectangle.MinX,
                rectangle.MinZ,
                0,
                1,
                rectangle.MaxZ - rectangle.MinZ,
                -1,
                0
            );
            AddSide(
                links,
                rectangle,
                rectangle.MaxX - 1,
                rectangle.MinZ,
                0,
                1,
                rectangle.MaxZ - rectangle.MinZ,
                1,
                0
            );
            AddSide(
                links,
                rectangle,
                rectangle.MinX,
                rectangle.MinZ,
                1,
                0,
                rectangle.MaxX - rectangle.MinX,
                0,
                -1
            );
            AddSide(
                links,
                rectangle,
                rectangle.MinX,
                rectangle.MaxZ - 1,
                1,
                0,
                rectangle.MaxX - rectangle.MinX,
                0,
                1
            );
            rectangle.LinkCount = links.Count - rectangle.FirstLink;
        }
        Links = [.. links];
    }

    /// <summary>
    /// Walks the cells along one side and makes one link for each unbroken run that faces the same
    /// neighbour. Neighbours 3, 3, none, 5 give a link to 3 over cells 0 to 2 and one to 5 over 3
    /// to 4, the ends being exclusive.
    /// </summary>
    private void AddSide(
        List<Link> links,
        Rectangle rectangle,
        int startX,
        int startZ,
        int alongX,
        int alongZ,
        int length,
        int outX,
        int outZ
    )
    {
        var runNeighbour = -1;
        var runStart = 0;
        // Runs one step past the side, where neighbour stays -1, so that a run reaching the corner
        // is closed too.
        for (var i = 0; i <= length; i++)
        {
            var neighbour = -1;
            if (i < length)
            {
                var x = startX + alongX * i;
                var z = startZ + alongZ * i;
                var nx = x + outX;
                var nz = z + outZ;
                if (nx >= 0 && nz >= 0 && nx < Width && nz < Depth)
                {
                    var inside = z * Width + x;
                    var outside = nz * Width + nx;
                    // The area is not compared, so ground of another area is linked too. A step
                    // that is too high breaks the run, and the same neighbour can then have two
                    // links.
                    if (IsWalkable(outside) && Compatible(inside, outside))
                        neighbour = RectangleOf[outside];
                }
            }
            if (neighbour == runNeighbour)
                continue;
            if (runNeighbour >= 0)
                links.Add(
                    MakeLink(runNeighbour, startX, startZ, alongX, alongZ, runStart, i, outX, outZ)
                );
            runNeighbour = neighbour;
            runStart = i;
        }
    }

    private Link MakeLink(
        int neighbour,
        int startX,
        int startZ,
        int alongX,
        int alongZ,
        int from,
        int to,
        int outX,
        int outZ
    )
    {
        // The shared side lies on the outer face of the inside cells, on the line between them and the neighbours.
        var faceX = startX + (outX > 0 ? 1 : 0);
        var faceZ = startZ + (outZ > 0 ? 1 : 0);
        var a = CellMin(faceX + alongX * from, faceZ + alongZ * from);
        var b = CellMin(faceX + alongX * to, faceZ + alongZ * to);
        return new Link(neighbour, a, b, new Vector2(outX, outZ));
    }

    /// <summary>Cells [MinX, MaxX) x [MinZ, MaxZ) of one area, and its links.</summary>
    public struct Rectangle(int minX, int minZ, int maxX, int maxZ, byte area)
    {
        public int MinX { get; set; } = minX;
        public int MinZ { get; set; } = minZ;
        public int MaxX { get; set; } = maxX;
        public int MaxZ { get; set; } = maxZ;
        public byte Area { get; set; } = area;
        /// <summary>
        /// Set by FindLinks; both stay 0 until then, so the rectangle has no links.
        /// </summary>
        public int FirstLink { get; set; }
        public int LinkCount { get; set; }
    }

    /// <summary>A portal to a neighbouring rectangle: a side segment (x, z) and the unit direction of crossing it.</summary>
    public readonly record struct Link(int Neighbour, Vector2 A, Vector2 B, Vector2 Direction);
}
