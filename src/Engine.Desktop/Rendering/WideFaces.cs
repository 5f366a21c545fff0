using System.Numerics;
using System.Runtime.CompilerServices;
using Brindor.Engine.Rendering;
using Mesh = Brindor.Engine.Rendering.Mesh;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// Finds the draws whose haze must be worked out per pixel. Haze worked out per vertex is spread evenly over each
/// face, which looks right while a face spans a small part of the haze's depth, but shows as a crease across a face
/// as wide as the open sea.
/// </summary>
internal sealed class WideFaces
{
    /// <summary>The widest face, as a share of the haze's depth, whose haze per vertex still looks smooth.</summary>
    private const float HazeShareAcrossFace = 0.1f;

    private readonly ConditionalWeakTable<Mesh, Span> _spans = [];

    /// <summary>Whether the mesh, drawn at any of the poses of <paramref name="instances"/>, has a face too wide for haze per vertex.</summary>
    public bool NeedPixelHaze(Mesh mesh, ReadOnlySpan<DrawInstance> instances)
    {
        var depth = RenderSettings.FogEndDistance - RenderSettings.FogStartDistance;
        var limit = depth * HazeShareAcrossFace;
        var longest = LongestEdge(mesh);
        // A haze with no depth creases any face.
        if (limit <= 0)
            return longest > 0;
        // Squared, as every instance of every batch is looked at each frame.
        var widestSquared = limit * limit / (longest * longest);
        foreach (var instance in instances)
        {
            if (LargestScaleSquared(instance.LocalToWorld) > widestSquared)
                return true;
        }
        return false;
    }

    private float LongestEdge(Mesh mesh)
    {
        if (_spans.TryGetValue(mesh, out var known) && known.ShapeVersion == mesh.ShapeVersion)
            return known.Longest;
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        var longest = 0f;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            longest = MathF.Max(
                longest,
                MathF.Max(
                    Vector3.DistanceSquared(a, b),
                    MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))
                )
            );
        }
        var span = new Span(mesh.ShapeVersion, MathF.Sqrt(longest));
        _spans.AddOrUpdate(mesh, span);
        return span.Longest;
    }

    private static float LargestScaleSquared(in Matrix4x4 pose) =>
        MathF.Max(
            new Vector3(pose.M11, pose.M12, pose.M13).LengthSquared(),
            MathF.Max(
                new Vector3(pose.M21, pose.M22, pose.M23).LengthSquared(),
                new Vector3(pose.M31, pose.M32, pose.M33).LengthSquared()
            )
        );

    private sealed record Span(int ShapeVersion, float Longest);
}
