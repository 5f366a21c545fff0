/*
 * Gives each zone entity a scene object, its shell, and keeps it under the entity's id. LoadAsset
 * records a LoadOperation in ActiveLoadOperations and asks the asset service for an instance;
 * InitWorldAsset receives the result, moves the entity over to LoadedWorldObjects and places the
 * shell. Hub messages drive creation and removal in play, while direct callers can pass a state
 * chart activity that is completed as loads end. The private properties at the end of the class
 * guard the injected services and throw when one is absent.
 */
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.World.Streaming;

/// <summary>
/// Turns zone entities into world-object shells and keeps track of them: a whole list at once for the stage
/// loading, or streamed a few per frame for entities the zone creates in play, nearest to the camera's view first,
/// treasure chests last and non-player characters at once. Places each shell from the entity's location.
/// </summary>
public partial class WorldAssetService : BaseService<WorldAssetService.Data>, IWorldAssetService
{
    /// <summary>Shells with this tag keep their stored height instead of standing on the terrain.</summary>
    public const string AlwaysAtYZeroTag = "AlwaysAtYZero";

    // Outside the state, so that a stop and start of the service keeps what the zone asked to select.
    private readonly HashSet<EntityId> _selectAfterCreated = [];

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IRayCastService RayCastService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>Queued loads started per frame.</summary>
    public int WorldAssetsLoadedPerFrame { get; set; } = 2;

    protected override void StartService()
    {
        Hub.Subscribe<WorldObjectsCreatedEvent>(OnWorldObjectsCreated, this);
        Hub.Subscribe<WorldObjectRemovedEvent>(OnWorldObjectRemoved, this);
        Ticks.Subscribe(OnTick, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);
    }

    /// <summary>
    /// Mirrors StartService one for one; a subscription added there needs its counterpart here, or
    /// the handler would go on running after the stop.
    /// </summary>
    protected override void StopService()
    {
        Hub.Unsubscribe<WorldObjectsCreatedEvent>(OnWorldObjectsCreated, this);
        Hub.Unsubscribe<WorldObjectRemovedEvent>(OnWorldObjectRemoved, this);
        Ticks.Unsubscribe(OnTick, TriggerType.OncePerFrameGameTime);
    }

    /// <summary>
    /// Every entity gets its own split of the activity, so each load can finish by itself.
    /// </summary>
    public void LoadAssets(IReadOnlyList<EntityId> entityIds, IStateChartDoActivity? activity)
    {
        ArgumentNullException.ThrowIfNull(entityIds);
        foreach (var entityId in entityIds)
            LoadAsset(entityId, activity?.Split());
        // Completes the caller's own part once all requests are issued, which also lets an empty
        // list finish immediately.
        activity?.Complete();
    }

    /// <summary>
    /// Three cases: a loaded entity completes the activity at once, one in flight gains a waiter,
    /// and any other starts a load. Two calls for the same entity before its shell arrives
    /// therefore make one asset request.
    /// </summary>
    public void LoadAsset(EntityId entityId, IStateChartDoActivity? activity)
    {
        var state = State;
        if (state.LoadedWorldObjects.ContainsKey(entityId))
        {
            activity?.Complete();
            return;
        }
        var zoneType = Zone.ZoneType.Get(entityId);
        // The load in flight stands for this request; its waiter is kept, so it completes with that load.
        if (state.ActiveLoadOperations.TryGetValue(entityId, out var running))
        {
            if (activity is not null)
                running.Waiters.Add(activity);
            return;
        }
        var operation = new LoadOperation(entityId, activity);
        // Must be recorded before the asset request, because InitWorldAsset treats a shell without
        // a matching entry as cancelled and destroys it.
        state.ActiveLoadOperations.Add(entityId, operation);
        Assets.LoadAsset<SceneObject, LoadOperation>(
            zoneType,
            AssetCategory.StateChartPrefab,
            InitWorldAsset,
            operation,
            createInstance: true,
            activity
        );
    }

    /// <summary>
    /// Expects a loaded entity: the indexer throws for an unknown id, and also for one whose load
    /// is still in flight.
    /// </summary>
    public void UnloadAsset(EntityId entityId)
    {
        var shell = State.LoadedWorldObjects[entityId];
        SceneObject.Destroy(shell);
        UnregisterLoadedWorldObject(entityId);
    }

    /// <summary>
    /// Null for an unknown entity and for one whose shell has not arrived yet.
    /// </summary>
    public SceneObject? GetWorldObject(EntityId entityId) =>
        State.LoadedWorldObjects.GetValueOrDefault(entityId);

    public IReadOnlyDictionary<EntityId, SceneObject> GetAllObjects() => State.LoadedWorldObjects;

    /// <summary>
    /// Add throws on an id that is already present, so an old shell has to be unregistered before
    /// another takes its place.
    /// </summary>
    public void RegisterLoadedWorldObject(SceneObject worldObject, EntityId entityId)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        State.LoadedWorldObjects.Add(entityId, worldObject);
    }

    /// <summary>
    /// Only forgets the shell and its renderers; destroying the scene object is up to the caller,
    /// as UnloadAsset does. An unknown id is harmless.
    /// </summary>
    public void UnregisterLoadedWorldObject(EntityId entityId)
    {
        UnregisterLoadedRenderers(entityId);
        State.LoadedWorldObjects.Remove(entityId);
    }

    /// <summary>
    /// Rebuilds the lookup entry from what the shell holds now, so it can be called again after the
    /// view changes. Without a registered shell it does nothing.
    /// </summary>
    public void RegisterLoadedRenderers(EntityId entityId)
    {
        var state = State;
        if (!state.LoadedWorldObjects.TryGetValue(entityId, out var shell))
            return;
        var view = shell.GetComponent<WorldObjectComponent>()?.LoadedView;
        // Mesh renderers come from the loaded view alone, whereas crop views are searched for in
        // the whole shell.
        MeshRenderer[] renderers = view is null ? [] : view.GetComponentsInChildren<MeshRenderer>();
        var crops = shell.GetComponentsInChildren<ICropRenderView>();
        // Finding neither kind removes the earlier entry, so no stale renderers stay behind; 0
        // meshes and 1 crop view still count as an entry.
        if (renderers.Length > 0 || crops.Length > 0)
            state.LoadedRenderers[entityId] = new RendererLookupEntry(renderers, crops);
        else
            state.LoadedRenderers.Remove(entityId);
    }

    public void UnregisterLoadedRenderers(EntityId entityId) =>
        State.LoadedRenderers.Remove(entityId);

    public IReadOnlyDictionary<EntityId, RendererLookupEntry> GetAllRenderers() =>
        State.LoadedRenderers;

    private void InitWorldAsset(SceneObject? shell, LoadOperation operation)
    {
        var state = State;
        // Compares the operation itself and not just the id: after a cancel, a newer load may be
        // running for the same entity, and the older arrival must not claim its entry.
        if (
            !state.ActiveLoadOperations.TryGetValue(operation.ReferenceId, out var current)
            || !ReferenceEquals(current, operation)
        )
        {
            // Cancelled while loading: the arriving shell is not wanted any more.
            if (shell is not null)
                SceneObject.Destroy(shell);
            // Waiters are completed on this path too, otherwise their activities would stay
            // pending.
            operation.CompleteAll();
            return;
        }
        // Removed before the null check, so a load that brought no shell leaves no entry and the
        // entity can be requested again.
        state.ActiveLoadOperations.Remove(operation.ReferenceId);
        if (shell is null)
        {
            operation.CompleteAll();
            return;
        }
        var entityId = operation.ReferenceId;
        var agent = shell.GetComponent<NavigationAgent>();
        // The agent is off while Place moves the shell; its former setting is put back afterwards,
        // so an agent that was disabled stays disabled.
        var agentEnabled = agent?.Enabled ?? false;
        if (agent is not null)
            agent.Enabled = false;
        RegisterLoadedWorldObject(shell, entityId);
        var worldObject = shell.GetComponent<WorldObjectComponent>();
        if (worldObject is not null)
            worldObject.EntityId = entityId;
        else
            EngineLog.LogError($"The shell \"{shell.Name}\" of {entityId} has no world object");
        Place(shell, entityId, keepHeight: agent is not null || shell.Tag == AlwaysAtYZeroTag);
        if (agent is not null)
            agent.Enabled = agentEnabled;
        // Unlike the early exits, this path does not complete the waiters directly but hands the
        // world object to the operation.
        operation.WaitForView(worldObject);
        // Remove is true only if the id was noted, and clears it, so one noted selection is
        // published once, after the shell is registered and placed.
        if (_selectAfterCreated.Remove(entityId))
            Hub.PublishDeferred(new WorldObjectSelectedEvent(entityId));
    }

    private void Place(SceneObject shell, EntityId entityId, bool keepHeight)
    {
        var location = Zone.Location;
        // A parented entity takes its parent's rotation, and its position comes from BesideParent
        // instead of its own location.
        var placedBy = location.IsParented(entityId) ? location.GetParent(entityId) : entityId;
        if (References.InteractableRoot() is { } root)
            shell.SetParent(root.SceneObject, worldPositionStays: true);
        // The stored rotation is in degrees and the quaternion needs radians: 90 becomes 90 * π /
        // 180, about 1.571.
        var rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            location.GetRotation(placedBy) * MathF.PI / 180
        );
        Vector3 position = location.IsParented(entityId)
            ? BesideParent(entityId, shell)
            : location.GetPosition(entityId);
        // Replaces only the height: (4, 0, 7) over ground at 1.5 becomes (4, 1.5, 7). Without a
        // terrain or its data the stored height stands.
        if (!keepHeight && References.Terrain?.Terrain is { Data: not null } terrain)
            position.Y = TerrainUtils.GetHeightAtWorldPoint(terrain, position);
        shell.Transform.SetPositionAndRotation(position, rotation);
        // Grid values are written only for an unparented entity, since a parented one is not
        // placed by its own cell here.
        if (
            location.IsParented(entityId)
            || shell.GetComponent<GridObjectComponent>() is not { } grid
        )
            return;
        var cell = location.GetCell(entityId);
        grid.GridId = location.GetStage(entityId);
        grid.CellX = cell.X;
        grid.CellY = cell.Y;
        grid.RotationStep = location.GetFootPrintRotation(entityId);
    }

    private void OnWorldObjectsCreated(WorldObjectsCreatedEvent message)
    {
        // Ids are noted before loading begins, so that InitWorldAsset finds them whenever a shell
        // arrives.
        if (message.SelectAfterCreated)
            _selectAfterCreated.UnionWith(message.Entities);
        LoadAssetsAsync(message.Entities);
    }

    private void OnWorldObjectRemoved(WorldObjectRemovedEvent message) =>
        UnregisterLoadedWorldObject(message.EntityId);

    /// <summary>
    /// Looked up on every use, so the service works with the stage that is current at that moment.
    /// </summary>
    private IZoneStageDataProvider Zone =>
        InfoService?.Stage
        ?? throw new InvalidOperationException($"{nameof(WorldAssetService)} has no running zone");

    private IAssetService Assets =>
        AssetService
        ?? throw new InvalidOperationException($"{nameof(WorldAssetService)} has no asset service");

    private IGameWorldReferenceService References =>
        GameWorldReferenceService
        ?? throw new InvalidOperationException(
            $"{nameof(WorldAssetService)} has no world reference service"
        );

    private IMessageHubService Hub =>
        MessageHub
        ?? throw new InvalidOperationException($"{nameof(WorldAssetService)} has no message hub");

    private ITickProvider Ticks =>
        TickProvider
        ?? throw new InvalidOperationException($"{nameof(WorldAssetService)} has no tick provider");
}
