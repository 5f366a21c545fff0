using System.Numerics;

namespace Brindor.Engine.Rendering.Particles;

/// <summary>
/// The quad of a particle trimmed to an eight-sided outline around the part of its picture that shows. A blended
/// particle is shaded and blended over every pixel it covers, clear or not, so each pixel cut off is work saved;
/// outside the outline every filtered lookup of the picture is fully clear, so nothing drawn changes.
/// </summary>
internal static class ParticleOutline
{
    /// <summary>
    /// Texels beyond a shown one that a filtered lookup still reaches: half a texel for the blend with its
    /// neighbours, and as much again for rounding.
    /// </summary>
    private const float ReachTexels = 1;

    /// <summary>An outline replaces the quad only where it cuts this share of it: its extra triangles cost vertex work.</summary>
    private const float LeastCut = 0.25f;

    private const int AlphaByte = 3;

    /// <summary>The trimmed quad for <paramref name="picture"/> whole; null where trimming would not pay.</summary>
    public static Mesh? Trim(Texture2D picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (Reach(picture) is not { } extent)
            return null;
        var outline = Outline(extent);
        if (Area(outline) > 1 - LeastCut)
            return null;
        // The quad's corner (-0.5, -0.5) shows the picture's (0, 0), as the whole-frame quad does.
        var corners = new Vector3[outline.Count];
        var uvs = new Vector2[outline.Count];
        var normals = new Vector3[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            corners[i] = new Vector3(outline[i].X - 0.5f, outline[i].Y - 0.5f, 0);
            uvs[i] = outline[i];
            normals[i] = -Vector3.UnitZ;
        }
        // A fan from the first corner, in the quad's clockwise order.
        var triangles = new int[(outline.Count - 2) * 3];
        for (var i = 0; i < outline.Count - 2; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = i + 2;
        }
        var mesh = new Mesh("Particle outline");
        mesh.SetData(corners, triangles, normals, uv: uvs);
        return mesh;
    }

    /// <summary>
    /// How far the shown texels, each with its filter's reach, go along u, v, u + v and u - v; null where the
    /// picture has no alpha of its own or shows nothing.
    /// </summary>
    private static Extent? Reach(Texture2D picture)
    {
        if (picture.Format != TextureFormat.Rgba32)
            return null;
        var data = picture.RawData;
        var (width, height) = (picture.Width, picture.Height);
        var low = new Vector4(float.MaxValue);
        var high = new Vector4(float.MinValue);
        var any = false;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (data[(y * width + x) * picture.BytesPerPixel + AlphaByte] == 0)
                    continue;
                any = true;
                var u0 = (x - ReachTexels) / width;
                var u1 = (x + 1 + ReachTexels) / width;
                var v0 = (y - ReachTexels) / height;
                var v1 = (y + 1 + ReachTexels) / height;
                low = Vector4.Min(low, new Vector4(u0, v0, u0 + v0, u0 - v1));
                high = Vector4.Max(high, new Vector4(u1, v1, u1 + v1, u1 - v0));
            }
        }
        return any ? new Extent(low, high) : null;
    }

    /// <summary>The picture's square cut by the extent's eight lines, clockwise from the lower left as the quad is.</summary>
    private static List<Vector2> Outline(Extent extent)
    {
        var (low, high) = (Vector4.Max(extent.Low, Vector4.Zero), extent.High);
        var (right, top) = (MathF.Min(high.X, 1), MathF.Min(high.Y, 1));
        List<Vector2> outline =
        [
            new(low.X, low.Y),
            new(low.X, top),
            new(right, top),
            new(right, low.Y),
        ];
        outline = Clip(outline, new Vector2(-1, -1), -extent.Low.Z);
        outline = Clip(outline, new Vector2(1, 1), extent.High.Z);
        outline = Clip(outline, new Vector2(-1, 1), -extent.Low.W);
        return Clip(outline, new Vector2(1, -1), extent.High.W);
    }

    /// <summary>The part of a convex outline where dot(normal, point) is at most <paramref name="limit"/>.</summary>
    private static List<Vector2> Clip(List<Vector2> outline, Vector2 normal, float limit)
    {
        var kept = new List<Vector2>(outline.Count + 1);
        for (var i = 0; i < outline.Count; i++)
        {
            var from = outline[i];
            var to = outline[(i + 1) % outline.Count];
            var fromOver = Vector2.Dot(normal, from) - limit;
            var toOver = Vector2.Dot(normal, to) - limit;
            if (fromOver <= 0)
                AddCorner(kept, from);
            if (fromOver < 0 != toOver < 0 && fromOver != toOver)
                AddCorner(kept, Vector2.Lerp(from, to, fromOver / (fromOver - toOver)));
        }
        if (kept.Count > 1 && kept[0] == kept[^1])
            kept.RemoveAt(kept.Count - 1);
        return kept;
    }

    /// <summary>Adds a corner unless it repeats the last: a line through a corner would give it twice.</summary>
    private static void AddCorner(List<Vector2> outline, Vector2 corner)
    {
        if (outline.Count == 0 || outline[^1] != corner)
            outline.Add(corner);
    }

    private static float Area(List<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2;
    }

    /// <summary>Least and greatest u, v, u + v and u - v, as x, y, z and w.</summary>
    private readonly record struct Extent(Vector4 Low, Vector4 High);
}
