using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Templates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.World.Views;

/// <summary>
/// Gives a shell its visual: loads it on the level's first run, places it under the template, shows it, lists its
/// renderers with the streaming service and opens the shell's view gate; then runs one child template, whose
/// result becomes this level's.
/// </summary>
public sealed class LoadViewStateChart : BaseStateChart
{
    private readonly List<MeshRenderer> _renderer = [];
    private IStateChartDoActivity? _loadingActivity;
    private SceneObject? _loadedSceneObject;

    /// <summary>The child template run once the visual is there.</summary>
    public BaseStateChart? LoadedStateChart { get; set; }

    /// <summary>The visual to load; none lets the asset database choose by type and stage theme.</summary>
    public PrefabAssetReference? AssetReference { get; set; }

    /// <summary>Open the shell's view gate once the visual is loaded.</summary>
    public bool UnblockWaitForView { get; set; } = true;

    /// <summary>Keep the visual's renderers off after loading.</summary>
    public bool HideWhenLoaded { get; set; }

    /// <summary>Local position of the visual under the template.</summary>
    public Vector3 LocalOffset { get; set; }

    /// <summary>Collect the renderers once; when false, again before every change of visibility.</summary>
    public bool CacheRenderersAndNavMeshSources { get; set; } = true;

    public bool HasLoadedSceneObject => !_loadedSceneObject.IsAbsent();

    public SceneObject? LoadedSceneObject
    {
        get
        {
            if (HasLoadedSceneObject)
                return _loadedSceneObject;
            BrindorCoreLogger.Error(
                this,
                $"Cannot access main view, because it is not yet loaded: {WorldObject?.ZoneType} {WorldObject?.EntityId}"
            );
            return null;
        }
    }

    public void SetAssetVisible(bool visible)
    {
        if (!CacheRenderersAndNavMeshSources)
            UpdateRenderer();
        foreach (var renderer in _renderer)
        {
            if (!renderer.IsAbsent())
                renderer.Enabled = visible;
        }
    }

    public void UpdateRenderer()
    {
        _renderer.Clear();
        if (HasLoadedSceneObject)
            _renderer.AddRange(_loadedSceneObject!.GetComponentsInChildren<MeshRenderer>());
    }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = Required(LoadedStateChart, "child template to run once loaded");
        var loading = editor.State("Loading");
        var objectLoaded = editor.State("ObjectLoaded");

        initialState.Transition().Target(loading);
        loading.Do(LoadAsset);
        loading.Transition().Target(objectLoaded);
        objectLoaded.NestWithResult(child, successState, failState);
    }

    protected override void OnInitializeNestingLevel()
    {
        if (HasLoadedSceneObject)
            _loadedSceneObject!.SetActive(true);
    }

    protected override void OnCleanupNestingLevel(bool isTerminating)
    {
        if (!HasLoadedSceneObject)
            return;
        SetAssetVisible(false);
        if (isTerminating && WorldObject is { } worldObject)
            Dependencies?.WorldAssetService?.UnregisterLoadedRenderers(worldObject.EntityId);
    }

    private void LoadAsset(IStateChartDoActivity activity)
    {
        var worldObject = RequireWorldObject();
        if (HasLoadedSceneObject)
        {
            worldObject.SetLoadedView(_loadedSceneObject);
            SetAssetVisible(true);
            activity.Complete();
            return;
        }
        _loadingActivity = activity;
        var dependencies = RequireDependencies();
        var assets =
            dependencies.AssetService
            ?? throw new InvalidOperationException(
                "The template dependencies have no asset service"
            );
        var reference = AssetReference ?? DatabaseReference(dependencies);
        if (reference is null)
        {
            OnAssetLoaded(null);
            return;
        }
        assets.LoadAssetReference<SceneObject>(reference, OnAssetLoaded, createInstance: true);
    }

    private Core.Assets.References.AssetReference? DatabaseReference(
        BaseStateChartDependencies dependencies
    )
    {
        var worldObject = RequireWorldObject();
        var variation = AssetVariation.None;
        var design = dependencies.InfoService?.GameDesign;
        if (design is not null && design.StageObjects.Contains(worldObject.EntityId))
        {
            var stage = dependencies.InfoService!.Stage!.Location.GetStage(worldObject.EntityId);
            variation = design.StageConfigs.Get(stage).Theme;
        }
        var database =
            dependencies.GameAssetDatabase
            ?? throw new InvalidOperationException(
                "The template dependencies have no asset database"
            );
        return database.GetAssetVariationOrDefault(
            AssetCategory.WorldObjectPrefab,
            worldObject.ZoneType,
            variation
        );
    }

    private void OnAssetLoaded(SceneObject? view)
    {
        var worldObject = RequireWorldObject();
        if (view is null)
        {
            // Loaders must not wait for ever on a visual that will not come; the child never runs.
            worldObject.UnblockWaitForView();
            return;
        }
        if (IsDestroyed)
        {
            SceneObject.Destroy(view);
            return;
        }
        _loadedSceneObject = view;
        if (CacheRenderersAndNavMeshSources)
            UpdateRenderer();
        view.SetParent(SceneObject, worldPositionStays: false);
        view.Transform.LocalPosition = LocalOffset;
        worldObject.SetLoadedView(view);
        foreach (var relay in view.GetComponentsInChildren<IAnimationEventRelay>(true))
            relay.Trigger = worldObject.EntityId;
        SetAssetVisible(!HideWhenLoaded);
        Dependencies?.WorldAssetService?.RegisterLoadedRenderers(worldObject.EntityId);
        _loadingActivity?.Complete();
        _loadingActivity = null;
        if (UnblockWaitForView)
            worldObject.UnblockWaitForView();
    }

    private Objects.WorldObjectComponent RequireWorldObject() =>
        Required(WorldObject, "world object");

    private BaseStateChartDependencies RequireDependencies() =>
        Required(Dependencies, "template dependencies");
}
