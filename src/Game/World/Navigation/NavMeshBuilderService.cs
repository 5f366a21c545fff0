/*
 * Gathers build sources from registered colliders and the stage's fog and feeds them to an
 * asynchronous update of one navigation surface. A collider change, zone load, stage switch or
 * unveiled group sets State.IsDirty and calls UpdateNavMesh, which starts the UpdateNavMeshAsync
 * coroutine if updating is enabled and none is running. The coroutine turns waiting colliders into
 * sources and hands the engine a copy that includes the fog boxes. The working data lives in
 * State, where InitializedList and BuildSourceList must stay index-aligned. StartService has to
 * create the surface before a rebuild can run.
 */
using System.Collections;
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Loading;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.World.Navigation;

/// <summary>
/// Keeps one navigation surface for the current stage, rebuilt off the main thread from registered colliders and
/// from blocking boxes over the fogged part of the stage. Changes mark it dirty; one rebuild runs at a time, and
/// changes during a rebuild cost one more when it ends.
/// </summary>
public class NavMeshBuilderService : BaseService<NavMeshBuilderServiceState>, INavMeshBuilderService
{
    /// <summary>The agent type whose build settings every rebuild uses.</summary>
    public const int NavMeshSettingsId = 0;

    private const float FogBoxHeight = 1.5f;

    [field: Inject]
    public ICoroutineService CoroutineProvider { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public NavMeshBuildSettingsConfig? NavMeshBuildSettings { get; set; }

    /// <summary>The build settings of agent type <see cref="NavMeshSettingsId"/>.</summary>
    public NavigationBuildSettings AgentBuildSettings { get; init; } = new();

    /// <summary>The surface the rebuilds update; none while the service is stopped.</summary>
    public NavigationMeshData? NavMeshData => IsActive ? State.NavMeshData : null;

    public bool IsUpdating => State.IsUpdating;

    public bool IsDirty => State.IsDirty;

    /// <summary>The blocking boxes over the fogged part of the stage, as of the last fog update.</summary>
    public IReadOnlyList<NavigationBuildSource> FogBuildSources => State.FogBuildSourceList;

    public void SetNavMeshUpdatingEnabled(bool enable)
    {
        // Changes made while updating is off only leave the dirty flag, and enabling turns them
        // into a single rebuild. Disabling does not interrupt a running one.
        State.NavMeshUpdatingEnabled = enable;
        UpdateNavMesh();
    }

    public void AddNavMeshSource(Collider collider, AreaType areaType)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var state = State;
        // A collider is registered once: added as Walkable and then again as NotWalkable, it stays
        // Walkable until it is removed and added anew.
        if (
            IndexOf(state.InitializedList, collider) >= 0
            || IndexOf(state.NewObjectList, collider) >= 0
        )
            return;
        state.NewObjectList.Add(new NavMeshObjectData(collider, collider.Bounds, areaType));
        state.IsDirty = true;
        UpdateNavMesh();
    }

    public void RemoveNavMeshSource(Collider collider)
    {
        var state = State;
        var index = IndexOf(state.InitializedList, collider);
        if (index >= 0)
        {
            // The same swap on both lists keeps entry i beside source i; changing only one would
            // pair colliders with foreign sources.
            RemoveBySwap(state.InitializedList, index);
            RemoveBySwap(state.BuildSourceList, index);
        }
        index = IndexOf(state.NewObjectList, collider);
        if (index >= 0)
            RemoveBySwap(state.NewObjectList, index);
        state.IsDirty = true;
        UpdateNavMesh();
    }

    /// <summary>Remakes the build source of a moved collider; one still waiting gets its source at the next rebuild.</summary>
    public void UpdateNavMeshSource(Collider collider)
    {
        var state = State;
        var index = IndexOf(state.InitializedList, collider);
        if (index < 0)
            return;
        // The matrix in a source is a snapshot, so a move counts only once the source is remade,
        // in its old slot.
        state.BuildSourceList[index] = CreateNavMeshBuildSource(state.InitializedList[index]);
        state.IsDirty = true;
        UpdateNavMesh();
    }

    public IEnumerator UpdateNavMeshAsync()
    {
        var state = State;
        state.IsUpdating = true;
        // Cleared before the wait and the copy, so a change from here on sets it again and gets a
        // follow-up rebuild, even if it still made it into this copy.
        state.IsDirty = false;
        // A failed rebuild must still return to idle, or the surface would never be rebuilt again.
        try
        {
            yield return null;
            var sources = UpdateBuildSource(State);
            var stage = CurrentStageConfig();
            var bounds = new Bounds(
                new Vector3(stage.OffsetX, stage.OffsetY, stage.OffsetZ),
                new Vector3(stage.Width, MathF.Max(1, stage.OffsetY), stage.Height)
            );
            var operation = state.NavMeshData!.UpdateAsync(BuildSettings(), sources, bounds);
            yield return operation;
        }
        finally
        {
            state.IsUpdating = false;
        }
        // Changes during the run found IsUpdating set and left only the flag; five of them end in
        // one further rebuild here.
        if (State.IsDirty)
            CoroutineProvider.StartCoroutineWithPromise(UpdateNavMeshAsync());
    }

    protected override void StartService()
    {
        var state = State;
        state.NavMeshData = new NavigationMeshData();
        state.NavMeshInstance = NavigationMesh.AddNavMeshData(state.NavMeshData);
        // Passing this as the subscriber lets StopService drop the subscriptions with one call.
        MessageHub.Subscribe<UnveilGroupDiscoveredEvent>(OnUnveilGroupDiscovered, this);
        MessageHub.Subscribe<ZoneStageSwitchedEvent>(OnStageSwitched, this);
        MessageHub.Subscribe<ZoneLoadedEvent>(OnZoneLoaded, this);
    }

    protected override void StopService()
    {
        State.NavMeshInstance?.Remove();
        MessageHub.UnsubscribeAll(this);
    }

    private void OnUnveilGroupDiscovered(UnveilGroupDiscoveredEvent message) =>
        UpdateFogBuildSourcesAndNavMesh();

    private void OnStageSwitched(ZoneStageSwitchedEvent message) =>
        UpdateFogBuildSourcesAndNavMesh();

    private void OnZoneLoaded(ZoneLoadedEvent message) => UpdateFogBuildSourcesAndNavMesh();

    private void UpdateNavMesh()
    {
        // Callers set IsDirty first, or nothing starts. If updating is off or a rebuild is
        // running, the flag stays set for SetNavMeshUpdatingEnabled or the end of that rebuild to
        // pick up.
        var state = State;
        if (state.IsDirty && state.NavMeshUpdatingEnabled && !state.IsUpdating)
            CoroutineProvider.StartCoroutineWithPromise(UpdateNavMeshAsync());
    }

    /// <summary>Gives every waiting collider its source and copies the list the engine builds from.</summary>
    private static List<NavigationBuildSource> UpdateBuildSource(NavMeshBuilderServiceState state)
    {
        // Taking from the end avoids shifting the rest; waiting [A, B] become sources in the order
        // B, A.
        while (state.NewObjectList.Count > 0)
        {
            var entry = state.NewObjectList[^1];
            state.NewObjectList.RemoveAt(state.NewObjectList.Count - 1);
            // Made before either list grows, so an unsupported collider type throws without
            // breaking their index pairing.
            var source = CreateNavMeshBuildSource(entry);
            state.InitializedList.Add(entry);
            state.BuildSourceList.Add(source);
        }
        // A fresh list, so registrations and fog updates during the asynchronous build do not
        // alter the list the engine was given.
        return [.. state.BuildSourceList, .. state.FogBuildSourceList];
    }

    private NavigationBuildSettings BuildSettings()
    {
        // The override goes into a copy made by the with expression, so AgentBuildSettings keeps
        // its own voxel size for rebuilds without an override.
        var settings = AgentBuildSettings;
        if (
            NavMeshBuildSettings is { SettingsId: NavMeshSettingsId } config
            && config.OverrideVoxelSize
        )
            settings = settings with { VoxelSize = config.VoxelSize };
        // The grid builder has no tiles, so a tile size has nothing to change.
        return settings;
    }

    private void UpdateFogBuildSourcesAndNavMesh()
    {
        // The boxes are recomputed even while updating is disabled, so a later rebuild finds them
        // current.
        State.IsDirty = true;
        UpdateFogBuildSourceList();
        UpdateNavMesh();
    }

    private void UpdateFogBuildSourceList()
    {
        var fog = State.FogBuildSourceList;
        fog.Clear();
        var stage = CurrentStageConfig();
        AddFogAreasToNavMeshBuildList(fog, stage, FogAreas.Find(InfoService, stage));
    }

    private static void AddFogAreasToNavMeshBuildList(
        List<NavigationBuildSource> fog,
        ZoneStageMetaConfig stage,
        List<MaskArea> areas
    )
    {
        foreach (var area in areas)
        {
            // The area's Y runs along world Z: an area at X 10, Y 20, 4 wide and 6 high gives a
            // box centred at (12, OffsetY, 23) with size (4, 1.5, 6).
            fog.Add(
                new NavigationBuildSource(
                    NavigationSourceShape.Box,
                    Matrix4x4.CreateTranslation(area.CenterX, stage.OffsetY, area.CenterY),
                    new Vector3(area.Width, FogBoxHeight, area.Height),
                    (int)AreaType.NotWalkable
                )
            );
        }
    }

    private ZoneStageMetaConfig CurrentStageConfig()
    {
        var info = InfoService;
        // Without a stage the invalid id is looked up; a missing design and an id without an entry
        // both end in the exception, so callers need no null check.
        var stageId = info.Stage?.Location.CurrentStage ?? EntityId.Invalid;
        return info.GameDesign?.StageConfigs.TryGet(stageId)
            ?? throw new InvalidOperationException(
                $"The navigation surface has no stage configuration for the current stage {stageId}"
            );
    }

    private static NavigationBuildSource CreateNavMeshBuildSource(NavMeshObjectData entry)
    {
        var collider = entry.Collider;
        // A centre of (0, 1, 0) on an unrotated, unscaled object at (5, 0, 0) puts the source at
        // (5, 1, 0). A mesh gets zero size and centre because its geometry is passed along
        // instead.
        var (shape, size, centre, mesh) = collider switch
        {
            CapsuleCollider capsule => (
                NavigationSourceShape.Capsule,
                new Vector3(capsule.Radius, capsule.Height, capsule.Radius),
                capsule.Center,
                (CollisionMesh?)null
            ),
            SphereCollider sphere => (
                NavigationSourceShape.Sphere,
                new Vector3(sphere.Radius),
                sphere.Center,
                null
            ),
            BoxCollider box => (NavigationSourceShape.Box, box.Size, box.Center, null),
            MeshCollider meshCollider => (
                NavigationSourceShape.Mesh,
                Vector3.Zero,
                Vector3.Zero,
                meshCollider.Mesh
            ),
            _ => throw new NotImplementedException(
                $"Illegal collider type: {collider.GetType().Name}"
            ),
        };
        // Row vectors: the centre's offset comes first, then the object's own transform.
        var transform = Matrix4x4.CreateTranslation(centre) * collider.Transform.LocalToWorldMatrix;
        return new NavigationBuildSource(
            shape,
            transform,
            size,
            (int)entry.AreaType,
            collider,
            mesh
        );
    }

    private static int IndexOf(List<NavMeshObjectData> entries, Collider collider)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i].Collider, collider))
                return i;
        }
        return -1;
    }

    private static void RemoveBySwap<T>(List<T> list, int index)
    {
        // Takes constant time but does not keep the order: removing index 1 from [A, B, C, D]
        // leaves [A, D, C]. The last index is copied onto itself and then dropped.
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
