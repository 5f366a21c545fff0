/*
 * Finds the entity nearest to a point, from a list, a query or a pair of arrays, and supplies the
 * squared distance that the searches compare. The searches share one pattern: start with a null
 * entity, the asker's position and an infinite best distance, then replace them on a strictly
 * smaller distance. Finding nothing therefore gives Entity.Null and the asker's own position. Only
 * the list search also weighs whether a candidate is charging.
 */
using System.Numerics;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation;

/// <summary>Nearest-entity searches by squared distance; among equals the first in order wins.</summary>
public static class TargetingHelpers
{
    /// <summary>The nearest candidate that is not charging; if all are, the first of them.</summary>
    public static Entity GetClosestEntityWithPriority(
        EntityStore store,
        List<Entity> candidates,
        Vector3 position,
        out Vector3 closestPosition
    )
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(candidates);
        var result = Entity.Null;
        var resultCharges = false;
        closestPosition = position;
        var best = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            var charges = store.Has<ChargeSkill>(candidate);
            // A charger can only fill an empty place; once anything has been chosen, later
            // chargers are passed over, however near.
            if (charges && !result.IsNull)
                continue;
            var at = store.Get<Position>(candidate).Value;
            var distance = DistanceSquared(position, at);
            // A charger in the place gives way to the first candidate that is not charging, even a
            // farther one. With a charger at squared distance 4 and then a plain unit at 25, the
            // unit wins and best becomes 25, so a plain unit at 16 can still follow.
            if (!(distance < best) && !resultCharges)
                continue;
            result = candidate;
            resultCharges = charges;
            closestPosition = at;
            best = distance;
        }
        return result;
    }

    public static Vector3 GetClosestEnemyUnitPosition(EntityQuery enemyUnitsQuery, Vector3 position)
    {
        GetClosestEntity(enemyUnitsQuery, position, out var closest);
        return closest;
    }

    /// <summary>
    /// Takes the query as it stands and checks no team, so the caller must filter it to the enemy
    /// side first.
    /// </summary>
    public static Entity GetClosestEntity(
        EntityQuery enemyUnitsQuery,
        Vector3 position,
        out Vector3 closestPosition
    )
    {
        ArgumentNullException.ThrowIfNull(enemyUnitsQuery);
        var result = Entity.Null;
        closestPosition = position;
        var best = float.PositiveInfinity;
        foreach (var candidate in enemyUnitsQuery.Now())
        {
            var at = enemyUnitsQuery.Store.Get<Position>(candidate).Value;
            var distance = DistanceSquared(position, at);
            if (!(distance < best))
                continue;
            result = candidate;
            closestPosition = at;
            best = distance;
        }
        return result;
    }

    public static Entity GetClosestEntity(
        Entity[] entities,
        Vector3[] enemyTranslations,
        Vector3 position,
        out Vector3 closestPosition
    )
    {
        ArgumentNullException.ThrowIfNull(entities);
        ArgumentNullException.ThrowIfNull(enemyTranslations);
        var result = Entity.Null;
        closestPosition = position;
        var best = float.PositiveInfinity;
        // The arrays are paired by index. The positions must be at least as many as the entities,
        // or the read below throws; surplus positions are ignored.
        for (var i = 0; i < entities.Length; i++)
        {
            var distance = DistanceSquared(position, enemyTranslations[i]);
            if (!(distance < best))
                continue;
            result = entities[i];
            closestPosition = enemyTranslations[i];
            best = distance;
        }
        return result;
    }

    internal static Vector3[] Positions(EntityQuery query) =>
        [.. query.ToComponentArray<Position>().Select(position => position.Value)];

    /// <summary>Squared distance summed as dy² + dx² + dz².</summary>
    internal static float DistanceSquared(Vector3 a, Vector3 b)
    {
        // Height counts as much as the ground axes. The order of the sum matters in floats:
        // another order can change the last bits and so decide a near tie differently.
        var d = b - a;
        return d.Y * d.Y + d.X * d.X + d.Z * d.Z;
    }
}
