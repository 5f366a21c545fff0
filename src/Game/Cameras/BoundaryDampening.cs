using System.Numerics;

namespace Brindor.Game.Cameras;

/// <summary>
/// The soft edge of the camera bounds: a step that leads further out is damped by the square of the distance
/// outside and cancelled at the over-stretch limit; sideways movement along the edge is never damped.
/// </summary>
public static class BoundaryDampening
{
    /// <summary>The part of <paramref name="offset"/> to take back from <paramref name="target"/>; zero inside or when moving in.</summary>
    public static Vector3 PullBack(
        PolygonBounds bounds,
        Vector3 target,
        Vector3 offset,
        float maxOverStretchDistance
    )
    {
        ArgumentNullException.ThrowIfNull(bounds);
        var closest = bounds.FindClosestPoint(target);
        var inwards = new Vector3(closest.X - target.X, 0, closest.Z - target.Z);
        if (inwards == Vector3.Zero)
            return Vector3.Zero;
        var outwards = Vector3.Normalize(-inwards);
        var forward = Vector3.Dot(offset, outwards);
        if (forward <= 0)
            return Vector3.Zero;
        var stretch =
            maxOverStretchDistance > 0
                ? Math.Min(
                    inwards.LengthSquared() / (maxOverStretchDistance * maxOverStretchDistance),
                    1
                )
                : 1;
        return (outwards * forward + Vector3.UnitY * offset.Y) * stretch;
    }

    /// <summary>The yaw of a rotation about the vertical axis, in radians; positive turns +z towards +x.</summary>
    public static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }
}
