using System.Numerics;
using Brindor.Engine.Navigation;

namespace Brindor.Game.Characters.Navigation;

/// <summary>
/// Path measures and way-point shaping on the navigation surface: a start path that lets a character walk off the
/// way it faces instead of turning on the spot, and line intersection on the ground plane.
/// </summary>
public static class NavMeshUtil
{
    private const float StraightAheadDegrees = 45;
    private const float SideDegrees = 90;
    private const float BehindDegrees = 135;
    private const float ParallelTolerance = 1e-4f;

    /// <summary>The length along the corners; none for an absent or invalid path. A partial path has a length.</summary>
    public static float? GetPathLength(NavigationPath? path) =>
        path is null || path.Status == NavigationPathStatus.Invalid
            ? null
            : AiUtils.CalculatePathLength(path);

    /// <summary>The free distance along <paramref name="direction"/>, at most <paramref name="maxDistance"/>.</summary>
    public static float CheckDirectionalSpace(
        Vector3 position,
        Vector3 direction,
        float maxDistance
    ) =>
        NavigationMesh.Raycast(
            position,
            position + direction * maxDistance,
            out var hit,
            NavigationMesh.AllAreas
        )
            ? hit.Distance
            : maxDistance;

    /// <summary>
    /// Inserts way points after the start so the walk leaves along <paramref name="agentDirection"/> and bends round;
    /// false, with the list unchanged, when there is no room ahead or to either side.
    /// </summary>
    public static bool CreateStartPath(
        List<Vector3> wayPoints,
        Vector3 agentDirection,
        float optimalTurnRadius,
        float minimalTurnRadius,
        float optimalForwardDistance,
        float minimalForwardDistance
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var start = wayPoints[0];
        var toNext = wayPoints[1] - start;
        var sideA = Vector3.Cross(agentDirection, Vector3.UnitY);
        var sideB = Vector3.Cross(agentDirection, -Vector3.UnitY);
        var (near, far) =
            CharacterMath.Angle(toNext, sideA) > SideDegrees ? (sideB, sideA) : (sideA, sideB);
        var index = 1;
        var ahead = CheckDirectionalSpace(start, agentDirection, optimalForwardDistance);
        if (CharacterMath.Angle(agentDirection, toNext) < StraightAheadDegrees)
        {
            CreateForwardWayPoints(wayPoints, ref index, agentDirection, ahead);
            ConnectWayPoints(wayPoints, ref index);
            return true;
        }
        if (ahead <= minimalForwardDistance)
            return false;
        var aheadPoint = start + agentDirection * ahead;
        var nearRadius = TurnRoom(aheadPoint, near, optimalTurnRadius);
        Vector3 side;
        float radius;
        if (nearRadius >= optimalTurnRadius)
            (side, radius) = (near, nearRadius);
        else
        {
            var farRadius = TurnRoom(aheadPoint, far, optimalTurnRadius);
            if (farRadius >= optimalTurnRadius)
                (side, radius) = (far, farRadius);
            else if (farRadius >= nearRadius && farRadius > minimalTurnRadius)
                (side, radius) = (far, farRadius);
            else if (nearRadius > minimalTurnRadius)
                (side, radius) = (near, nearRadius);
            else
                return false;
        }
        CreateForwardWayPoints(wayPoints, ref index, agentDirection, ahead);
        CreateTurnWayPoints(wayPoints, ref index, agentDirection, side, radius);
        ConnectWayPoints(wayPoints, ref index);
        return true;
    }

    /// <summary>Two points ahead of the point before <paramref name="insertIndex"/>, half way and all the way.</summary>
    public static void CreateForwardWayPoints(
        List<Vector3> wayPoints,
        ref int insertIndex,
        Vector3 agentDirection,
        float aheadDistance
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var basePoint = wayPoints[insertIndex - 1];
        wayPoints.Insert(insertIndex++, basePoint + agentDirection * aheadDistance * 0.5f);
        wayPoints.Insert(insertIndex++, basePoint + agentDirection * aheadDistance);
    }

    /// <summary>Up to two points that round a sharp turn towards the point at <paramref name="insertIndex"/>.</summary>
    public static void CreateTurnWayPoints(
        List<Vector3> wayPoints,
        ref int insertIndex,
        Vector3 agentDirection,
        Vector3 agentSideVector,
        float optimalTurnRadius
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var a = wayPoints[insertIndex - 1];
        var angle = CharacterMath.Angle(agentDirection, wayPoints[insertIndex] - a);
        if (angle > SideDegrees)
            wayPoints.Insert(
                insertIndex++,
                a + (agentSideVector + agentDirection) * optimalTurnRadius * 0.5f
            );
        if (angle > BehindDegrees)
            wayPoints.Insert(insertIndex++, a + agentSideVector * optimalTurnRadius);
    }

    /// <summary>Inserts the surface's corners between the point before <paramref name="nextWayPointIndex"/> and the one at it.</summary>
    public static void ConnectWayPoints(List<Vector3> wayPoints, ref int nextWayPointIndex)
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        var path = new NavigationPath();
        NavigationMesh.CalculatePath(
            wayPoints[nextWayPointIndex - 1],
            wayPoints[nextWayPointIndex],
            NavigationMesh.AllAreas,
            path
        );
        var corners = path.Corners;
        for (var i = 1; i < corners.Count - 1; i++)
            wayPoints.Insert(nextWayPointIndex++, corners[i]);
    }

    /// <summary>
    /// Where two lines cross on the ground plane. With <paramref name="isInfinite"/> the crossing must lie on both
    /// segments; without it any crossing counts.
    /// </summary>
    public static bool Intersect(
        bool isInfinite,
        Vector3 p1Start,
        Vector3 p1End,
        Vector3 p2Start,
        Vector3 p2End,
        out Vector3 intersection
    )
    {
        var d =
            (p1End.X - p1Start.X) * (p2End.Z - p2Start.Z)
            - (p1End.Z - p1Start.Z) * (p2End.X - p2Start.X);
        if (MathF.Abs(d) <= ParallelTolerance)
        {
            intersection = Vector3.Zero;
            return false;
        }
        var u =
            (
                (p1Start.Z - p2Start.Z) * (p2End.X - p2Start.X)
                - (p1Start.X - p2Start.X) * (p2End.Z - p2Start.Z)
            ) / d;
        var v =
            (
                (p1End.X - p1Start.X) * (p1Start.Z - p2Start.Z)
                - (p1End.Z - p1Start.Z) * (p1Start.X - p2Start.X)
            ) / d;
        intersection = p1Start + u * (p1End - p1Start);
        return !isInfinite || (u is >= 0 and <= 1 && v is >= 0 and <= 1);
    }

    /// <summary>Room for a turn beside the ahead point: its distance to the surface's edge, at most the optimal radius.</summary>
    private static float TurnRoom(Vector3 aheadPoint, Vector3 side, float optimalTurnRadius) =>
        NavigationMesh.FindClosestEdge(
            aheadPoint + side * optimalTurnRadius,
            out var hit,
            NavigationMesh.AllAreas
        )
            ? MathF.Min(hit.Distance, optimalTurnRadius)
            : 0;
}
