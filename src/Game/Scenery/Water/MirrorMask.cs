using System.Numerics;
using System.Runtime.CompilerServices;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;

namespace Brindor.Game.Scenery.Water;

/// <summary>
/// Where the water lies in the main camera's view, and whether the mirrored image of a box can land there. The
/// mirrored picture is read only through the water, so what would be mirrored elsewhere need not be drawn into it.
/// </summary>
public sealed class MirrorMask
{
    /// <summary>Cells each way over the view.</summary>
    private const int Cells = 32;

    /// <summary>
    /// How far, as a share of the view, the water's lookup can land from the water itself: its ripple moves it by
    /// 0.003 and the quarter-size picture blends a neighbouring pixel; kept well above both.
    /// </summary>
    private const float Margin = 0.03f;

    /// <summary>Parts along each side of a water mesh whose boxes are marked, so that a large sea marks only where it lies.</summary>
    private const int PartsPerSide = 32;

    /// <summary>Clip depths nearer than this count as behind the camera: a box reaching there may land anywhere.</summary>
    private const float Behind = 1e-3f;

    private readonly bool[] _water = new bool[Cells * Cells];
    private readonly ConditionalWeakTable<Mesh, MeshParts> _parts = [];
    private Matrix4x4 _worldToClip;
    private Frustum _frustum;
    private float _level;

    public MirrorMask() => Shows = CanShow;

    /// <summary>Whether the mirrored image of a box can land where the water shows it; see <see cref="Update"/>.</summary>
    public Func<Bounds, bool> Shows { get; }

    /// <summary>Marks where the list's water lies, for a world mirrored about <paramref name="waterLevel"/>.</summary>
    public void Update(DrawList list, float waterLevel)
    {
        Array.Clear(_water);
        _worldToClip = list.WorldToClip;
        _frustum = new Frustum(_worldToClip);
        _level = waterLevel;
        var instances = list.Instances;
        // Indexed: a loop over the read-only list would box an enumerator every frame.
        for (var batchIndex = 0; batchIndex < list.Batches.Count; batchIndex++)
        {
            var batch = list.Batches[batchIndex];
            if (!batch.Material.IsKeywordEnabled(ShaderKeywords.Water))
                continue;
            var parts = PartsOf(batch.Mesh);
            for (var i = batch.FirstInstance; i < batch.FirstInstance + batch.InstanceCount; i++)
            {
                foreach (var part in parts)
                {
                    var box = BoundsMath.Transform(part, instances[i].LocalToWorld);
                    if (_frustum.Intersects(box))
                        Mark(ViewRect(box));
                }
            }
        }
    }

    private bool CanShow(Bounds bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        // What lies under the water is not mirrored.
        if (max.Y < _level)
            return false;
        var mirrored = Bounds.FromMinMax(
            new Vector3(min.X, 2 * _level - max.Y, min.Z),
            new Vector3(max.X, 2 * _level - MathF.Max(min.Y, _level), max.Z)
        );
        if (!_frustum.Intersects(mirrored))
            return false;
        var (x0, y0, x1, y1) = CellsOf(ViewRect(mirrored), margin: 0);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (_water[y * Cells + x])
                    return true;
            }
        }
        return false;
    }

    private void Mark((Vector2 Min, Vector2 Max) rect)
    {
        var (x0, y0, x1, y1) = CellsOf(rect, Margin);
        for (var y = y0; y <= y1; y++)
            Array.Fill(_water, true, y * Cells + x0, Math.Max(0, x1 - x0 + 1));
    }

    /// <summary>The cells a rectangle of the view covers, grown by a margin; an empty range where it misses the view.</summary>
    private static (int X0, int Y0, int X1, int Y1) CellsOf(
        (Vector2 Min, Vector2 Max) rect,
        float margin
    )
    {
        var min = rect.Min - new Vector2(margin);
        var max = rect.Max + new Vector2(margin);
        if (max.X < 0 || max.Y < 0 || min.X > 1 || min.Y > 1)
            return (0, 0, -1, -1);
        static int Cell(float at) => Math.Clamp((int)(at * Cells), 0, Cells - 1);
        return (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
    }

    /// <summary>The box's corners as seen, 0 to 1 across the view; the whole view where a corner lies behind the eye.</summary>
    private (Vector2 Min, Vector2 Max) ViewRect(Bounds bounds)
    {
        var (low, high) = (bounds.Min, bounds.Max);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector4(
                (corner & 1) == 0 ? low.X : high.X,
                (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z,
                1
            );
            var clip = Vector4.Transform(point, _worldToClip);
            if (!(clip.W > Behind))
                return (Vector2.Zero, Vector2.One);
            var seen = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * 0.5f;
            min = Vector2.Min(min, seen);
            max = Vector2.Max(max, seen);
        }
        return (min, max);
    }

    /// <summary>The mesh's triangles gathered into a grid over its breadth, each part with its own box; kept until the mesh changes.</summary>
    private Bounds[] PartsOf(Mesh mesh)
    {
        if (_parts.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known.Boxes;
        var whole = mesh.Bounds;
        var size = Vector2.Max(new Vector2(whole.Size.X, whole.Size.Z), new Vector2(1e-6f));
        var origin = new Vector2(whole.Min.X, whole.Min.Z);
        var boxes = new Bounds?[PartsPerSide * PartsPerSide];
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (
                vertices[triangles[t]],
                vertices[triangles[t + 1]],
                vertices[triangles[t + 2]]
            );
            var middle = (a + b + c) / 3;
            var cell = (new Vector2(middle.X, middle.Z) - origin) / size * PartsPerSide;
            var index =
                Math.Clamp((int)cell.Y, 0, PartsPerSide - 1) * PartsPerSide
                + Math.Clamp((int)cell.X, 0, PartsPerSide - 1);
            var box = boxes[index] ?? Bounds.FromMinMax(a, a);
            box.Encapsulate(a);
            box.Encapsulate(b);
            box.Encapsulate(c);
            boxes[index] = box;
        }
        Bounds[] parts = [.. boxes.Where(box => box is not null).Select(box => box!.Value)];
        _parts.AddOrUpdate(mesh, new MeshParts(mesh.Version, parts));
        return parts;
    }

    /// <summary>Held only as long as the mesh is.</summary>
    private sealed record MeshParts(int Version, Bounds[] Boxes);
}
