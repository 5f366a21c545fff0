/*
 * Routes the open, preload, close and unload requests of one layer to its presenters. OpenUi goes
 * by how far the screen has come: a loaded one is opened at once, one still loading has the wish
 * noted on its LoadingJob, and any other starts a routine. Init has to run first, because the
 * definition, the loader and the routine service throw until then, while the canvas parts are made
 * on demand. The dictionaries share the definition as their key and must stay in step, so
 * unloading a screen also drops its waiting data.
 */
using System.Collections;
using Brindor.Core.Routines;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.UI.Layers;

/// <summary>
/// One canvas below the UI root holding the screens of one layer definition: loads a screen on its first request,
/// keeps its open requests by the screen's open behaviour, fires the presenter's triggers and relays its events.
/// </summary>
public sealed partial class UiLayer : Component, IUiLayer
{
    /// <summary>The engine layer that the UI camera sees.</summary>
    public const int UiObjectLayer = 5;

    /// <summary>
    /// Two definitions with the same content stay two screens, even if their type overrides Equals.
    /// </summary>
    private static readonly IEqualityComparer<IUiDefinition> ByIdentity =
        ReferenceEqualityComparer.Instance;

    /// <summary>
    /// A stacked screen has only its template here, so code that must reach its open copies walks
    /// PresentersBelow instead.
    /// </summary>
    private readonly Dictionary<IUiDefinition, UiPresenter> _loaded = new(ByIdentity);
    /// <summary>
    /// Loads under way. OpenUi and CloseUi change a job's OpenAfterLoad while it runs, so the
    /// latest call decides whether the screen opens.
    /// </summary>
    private readonly Dictionary<IUiDefinition, LoadingJob> _jobs = new(ByIdentity);
    private readonly Dictionary<IUiDefinition, UiDataHolder> _modalData = new(ByIdentity);
    private readonly Dictionary<IUiDefinition, Queue<UiDataHolder>> _queuedData = new(ByIdentity);
    private Canvas? _canvas;
    private CanvasScaler? _scaler;
    private CanvasGroup? _group;
    private IUiLoader? _loader;
    private ICoroutineService? _routines;
    private UiServiceSettings _settings = new();
    private bool _childOrderDirty = true;
    private UiLayerDefinition? _definition;

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check.
    /// </summary>
    public event Action<IUiDefinition, UiLayerDefinition> UiLoaded = NoOp;

    public event Action<IUiDefinition, UiLayerDefinition> UiOpened = NoOp;

    public event Action<IUiDefinition, UiLayerDefinition> UiClosed = NoOp;

    /// <exception cref="InvalidOperationException">Before <see cref="Init"/>.</exception>
    public UiLayerDefinition UiLayerDefinition =>
        _definition ?? throw new InvalidOperationException($"{Name} has not been initialised.");

    /// <summary>Depth of the layer's plane in front of the UI camera, in world units; 0 for overlay layers.</summary>
    public float PlaneDistance { get; private set; }

    /// <summary>
    /// Switches only the canvas: presenters keep their life-cycle states, and no close trigger or
    /// event is fired.
    /// </summary>
    public bool Visible
    {
        get => Parts.Canvas.Enabled;
        set => Parts.Canvas.Enabled = value;
    }

    public bool BlocksRaycasts
    {
        get => Parts.Group.BlocksRaycasts;
        set => Parts.Group.BlocksRaycasts = value;
    }

    public float Alpha
    {
        get => Parts.Group.Alpha;
        set => Parts.Group.Alpha = value;
    }

    /// <summary>The layer's canvas, scaler and group, added when missing.</summary>
    private (Canvas Canvas, CanvasScaler Scaler, CanvasGroup Group) Parts
    {
        get
        {
            // Looked up once and then kept. Reading any one part creates all three, which lets
            // Visible, Alpha and BlocksRaycasts work even before Init.
            _canvas ??= SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
            _scaler ??=
                SceneObject.GetComponent<CanvasScaler>()
                ?? SceneObject.AddComponent<CanvasScaler>();
            _group ??=
                SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
            return (_canvas, _scaler, _group);
        }
    }

    private IUiLoader Loader =>
        _loader ?? throw new InvalidOperationException($"{Name} has not been initialised.");

    private ICoroutineService Routines =>
        _routines ?? throw new InvalidOperationException($"{Name} has not been initialised.");

    /// <summary>Takes the layer's collaborators and sets its canvas up; called once by the service.</summary>
    public void Init(
        UiLayerDefinition uiLayerDefinition,
        IUiLoader loader,
        ICoroutineService routineProvider,
        Camera? uiCamera,
        UiServiceSettings settings
    )
    {
        ArgumentNullException.ThrowIfNull(uiLayerDefinition);
        ArgumentNullException.ThrowIfNull(settings);
        _definition = uiLayerDefinition;
        _loader = loader;
        _routines = routineProvider;
        _settings = settings;
        var (canvas, scaler, _) = Parts;
        canvas.RenderMode = uiLayerDefinition.RenderMode;
        // Negated because ordinal 0 is the front-most layer: ordinals 0, 1 and 3 give sorting
        // orders 0, -1 and -3, and the higher order draws in front. With the setting off, every
        // layer gets 0.
        canvas.SortingOrder = settings.AssignCanvasSortingOrder ? -uiLayerDefinition.Ordinal : 0;
        if (uiLayerDefinition.RenderMode == CanvasRenderMode.ScreenSpaceCamera)
        {
            canvas.WorldCamera = uiCamera;
            // Distance grows with the ordinal, so layers further back lie further from the camera:
            // a start of 10 and a step of 5 put ordinal 2 at 20. The lower bound catches settings
            // that would place the plane too near or behind the camera.
            PlaneDistance = MathF.Max(
                settings.StartPlaneDistance
                    + settings.PlaneDistanceBetweenLayerOrdinals * uiLayerDefinition.Ordinal,
                MinimumPlaneDistance
            );
        }
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = uiLayerDefinition.ScreenMatchMode;
        scaler.MatchWidthOrHeight = uiLayerDefinition.MatchWidthOrHeight;
        scaler.ReferenceResolution = uiLayerDefinition.ReferenceResolution;
    }

    /// <summary>Whether the screen's presenter (for a stacked screen, its template) is loaded here.</summary>
    public bool IsLoaded(IUiDefinition uiDefinition) => _loaded.ContainsKey(uiDefinition);

    /// <summary>Whether the screen is being loaded.</summary>
    public bool IsLoading(IUiDefinition uiDefinition) => _jobs.ContainsKey(uiDefinition);

    public void OpenUi(IUiDefinition uiDefinition, IUiData? uiData)
    {
        ArgumentNullException.ThrowIfNull(uiDefinition);
        if (_loaded.ContainsKey(uiDefinition))
            InstantOpenLoadedUi(uiDefinition, uiData);
        else if (_jobs.TryGetValue(uiDefinition, out var job))
        {
            // No second load is started. The data is stored before the flag is set, so it is
            // already waiting when the load ends. This also turns a running preload into an open.
            SaveUiData(uiDefinition, uiData);
            job.OpenAfterLoad = true;
        }
        else
            Routines.StartCoroutine(OpenUiAsync(uiDefinition, uiData));
    }

    public IEnumerator OpenUiAsync(IUiDefinition uiDefinition, IUiData? uiData)
    {
        ArgumentNullException.ThrowIfNull(uiDefinition);
        // Without a yield of its own, this method checks its argument at the call and not when the
        // routine is first stepped.
        return OpenRoutine(uiDefinition, uiData);
    }

    public IEnumerator PreloadUi(IUiDefinition uiDefinition)
    {
        ArgumentNullException.ThrowIfNull(uiDefinition);
        return LoadUi(uiDefinition);
    }

    public void CloseUi(IUiDefinition uiDefinition)
    {
        if (_loaded.ContainsKey(uiDefinition))
        {
            _childOrderDirty = true;
            // Walks the presenters and not the dictionary entry, so every copy sharing this
            // definition gets the trigger. IsInitialised is tested first because UiDefinition
            // throws before Init.
            foreach (var presenter in PresentersBelow())
                if (
                    presenter.IsInitialised && ReferenceEquals(presenter.UiDefinition, uiDefinition)
                )
                    presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);
        }
        else if (_jobs.TryGetValue(uiDefinition, out var job))
            job.OpenAfterLoad = false;
    }

    public void CloseAllUi() => CloseAllUiExcept(null);

    public void CloseAllUiExcept(IUiDefinition[]? uiNotToClose)
    {
        _childOrderDirty = true;
        foreach (var presenter in PresentersBelow())
        {
            // A null list spares nothing. A presenter that is not initialised falls through to the
            // trigger, which it ignores.
            if (
                uiNotToClose is not null
                && presenter.IsInitialised
                && Array.Exists(uiNotToClose, d => ReferenceEquals(d, presenter.UiDefinition))
            )
                continue;
            presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);
        }
    }

    public void UnloadUi(IUiDefinition uiDefinition)
    {
        // The entry goes first, so IsLoaded is already false while the unload hooks run, and a
        // repeated call returns here.
        if (!_loaded.Remove(uiDefinition, out var presenter))
            return;
        // Fired while the layer is still subscribed and before the loader disposes of the tree,
        // because the Unload transition runs Closed and the hooks need a live object.
        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Unload);
        Unsubscribe(presenter);
        Loader.UnloadUi(presenter);
        DropWaitingData(uiDefinition);
    }

    public void UnloadAllUi()
    {
        foreach (var presenter in PresentersBelow())
        {
            presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Unload);
            Unsubscribe(presenter);
            // Uses the field and not Loader, which would throw when a layer is destroyed without
            // ever having been initialised.
            _loader?.UnloadUi(presenter);
        }
        _modalData.Clear();
        _queuedData.Clear();
        _loaded.Clear();
    }

    protected override void LateUpdate() => ZSortChildren();

    protected override void OnDestroy()
    {
        // Listeners are dropped before the unload, so closing the remaining presenters during
        // destruction does not reach them.
        UiLoaded = NoOp;
        UiOpened = NoOp;
        UiClosed = NoOp;
        UnloadAllUi();
        _jobs.Clear();
    }

    private static void NoOp(IUiDefinition definition, UiLayerDefinition layer) { }
}
