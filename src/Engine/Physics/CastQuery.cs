using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>A ray (radius 0) or a swept sphere, in world space, with a unit direction.</summary>
internal readonly record struct CastQuery(
    Vector3 Origin,
    Vector3 Direction,
    float Radius,
    float MaxDistance
)
{
    public bool IsRay => Radius <= 0;
}
