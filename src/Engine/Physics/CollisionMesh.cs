/*
 * Keeps a checked indexed triangle list, so that casts can look up corners without testing indices
 * again. The constructor rejects bad arrays, then works out the bounds, and the grid is built from
 * the finished mesh on first use and kept. The arrays are held by reference, not copied, so their
 * owner must leave them unchanged: the checks and the bounds are not redone.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>Triangles a mesh collider or a navigation source is made of, in the owner's local space.</summary>
public sealed class CollisionMesh
{
    public CollisionMesh(Vector3[] vertices, int[] triangles, Vector2[]? textureCoords = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException(
                $"A triangle list needs three indices per triangle; it has {triangles.Length}.",
                nameof(triangles)
            );
        foreach (var index in triangles)
        {
            // As an unsigned number a negative index becomes huge (-1 turns into 4294967295), so
            // one comparison rejects both ends of the range.
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException(
                    $"Triangle index {index} is outside the {vertices.Length} vertices.",
                    nameof(triangles)
                );
        }
        if (textureCoords is not null && textureCoords.Length != vertices.Length)
            throw new ArgumentException(
                $"There are {textureCoords.Length} texture coordinates for {vertices.Length} vertices.",
                nameof(textureCoords)
            );
        Vertices = vertices;
        Triangles = triangles;
        TextureCoords = textureCoords;
        // Growing from the first vertex keeps the local origin out of the box when no triangle is
        // near it; an empty mesh keeps the default bounds.
        var bounds = vertices.Length == 0 ? default : new Bounds(vertices[0], Vector3.Zero);
        foreach (var vertex in vertices)
            bounds.Encapsulate(vertex);
        LocalBounds = bounds;
    }

    public IReadOnlyList<Vector3> Vertices { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Triangles { get; }

    public IReadOnlyList<Vector2>? TextureCoords { get; }

    /// <summary>
    /// The division is exact, since the constructor refuses a length that is not a multiple of
    /// three.
    /// </summary>
    public int TriangleCount => Triangles.Count / 3;

    public Bounds LocalBounds { get; }

    /// <summary>Built on the first ray cast: most meshes are only ever walked whole.</summary>
    internal TriangleGrid Grid => _grid ??= new TriangleGrid(this);

    private TriangleGrid? _grid;

    /// <summary>A flat square of <paramref name="size"/> metres in the x-z plane, centred, facing up.</summary>
    public static CollisionMesh Quad(float size) =>
        new(
            [
                new(-size / 2, 0, -size / 2),
                new(size / 2, 0, -size / 2),
                new(size / 2, 0, size / 2),
                new(-size / 2, 0, size / 2),
            ],
            [0, 2, 1, 0, 3, 2],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]
        );

    /// <summary>
    /// Triangle 2 reads indices 6, 7 and 8; their order is kept, because it decides which way a
    /// normal taken from the corners points.
    /// </summary>
    internal void GetTriangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = Vertices[Triangles[triangle * 3]];
        b = Vertices[Triangles[triangle * 3 + 1]];
        c = Vertices[Triangles[triangle * 3 + 2]];
    }
}
