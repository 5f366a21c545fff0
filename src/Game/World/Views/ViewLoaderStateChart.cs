using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Service;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Streaming;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Views;

/// <summary>
/// The shape of every template that gives a shell a visual: load it on the level's first run, place it under the
/// template, list its renderers with the streaming service and open the shell's view gate; then run one child
/// template, whose result becomes this level's. Which visual, and what a missing one does, is the subclass's.
/// </summary>
public abstract class ViewLoaderStateChart : BaseStateChart
{
    private readonly List<MeshRenderer> _renderer = [];
    private IStateChartDoActivity? _loadingActivity;
    private SceneObject? _loadedSceneObject;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    /// <summary>The child template run once the visual is there.</summary>
    public BaseStateChart LoadedStateChart { get; set; } = null!;

    /// <summary>Open the shell's view gate once the visual is loaded.</summary>
    public bool UnblockWaitForView { get; set; } = true;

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

    /// <summary>The visual to load now; none runs <see cref="OnNoAsset"/>.</summary>
    private protected abstract AssetReference? ChooseAsset();

    /// <summary>Whether the visual loaded on an earlier run still fits; when not, it is destroyed and loaded again.</summary>
    private protected virtual bool KeepsLoadedView() => true;

    /// <summary>Shows the visual kept from an earlier run again.</summary>
    private protected virtual void ShowLoadedViewAgain(SceneObject view)
    {
        Shell.SetLoadedView(view);
        SetAssetVisible(true);
    }

    /// <summary>Sets up a fresh visual once it stands under the template, before the streaming service hears of it.</summary>
    private protected virtual void OnViewLoaded(SceneObject view) { }

    /// <summary>The asset gave no visual.</summary>
    private protected abstract void OnNoView();

    /// <summary>There is no visual to load.</summary>
    private protected virtual void OnNoAsset() => OnNoView();

    /// <summary>Ends the level's loading, if it still waits.</summary>
    private protected void CompleteLoading()
    {
        var activity = _loadingActivity;
        _loadingActivity = null;
        activity?.Complete();
    }

    private protected WorldObjectComponent Shell => WorldObject;

    private protected SceneObject? LoadedView => _loadedSceneObject;

    protected sealed override void CreateNestedStateChart(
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
        loaded.NestWithResult(LoadedStateChart, successState, failState);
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
            WorldAssetService?.UnregisterLoadedRenderers(worldObject.EntityId);
    }

    private void LoadAsset(IStateChartDoActivity activity)
    {
        if (HasLoadedSceneObject)
        {
            if (KeepsLoadedView())
            {
                ShowLoadedViewAgain(_loadedSceneObject!);
                activity.Complete();
                return;
            }
            SceneObject.Destroy(_loadedSceneObject);
            _loadedSceneObject = null;
            _renderer.Clear();
        }
        _loadingActivity = activity;
        var reference = ChooseAsset();
        if (reference is null)
        {
            OnNoAsset();
            return;
        }
        AssetService.LoadAssetReference<SceneObject>(
            reference,
            OnAssetLoaded,
            createInstance: true
        );
    }

    private void OnAssetLoaded(SceneObject? view)
    {
        if (view is null)
        {
            OnNoView();
            return;
        }
        if (IsDestroyed)
        {
            SceneObject.Destroy(view);
            return;
        }
        var shell = Shell;
        _loadedSceneObject = view;
        if (CacheRenderersAndNavMeshSources)
            UpdateRenderer();
        view.SetParent(SceneObject, worldPositionStays: false);
        view.Transform.LocalPosition = LocalOffset;
        shell.SetLoadedView(view);
        foreach (var relay in view.GetComponentsInChildren<IAnimationEventRelay>(true))
            relay.Trigger = shell.EntityId;
        OnViewLoaded(view);
        WorldAssetService?.RegisterLoadedRenderers(shell.EntityId);
        CompleteLoading();
        if (UnblockWaitForView)
            shell.UnblockWaitForView();
    }
}
