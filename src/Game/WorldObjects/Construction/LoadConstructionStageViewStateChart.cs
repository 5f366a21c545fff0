using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>
/// Loads the visual of the building's current construction step, keeps it while the step stays, and offers it to
/// sibling templates.
/// </summary>
public sealed class LoadConstructionStageViewStateChart : BaseStateChart
{
    private const int NoStep = -1;

    private readonly List<MeshRenderer> _renderer = [];
    private IStateChartDoActivity? _loadingActivity;
    private SceneObject? _loadedSceneObject;
    private Component? _rootView;
    private int _loadedStep = NoStep;

    public BaseStateChart? LoadedStateChart { get; set; }

    public bool UnblockWaitForView { get; set; } = true;

    public Vector3 LocalOffset { get; set; }

    /// <summary>The visual variation of construction steps 0, 1 and 2; later steps use the last.</summary>
    public AssetVariation[] AssetVariations { get; set; } =
    [AssetVariation.Step0, AssetVariation.Step1, AssetVariation.Step2];

    public bool HasLoadedSceneObject => !_loadedSceneObject.IsAbsent();

    public SceneObject? LoadedSceneObject
    {
        get
        {
            if (HasLoadedSceneObject)
                return _loadedSceneObject;
            EngineLog.LogError(
                $"Cannot access main view, because it is not yet loaded: {WorldObject?.ZoneType} {WorldObject?.EntityId}",
                this
            );
            return null;
        }
    }

    /// <summary>The root view of the loaded visual, which must be exactly of type <typeparamref name="T"/>.</summary>
    public T? GetRootView<T>()
        where T : Component
    {
        _rootView ??= _loadedSceneObject?.GetComponent<T>();
        var path = _loadedSceneObject?.Name ?? "(none)";
        if (_rootView is null)
        {
            BrindorCoreLogger.Error(this, $"No root view {typeof(T).Name} on {path}");
            return null;
        }
        if (_rootView.GetType() != typeof(T))
        {
            BrindorCoreLogger.Error(
                this,
                $"Root view asked as {typeof(T).Name} is {_rootView.GetType().Name} on {path}"
            );
            return null;
        }
        return (T)_rootView;
    }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var loading = editor.State("Loading");
        var loaded = editor.State("ObjectLoaded");
        initialState.Transition().Target(loading);
        loading.Do(LoadAsset);
        loading.Transition().Target(loaded);
        loaded.NestWithResult(Required(LoadedStateChart, "loaded child"), successState, failState);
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
        SetRenderersEnabled(false);
        if (isTerminating && WorldObject is { } worldObject)
            Dependencies?.WorldAssetService?.UnregisterLoadedRenderers(worldObject.EntityId);
    }

    /// <summary>The variation of a step; a step beyond the table shows the last one.</summary>
    public AssetVariation VariationOf(int step) =>
        AssetVariations[Math.Clamp(step, 0, AssetVariations.Length - 1)];

    private WorldObjectComponent Building => Required(WorldObject, "world object");

    private void LoadAsset(IStateChartDoActivity activity)
    {
        var step = Required(Dependencies?.InfoService?.Stage, "zone stage")
            .Construction.GetConstructionStep(Building.EntityId);
        if (HasLoadedSceneObject && step == _loadedStep)
        {
            SetRenderersEnabled(true);
            activity.Complete();
            return;
        }
        if (HasLoadedSceneObject)
        {
            SceneObject.Destroy(_loadedSceneObject);
            _loadedSceneObject = null;
            _rootView = null;
            _renderer.Clear();
        }
        _loadingActivity = activity;
        var reference = Required(Dependencies?.GameAssetDatabase, "asset database")
            .GetAsset(AssetCategory.WorldObjectPrefab, Building.ZoneType, VariationOf(step));
        if (reference is null)
        {
            EngineLog.LogError($"ConstructionStep {step} has no defined view!", this);
            activity.Complete();
            if (UnblockWaitForView)
                Building.UnblockWaitForView();
            return;
        }
        _loadedStep = step;
        Required(Dependencies?.AssetService, "asset service")
            .LoadAssetReference<SceneObject>(reference, OnAssetLoaded, createInstance: true);
    }

    private void OnAssetLoaded(SceneObject? view)
    {
        if (view is null)
        {
            _loadingActivity?.Complete();
            if (UnblockWaitForView)
                Building.UnblockWaitForView();
            return;
        }
        if (IsDestroyed)
        {
            SceneObject.Destroy(view);
            return;
        }
        _loadedSceneObject = view;
        _rootView = null;
        _renderer.Clear();
        _renderer.AddRange(view.GetComponentsInChildren<MeshRenderer>());
        view.SetParent(SceneObject, worldPositionStays: false);
        view.Transform.LocalPosition = LocalOffset;
        Building.SetLoadedView(view);
        foreach (var relay in view.GetComponentsInChildren<IAnimationEventRelay>(true))
            relay.Trigger = Building.EntityId;
        Dependencies?.WorldAssetService?.RegisterLoadedRenderers(Building.EntityId);
        _loadingActivity?.Complete();
        _loadingActivity = null;
        if (UnblockWaitForView)
            Building.UnblockWaitForView();
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in _renderer)
        {
            if (!renderer.IsAbsent())
                renderer.Enabled = enabled;
        }
    }
}
