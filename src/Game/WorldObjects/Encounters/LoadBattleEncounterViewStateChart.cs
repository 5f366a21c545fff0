using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Encounters;

/// <summary>
/// Loads a battle encounter's visual, the character that stands for it in the stage's theme, keeps it for later
/// runs, and then runs one child template.
/// </summary>
public sealed class LoadBattleEncounterViewStateChart : BaseStateChart
{
    public static readonly int ActivityKeyword = Animator.Hash("Activity");

    private readonly List<MeshRenderer> _renderer = [];
    private IStateChartDoActivity? _loadingActivity;
    private SceneObject? _loadedSceneObject;

    public BaseStateChart? LoadedStateChart { get; set; }

    public bool UnblockWaitForView { get; set; } = true;

    public bool HideWhenLoaded { get; set; }

    public Vector3 LocalOffset { get; set; }

    /// <summary>Collect the renderers once; when false, again before every change of visibility.</summary>
    public bool CacheRenderersAndNavMeshSources { get; set; } = true;

    /// <summary>The visual's "Activity" once it is loaded.</summary>
    public int AnimatorActivityOnLoad { get; set; } = 1;

    public bool HasLoadedSceneObject => !_loadedSceneObject.IsAbsent();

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
        SetAssetVisible(false);
        if (isTerminating && WorldObject is { } worldObject)
            Dependencies?.WorldAssetService?.UnregisterLoadedRenderers(worldObject.EntityId);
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

    /// <summary>The stage's theme for a design-placed encounter; others take no variation.</summary>
    public AssetVariation GetThemeFromStage()
    {
        var entity = Encounter.EntityId;
        var design = Required(Dependencies?.InfoService?.GameDesign, "game design");
        if (!design.StageObjects.Contains(entity))
            return AssetVariation.None;
        var stage = Required(Dependencies?.InfoService?.Stage, "zone stage")
            .Location.GetStage(entity);
        return design.StageConfigs.Get(stage).Theme;
    }

    /// <summary>
    /// The representing character, or the encounter's own type when it shows itself; a shell without an encounter
    /// of the design behind it, as in a preview, shows its own type too.
    /// </summary>
    public ZoneTypeNames.Key ShownZoneType()
    {
        var config = Required(Dependencies?.InfoService?.GameDesign, "game design")
            .BattleEncounters.TryGet(Encounter.EntityId);
        return config?.RepresentationNPC is { } character && character != ZoneTypeNames.Key.None
            ? character
            : Encounter.ZoneType;
    }

    private WorldObjectComponent Encounter => Required(WorldObject, "world object");

    private void LoadAsset(IStateChartDoActivity activity)
    {
        if (HasLoadedSceneObject)
        {
            Encounter.SetLoadedView(_loadedSceneObject);
            SetAssetVisible(true);
            activity.Complete();
            return;
        }
        _loadingActivity = activity;
        var zoneType = ShownZoneType();
        var reference = Required(Dependencies?.GameAssetDatabase, "asset database")
            .GetAssetVariationOrDefault(
                AssetCategory.WorldObjectPrefab,
                zoneType,
                GetThemeFromStage()
            );
        if (reference is null)
        {
            OnAssetLoaded(null);
            return;
        }
        Required(Dependencies?.AssetService, "asset service")
            .LoadAssetReference<SceneObject>(reference, OnAssetLoaded, createInstance: true);
    }

    private void OnAssetLoaded(SceneObject? view)
    {
        if (view is null)
        {
            // Ending the load keeps the encounter from hanging in "Loading" for good.
            BrindorCoreLogger.Error(
                this,
                $"No visual for battle encounter {Encounter.ZoneType} {Encounter.EntityId}"
            );
            Encounter.UnblockWaitForView();
            CompleteLoading();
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
        Encounter.SetLoadedView(view);
        foreach (var relay in view.GetComponentsInChildren<IAnimationEventRelay>(true))
            relay.Trigger = Encounter.EntityId;
        view.GetComponentInChildren<Animator>()
            ?.SetInteger(ActivityKeyword, AnimatorActivityOnLoad);
        SetAssetVisible(!HideWhenLoaded);
        Dependencies?.WorldAssetService?.RegisterLoadedRenderers(Encounter.EntityId);
        CompleteLoading();
        if (UnblockWaitForView)
            Encounter.UnblockWaitForView();
    }

    private void CompleteLoading()
    {
        var activity = _loadingActivity;
        _loadingActivity = null;
        activity?.Complete();
    }
}
