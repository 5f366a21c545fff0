/*
 * Loads a model through the asset service and shows it in this component's rectangle. A new zone
 * type or category, or enabling without a live model, runs Load3DVisualization, which outdates the
 * earlier request, clears the children and asks again. OnAssetLoaded keeps a model only if its
 * request number is still current. Disabling hides the model and destroys its UI materials, and
 * enabling creates them again, so those two must stay paired. The fitting properties are read on
 * delivery; setting them later leaves a shown model as it is.
 */
using System.Numerics;
using Brindor.Core.Assets.Materials;
using Brindor.Core.Assets.Preview;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Animation;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>
/// A zone type's live 3-D model inside a UI rectangle, fitted to it and turned by dragging. Only the latest
/// request is kept: a model delivered for superseded settings is destroyed at once.
/// </summary>
public sealed class ZoneType3dUI : Component, IDragHandler
{
    private readonly MaterialCloner _materialCloner = new();
    private readonly ZoneAssetRequest _asked = new();
    private SceneObject? _loadedView;
    private Animator? _animator;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public bool CenterPosition { get; set; }

    public bool FitHeight { get; set; }

    public bool UseUnskinnedMeshBounds { get; set; }

    public Vector3 Offset { get; set; }

    /// <summary>Degrees about the model's up axis.</summary>
    public float Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Given to the model's first renderer when set.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// Called after the model has been set up, so not for a missing or superseded model, nor when
    /// this object has no RectTransform.
    /// </summary>
    public Action? OnVisualizationLoaded { get; set; }

    /// <summary>
    /// Turns true when the model is asked for, not when it arrives; LoadedView tells whether there
    /// is one.
    /// </summary>
    public bool IsLoaded => _asked.IsLoaded;

    /// <summary>
    /// A model destroyed elsewhere counts as none, which makes the next enable load a new one.
    /// </summary>
    public SceneObject? LoadedView => _loadedView is { IsDestroyed: false } view ? view : null;

    /// <summary>The model's first animator, looked up once it is first asked for.</summary>
    public Animator? Animator =>
        _animator is { IsDestroyed: false }
            ? _animator
            : _animator = LoadedView?.GetComponentInChildren<Animator>();

    public ZoneTypeNames.Key ZoneType
    {
        get => _asked.ZoneType;
        set
        {
            if (_asked.SetZoneType(value))
                Load3DVisualization();
        }
    }

    public AssetCategory Category
    {
        get => _asked.Category;
        set
        {
            if (_asked.SetCategory(value))
                Load3DVisualization();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The sign is flipped: a drag of 10 along X turns the model by -10.
        if (LoadedView is { } view)
            ModelPreview.Turn(view, -eventData.Delta.X);
    }

    protected override void OnEnable()
    {
        if (LoadedView is not { } view)
        {
            Load3DVisualization();
            return;
        }
        // OnDisable destroyed these materials, so they must exist again before the model becomes
        // visible.
        ModelPreview.CreateUiMaterials(view, _materialCloner);
        view.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (LoadedView is not { } view)
            return;
        view.SetActive(false);
        _materialCloner.DestroyMaterials(view);
    }

    private void Load3DVisualization()
    {
        // Has to come first, while the old model can still be reached; its reference is dropped
        // below.
        if (LoadedView is { } old)
            _materialCloner.DestroyMaterials(old);
        // Also resets IsLoaded, without which LoadVisualizationAtRuntime would return early. If
        // request 3 is in flight, this moves the number to 4 and Begin to 5, so the delivery
        // carrying 3 is refused.
        _asked.Supersede();
        if (!EngineTime.IsPlaying)
            return;
        // Clears everything under this transform, not just the model, so other content should not
        // be parented here.
        Transform.DestroyAllChildren();
        _loadedView = null;
        _animator = null;
        if (AssetService is { IsInitialized: true })
            LoadVisualizationAtRuntime();
    }

    private void LoadVisualizationAtRuntime()
    {
        if (Category == AssetCategory.None)
        {
            BrindorCoreLogger.Error(
                "ZoneType3dUI has missing category: " + Name + " in scene " + SceneObject.Scene.Name
            );
            return;
        }
        // No zone type simply means nothing to show, so unlike a missing category it is not
        // logged.
        if (ZoneType == ZoneTypeNames.Key.None || _asked.IsLoaded)
            return;
        // The number is taken before the load starts, so even a callback that runs immediately
        // finds its request current.
        var request = _asked.Begin();
        AssetService.LoadAsset<SceneObject>(
            ZoneType,
            Category,
            view => OnAssetLoaded(request, view),
            createInstance: true
        );
    }

    private void OnAssetLoaded(int request, SceneObject? view)
    {
        if (!_asked.IsCurrent(request) || IsDestroyed)
        {
            // Settings changed while loading: this model is for nobody.
            if (view is not null)
                SceneObject.Destroy(view);
            return;
        }
        // A missing model is stored as null too, so the next enable tries again.
        _loadedView = view;
        if (view is null)
        {
            EngineLog.LogWarning("Could not load view for ZoneType3dUI: " + SceneObject.FullPath());
            return;
        }
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        ModelPreview.SetupView(
            view,
            rect,
            new ModelPreviewSettings(
                CenterPosition,
                FitHeight,
                UseUnskinnedMeshBounds,
                Offset,
                Rotation,
                Scale
            ),
            _materialCloner,
            Material
        );
        OnVisualizationLoaded?.Invoke();
    }
}
