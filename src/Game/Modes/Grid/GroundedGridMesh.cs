using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;

namespace Brindor.Game.Modes.Grid;

/// <summary>
/// The grid's quad as a lattice with a corner on every cell corner, each lifted onto the ground below it, so that
/// rolling ground neither hides cells nor shows them beside where they are. It lies in the quad's own frame: a
/// unit square in x and y facing -z, which the view turns a quarter about x and scales to the grid's size.
/// </summary>
internal static class GroundedGridMesh
{
    /// <summary>World units the cells float above the ground, clear of its own faces.</summary>
    public const float Lift = 0.03f;

    /// <summary>
    /// The lattice for <paramref name="columns"/> × <paramref name="rows"/> cells; <paramref name="heightAt"/>
    /// gives a corner's height above the view's origin, from its cell corner's offsets along x and z.
    /// </summary>
    public static (Mesh Mesh, CollisionMesh Collision) Build(
        string name,
        int columns,
        int rows,
        float cellSize,
        Func<float, float, float> heightAt
    )
    {
        ArgumentNullException.ThrowIfNull(heightAt);
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var across = columns + 1;
        var vertices = new Vector3[across * (rows + 1)];
        var uv = new Vector2[vertices.Length];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (u, v) = (column / (float)columns, row / (float)rows);
                var height = heightAt(column * cellSize, row * cellSize) + Lift;
                // Laid flat, the quad's -z points up, and its depth is scaled by one cell.
                vertices[(row * across) + column] = new Vector3(
                    u - 0.5f,
                    v - 0.5f,
                    -height / cellSize
                );
                uv[(row * across) + column] = new Vector2(u, v);
            }
        }
        var triangles = new int[columns * rows * 6];
        var at = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = (row * across) + column;
                // The diagonal runs as the ground's own does, from the lower corner to the upper.
                int[] cell =
                [
                    corner,
                    corner + across,
                    corner + across + 1,
                    corner,
                    corner + across + 1,
                    corner + 1,
                ];
                cell.CopyTo(triangles, at);
                at += cell.Length;
            }
        }
        var normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Length).ToArray();
        var mesh = new Mesh(name);
        mesh.SetData(vertices, triangles, normals, uv: uv);
        return (mesh, new CollisionMesh(vertices, triangles, uv));
    }
}
