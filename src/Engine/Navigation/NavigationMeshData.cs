using Brindor.Engine.Diagnostics;
using Brindor.Engine.Physics;

namespace Brindor.Engine.Navigation;

/// <summary>
/// One navigation surface, rebuilt in place. A build runs on a worker from a copy of its sources; its result
/// replaces the surface on the main thread, at the next query, agent update or poll of its operation, so no frame
/// ever waits for it. Of overlapping builds, the last one started wins.
/// </summary>
public sealed class NavigationMeshData
{
    private readonly Lock _gate = new();
    private NavigationBuildOperation? _pending;
    private int _started;
    private int _applied;

    /// <summary>Grows by one each time a build's result takes effect.</summary>
    public int Version { get; private set; }

    /// <summary>The bounds of the last build that took effect.</summary>
    public Bounds Bounds { get; private set; }

    internal NavigationGrid? Grid { get; private set; }

    /// <summary>Starts a rebuild from <paramref name="sources"/> within <paramref name="bounds"/>; the list is copied at once.</summary>
    public NavigationBuildOperation UpdateAsync(
        NavigationBuildSettings settings,
        IReadOnlyList<NavigationBuildSource> sources,
        Bounds bounds
    )
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(sources);
        settings.Validate();
        var copy = sources.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            if (copy[i].Shape == NavigationSourceShape.Mesh && copy[i].Mesh is null)
                throw new ArgumentException(
                    $"Navigation source {i} is a mesh without triangles.",
                    nameof(sources)
                );
        }
        var operation = new NavigationBuildOperation(this, ++_started, bounds);
        operation.Run(() => NavigationGridBuilder.Build(settings, copy, bounds));
        return operation;
    }

    /// <summary>Puts a finished build into effect; main thread only.</summary>
    internal void ApplyFinished()
    {
        NavigationBuildOperation? finished;
        lock (_gate)
        {
            finished = _pending;
            _pending = null;
        }
        if (finished is null || finished.Sequence <= _applied)
            return;
        _applied = finished.Sequence;
        if (finished.Error is { } error)
        {
            EngineLog.LogError($"Navigation surface build failed: {error.Message}");
            return;
        }
        Grid = finished.Result;
        Bounds = finished.Bounds;
        Version++;
        NavigationMesh.SurfaceChanged(this);
    }

    /// <summary>Called on the worker when a build ends; a later build's result displaces an earlier one's.</summary>
    internal void Finished(NavigationBuildOperation operation)
    {
        lock (_gate)
        {
            if (_pending is null || operation.Sequence > _pending.Sequence)
                _pending = operation;
        }
    }
}
