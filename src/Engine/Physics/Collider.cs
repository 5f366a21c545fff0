using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>
/// A shape that casts can hit. It takes part while enabled on an active object; triggers are hit by casts too and
/// report kinematic bodies that enter and leave them.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider() { }

    /// <summary>A trigger reports bodies moving through it instead of stopping them.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The axis-aligned box around the shape in world space, as of the transform now.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return WorldBounds;
        }
    }

    /// <summary>The bounds as of the last refresh.</summary>
    internal Bounds WorldBounds { get; private protected set; }

    /// <summary>The transform's world version when the world form was last refreshed; -1 forces a refresh.</summary>
    internal int SeenVersion { get; set; } = -1;

    /// <summary>Place in the physics world's list, or -1 when not taking part.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Casts a ray against this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        Refresh();
        return Cast(new CastQuery(ray.Origin, ray.Direction, 0, maxDistance), out hit);
    }

    /// <summary>
    /// Casts like <see cref="Raycast"/> against the form the collider had at its last cast or physics step,
    /// without working it out again: for many rays in a row while nothing moves it.
    /// </summary>
    public bool RaycastUnmoved(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity
    ) => Cast(new CastQuery(ray.Origin, ray.Direction, 0, maxDistance), out hit);

    protected internal sealed override void OnEnable() => ColliderRegistry.Add(this);

    protected internal sealed override void OnDisable() => ColliderRegistry.Remove(this);

    /// <summary>A shape setting changed: bounds and the broad phase follow.</summary>
    protected void ShapeChanged() => ColliderRegistry.ShapeChanged(this);

    /// <summary>Recomputes the world form of the shape from the transform.</summary>
    internal abstract void Refresh();

    /// <summary>Casts against the world form of the last refresh; the hit's distance is within the query's reach.</summary>
    internal abstract bool Cast(in CastQuery query, out RaycastHit hit);

    private protected RaycastHit MakeHit(
        in CastQuery query,
        float distance,
        Vector3 normal,
        Vector3 surfacePoint
    ) =>
        new()
        {
            Distance = distance,
            Normal = normal,
            Point = surfacePoint,
            Collider = this,
            TriangleIndex = -1,
        };

    /// <summary>Largest absolute component, for radii under uneven scale.</summary>
    private protected static float MaxAbs(Vector3 v) =>
        MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
