/*
 * Registers the listed colliders as navigation mesh sources on enable and withdraws them on
 * disable. AreaType is read only on enable, so a change takes effect at the next enabling.
 */
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Navigation;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Views.Behaviours;

/// <summary>Adds box colliders of one area type to the runtime navigation mesh while enabled.</summary>
public sealed class AddNavMeshBoxCollider : Component
{
    [field: Inject]
    public INavMeshBuilderService NavMeshBuilderService { get; } = null!;

    public List<BoxCollider> BoxColliders { get; set; } = [];

    public AreaType AreaType { get; set; }

    protected override void OnEnable()
    {
        foreach (var collider in BoxColliders)
            NavMeshBuilderService?.AddNavMeshSource(collider, AreaType);
    }

    /// <summary>
    /// Walks the list as it is now, so BoxColliders must still hold the colliders that were added.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var collider in BoxColliders)
            NavMeshBuilderService?.RemoveNavMeshSource(collider);
    }
}
