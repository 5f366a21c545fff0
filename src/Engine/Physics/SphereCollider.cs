/*
 * Keeps the ball's world-space centre, radius and box, worked out in Refresh from the local shape
 * and the transform, and answers casts against them. The setters only store the local value and
 * call ShapeChanged, so Cast reads what the last Refresh left. A cast with a radius is solved as a
 * ray against a ball grown by that radius.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>, scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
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

    internal override void Refresh()
    {
        _worldCenter = Transform.TransformPoint(_center);
        _worldRadius = _radius * MaxAbs(Transform.LossyScale);
        WorldBounds = new Bounds(_worldCenter, new Vector3(_worldRadius * 2));
    }

    internal override bool Cast(in CastQuery query, out RaycastHit hit)
    {
        hit = default;
        // A ray that starts inside the ball misses it; a start exactly on the surface goes on to
        // the test below.
        if (
            query.IsRay
            && Vector3.DistanceSquared(query.Origin, _worldCenter) < _worldRadius * _worldRadius
        )
            return false;
        if (
            !Geometry.RaySphere(
                query.Origin,
                query.Direction,
                _worldCenter,
                _worldRadius + query.Radius,
                out var t
            )
        )
            return false;
        if (t > query.MaxDistance)
            return false;
        var toCentre = query.Origin + query.Direction * t - _worldCenter;
        // When both centres coincide there is no direction to normalise, so the normal faces back
        // along the cast.
        var normal = toCentre.LengthSquared() > 0 ? Vector3.Normalize(toCentre) : -query.Direction;
        hit = MakeHit(query, t, normal, _worldCenter + normal * _worldRadius);
        return true;
    }
}
