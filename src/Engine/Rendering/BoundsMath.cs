using System.Numerics;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Rendering;

/// <summary>Boxes and spheres carried through matrices and tested against view volumes.</summary>
public static class BoundsMath
{
    /// <summary>The axis-aligned box around a box carried by an affine matrix.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z
        );
        return new Bounds(center, extents * 2);
    }

    /// <summary>A negative determinant turns the faces inside out, so the drawing layer flips its culling.</summary>
    public static bool IsMirrored(in Matrix4x4 m) => m.GetDeterminant() < 0;
}
