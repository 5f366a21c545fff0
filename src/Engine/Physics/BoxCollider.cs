/*
 * Casts rays and swept spheres against a box that may be turned, by moving the query into the
 * box's own frame, where it is axis-aligned around the origin. Refresh must run first: it caches
 * the world centre, rotation and half size that Cast reads, and sets the WorldBounds used by the
 * broad phase. The setters only mark the shape as changed, leaving the recomputation to the next
 * refresh.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Vector3 _worldCenter;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Quaternion _inverseRotation = Quaternion.Identity;
    private Vector3 _worldHalf;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void Refresh()
    {
        var transform = Transform;
        _worldCenter = transform.TransformPoint(_center);
        _worldRotation = transform.Rotation;
        _inverseRotation = Quaternion.Inverse(_worldRotation);
        // Scale is folded into the half size here, so Cast only has to undo translation and
        // rotation. The absolute value keeps mirrored scales usable.
        _worldHalf = Vector3.Abs(_size * transform.LossyScale) * 0.5f;
        // The world box of a turned box: each world axis gathers the projections of the three half axes.
        var matrix = Matrix4x4.CreateFromQuaternion(_worldRotation);
        // A cube of half size 1 turned 45 degrees about y reaches 0.707 + 0.707 = 1.414 along
        // world x and z, and still 1 along y.
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * _worldHalf.X
                + MathF.Abs(matrix.M21) * _worldHalf.Y
                + MathF.Abs(matrix.M31) * _worldHalf.Z,
            MathF.Abs(matrix.M12) * _worldHalf.X
                + MathF.Abs(matrix.M22) * _worldHalf.Y
                + MathF.Abs(matrix.M32) * _worldHalf.Z,
            MathF.Abs(matrix.M13) * _worldHalf.X
                + MathF.Abs(matrix.M23) * _worldHalf.Y
                + MathF.Abs(matrix.M33) * _worldHalf.Z
        );
        WorldBounds = new Bounds(_worldCenter, extents * 2);
    }

    internal override bool Cast(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        // Rotation keeps lengths, so distances found in the box's frame are also world distances.
        var origin = Vector3.Transform(query.Origin - _worldCenter, _inverseRotation);
        var direction = Vector3.Transform(query.Direction, _inverseRotation);
        float distance;
        if (query.IsRay)
        {
            if (
                !Geometry.RayBox(
                    origin,
                    Vector3.One / direction,
                    -_worldHalf,
                    _worldHalf,
                    query.MaxDistance,
                    out distance
                )
            )
                return false;
            // A negative distance means the box was entered behind the origin, so a ray starting
            // inside does not hit.
            if (distance < 0)
                return false;
        }
        else if (
            !Geometry.SweepSphereBox(origin, direction, _worldHalf, query.Radius, out distance)
        )
        {
            return false;
        }
        // The sphere sweep is not given the reach, so its result is limited here.
        if (distance > query.MaxDistance)
            return false;
        var centre = origin + direction * distance;
        // For a sphere, the contact is the box point nearest to its centre at the moment of the
        // hit.
        var surface = Vector3.Clamp(centre, -_worldHalf, _worldHalf);
        var normal = query.IsRay ? FaceNormal(surface) : centre - surface;
        // A sphere centre on or inside the box leaves no direction to normalise, so the normal
        // faces back along the cast.
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : -direction;
        hit = MakeHit(
            query,
            distance,
            Vector3.Transform(normal, _worldRotation),
            _worldCenter + Vector3.Transform(surface, _worldRotation)
        );
        return true;
    }

    private Vector3 FaceNormal(Vector3 surface)
    {
        // Picks the axis on which the point is nearest its face in proportion. With half sizes (2,
        // 1, 1), the point (1, 1, 0) gives 0.5, 1 and 0, so y wins. A flat axis counts as 1, which
        // avoids dividing by zero. Ties go to x, then y.
        var relative = new Vector3(
            _worldHalf.X > 0 ? MathF.Abs(surface.X) / _worldHalf.X : 1,
            _worldHalf.Y > 0 ? MathF.Abs(surface.Y) / _worldHalf.Y : 1,
            _worldHalf.Z > 0 ? MathF.Abs(surface.Z) / _worldHalf.Z : 1
        );
        if (relative.X >= relative.Y && relative.X >= relative.Z)
            return new Vector3(MathF.Sign(surface.X) is 0 ? 1 : MathF.Sign(surface.X), 0, 0);
        if (relative.Y >= relative.Z)
            return new Vector3(0, MathF.Sign(surface.Y) is 0 ? 1 : MathF.Sign(surface.Y), 0);
        return new Vector3(0, 0, MathF.Sign(surface.Z) is 0 ? 1 : MathF.Sign(surface.Z));
    }
}
