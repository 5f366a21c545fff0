/*
 * Turns ray and sphere casts into a checked CastQuery and runs it through ColliderRegistry with a
 * visitor that collects the outcome. A ray is simply a query of radius 0, so both shapes share one
 * path. For the nearest hit the visitor shortens its query as it goes; for many hits it fills the
 * caller's array. Visitors are structs passed by reference, which is why their results can be read
 * once the registry returns. Overlaps use no visitor: the registry appends candidates and the
 * layer test then thins them out.
 */
using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>
/// Casts against the colliders of active objects. Triggers are always hit. The many-hit forms write into the
/// caller's array without allocating, in no particular order, and stop when it is full.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>
    /// In two's complement -1 has all 32 bits set, so the mask test passes for any layer.
    /// </summary>
    public const int AllLayers = -1;

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => CastNearest(Query(ray, 0, maxDistance), layerMask, out hit);

    /// <summary>
    /// Ray normalises the direction, so its length does not stretch the reach: (0, 0, 10) with a
    /// maxDistance of 5 still ends 5 units away.
    /// </summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Writes up to <paramref name="results"/>.Length hits and answers how many.</summary>
    public static int RaycastNonAlloc(
        Ray ray,
        RaycastHit[] results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => CastAll(Query(ray, 0, maxDistance), layerMask, results);

    /// <summary>Sweeps a ball of <paramref name="radius"/> along the ray; colliders it starts in are hit at distance 0.</summary>
    public static bool SphereCast(
        Ray ray,
        float radius,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => CastNearest(Query(ray, CheckRadius(radius), maxDistance), layerMask, out hit);

    public static int SphereCastNonAlloc(
        Ray ray,
        float radius,
        RaycastHit[] results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => CastAll(Query(ray, CheckRadius(radius), maxDistance), layerMask, results);

    /// <summary>Adds to <paramref name="into"/> the colliders on the layers whose bounds meet the box.</summary>
    public static void OverlapBounds(Bounds bounds, List<Collider> into, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Marks where this call's additions begin, so colliders the caller already had in the list
        // are not filtered.
        var first = into.Count;
        ColliderRegistry.Overlap(bounds, into);
        // Going backwards, RemoveAt shifts only entries that were already checked, so none is
        // skipped.
        for (var i = into.Count - 1; i >= first; i--)
        {
            if (!Accepts(into[i], layerMask))
                into.RemoveAt(i);
        }
    }

    /// <summary>
    /// Layer 5 tests bit value 32: mask 33, for layers 0 and 5, accepts it and mask 1 does not.
    /// </summary>
    internal static bool Accepts(Collider collider, int layerMask) =>
        (layerMask & (1 << collider.SceneObject.Layer)) != 0;

    private static CastQuery Query(Ray ray, float radius, float maxDistance)
    {
        // Ray stores a zero direction when built from a zero vector, and a default Ray has one
        // too, so both end here.
        if (ray.Direction == Vector3.Zero)
            throw new ArgumentException(
                "A cast needs a direction; this ray has none.",
                nameof(ray)
            );
        // NaN needs its own test because it compares false with everything; positive infinity
        // passes and means no limit.
        if (float.IsNaN(maxDistance) || maxDistance < 0)
            throw new ArgumentOutOfRangeException(
                nameof(maxDistance),
                maxDistance,
                "A cast's reach must be 0 or more."
            );
        return new CastQuery(ray.Origin, ray.Direction, radius, maxDistance);
    }

    private static float CheckRadius(float radius)
    {
        // The negated comparison also catches NaN, which a plain test for below zero would let
        // through.
        if (!(radius >= 0) || float.IsInfinity(radius))
            throw new ArgumentOutOfRangeException(
                nameof(radius),
                radius,
                "A sphere cast needs a finite radius of 0 or more."
            );
        return radius;
    }

    private static bool CastNearest(in CastQuery query, int layerMask, out RaycastHit hit)
    {
        var visitor = new NearestVisitor(query, layerMask);
        ColliderRegistry.Cast(query, ref visitor);
        hit = visitor.Best;
        return visitor.Found;
    }

    private static int CastAll(in CastQuery query, int layerMask, RaycastHit[] results)
    {
        // An empty array is allowed and gives 0. Entries from the returned count onwards keep
        // their old contents, so callers must read no further than that.
        ArgumentNullException.ThrowIfNull(results);
        var visitor = new AllVisitor(query, layerMask, results);
        ColliderRegistry.Cast(query, ref visitor);
        return visitor.Count;
    }

    private struct NearestVisitor(CastQuery query, int layerMask) : ICastVisitor
    {
        /// <summary>
        /// A copy of the query that Visit can narrow, while the caller's own stays as it was.
        /// </summary>
        private CastQuery _query = query;

        public RaycastHit Best { get; set; }
        public bool Found { get; set; }

        public readonly float Reach => _query.MaxDistance;

        public void Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask) || !collider.Cast(_query, out var hit))
                return;
            // Strictly nearer only, so of equal distances the first found stays.
            if (Found && hit.Distance >= Best.Distance)
                return;
            Best = hit;
            Found = true;
            // Later colliders are cast with the shorter reach, and Reach reports it too. After a
            // hit at 8 out of 20, nothing beyond 8 can matter.
            _query = _query with { MaxDistance = hit.Distance };
        }
    }

    private struct AllVisitor(CastQuery query, int layerMask, RaycastHit[] results) : ICastVisitor
    {
        public int Count { get; set; }

        /// <summary>
        /// Query admits no negative distance, so -1 lies below any real reach and signals that the
        /// array is full.
        /// </summary>
        public readonly float Reach => Count < results.Length ? query.MaxDistance : -1;

        public void Visit(Collider collider)
        {
            // Room is checked first, so a full array costs no further cast and is never written
            // past its end; the layer test likewise comes before the costlier cast.
            if (
                Count >= results.Length
                || !Accepts(collider, layerMask)
                || !collider.Cast(query, out var hit)
            )
                return;
            results[Count++] = hit;
        }
    }
}
