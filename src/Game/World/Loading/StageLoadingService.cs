using System.Collections;
using Brindor.Core.Assets.References;
using Brindor.Core.Routines;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Performance;
using Brindor.Game.Scenery;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.World.Loading;

/// <summary>
/// Brings the zone's current stage into the world and takes it out again: its scenes, the scene singletons in the
/// registry, every world object of the stage and the player character. Starts and stops the streaming with it.
/// </summary>
public partial class StageLoadingService : BaseService, IStageLoadingService
{
    /// <summary>The start scene, which stays loaded whatever else is unloaded.</summary>
    public const string MainSceneName = "Main";

    private StageScenesConfig? _stageScenesConfig;

    // What the stage loading loaded, so that unloading takes away exactly that, with or without a configuration.
    private readonly List<SceneAssetReference> _loadedScenes = [];

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ICoroutineService CoroutineProvider { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    /// <summary>Finds the single scene of a stage that has no scenes configuration; the game's own by default.</summary>
    public GameAssetDatabase? GameAssetDatabase
    {
        get =>
            field
            ?? Engine.Assets.Resources.Load<GameAssetDatabase>(GameAssetDatabase.ResourcePath);
        set;
    }

    [field: Inject]
    public INavMeshBuilderService NaveMeshBuilderService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IGameWorldSceneService GameWorldSceneService { get; } = null!;

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    public IPlayerStagePosition CharacterLocationService { get; } = null!;

    [field: Inject]
    public IPerformanceTuningService PerformanceTuningService { get; } = null!;

    [field: Inject]
    public IMicroVegetationService MicroVegetationService { get; } = null!;

    protected override void StartService() => WorldAssetService.Start();

    protected override void StopService() => WorldAssetService.Stop();

    public void UnloadGameWorldWithActivity(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        Routines.StartCoroutine(UnloadGameWorld(activity));
    }

    private IEnumerator UnloadGameWorld(IStateChartDoActivity activity)
    {
        References.DestroyAllWorldReferences();
        if (References.InteractableRoot() is { } root)
        {
            var children = root.SceneObject.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                SceneObject.Destroy(children[i]);
        }
        yield return null;
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Medium));
        var lasting = SceneLoader.LastingScene;
        var scenes = SceneLoader
            .LoadedScenes.Where(scene =>
                scene.Name != MainSceneName && !ReferenceEquals(scene, lasting)
            )
            .ToList();
        foreach (var scene in scenes)
            yield return UnloadScene(scene, activity.Split());
        _loadedScenes.Clear();
        _stageScenesConfig = null;
        yield return null;
        activity.Complete();
    }

    private IEnumerator UnloadScene(Scene scene, IStateChartDoActivity? split)
    {
        // The engine unloads a scene at the end of a frame, like any other asynchronous operation.
        yield return null;
        if (scene.IsLoaded)
            SceneLoader.Unload(scene.Name);
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));
        split?.Complete();
    }

    private EntityId CurrentStage => Zone.Location.CurrentStage;

    private IZoneStageDataProvider Zone =>
        InfoService?.Stage
        ?? throw new InvalidOperationException(
            $"{nameof(StageLoadingService)} has no running zone"
        );

    private IAssetService Assets =>
        AssetService
        ?? throw new InvalidOperationException(
            $"{nameof(StageLoadingService)} has no asset service"
        );

    private IGameWorldReferenceService References =>
        GameWorldReferenceService
        ?? throw new InvalidOperationException(
            $"{nameof(StageLoadingService)} has no world reference service"
        );

    private IMessageHubService Hub =>
        MessageHub
        ?? throw new InvalidOperationException($"{nameof(StageLoadingService)} has no message hub");

    private ICoroutineService Routines =>
        CoroutineProvider
        ?? throw new InvalidOperationException($"{nameof(StageLoadingService)} has no routines");
}
