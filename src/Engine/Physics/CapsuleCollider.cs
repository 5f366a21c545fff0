/*
 * Treats a capsule as a segment with a radius, which turns both rays and swept spheres into one
 * ray test against a capsule widened by the query's radius. Refresh derives the segment ends,
 * world radius and WorldBounds from the settings and the transform, and must run before Cast,
 * which reads only those cached values. The setters reject bad values before storing them, then
 * mark the shape as changed.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>A capsule of <see cref="Height"/> end to end along a local axis (0 x, 1 y, 2 z) around <see cref="Center"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2;
    private int _direction = 1;
    private Vector3 _a;
    private Vector3 _b;
    private float _worldRadius;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Length from cap to cap, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void Refresh()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        // Height follows the scale along the capsule's axis, the radius the larger of the two
        // scales across it, so the cross-section stays round under uneven scale.
        var (axis, along, across) = _direction switch
        {
            0 => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            1 => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        _worldRadius = _radius * across;
        var centre = transform.TransformPoint(_center);
        // The caps are part of the height: height 2 and radius 0.5 leave 0.5 to each side of the
        // centre. When the height is no more than the diameter this is 0, and the shape is a
        // sphere.
        var halfSegment = MathF.Max(_height * along * 0.5f - _worldRadius, 0);
        var worldAxis = Vector3.Transform(axis, transform.Rotation);
        _a = centre - worldAxis * halfSegment;
        _b = centre + worldAxis * halfSegment;
        var bounds = Bounds.FromMinMax(Vector3.Min(_a, _b), Vector3.Max(_a, _b));
        // Expand shares its amount between opposite faces, so twice the radius moves each face out
        // by one radius.
        bounds.Expand(_worldRadius * 2);
        WorldBounds = bounds;
    }

    internal override bool Cast(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        // A ray starting inside the capsule does not hit it; swept spheres skip this check.
        if (
            query.IsRay
            && Vector3.DistanceSquared(
                query.Origin,
                Geometry.ClosestOnSegment(query.Origin, _a, _b)
            )
                < _worldRadius * _worldRadius
        )
            return false;
        if (
            !Geometry.RayCapsule(
                query.Origin,
                query.Direction,
                _a,
                _b,
                _worldRadius + query.Radius,
                out var t
            )
        )
            return false;
        // RayCapsule is not given the reach, so farther hits are dropped here.
        if (t > query.MaxDistance)
            return false;
        var centre = query.Origin + query.Direction * t;
        var axisPoint = Geometry.ClosestOnSegment(centre, _a, _b);
        var toCentre = centre - axisPoint;
        var normal = toCentre.LengthSquared() > 0 ? Vector3.Normalize(toCentre) : -query.Direction;
        // The contact uses the capsule's own radius, not the widened one: with radius 0.5 and a
        // sphere of 0.25, the sphere's centre stops 0.75 from the segment and the point lies at
        // 0.5.
        hit = MakeHit(query, t, normal, axisPoint + normal * _worldRadius);
        return true;
    }
}
