/*
 * Stores an axis-aligned box as a centre and half size, and works out Min, Max and Size from them
 * at each read. Encapsulate merges in terms of corners and returns to the stored form through
 * FromMinMax, while ray tests go to Geometry.RayBox. As a mutable struct, it changes only the copy
 * a growing method is called on, so a value read from a property must be written back.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>An axis-aligned box in world space, by centre and half size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // A negative size gives the same box as its positive twin; the Extents setter does no such
        // folding.
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center { get; set; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents { get; set; }

    public readonly Vector3 Size => Extents * 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The box's eight corners.</summary>
    public readonly Vector3[] GetCorners()
    {
        // Bits 0, 1 and 2 of the index pick Max over Min on x, y and z: corner 5 (binary 101) is
        // Max.X, Min.Y, Max.Z.
        var corners = new Vector3[8];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vector3(
                (i & 1) == 0 ? Min.X : Max.X,
                (i & 2) == 0 ? Min.Y : Max.Y,
                (i & 4) == 0 ? Min.Z : Max.Z
            );
        return corners;
    }

    public void Encapsulate(Vector3 point) =>
        this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) =>
        this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The amount is added to the full size, so Expand(2) moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => Extents += new Vector3(amount * 0.5f);

    public readonly bool Contains(Vector3 point) =>
        point.X >= Min.X
        && point.X <= Max.X
        && point.Y >= Min.Y
        && point.Y <= Max.Y
        && point.Z >= Min.Z
        && point.Z <= Max.Z;

    public readonly bool Intersects(Bounds other)
    {
        // Touching faces count as overlap: spans 0 to 1 and 1 to 2 intersect.
        var (min, max, otherMin, otherMax) = (Min, Max, other.Min, other.Max);
        return min.X <= otherMax.X
            && max.X >= otherMin.X
            && min.Y <= otherMax.Y
            && max.Y >= otherMin.Y
            && min.Z <= otherMax.Z
            && max.Z >= otherMin.Z;
    }

    /// <summary>Whether the ray enters the box, and where; a ray starting inside answers distance 0.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var inverse = Vector3.One / ray.Direction;
        var hit = Geometry.RayBox(
            ray.Origin,
            inverse,
            Min,
            Max,
            float.PositiveInfinity,
            out var near
        );
        // The entry point lies behind a ray that starts inside, so a negative distance is raised
        // to 0. On a miss the distance carries no meaning.
        distance = Math.Max(near, 0);
        return hit;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public static bool operator ==(Bounds left, Bounds right) => left.Equals(right);

    public static bool operator !=(Bounds left, Bounds right) => !left.Equals(right);

    public override readonly string ToString() => $"Bounds(centre {Center}, extents {Extents})";
}
