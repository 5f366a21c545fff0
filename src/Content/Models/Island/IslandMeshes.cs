using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Models.Island;

/// <summary>
/// The island's two surfaces on one square grid: the ground, faceted but with colours that fade from grass to
/// sand to seabed, and the sea over it, clear turquoise in the shallows, white with foam at the shore and deep blue
/// and opaque at its edge, where the open sea takes over.
/// </summary>
public static class IslandMeshes
{
    /// <summary>Water this shallow over sand is foam.</summary>
    public const float FoamDepth = 0.1f;

    /// <summary>The grid reaches this far past the coast, as a share of the radius.</summary>
    public const float Reach = 1.7f;

    /// <summary>Cells along each side of the ground's grid.</summary>
    public const int GroundCells = 96;

    /// <summary>Cells along each side of one ground tile: a few metres, so that a view of part of the island draws only that part.</summary>
    public const int GroundTileCells = 12;

    /// <summary>Ground this far above the water hides it from every view above the ground.</summary>
    private const float HiddenWaterClearance = 0.02f;

    /// <summary>
    /// The whole ground, and the same ground cut into square tiles, each with whether any of it stands above the
    /// sea: only those can show in the water's mirror, which leaves out what lies under the surface. Both come from
    /// one sampling of the ground's grid.
    /// </summary>
    public static (Mesh Whole, IReadOnlyList<(Mesh Mesh, bool AboveSea)> Tiles) Ground(
        IslandShape shape,
        int cells = GroundCells,
        int tileCells = GroundTileCells
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tileCells, 1);
        var grid = GroundGrid(shape, cells);
        var tiles = new List<(Mesh, bool)>();
        for (var row = 0; row < cells; row += tileCells)
        {
            var rows = (row, Math.Min(cells, row + tileCells));
            for (var column = 0; column < cells; column += tileCells)
            {
                var columns = (column, Math.Min(cells, column + tileCells));
                var mesh = Facets(
                    grid,
                    $"Island ground {row / tileCells}.{column / tileCells}",
                    rows,
                    columns
                );
                tiles.Add((mesh, mesh.Bounds.Max.Y > 0));
            }
        }
        return (Facets(grid, "Island ground", (0, cells), (0, cells)), tiles);
    }

    private static GridPoints GroundGrid(IslandShape shape, int cells) =>
        Sample(
            shape,
            cells,
            (x, z) =>
            {
                var height = shape.HeightAt(x, z);
                return (height, shape.GroundColour(x, z, height));
            }
        );

    public static Mesh Sea(IslandShape shape, int cells = 64)
    {
        var half = shape.Radius * Reach;
        var grid = Sample(
            shape,
            cells,
            (x, z) =>
            {
                var depth = -shape.HeightAt(x, z);
                // The rim is opaque open sea, so that a plain plane beyond it joins without a seam.
                var rim = IslandShape.SmoothStep(
                    half * 0.8f,
                    half,
                    MathF.Max(MathF.Abs(x), MathF.Abs(z))
                );
                return (0, Vector4.Lerp(WaterColour(depth), OpenSea, rim));
            }
        );
        // Water under dry land is never seen: leaving it out spares drawing it under the whole island.
        return Facets(
            grid,
            "Island sea",
            (0, cells),
            (0, cells),
            (low, high) => !UnderGround(shape, low.X, low.Z, high.X, high.Z)
        );
    }

    /// <summary>
    /// Whether the ground stands above the water over the whole cell: its facets span the ground's grid points on
    /// and around the cell, so all of those must stand clear.
    /// </summary>
    private static bool UnderGround(IslandShape shape, float x0, float z0, float x1, float z1)
    {
        var half = shape.Radius * Reach;
        var step = 2 * half / GroundCells;
        int Point(float at, Func<float, float> round) =>
            Math.Clamp((int)round((at + half) / step), 0, GroundCells);
        for (var row = Point(z0, MathF.Floor); row <= Point(z1, MathF.Ceiling); row++)
        {
            for (var column = Point(x0, MathF.Floor); column <= Point(x1, MathF.Ceiling); column++)
            {
                if (
                    shape.HeightAt(-half + column * step, -half + row * step)
                    <= HiddenWaterClearance
                )
                    return false;
            }
        }
        return true;
    }

    /// <summary>The colour of the open sea past the grid's edge.</summary>
    public static Vector4 OpenSea => Palette.Sea;

    /// <summary>The water's colour and opacity over ground <paramref name="depth"/> metres down.</summary>
    public static Vector4 WaterColour(float depth)
    {
        if (depth <= 0)
            return Palette.Foam with { W = 0.9f };
        var foam = Palette.Foam with { W = 0.85f };
        var shallows = Palette.Shallows with { W = 0.45f };
        var lagoon = Palette.Lagoon with { W = 0.7f };
        var sea = Palette.Sea with { W = 0.92f };
        if (depth < FoamDepth)
            return Vector4.Lerp(foam, shallows, depth / FoamDepth);
        if (depth < 0.5f)
            return Vector4.Lerp(shallows, lagoon, (depth - FoamDepth) / (0.5f - FoamDepth));
        return Vector4.Lerp(lagoon, sea, IslandShape.SmoothStep(0.5f, 1.3f, depth));
    }

    /// <summary>The grid's corner points, row by row, and their colours.</summary>
    private sealed record GridPoints(int Cells, Vector3[] Points, Vector4[] Colours);

    private static GridPoints Sample(
        IslandShape shape,
        int cells,
        Func<float, float, (float Height, Vector4 Colour)> sample
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 2);
        var half = shape.Radius * Reach;
        var step = 2 * half / cells;
        var points = new Vector3[(cells + 1) * (cells + 1)];
        var colours = new Vector4[points.Length];
        for (var row = 0; row <= cells; row++)
        {
            for (var column = 0; column <= cells; column++)
            {
                var (x, z) = (-half + column * step, -half + row * step);
                var (height, colour) = sample(x, z);
                points[row * (cells + 1) + column] = new Vector3(x, height, z);
                colours[row * (cells + 1) + column] = colour;
            }
        }
        return new GridPoints(cells, points, colours);
    }

    /// <summary>
    /// The facets of the grid's cells in the given rows and columns, ends excluded; where <paramref name="keepCell"/>
    /// is given, only the cells it keeps, judged by their lowest and highest corners.
    /// </summary>
    private static Mesh Facets(
        GridPoints grid,
        string name,
        (int Start, int End) rows,
        (int Start, int End) columns,
        Func<Vector3, Vector3, bool>? keepCell = null
    )
    {
        var (cells, points, colours) = grid;
        // Each triangle has corners of its own, for flat facets under smoothly fading colours.
        var vertices = new Vector3[(rows.End - rows.Start) * (columns.End - columns.Start) * 6];
        var normals = new Vector3[vertices.Length];
        var vertexColours = new Vector4[vertices.Length];
        var triangles = new int[vertices.Length];
        var next = 0;
        for (var row = rows.Start; row < rows.End; row++)
        {
            for (var column = columns.Start; column < columns.End; column++)
            {
                var a = row * (cells + 1) + column;
                var (b, c, d) = (a + cells + 1, a + cells + 2, a + 1);
                if (keepCell is not null && !keepCell(points[a], points[c]))
                    continue;
                // Alternate the diagonal, so the facets do not all run one way.
                ReadOnlySpan<int> corners =
                    (row + column) % 2 == 0 ? [a, b, c, a, c, d] : [a, b, d, b, c, d];
                for (var t = 0; t < corners.Length; t += 3)
                {
                    var normal = Vector3.Normalize(
                        Vector3.Cross(
                            points[corners[t + 1]] - points[corners[t]],
                            points[corners[t + 2]] - points[corners[t]]
                        )
                    );
                    for (var k = 0; k < 3; k++)
                    {
                        vertices[next] = points[corners[t + k]];
                        vertexColours[next] = colours[corners[t + k]];
                        normals[next] = normal;
                        triangles[next] = next;
                        next++;
                    }
                }
            }
        }
        var mesh = new Mesh(name);
        mesh.SetData(
            vertices.AsSpan(0, next),
            triangles.AsSpan(0, next),
            normals.AsSpan(0, next),
            vertexColours.AsSpan(0, next)
        );
        return mesh;
    }
}
