using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Buildings;

namespace Brindor.Game.World.Navigation;

/// <summary>
/// Registers invisible shapes of its object with the navigation surface while its child template runs, as
/// obstacles or as walkable ground, and moves them with the object in build mode.
/// </summary>
public sealed class BlockNavMeshStateChart : BaseStateChart
{
    private const string HolderName = "NavMeshColliders";
    private const string ColliderObjectPrefix = "NavMeshColliderObject";

    [field: Inject]
    public NavMeshBuilderService NavMeshBuilderService { get; } = null!;

    /// <summary>The child template nested while the shapes are registered.</summary>
    public BaseStateChart AfterNavMeshBlockedStateChart { get; set; } = null!;

    [field: CreateAssetButton(ShowFoldout = true)]
    public ColliderDefinitionConfig? ColliderDefinitionConfig { get; set; }

    /// <summary>Register the shapes as walkable ground instead of obstacles.</summary>
    public bool IsWalkable { get; set; }

    /// <summary>One slot per definition; empty for a definition that yields no collider.</summary>
    public Collider?[]? NavMeshColliders { get; private set; }

    public bool IsThisObject(ZoneMoveObjectOnGridAction action) =>
        WorldObject is { } worldObject && action.Id == worldObject.EntityId;

    public void OnObjectMovedInBuildMode()
    {
        var builder = NavMeshBuilderService;
        ForEachCollider(collider =>
            WhileActive(collider, () => builder.UpdateNavMeshSource(collider))
        );
    }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = AfterNavMeshBlockedStateChart;
        var blocked = editor.State("NavMeshBlockedState");
        blocked.NestWithResult(child, successState, failState);
        blocked.Event<ZoneMoveObjectOnGridAction>(IsThisObject).Effect(OnObjectMovedInBuildMode);
        initialState.Transition().Target(blocked);
    }

    protected override object? CreateResources()
    {
        if (ColliderDefinitionConfig?.ColliderDefinitions is not { } definitions)
            return null;
        var colliders = new Collider?[definitions.Length];
        NavMeshColliders = colliders;
        var inLoadedScene = SceneObject.Scene.RootObjects.Count > 0;
        var holder = new SceneObject(HolderName);
        if (inLoadedScene)
            holder.SetParent(SceneObject, worldPositionStays: false);
        for (var i = 0; i < definitions.Length; i++)
        {
            if (definitions[i].Type == ColliderType.None)
                continue;
            var carrier = new SceneObject($"{ColliderObjectPrefix}{i}");
            if (inLoadedScene)
                carrier.SetParent(SceneObject, worldPositionStays: true);
            Collider? collider = null;
            definitions[i].ApplyConfigOnCollider(ref collider, carrier);
            if (collider is null)
                continue;
            collider.IsTrigger = true;
            carrier.SetParent(holder, worldPositionStays: true);
            carrier.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            carrier.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            carrier.Transform.LocalScale = System.Numerics.Vector3.One;
            colliders[i] = collider;
            carrier.SetActive(false);
        }
        return holder;
    }

    protected override void OnInitializeNestingLevel()
    {
        var builder = NavMeshBuilderService;
        var area = IsWalkable ? AreaType.Walkable : AreaType.NotWalkable;
        ForEachCollider(collider =>
            WhileActive(collider, () => builder.AddNavMeshSource(collider, area))
        );
    }

    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        // The builder may be stopped already when the whole zone is being taken down.
        if (NavMeshColliders is null || NavMeshBuilderService is not { IsActive: true } builder)
            return;
        ForEachCollider(builder.RemoveNavMeshSource);
    }

    private void ForEachCollider(Action<Collider> action)
    {
        if (NavMeshColliders is null)
            return;
        foreach (var collider in NavMeshColliders)
        {
            if (collider is not null)
                action(collider);
        }
    }

    // The shapes take part in nothing but the navigation surface, so they are active only while it reads them.
    private static void WhileActive(Collider collider, Action read)
    {
        collider.SceneObject.SetActive(true);
        try
        {
            read();
        }
        finally
        {
            collider.SceneObject.SetActive(false);
        }
    }
}
