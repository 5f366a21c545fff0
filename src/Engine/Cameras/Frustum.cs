using System.Numerics;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Cameras;

/// <summary>The six planes around what a camera sees; each plane's normal points inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane[] _planes;

    /// <summary>Planes of a world-to-clip matrix whose clip depth runs from 0 to w, as in <see cref="System.Numerics"/>.</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        _planes =
        [
            Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41),
            Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41),
            Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42),
            Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42),
            Make(m.M13, m.M23, m.M33, m.M43),
            Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43),
        ];
    }

    /// <summary>Left, right, bottom, top, near, far.</summary>
    public IReadOnlyList<Plane> Planes => _planes ?? [];

    /// <summary>Whether any part of the box may be inside; boxes near a corner can pass though outside.</summary>
    public bool Intersects(Bounds bounds)
    {
        if (_planes is null)
            return false;
        var centre = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in _planes)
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

    public bool Contains(Vector3 point)
    {
        if (_planes is null)
            return false;
        foreach (var plane in _planes)
        {
            if (Vector3.Dot(plane.Normal, point) + plane.D < 0)
                return false;
        }
        return true;
    }

    private static Plane Make(float x, float y, float z, float d) =>
        Plane.Normalize(new Plane(x, y, z, d));
}
