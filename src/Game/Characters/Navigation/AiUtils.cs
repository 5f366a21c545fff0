/*
 * Works out where a character can go, how long a path is, which ray hit counts and how fast to
 * move. FindValidTargetPositionInRadius tries points on a ring around the target and checks each
 * through FindValidTargetPosition, which plans into the shared CachedPath and can fall back to
 * FindPositionOnNavMesh. Each such plan reuses the scratch path, so read or copy what is needed
 * from it before the next search. The remaining helpers work on the paths, hits and agents passed
 * in.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Game.Characters.Behaviours;

namespace Brindor.Game.Characters.Navigation;

/// <summary>Navigation and ray-cast helpers of the character agents; main thread only, they share scratch objects.</summary>
public static class AiUtils
{
    // The ring search stops short of the point straight behind the target.
    private const int RingStepDegrees = 5;
    /// <summary>
    /// With steps of 5 this makes one point at 0 and 34 pairs, so a search that finds nothing tries
    /// 69 candidates.
    /// </summary>
    private const int RingLastDegrees = 170;

    /// <summary>Scratch path of <see cref="FindValidTargetPosition"/>.</summary>
    public static NavigationPath CachedPath => Current.CachedPath;

    /// <summary>True when the points are at most <paramref name="minDistance"/> apart.</summary>
    public static bool IsAtPosition(Vector3 position, Vector3 targetPosition, float minDistance) =>
        Vector3.DistanceSquared(position, targetPosition) <= minDistance * minDistance;

    /// <summary>Where the agent's path towards the target ends, or the nearest surface point when asked to try it.</summary>
    public static bool FindValidTargetPosition(
        Vector3 targetPosition,
        NavigationAgent navMeshAgent,
        float radius,
        out Vector3 validTargetPosition,
        bool tryClosestEdge
    )
    {
        ArgumentNullException.ThrowIfNull(navMeshAgent);
        // The corner count is checked because the last corner is read next. That corner may lie
        // short of the target, so callers who need closeness must test the result themselves.
        if (
            navMeshAgent.IsOnNavMesh
            && navMeshAgent.CalculatePath(targetPosition, CachedPath)
            && CachedPath.CornerCount > 0
        )
        {
            validTargetPosition = CachedPath.Corners[^1];
            return true;
        }
        // This point is only the nearest on the surface within the radius; no path to it is
        // planned, so true does not prove here that the agent can get there.
        if (
            tryClosestEdge
            && FindPositionOnNavMesh(
                targetPosition,
                radius,
                out validTargetPosition,
                navMeshAgent.AreaMask
            )
        )
            return true;
        validTargetPosition = Vector3.Zero;
        return false;
    }

    public static bool FindPositionOnNavMesh(
        Vector3 targetPosition,
        float radius,
        out Vector3 result,
        int areaMask
    )
    {
        if (NavigationMesh.SamplePosition(targetPosition, out var hit, radius, areaMask))
        {
            result = hit.Position;
            return true;
        }
        result = Vector3.Zero;
        return false;
    }

    /// <summary>A reachable point about <paramref name="radius"/> from the target, searched from the character's side outwards.</summary>
    public static bool FindValidTargetPositionInRadius(
        NavigationAgent navMeshAgent,
        Vector3 characterPosition,
        Vector3 targetPosition,
        float radius,
        float tolerance,
        out Vector3 movementPosition
    )
    {
        ArgumentNullException.ThrowIfNull(navMeshAgent);
        var side = characterPosition - targetPosition;
        // A character exactly on the target is on no side of it, so its facing sets where the
        // search begins.
        if (side.LengthSquared() == 0)
            side = navMeshAgent.Transform.Forward;
        var baseRotation = CharacterMath.LookRotation(CharacterMath.SafeNormalize(side));
        movementPosition = Vector3.Zero;
        // Alternates between both sides with a growing angle, so the first point that passes is
        // the one least far round from the character.
        for (var step = 0; step <= RingLastDegrees; step += RingStepDegrees)
        {
            if (TryRingPoint(step, out movementPosition))
                return true;
            if (step > 0 && TryRingPoint(-step, out movementPosition))
                return true;
        }
        // The out point may now hold a path end that was too far from the target, so callers must
        // go by the return value.
        return false;

        // Turns the forward axis by the angle about the vertical, then into the character's side.
        // With the character on the +Z side and radius 2, 0 degrees gives the target plus (0, 0,
        // 2) and 90 degrees gives it plus (2, 0, 0).
        bool TryRingPoint(float degrees, out Vector3 point)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
            var direction = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, turn), baseRotation);
            var candidate = targetPosition + direction * radius;
            // The path's end is tested, not the candidate. With radius 2 and tolerance 0.5, an end
            // 2.4 from the target passes; one closer than the radius passes as well.
            return FindValidTargetPosition(candidate, navMeshAgent, 0, out point, false)
                && IsAtPosition(point, targetPosition, radius + tolerance);
        }
    }

    /// <summary>Plans into <paramref name="path"/> and tells whether it is at most <paramref name="maxPathDistance"/> long.</summary>
    public static bool HasPathWithinDistance(
        NavigationAgent agent,
        Vector3 position,
        Vector3 targetPosition,
        float maxPathDistance,
        NavigationPath path
    )
    {
        ArgumentNullException.ThrowIfNull(agent);
        ArgumentNullException.ThrowIfNull(path);
        if (!NavigationMesh.CalculatePath(position, targetPosition, agent.AreaMask, path))
            return false;
        var corners = path.Corners;
        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
            // Stops at the first leg that exceeds the limit. Legs of 3 and 4 fail a limit of 6 but
            // pass 7, as the limit itself still counts. The caller's path keeps the planned route
            // even when this returns false.
            if (length > maxPathDistance)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Adds up the straight legs between corners; a path with fewer than two corners has length 0.
    /// </summary>
    public static float CalculatePathLength(NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var corners = path.Corners;
        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    /// <summary>The hit nearest along the ray among the first <paramref name="hits"/>; the earlier one on a tie.</summary>
    public static RaycastHit GetNearestHit(RaycastHit[] raycastHits, int hits)
    {
        ArgumentNullException.ThrowIfNull(raycastHits);
        // Needs at least one hit: the first element is read whatever the count says, so with 0
        // hits the result is just what the buffer holds, and an empty array throws.
        var nearest = raycastHits[0];
        for (var i = 1; i < hits; i++)
        {
            if (raycastHits[i].Distance < nearest.Distance)
                nearest = raycastHits[i];
        }
        return nearest;
    }

    /// <summary>The hit whose point lies nearest to <paramref name="target"/>; the earlier one on a tie.</summary>
    public static RaycastHit GetNearestHit(RaycastHit[] raycastHits, int hits, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(raycastHits);
        var nearest = raycastHits[0];
        // Squared distances sort the same way as distances and need no square root. As above, the
        // first element must be a real hit.
        var best = Vector3.DistanceSquared(nearest.Point, target);
        for (var i = 1; i < hits; i++)
        {
            var distance = Vector3.DistanceSquared(raycastHits[i].Point, target);
            if (distance < best)
            {
                best = distance;
                nearest = raycastHits[i];
            }
        }
        return nearest;
    }

    public static void TeleportAIToTarget(
        NavigationAgent agent,
        Vector3 targetPosition,
        Quaternion targetRotation
    )
    {
        ArgumentNullException.ThrowIfNull(agent);
        agent.Warp(targetPosition);
        // Warp takes only a position, so the rotation is set separately.
        agent.Transform.Rotation = targetRotation;
    }

    /// <summary>Walking speed near the target, running speed far away, blended in between.</summary>
    public static float CalculateTargetSpeed(Vector3 targetPosition, BehaviourLayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var distance = Vector3.Distance(data.Transform.Position, targetPosition);
        if (distance < data.WalkingThreshold)
            return data.WalkingSpeed;
        if (distance >= data.RunningThreshold)
            return data.RunningSpeed;
        // Here the distance is at least the walking threshold and below the running one, so the
        // divisor is positive. With thresholds 2 and 6 and speeds 1 and 5, a distance of 3 gives a
        // share of 0.25 and a speed of 2.
        var share =
            (distance - data.WalkingThreshold) / (data.RunningThreshold - data.WalkingThreshold);
        return data.WalkingSpeed + (data.RunningSpeed - data.WalkingSpeed) * share;
    }

    /// <summary>
    /// The scratch objects are fetched from the current engine context on each use, so they belong
    /// to that context and not to a static field.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public NavigationPath CachedPath { get; } = new();
    }
}
