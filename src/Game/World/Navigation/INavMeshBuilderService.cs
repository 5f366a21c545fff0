using System.Collections;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;

namespace Brindor.Game.World.Navigation;

/// <summary>Keeps the current stage's navigation surface rebuilt from registered colliders and the fog.</summary>
public interface INavMeshBuilderService
{
    /// <summary>Whether a rebuild is running; until it ends, the surface is the one before it, or none.</summary>
    bool IsUpdating { get; }

    /// <summary>The surface the rebuilds update; none while the service is stopped.</summary>
    NavigationMeshData? NavMeshData { get; }

    void SetNavMeshUpdatingEnabled(bool enable);

    void AddNavMeshSource(Collider collider, AreaType areaType);

    void RemoveNavMeshSource(Collider collider);

    /// <summary>A new rebuild routine, not started.</summary>
    IEnumerator UpdateNavMeshAsync();
}
