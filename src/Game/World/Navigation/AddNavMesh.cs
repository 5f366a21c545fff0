/*
 * Hands its mesh collider to the navigation builder on enable and withdraws it on disable.
 */
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Navigation;

/// <summary>Makes a stage scene's ground mesh walkable while it is enabled.</summary>
public sealed class AddNavMesh : Component
{
    [field: Inject]
    public INavMeshBuilderService NavMeshBuilderService { get; } = null!;

    public MeshCollider? NavMesh { get; set; }

    protected override void OnEnable()
    {
        if (NavMesh is { } ground)
            NavMeshBuilderService?.AddNavMeshSource(ground, AreaType.Walkable);
    }

    protected override void OnDisable()
    {
        // Removal goes by collider reference, so NavMesh must still hold the collider registered
        // on enable.
        if (NavMesh is { } ground)
            NavMeshBuilderService?.RemoveNavMeshSource(ground);
    }
}
