using System.Numerics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Navigation;

/// <summary>
/// Queries over the registered navigation surfaces, for the main thread. Area masks have bit n for area n;
/// <see cref="AllAreas"/> takes every area. A query uses the first surface that the start lies on.
/// </summary>
public static class NavigationMesh
{
    public const int AllAreas = -1;
    public const int WalkableArea = 0;
    public const int NotWalkableArea = 1;

    private static List<NavigationMeshInstance> Instances =>
        EngineContext.Current.Get<State>().Instances;

    public static NavigationMeshInstance AddNavMeshData(NavigationMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var instance = new NavigationMeshInstance(data);
        Instances.Add(instance);
        return instance;
    }

    /// <summary>
    /// A path from <paramref name="source"/> to <paramref name="target"/>. False, with an invalid path, when either
    /// end is off the surface; otherwise the path is complete, or partial up to the nearest reachable point. An end
    /// beside or inside an obstacle is taken to the obstacle's side.
    /// </summary>
    public static bool CalculatePath(
        Vector3 source,
        Vector3 target,
        int areaMask,
        NavigationPath path
    )
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        var grid = GridAt(source, areaMask, pathEnd: true);
        return grid is not null && grid.FindPath(source, target, areaMask, path);
    }

    /// <summary>The nearest surface point within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public static bool SamplePosition(
        Vector3 point,
        out NavigationHit hit,
        float maxDistance,
        int areaMask
    )
    {
        hit = default;
        var best = float.PositiveInfinity;
        var instances = Instances;
        ApplyFinishedBuilds(instances);
        foreach (var instance in instances)
        {
            if (instance.Data.Grid is not { } grid)
                continue;
            if (
                !grid.TryLocate(
                    point,
                    maxDistance,
                    maxDistance,
                    true,
                    areaMask,
                    out var cell,
                    out var onSurface
                )
            )
                continue;
            var distance = Vector3.Distance(point, onSurface);
            if (distance >= best)
                continue;
            best = distance;
            hit = new NavigationHit
            {
                Position = onSurface,
                Distance = distance,
                Normal = Vector3.UnitY,
                Mask = 1 << grid.Areas[cell],
                Hit = true,
            };
        }
        return hit.Hit;
    }

    /// <summary>
    /// Walks straight along the surface from <paramref name="source"/> towards <paramref name="target"/>. True when
    /// something stops the walk first, the hit telling where; a start off the surface is stopped at once.
    /// </summary>
    public static bool Raycast(Vector3 source, Vector3 target, out NavigationHit hit, int areaMask)
    {
        var grid = GridAt(source, areaMask);
        if (
            grid is null
            || !grid.TryLocate(
                source,
                grid.LocateReach,
                grid.LocateHeight,
                false,
                areaMask,
                out var cell,
                out var start
            )
        )
        {
            hit = new NavigationHit { Position = source, Hit = true };
            return true;
        }
        return grid.Raycast(cell, start, target, areaMask, out hit);
    }

    /// <summary>
    /// The nearest point on the edge of the surface around <paramref name="point"/>; a point inside an obstacle is
    /// taken to its side first, as a path's end would be.
    /// </summary>
    public static bool FindClosestEdge(Vector3 point, out NavigationHit hit, int areaMask)
    {
        hit = default;
        var grid = GridAt(point, areaMask, pathEnd: true);
        return grid is not null
            && grid.TryLocate(
                point,
                grid.EndReach,
                grid.LocateHeight,
                false,
                areaMask,
                out _,
                out var onSurface
            )
            && grid.ClosestEdge(onSurface, areaMask, out hit);
    }

    internal static bool IsRegistered(NavigationMeshInstance instance) =>
        Instances.Contains(instance);

    internal static void Remove(NavigationMeshInstance instance) => Instances.Remove(instance);

    internal static void ApplyFinishedBuilds() => ApplyFinishedBuilds(Instances);

    private static void ApplyFinishedBuilds(List<NavigationMeshInstance> instances)
    {
        foreach (var instance in instances)
            instance.Data.ApplyFinished();
    }

    /// <summary>Counts the builds put into effect on any surface, so a walker can tell its way was planned on an older one.</summary>
    public static int SurfaceVersion => EngineContext.Current.Get<State>().SurfaceVersion;

    internal static void SurfaceChanged(NavigationMeshData data)
    {
        EngineContext.Current.Get<State>().SurfaceVersion++;
        NavigationAgent.SurfaceChanged(data);
    }

    /// <summary>
    /// The first surface that has accepted ground near the point: within an agent's reach, or with
    /// <paramref name="pathEnd"/> within a path end's.
    /// </summary>
    internal static NavigationGrid? GridAt(Vector3 point, int areaMask, bool pathEnd = false)
    {
        var instances = Instances;
        ApplyFinishedBuilds(instances);
        foreach (var instance in instances)
        {
            if (
                instance.Data.Grid is { } grid
                && grid.TryLocate(
                    point,
                    pathEnd ? grid.EndReach : grid.LocateReach,
                    grid.LocateHeight,
                    false,
                    areaMask,
                    out _,
                    out _
                )
            )
                return grid;
        }
        return null;
    }

    internal static NavigationMeshData? DataOf(NavigationGrid grid)
    {
        foreach (var instance in Instances)
        {
            if (ReferenceEquals(instance.Data.Grid, grid))
                return instance.Data;
        }
        return null;
    }

    private sealed class State
    {
        public List<NavigationMeshInstance> Instances { get; } = [];
        public int SurfaceVersion { get; set; }
    }
}
