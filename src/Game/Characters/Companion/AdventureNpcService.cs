using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.World.Objects;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Companion;

/// <summary>
/// Puts the chosen adventure companion beside the player's character on every stage but home, and takes it away
/// when the choice changes or the stage switches.
/// </summary>
public sealed partial class AdventureNpcService
    : BaseService<AdventureNpcServiceState>,
        IAdventureNpcService
{
    /// <summary>The companion stands this far along the world's negative x axis from the player.</summary>
    private const float SideOffset = 2f;

    /// <summary>How far from that spot a walkable point may lie.</summary>
    private const float NavMeshSearchRadius = 3f;

    private ZoneTypeNames.Key _loadedType;
    private EntityId _loadedStage;
    private bool _stageSwitchPending;

    // The id the companion's shell is registered under with the streaming service.
    private EntityId _registeredShell = EntityId.Invalid;

    // The load this run of the service waits for; a load begun before a stop and start lands after it.
    private IStateChartDoActivity? _awaitedLoad;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    public IGameWorldSceneService GameWorldSceneService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    public string Id => nameof(AdventureNpcService);

    /// <summary>The running chart; none while the service is stopped.</summary>
    public IStateChart? StateChart => IsActive ? State.Statemachine : null;

    protected override void StartService()
    {
        var chart = StateChartFactory.Create(SetupStateChart);
        State.Statemachine = chart;
        chart.Start();
    }

    // The streaming service stops before the zone's later services and drops its registrations with its state.
    protected override void StopService()
    {
        State.Statemachine?.Stop();
        _registeredShell = EntityId.Invalid;
        _awaitedLoad = null;
    }

    private IInfoService Info =>
        InfoService
        ?? throw new InvalidOperationException("The companion service has no info service");

    private IGameWorldReferenceService World =>
        GameWorldReferenceService
        ?? throw new InvalidOperationException("The companion service has no world registry");

    private ZoneTypeNames.Key SelectedNpc =>
        Info.Player?.Friendship.SelectedNpc ?? ZoneTypeNames.Key.None;

    private EntityId CompanionEntity =>
        Info.Player?.Friendship.AdventureBuddyEntity ?? EntityId.Invalid;

    private EntityId CurrentStage => Info.Stage?.Location.CurrentStage ?? EntityId.Invalid;

    private void LoadCurrentNpc(IStateChartDoActivity activity)
    {
        var assets =
            AssetService
            ?? throw new InvalidOperationException("The companion service has no asset service");
        _loadedType = SelectedNpc;
        _loadedStage = CurrentStage;
        _stageSwitchPending = false;
        _awaitedLoad = activity;
        assets.LoadAsset<SceneObject, IStateChartDoActivity>(
            _loadedType,
            AssetCategory.StateChartPrefab,
            AssetVariation.AdventureNpc,
            OnNpcLoaded,
            activity,
            createInstance: true,
            activity
        );
    }

    private void OnNpcLoaded(SceneObject? instance, IStateChartDoActivity? activity)
    {
        var worldObject = instance?.GetComponent<WorldObjectComponent>();
        if (instance is null || worldObject is null)
            return;
        // A load that ends after the service stopped, or after a zone reload started it again with a load of its
        // own, would leave a companion nobody removes and take the new one's id.
        if (!IsActive || !ReferenceEquals(activity, _awaitedLoad))
        {
            SceneObject.Destroy(instance);
            return;
        }
        _awaitedLoad = null;
        var entityId = CompanionEntity;
        if (worldObject.WorldReferenceService is null)
            TemplateInjector.Fill(worldObject, World);
        worldObject.EntityId = entityId;
        WorldAssetService?.RegisterLoadedWorldObject(instance, entityId);
        _registeredShell = entityId;
        var root = (
            GameWorldSceneService?.SharedGameWorldSceneRoot ?? World.SharedGameWorldSceneRoot
        )?.InteractablesRoot;
        instance.SetParent(root?.SceneObject, worldPositionStays: false);
        instance.Transform.Position = PlaceBesidePlayer();
        instance.Transform.Rotation = Quaternion.Identity;
        if (activity?.Split() is { } viewLoaded)
            worldObject.WaitForView(viewLoaded);
    }

    /// <summary>Beside the player on the walkable surface, or on the bare spot when none is near.</summary>
    private Vector3 PlaceBesidePlayer()
    {
        var player = World.PlayerCharacter?.Transform.Position ?? Vector3.Zero;
        var spot = player - Vector3.UnitX * SideOffset;
        return AiUtils.FindPositionOnNavMesh(
            spot,
            NavMeshSearchRadius,
            out var onMesh,
            NavigationMesh.AllAreas
        )
            ? onMesh
            : spot;
    }

    // The stage's unloading may have destroyed the companion already, before a battle say; its shell's
    // registration is released all the same.
    private void UnloadCurrentNpc()
    {
        ReleaseShell();
        if (!World.TryGetWorldReference(CompanionEntity, out var worldObject))
            return;
        World.DestroyWorldReference(worldObject, delayed: false);
        // The object goes at the end of the frame; a new companion may take the id before that.
        worldObject.RemoveWorldReference();
    }

    private void ReleaseShell()
    {
        if (_registeredShell.IsInvalid)
            return;
        WorldAssetService?.UnregisterLoadedWorldObject(_registeredShell);
        _registeredShell = EntityId.Invalid;
    }
}
