using System.Numerics;
using System.Runtime.CompilerServices;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Cameras;

/// <summary>The six planes around what a camera sees; each plane's normal points inwards.</summary>
public readonly struct Frustum
{
    // Held inline, so the frames that build one per camera allocate nothing.
    private readonly SixPlanes _planes;

    /// <summary>False for the default value, which contains nothing.</summary>
    private readonly bool _made;

    /// <summary>Planes of a world-to-clip matrix whose clip depth runs from 0 to w, as in <see cref="System.Numerics"/>.</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        _planes[0] = Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _planes[1] = Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _planes[2] = Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _planes[3] = Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _planes[4] = Make(m.M13, m.M23, m.M33, m.M43);
        _planes[5] = Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
        _made = true;
    }

    /// <summary>Left, right, bottom, top, near, far: a copy.</summary>
    public IReadOnlyList<Plane> Planes => _made ? ((ReadOnlySpan<Plane>)_planes).ToArray() : [];

    /// <summary>Whether any part of the sphere may be inside.</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        if (!_made)
            return false;
        foreach (var plane in (ReadOnlySpan<Plane>)_planes)
        {
            if (Vector3.Dot(plane.Normal, centre) + plane.D < -radius)
                return false;
        }
        return true;
    }

    /// <summary>Whether any part of the box may be inside; boxes near a corner can pass though outside.</summary>
    public bool Intersects(Bounds bounds)
    {
        if (!_made)
            return false;
        var centre = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in (ReadOnlySpan<Plane>)_planes)
        {
            var reach =
                MathF.Abs(plane.Normal.X) * extents.X
                + MathF.Abs(plane.Normal.Y) * extents.Y
                + MathF.Abs(plane.Normal.Z) * extents.Z;
            if (Vector3.Dot(plane.Normal, centre) + plane.D < -reach)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether any part of the smallest convex shape around both boxes may be inside: it lies wholly behind a plane
    /// only where both boxes do.
    /// </summary>
    public bool IntersectsHull(Bounds first, Bounds second)
    {
        if (!_made)
            return false;
        foreach (var plane in (ReadOnlySpan<Plane>)_planes)
        {
            if (IsBehind(plane, first) && IsBehind(plane, second))
                return false;
        }
        return true;
    }

    private static bool IsBehind(Plane plane, Bounds bounds)
    {
        var extents = bounds.Extents;
        var reach =
            MathF.Abs(plane.Normal.X) * extents.X
            + MathF.Abs(plane.Normal.Y) * extents.Y
            + MathF.Abs(plane.Normal.Z) * extents.Z;
        return Vector3.Dot(plane.Normal, bounds.Center) + plane.D < -reach;
    }

    public bool Contains(Vector3 point)
    {
        if (!_made)
            return false;
        foreach (var plane in (ReadOnlySpan<Plane>)_planes)
        {
            if (Vector3.Dot(plane.Normal, point) + plane.D < 0)
                return false;
        }
        return true;
    }

    private static Plane Make(float x, float y, float z, float d) =>
        Plane.Normalize(new Plane(x, y, z, d));

    [InlineArray(6)]
    private struct SixPlanes
    {
        private Plane _first;
    }
}
